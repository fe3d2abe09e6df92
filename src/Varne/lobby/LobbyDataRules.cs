/*
 * Checks the loaded lobby tables against the assumptions of the screens and the match code that
 * read them. The internal methods each take the PersistenceAsset, the ResourceRegistry, or both,
 * walk a table or stage set and report the first broken rule through fail with file, record, field
 * and message. Code after a fail call indexes and dereferences what was just tested, so it relies
 * on fail not returning. The private helpers carry the rules several tables share, such as buff
 * kinds and talent icons. No state is kept between calls, so the checks do not depend on one
 * another's order.
 */
using Varne.Engine;
using static Varne.DataValidator;
using static Varne.EconomyDataRules;

namespace Varne;

/// <summary>
/// The lobby's data rules: what the hero, relic, talent, research and spell screens read, the survival wave
/// rewards and the towers. Prices and reward lines are checked by the economy's rules.
/// </summary>
internal static class LobbyDataRules
{
    /// <summary>
    /// Both are handed to the rising-value checks as the number of levels a buff or effect has to
    /// cover, and the hero limit also sets how many talents can unlock.
    /// </summary>
    public const int heroMaxLevel = 20, relicMaxLevel = 20;
    /// <summary>Skin level ids are hero id × 10 + skin number.</summary>
    public const int maxSkinCount = 9;
    /// <summary>Hero talents unlock at hero levels 4, 8 … 20.</summary>
    public const int maxHeroTalentCount = heroMaxLevel / HeroAsset.talentLevelStep;
    /// <summary>
    /// Compared with the number of different relic kinds, not with the number of relics.
    /// </summary>
    public const int relicSlotCount = 6;
    /// <summary>Tower 1 is owned and picked on a first run.</summary>
    public const int defaultTowerId = 1;

    /// <summary>The hero popup shows the first two extra buffs as attack and door HP.</summary>
    public const int minExtraBuffCount = 2;

    /// <summary>
    /// Shared by heroes and by skins after the first. Free is left out, since the owned-from-start
    /// entries are tested separately.
    /// </summary>
    static readonly CurrencyType[] heroPrices = { CurrencyType.Gold, CurrencyType.Diamond };
    /// <summary>The talent page shows a talent as buyable by the player's diamonds.</summary>
    static readonly CurrencyType[] talentPrices = { CurrencyType.Diamond };
    /// <summary>
    /// Serves both research trees, hero and spell.
    /// </summary>
    static readonly CurrencyType[] researchPrices = { CurrencyType.Gold, CurrencyType.RedBean };
    /// <summary>
    /// Iap is allowed here, unlike for heroes, because checkTowers then also ties the price to a
    /// product package.
    /// </summary>
    static readonly CurrencyType[] towerPrices = { CurrencyType.Free, CurrencyType.Gold, CurrencyType.Diamond, CurrencyType.Iap };

    // ---- heroes ----

    /// <summary>
    /// Heroes and skins are bought through the game-currency payment, which pays nothing for any other price kind
    /// (a store, event or stamina price would hand them out for free); so they are priced in gold or diamonds, and
    /// what a player owns from the start is Free. A hero's grade is one the lobby's stat table has.
    /// </summary>
    internal static void checkHeroes(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listHero));
        var list = lists.listHero;
        for (int i = 0; i < list.Count; i++)
        {
            var hero = list[i];
            var record = DataJson.describeEntry(i, hero);
            // Being a default hero and being Free go together: a default hero skips checkPricing
            // and has just its currency tested, while other heroes are held to heroPrices, which
            // has no Free entry.
            if (CombatDataRules.defaultHeroIds.Contains(hero.id))
            {
                if (hero.pricing.priceCurrency != CurrencyType.Free)
                    fail(file, record, "pricing.priceCurrency", $"hero {hero.id} is owned from the start, so it is Free, not {hero.pricing.priceCurrency}");
            }
            else checkPricing(file, record, "pricing", hero.pricing, heroPrices, "a hero");
            // The grade is a key into mapGradeStat, and the message lists the keys that would be
            // accepted.
            if (!HeroMeta.mapGradeStat.ContainsKey(hero.grade))
                fail(file, record, "grade", $"{hero.grade} has no hero stats ({string.Join(", ", HeroMeta.mapGradeStat.Keys)})");
            // The text is checked against the number of values the effect supplies, so changing
            // the content or the list means changing both.
            requireFormatValues(file, record, "heroEffect.content", hero.heroEffect.content, hero.heroEffect.listValue.Count);
            // Each entry of listValue is a separate growing value, checked on its own across the
            // 20 hero levels.
            for (int v = 0; v < hero.heroEffect.listValue.Count; v++)
                requireRising(file, record, $"heroEffect.listValue[{v}]", hero.heroEffect.listValue[v], heroMaxLevel);
            if (hero.listExtraBuff.Count < minExtraBuffCount)
                fail(file, record, "listExtraBuff", $"{hero.listExtraBuff.Count} extra buffs, the hero popup shows {minExtraBuffCount} (attack, door HP)");
            for (int b = 0; b < hero.listExtraBuff.Count; b++)
                checkBuff(file, record, $"listExtraBuff[{b}]", hero.listExtraBuff[b], heroMaxLevel);
            // With talents at levels 4, 8, 12, 16 and 20 the limit is 20 / 4 = 5, so a sixth
            // talent could not unlock and is refused.
            if (hero.listTalentBuffs.Count > maxHeroTalentCount)
                fail(file, record, "listTalentBuffs", $"{hero.listTalentBuffs.Count} talents, but only {maxHeroTalentCount} unlock by level {heroMaxLevel}");
            // Talent buffs are checked for kind and target without a level count, unlike the extra
            // buffs above, which are also checked for growth.
            for (int t = 0; t < hero.listTalentBuffs.Count; t++)
                for (int b = 0; b < hero.listTalentBuffs[t].list.Count; b++)
                    checkBuffType(file, record, $"listTalentBuffs[{t}].list[{b}]", hero.listTalentBuffs[t].list[b].buffType, hero.listTalentBuffs[t].list[b].affectedTarget);
            // Skin numbers start at 1, so hero 3 owns ids 31 to 39. An eleventh skin would give 3
            // × 10 + 11 = 41, which is already skin 1 of hero 4.
            if (hero.listSkin.Count > maxSkinCount) fail(file, record, "listSkin", $"{hero.listSkin.Count} skins, at most {maxSkinCount} fit a skin id");
            for (int s = 0; s < hero.listSkin.Count; s++)
            {
                var pricing = hero.listSkin[s].pricing;
                // Index 0 is skin number 1, which comes with the hero, so it takes the Free rule
                // instead of the list of buyable prices.
                if (s == 0)
                {
                    if (pricing.priceCurrency != CurrencyType.Free)
                        fail(file, record, "listSkin[0].pricing.priceCurrency", $"skin 1 is every hero's own, so it is Free, not {pricing.priceCurrency}");
                }
                else checkPricing(file, record, $"listSkin[{s}].pricing", pricing, heroPrices, "a skin");
            }
        }
    }

    // ---- relics and towers ----

    internal static void checkRelics(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listRelic));
        var list = lists.listRelic;
        checkUniqueIds(file, list);
        // A kind is the buff type plus the affected stat of a relic's first buff. Tuples compare
        // by value, so Contains finds an equal pair from another relic.
        var kinds = new List<(BuffType, StatType)>();
        for (int i = 0; i < list.Count; i++)
        {
            var relic = list[i];
            var record = DataJson.describeEntry(i, relic);
            // This has to come before the read of listBuffFormation[0] below, which would fail
            // with an index error on an empty list.
            if (relic.listBuffFormation.Count == 0) fail(file, record, "listBuffFormation", "a relic gives a buff or more");
            for (int b = 0; b < relic.listBuffFormation.Count; b++)
                checkBuff(file, record, $"listBuffFormation[{b}]", relic.listBuffFormation[b], relicMaxLevel);
            // Relics of one kind share a slot, so the formation fills only with as many kinds as slots.
            var first = relic.listBuffFormation[0];
            // Later buffs of the relic do not count towards its kind: two relics with the same
            // first pair add one kind, however much their other buffs differ.
            if (!kinds.Contains((first.buffType, first.affectedTarget.affectedStat))) kinds.Add((first.buffType, first.affectedTarget.affectedStat));
        }
        // Eight relics that share five kinds still fail here, because five kinds leave one of the
        // six slots empty. The fault belongs to the table as a whole, so no record or field is
        // named.
        if (kinds.Count < relicSlotCount)
            fail(file, null, null, $"{kinds.Count} kinds of relic cannot fill the {relicSlotCount} formation slots (one relic of a kind at a time)");
    }

    /// <summary>
    /// Checks ids, the first-run tower, prices, effect texts and, for towers sold in the store, the
    /// link to their package.
    /// </summary>
    internal static void checkTowers(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listTower));
        var list = lists.listTower;
        checkUniqueIds(file, list);
        requireId(file, list, defaultTowerId, "it is owned and picked on a first run");
        for (int i = 0; i < list.Count; i++)
        {
            var tower = list[i];
            var record = DataJson.describeEntry(i, tower);
            checkPricing(file, record, "pricing", tower.pricing, towerPrices, "a tower");
            requireFormatValues(file, record, "effect.content", tower.effect.content, tower.effect.listValue.Count);
            // The package is looked up by type and must carry the same product id as the tower's
            // own price. A missing package yields null, which also differs from any real product
            // id and is reported the same way. Towers with another price kind skip this test.
            if (tower.pricing.isPricingIap && lists.getProductPackage(tower.packageType)?.pid != tower.pricing.pid)
                fail(file, record, "packageType", $"a tower sold in the store names its package, whose product id is '{tower.pricing.pid}'");
        }
    }

    // ---- talents ----

    internal static void checkTalents(PersistenceAsset lists, ResourceRegistry registry)
    {
        var file = listFile(nameof(PersistenceAsset.listTalentAsset));
        var rows = lists.listTalentAsset;
        // Without a Normal survival stage this is 0, and a row that asks for wave 1 or later is
        // then reported as past the last wave.
        int normalWaves = survivalWaveCount(registry, Difficulty.Normal);
        // One list for the whole tree, filled by checkTalent from left and right talents alike, so
        // an id must be unique across all rows and both sides.
        var seen = new List<int>();
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            // Rows are named by their zero-based position, formatted with the invariant culture so
            // that the message reads the same on each machine.
            var record = r.ToString(System.Globalization.CultureInfo.InvariantCulture);
            checkTalent(file, record, "talentLeft", row.talentLeft, seen, lists);
            // The right talent is optional; a row without one is valid and has its left talent
            // checked alone.
            if (row.getTalentRight() is { } right) checkTalent(file, record, "talentRight", right, seen, lists);
            if (row.requireReached < 0) fail(file, record, "requireReached", $"{row.requireReached} is below 0");
            // With 50 waves, 50 passes and 51 fails. A row asking for a wave that cannot be
            // reached would stay closed.
            if (row.requireReached > normalWaves)
                fail(file, record, "requireReached", $"wave {row.requireReached} is past the {normalWaves} waves of the Normal survival stage");
            // Each row opens below the row above, so it cannot ask for less than that row.
            if (r > 0 && row.requireReached < rows[r - 1].requireReached)
                fail(file, record, "requireReached", $"{row.requireReached} is below the {rows[r - 1].requireReached} of the row above");
        }
    }

    /// <summary>
    /// Adds the talent's id to the caller's list after testing it, so the caller must pass the same
    /// list for the whole table. The field name prefixes each message, which tells left from right.
    /// </summary>
    static void checkTalent(string file, string record, string field, TalentWave talent, List<int> seen, PersistenceAsset lists)
    {
        if (seen.Contains(talent.id)) fail(file, record, field + ".id", $"talent id {talent.id} is taken (it keys the talent's unlocked flag)");
        seen.Add(talent.id);
        checkPricing(file, record, field + ".pricing", talent.pricing, talentPrices, "a talent");
        checkBuffType(file, record, field + ".buff", talent.buff.buffType, talent.buff.affectedTarget);
        requireTalentIcon(file, record, field + ".buff.affectedTarget", talent.buff.affectedTarget, lists);
    }

    /// <summary>The talent tree and the ability web show a buff by the icon of its target.</summary>
    static void requireTalentIcon(string file, string? record, string field, BuffAffectedTarget target, PersistenceAsset lists)
    {
        // Stat and room item type must both match the same holder. The first match ends the
        // search, and running through the list without one is the failure.
        foreach (var holder in lists.listTalentIconHolder)
            if (holder.affectedTarget.affectedStat == target.affectedStat && holder.affectedTarget.roomItemType == target.roomItemType) return;
        fail(file, record, field, $"no icon of {listFile(nameof(PersistenceAsset.listTalentIconHolder))} shows {target.affectedStat} of {target.roomItemType}");
    }

    // ---- the ability web ----

    /// <summary>
    /// One centre (buff type None, ring 0) that is learned from the start, every other node a real buff, and links
    /// listed on both of their nodes, so that every node can be reached from the centre.
    /// </summary>
    internal static void checkAbilityWeb(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listAbilityAsset));
        var nodes = lists.listAbilityAsset;
        // Holds the position of the centre once found; -1 means none so far. It serves to catch a
        // second centre, to catch a missing one, and as the start of the walk.
        int centre = -1;
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var record = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (node.ringIndex < 0) fail(file, record, "ringIndex", $"{node.ringIndex} is below 0");
            // Buff type None is what marks the centre, so that node skips the buff and icon
            // checks, which would refuse None.
            if (node.buffFormation.buffType == BuffType.None)
            {
                if (centre >= 0) fail(file, record, "buffFormation.buffType", $"node {centre} is the centre already (the one node of buff type None)");
                if (node.ringIndex != 0) fail(file, record, "ringIndex", "the centre stands on ring 0");
                centre = i;
            }
            else
            {
                checkBuffType(file, record, "buffFormation", node.buffFormation.buffType, node.buffFormation.affectedTarget);
                requireTalentIcon(file, record, "buffFormation.affectedTarget", node.buffFormation.affectedTarget, lists);
            }
            for (int l = 0; l < node.listAroundId.Count; l++)
            {
                int other = node.listAroundId[l];
                var at = $"listAroundId[{l}]";
                // A link is a position in the node list. The range test comes first because the
                // back-link test below indexes nodes with it.
                if (other < 0 || other >= nodes.Count) fail(file, record, at, $"there is no node {other} (ids run from 0 to {nodes.Count - 1})");
                if (other == i) fail(file, record, at, "a node does not link to itself");
                // IndexOf returns the first occurrence, so a repeat shows up at its second place:
                // in 4, 7, 4 the entry at index 2 is first found at index 0.
                if (node.listAroundId.IndexOf(other) != l) fail(file, record, at, $"node {other} is listed twice");
                // The loop visits both ends of a link, so a one-sided link is caught on the node
                // that lists it. The message names the node that lacks the entry.
                if (!nodes[other].listAroundId.Contains(i)) fail(file, record, at, $"node {other} does not link back to node {i}");
            }
        }
        // Comes before the walk, since a centre of -1 cannot be used as an index.
        if (centre < 0) fail(file, null, null, "the web needs its centre: one node of buff type None");
        // Breadth-first walk from the centre. The loop above has already proved the links to be in
        // range, so they are followed here without another test.
        var reached = new bool[nodes.Count];
        var open = new Queue<int>();
        reached[centre] = true;
        open.Enqueue(centre);
        // A node is marked when it is queued, not when it is taken out, so it enters the queue
        // once. That makes the loop end even though links run both ways and form cycles.
        while (open.Count > 0)
            foreach (int next in nodes[open.Dequeue()].listAroundId)
                if (!reached[next]) { reached[next] = true; open.Enqueue(next); }
        // IndexOf gives -1 when no false is left, meaning the whole web was reached. Otherwise it
        // gives the lowest unreached position, and that node alone is reported.
        int cut = Array.IndexOf(reached, false);
        if (cut >= 0) fail(file, cut.ToString(System.Globalization.CultureInfo.InvariantCulture), "listAroundId", "no chain of links leads from the centre to this node, so it can never be learned");
    }

    /// <summary>
    /// Covers the talents collected during a match, which are drawn by weight and can stack, as
    /// opposed to the talents a hero unlocks by level.
    /// </summary>
    internal static void checkHeroTalents(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listHeroTalentAsset));
        var list = lists.listHeroTalentAsset;
        checkUniqueIds(file, list);
        for (int i = 0; i < list.Count; i++)
        {
            var talent = list[i];
            var record = DataJson.describeEntry(i, talent);
            // Written as a negated comparison so that NaN is refused along with zero and negative
            // weights; a plain test for 0 or less would let NaN through.
            if (!(talent.offerWeight > 0f)) fail(file, record, "offerWeight", $"{format(talent.offerWeight)} is never drawn (above 0 needed)");
            if (talent.maxStackCount < 0) fail(file, record, "maxStackCount", $"{talent.maxStackCount} is below 0 (0 means no limit)");
            requireFormatValues(file, record, "buff.content", talent.buff.content, talent.buff.listValue.Count);
        }
    }

    // ---- research and soul ritual ----

    internal static void checkResearch(PersistenceAsset lists)
    {
        // The two trees follow the same rules and differ in the file named in the messages.
        checkResearchRoot(nameof(PersistenceAsset.researchHeroRootAsset), lists.researchHeroRootAsset);
        checkResearchRoot(nameof(PersistenceAsset.researchSpellRootAsset), lists.researchSpellRootAsset);
    }

    /// <summary>
    /// The root is just the holder of the first researches: its own buff and price are not looked
    /// at, and checking starts with its children.
    /// </summary>
    static void checkResearchRoot(string field, ResearchAsset? root)
    {
        var file = listFile(field);
        if (root == null) fail(file, null, null, "the research page needs its tree (null)");
        for (int c = 0; c < root.listChildAsset.Count; c++) checkResearchNode(file, $"listChildAsset[{c}]", root.listChildAsset[c]);
    }

    /// <summary>
    /// Calls itself for each child and ends at nodes without children. The path grows with the
    /// depth, for example listChildAsset[0].listChildAsset[2].pricing, and locates the node by
    /// itself, so no record is given.
    /// </summary>
    static void checkResearchNode(string file, string at, ResearchAsset node)
    {
        checkBuffType(file, null, at + ".buffFormation", node.buffFormation.buffType, node.buffFormation.affectedTarget);
        checkPricing(file, null, at + ".pricing", node.pricing, researchPrices, "a research");
        for (int c = 0; c < node.listChildAsset.Count; c++) checkResearchNode(file, $"{at}.listChildAsset[{c}]", node.listChildAsset[c]);
    }

    /// <summary>
    /// Checks that the ritual tracks split one continuous run of item ids between them, in the
    /// order of SoulRitualPassRecord.table, and that each pass can be bought.
    /// </summary>
    internal static void checkSoulRitual(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.mapListSoulRitualAsset));
        int firstId = 1;
        foreach (var pass in SoulRitualPassRecord.table)
        {
            var record = pass.ritualType.ToString();
            // A missing track is reported before its list is read below; the message names the
            // ritual type because there is no record to point to.
            if (!lists.mapListSoulRitualAsset.TryGetValue(pass.ritualType, out var track))
                fail(file, null, null, $"the {pass.ritualType} track is missing");
            // Both ends count, hence the + 1. If the first pass ended at item 10 and the second at
            // 25, the tracks would need 10 - 1 + 1 = 10 and 25 - 11 + 1 = 15 steps.
            int expected = pass.lastItemId - firstId + 1;
            if (track.listAsset.Count != expected)
                fail(file, record, "listAsset", $"the track holds items {firstId} to {pass.lastItemId}: {expected} steps, not {track.listAsset.Count}");
            for (int s = 0; s < track.listAsset.Count; s++)
            {
                var step = track.listAsset[s];
                checkBuffType(file, record, $"listAsset[{s}].buffFormation", step.buffFormation.buffType, step.buffFormation.affectedTarget);
                checkPricing(file, record, $"listAsset[{s}].pricing", step.pricing, gameCurrencies, "a soul-ritual step");
                checkReward(file, record, $"listAsset[{s}].chestReward", step.chestReward, lists);
            }
            // Whether the pass is owned is read from the one-time purchase of its package's product.
            var package = lists.getProductPackage(pass.packageType);
            // The pattern also rejects a null package, so a missing one and one of the wrong sort
            // give the same message. It points at the product package table, where the correction
            // belongs, not at the ritual table.
            if (package is not { isOneTimePackage: true, packagePricing.isPricingIap: true })
                fail(listFile(nameof(PersistenceAsset.listProductPackage)), null, null, $"the {pass.packageType} pass is a one-time store package");
            // The next track starts right after this one, so the table's rows must stay in order
            // of their last item ids.
            firstId = pass.lastItemId + 1;
        }
    }

    // ---- spells, trainings, equipment and fate ----

    internal static void checkSpells(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listSpell));
        // Kept across all spells, so an upgrade id may not return under another spell either.
        var upgradeIds = new List<int>();
        for (int i = 0; i < lists.listSpell.Count; i++)
        {
            var spell = lists.listSpell[i];
            // Built by hand from the position and the display name, where the other lists use
            // describeEntry.
            var record = $"{i} ({spell.displayName})";
            if (spell.spellGroup == SpellGroup.None) fail(file, record, "spellGroup", "a spell belongs to a group");
            if (spell.spellClass == SpellClass.None) fail(file, record, "spellClass", "a spell has a class");
            if (!lists.mapSpellClassColor.ContainsKey(spell.spellClass))
                fail(file, record, "spellClass", $"{spell.spellClass} has no colour in {listFile(nameof(PersistenceAsset.mapSpellClassColor))}");
            // Level 1 corresponds to index 0, so an empty list would leave even a fresh spell with
            // nothing to read.
            if (spell.listUpgradeAsset.Count == 0) fail(file, record, "listUpgradeAsset", "a spell at level 1 reads its first upgrade");
            for (int u = 0; u < spell.listUpgradeAsset.Count; u++)
            {
                var upgrade = spell.listUpgradeAsset[u];
                var at = $"listUpgradeAsset[{u}]";
                if (upgradeIds.Contains(upgrade.id)) fail(file, record, at + ".id", $"upgrade id {upgrade.id} is taken");
                upgradeIds.Add(upgrade.id);
                // Each upgrade repeats the id and the group of the spell that holds it. Both
                // copies must agree with the spell, so changing either on a spell means changing
                // all of its upgrades.
                if (upgrade.spellId != spell.spellId) fail(file, record, at + ".spellId", $"the spell's upgrades are matched by its id {spell.spellId}, not {upgrade.spellId}");
                if (upgrade.affectedGroup != spell.spellGroup) fail(file, record, at + ".affectedGroup", $"an upgrade of a {spell.spellGroup} spell names {upgrade.affectedGroup}");
                if (upgrade.grade == RarityGrade.None) fail(file, record, at + ".grade", "None is no grade");
                // The description and the buff's own content are both checked against the same
                // value list, that of buffEffect.
                requireFormatValues(file, record, at + ".description", upgrade.description, upgrade.buffEffect.listValue.Count);
                requireFormatValues(file, record, at + ".buffEffect.content", upgrade.buffEffect.content, upgrade.buffEffect.listValue.Count);
                // Equal attack is allowed, and just a drop is refused. Index u is level u + 1, so
                // at u = 2 the message compares level 3 with level 2.
                if (u > 0 && upgrade.spellStat.attackBuff < spell.listUpgradeAsset[u - 1].spellStat.attackBuff)
                    fail(file, record, at + ".spellStat.attackBuff", $"level {u + 1} hits softer than level {u}");
            }
        }
    }

    /// <summary>
    /// Trainings name a spell group instead of single spells, so this check reads the spell table
    /// as well as its own.
    /// </summary>
    internal static void checkTrainings(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listSpellTraining));
        var list = lists.listSpellTraining;
        checkUniqueIds(file, list);
        for (int i = 0; i < list.Count; i++)
        {
            var training = list[i];
            var record = DataJson.describeEntry(i, training);
            if (training.grade == RarityGrade.None) fail(file, record, "grade", "None is no grade");
            // A training's description lists the spells of its group.
            if (!lists.listSpell.Exists(s => s.spellGroup == training.affectedGroup))
                fail(file, record, "affectedGroup", $"no spell of {listFile(nameof(PersistenceAsset.listSpell))} is of the group {training.affectedGroup}");
            requireFormatValues(file, record, "buffEffect.content", training.buffEffect.content, training.buffEffect.listValue.Count);
        }
    }

    /// <summary>
    /// Equipment is tied to a spell class, and None is refused for the class and the grade alike.
    /// </summary>
    internal static void checkEquipment(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listEquipment));
        var list = lists.listEquipment;
        checkUniqueIds(file, list);
        for (int i = 0; i < list.Count; i++)
        {
            var equipment = list[i];
            var record = DataJson.describeEntry(i, equipment);
            if (equipment.grade == RarityGrade.None) fail(file, record, "grade", "None is no grade");
            if (equipment.affectedClass == SpellClass.None) fail(file, record, "affectedClass", "equipment serves a spell class");
            // A null value list counts as no values, so it is valid for a description that needs
            // none.
            requireFormatValues(file, record, "description", equipment.description, equipment.listValue?.Count ?? 0);
        }
    }

    /// <summary>
    /// Checks ids, grades and descriptions.
    /// </summary>
    internal static void checkFate(PersistenceAsset lists)
    {
        var file = listFile(nameof(PersistenceAsset.listFate));
        var list = lists.listFate;
        checkUniqueIds(file, list);
        for (int i = 0; i < list.Count; i++)
        {
            var fate = list[i];
            var record = DataJson.describeEntry(i, fate);
            if (fate.grade == RarityGrade.None) fail(file, record, "grade", "None is no grade");
            // A fate is checked for one value in its description, so the count is fixed here and
            // not read from a list.
            requireFormatValues(file, record, "description", fate.description, 1);
        }
    }

    // ---- survival wave rewards ----

    internal static void checkWaveRewards(PersistenceAsset lists, ResourceRegistry registry)
    {
        var file = listFile(nameof(PersistenceAsset.mapWaveRewardAsset));
        // Goes through the enum and not through the map, so a difficulty without a ladder is
        // noticed. Adding a member to Difficulty therefore requires a ladder and a survival stage
        // for it.
        foreach (var difficulty in Enum.GetValues<Difficulty>())
        {
            var record = difficulty.ToString();
            if (!lists.mapWaveRewardAsset.TryGetValue(difficulty, out var ladder) || ladder.listAsset.Count == 0)
                fail(file, null, null, $"the {difficulty} ladder is missing or empty");
            // The rating is asked when the fourth reward is next.
            if (difficulty == Difficulty.Normal && ladder.listAsset.Count < MetaAppRating.AskAtClaimIndex + 1)
                fail(file, record, "listAsset", $"the Normal ladder needs at least {MetaAppRating.AskAtClaimIndex + 1} rungs, not {ladder.listAsset.Count}");
            // A missing stage counts as 0 waves, which makes the first rung fail the range test
            // below.
            int waves = survivalWaveCount(registry, difficulty);
            for (int i = 0; i < ladder.listAsset.Count; i++)
            {
                var rung = ladder.listAsset[i];
                var at = $"listAsset[{i}]";
                // Waves count from 1, so with 30 waves the accepted range is 1 to 30.
                if (rung.requiredWave < 1 || rung.requiredWave > waves)
                    fail(file, record, at + ".requiredWave", $"wave {rung.requiredWave} is not among the {waves} waves of the {difficulty} survival stage");
                // Equal waves fail too: 5, 10, 10 is reported at listAsset[2]. Rewards are claimed
                // by index, so a strict rise keeps the claiming order the same as the order of
                // reaching the waves.
                if (i > 0 && rung.requiredWave <= ladder.listAsset[i - 1].requiredWave)
                    fail(file, record, at + ".requiredWave", "the rungs' waves must rise, lowest first");
                var boss = lists.getEnemyAsset(rung.bossId);
                // Stands before the preview test, which reads the enemy it found.
                if (boss == null) fail(file, record, at + ".bossId", $"no enemy has id {rung.bossId}");
                if (string.IsNullOrEmpty(boss.preview)) fail(file, record, at + ".bossId", $"the enemy {rung.bossId} has no preview to show on the rung");
                // A claim finishes when its coins or diamonds have flown to their counter.
                if (rung.reward.rewardType is not (RewardType.Gold or RewardType.Diamond))
                    fail(file, record, at + ".reward.rewardType", $"a rung grants Gold or Diamond, not {rung.reward.rewardType}");
                checkReward(file, record, at + ".reward", rung.reward, lists);
            }
        }
    }

    /// <summary>The waves of the survival stage of a difficulty (the stage with id difficulty + 1); 0 without one.</summary>
    static int survivalWaveCount(ResourceRegistry registry, Difficulty difficulty) =>
        registry.Load<StageAsset>(AssetProvider.stageFolder + "/" + ((int)difficulty + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))?.listWave.Count ?? 0;

    // ---- raid dungeons ----

    /// <summary>Stage i of dungeon t is t × 1000 + 1001 + i, on the map of the same base id, listed there in stage order.</summary>
    internal static void checkDungeons(ResourceRegistry registry)
    {
        // Covers each member of the enum, so a new dungeon type needs its map and its stages
        // before the data passes.
        foreach (var type in Enum.GetValues<DungeonType>())
        {
            int baseId = DungeonMeta.baseIdOf(type);
            var mapPath = GameData.mapLayoutPath(baseId);
            // Thrown directly because a throw expression can stand after ??, which leaves map
            // non-null for the loop below.
            var map = registry.Load<MapLayoutAsset>(mapPath)
                ?? throw new DataLoadException(fileOf(mapPath), null, null, $"the map of the {type} dungeon is missing");
            int count = DungeonMeta.getStageCount(type);
            for (int i = 0; i < count; i++)
            {
                int stageId = baseId + i;
                var stagePath = AssetProvider.stageFolder + "/" + stageId.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // The stage is loaded just to learn whether it exists; its content is not examined
                // here.
                if (registry.Load<StageAsset>(stagePath) == null)
                    fail(fileOf(stagePath), null, null, $"stage {stageId} is missing: the {type} dungeon plays {count} stages from {baseId}");
                // The count is tested before the index, so a list that is too short is reported
                // like a wrong id. With a base of 2001, stageIds[2] must be 2003, the dungeon's
                // third stage.
                if (map.stageIds.Count <= i || map.stageIds[i] != stageId)
                    fail(fileOf(mapPath), mapPath, $"stageIds[{i}]", $"the {type} dungeon's stage {i + 1} is {stageId}, listed in stage order");
            }
        }
    }

    // ---- buffs ----

    static void checkBuff(string file, string? record, string field, BuffIncrement buff, int levelCount)
    {
        // For buffs that grow with a level: the kind and target are checked first, then the values
        // over the given number of levels.
        checkBuffType(file, record, field, buff.buffType, buff.affectedTarget);
        requireRising(file, record, field + ".buffValue", buff.buffValue, levelCount);
    }

    /// <summary>
    /// The rule shared by heroes, relics, talents, the ability web, research and soul rituals: a
    /// real buff type, and a stat where the type needs one.
    /// </summary>
    static void checkBuffType(string file, string? record, string field, BuffType type, BuffAffectedTarget target)
    {
        if (type == BuffType.None) fail(file, record, field + ".buffType", "None is no buff");
        // The or joins the two buff types inside the pattern and binds tighter than &&, so the
        // missing stat matters for both types. Other types may leave the stat as None.
        if (type is BuffType.RoomItemStat or BuffType.Enemy && target.affectedStat == StatType.None)
            fail(file, record, field + ".affectedTarget.affectedStat", $"a {type} buff names the stat it changes");
    }
}
