/*
 * Proves that the lobby data check refuses broken data and that the authored data is rich enough
 * for the lobby rules. The brokenSets table pairs a name with one change to a JSON file and the
 * error expected; the theory receives the name, looks the case up and hands it to assertRefused.
 * Small helpers build prices and targets, cut links and find records, which keeps a case on one
 * line. The last test works on the unchanged embedded set and asserts the counts, kinds and stage
 * lengths it must offer.
 */
using System.Text.Json.Nodes;
using Varne.Tests.Core;
using static Varne.Tests.Core.DataValidatorTests;

namespace Varne.Tests.Lobby;

/// <summary>
/// A case lists the file to change, the change, the record and field the error must name, and a
/// piece of its message. Record or field is null where there is none to name, as when a whole list
/// lacks an entry. A sixth argument gives the file to be named when it differs from the changed
/// one: removing a spell is reported in listSpellTraining.json. A change that returns null takes
/// the file out of the set, as for stage 2004.
/// </summary>
public sealed class LobbyDataRulesTests : GameTest
{
    const string heroes = "persistence/listHero.json", relics = "persistence/listRelic.json", towers = "persistence/listTower.json";
    const string talents = "persistence/listTalentAsset.json", packages = "persistence/listProductPackage.json";
    const string quests = "persistence/listQuestAsset.json", achievements = "persistence/listAchievementAsset.json";
    const string spells = "persistence/listSpell.json";

    /// <summary>
    /// Builds a pricing object that replaces the authored one. The currency is plain text, so a
    /// case can write a kind that the record at hand does not accept.
    /// </summary>
    static JsonNode price(string currency, int amount, string? pid = null)
    {
        var p = new JsonObject { ["priceCurrency"] = currency, ["price"] = amount };
        // The key is left out altogether when no product id is given, which is what the store
        // price case without an id relies on.
        if (pid != null) p["pid"] = pid;
        return p;
    }

    /// <summary>
    /// Nodes of this list link to each other by index. Adding 3 to node 4 is reported at
    /// listAroundId[2], because that node already had two links, and fails since node 3 does not
    /// point back. Adding 7 to node 6 fails because no such node exists.
    /// </summary>
    const string web = "persistence/listAbilityAsset.json";

    /// <summary>
    /// Pairs a stat with a room item. The cases use pairs for which there is no icon to show, such
    /// as HpBuff of Bed, so the error names both halves.
    /// </summary>
    static JsonNode target(string stat, string item) => new JsonObject { ["affectedStat"] = stat, ["roomItemType"] = item };

    /// <summary>
    /// Removes links in one direction only, so a clean cut needs a call for each end. To isolate
    /// node 5 the case takes 2 and 3 out of node 5, then 5 out of nodes 2 and 3. The remaining
    /// links are still mutual, and what breaks is reaching node 5, not the rule on one-way links.
    /// </summary>
    static void unlink(JsonNode nodes, int node, int[] others)
    {
        var links = nodes[node]!["listAroundId"]!.AsArray();
        // Runs from the end because RemoveAt shifts the later links down; going forward would skip
        // the one after each removal.
        for (int i = links.Count - 1; i >= 0; i--)
            if (others.Contains((int)links[i]!)) links.RemoveAt(i);
    }

    /// <summary>
    /// Returns the first package of the type as the live node of the tree, not a copy, so a change
    /// made to it lands in the list that the case returns.
    /// </summary>
    static JsonNode package(JsonNode list, string type)
    {
        foreach (var p in list.AsArray()) if ((string?)p!["packageType"] == type) return p;
        // A type that is not in the list stops the case here with its name, instead of letting it
        // run on an unchanged set.
        throw new ArgumentException(type);
    }

    /// <summary>
    /// Finds a record by value where a fixed index would be hard to read. The key is looked up on
    /// the record and then inside its timedInfo, so one helper serves packages by packageType and
    /// quests by rewardId. The expected labels still hold positions: QwWinStage3 is expected as
    /// entry 10, so inserting a quest before it means changing that label too.
    /// </summary>
    static int indexOf(JsonNode list, string key, string value)
    {
        var array = list.AsArray();
        for (int i = 0; i < array.Count; i++)
            if ((string?)array[i]![key] == value || (string?)array[i]!["timedInfo"]?[key] == value) return i;
        // Throwing keeps a missing value from turning into an index such as -1, which would fail
        // later with a less telling error.
        throw new ArgumentException(value);
    }

    // Each case breaks one rule in one file of the game's set and names where the check must point.
    static readonly Dictionary<string, Broken> brokenSets = new()
    {
        // heroes and skins
        ["default hero with a price"] = new(heroes, n => set(n[0]!, "pricing", price("Gold", 100)), "0 (id 1)", "pricing.priceCurrency", "owned from the start"),
        ["hero sold in the store"] = new(heroes, n => set(n[1]!, "pricing", price("Iap", 199, "varne.hero.2")), "1 (id 2)", "pricing.priceCurrency", "not a price kind of a hero"),
        ["hero for 0 gold"] = new(heroes, n => set(n[1]!, "pricing", price("Gold", 0)), "1 (id 2)", "pricing.price", "above 0"),
        ["first skin with a price"] = new(heroes, n => set(n[2]!["listSkin"]![0]!, "pricing", price("Diamond", 10)), "2 (id 3)", "listSkin[0].pricing.priceCurrency", "Free"),
        ["skin sold in the store"] = new(heroes, n => set(n[1]!["listSkin"]![1]!, "pricing", price("Iap", 199, "varne.skin.2")), "1 (id 2)", "listSkin[1].pricing.priceCurrency", "not a price kind of a skin"),
        ["hero effect falling with the level"] = new(heroes, n => set(n[0]!["heroEffect"]!["listValue"]![0]!, "incrementValue", -0.01), "0 (id 1)", "heroEffect.listValue[0]", "falls"),
        ["hero effect text without its value"] = new(heroes, n => set(n[0]!["heroEffect"]!, "content", "Beds earn {0} and {1}."), "0 (id 1)", "heroEffect.content", "shows value {1}"),
        ["hero of a grade without stats"] = new(heroes, n => set(n[1]!, "grade", "Common"), "1 (id 2)", "grade", "no hero stats"),
        ["hero without its door HP buff"] = new(heroes, n => removeAt(n[2]!["listExtraBuff"]!, 1), "2 (id 3)", "listExtraBuff", "1 extra buffs"),
        ["free hero not owned from the start"] = new(heroes, n => set(n[1]!, "pricing", price("Free", 0)), "1 (id 2)", "pricing.priceCurrency", "not a price kind of a hero"),
        ["skin for stamina"] = new(heroes, n => set(n[1]!["listSkin"]![1]!, "pricing", price("Stamina", 5)), "1 (id 2)", "listSkin[1].pricing.priceCurrency", "not a price kind of a skin"),
        ["sixth hero talent"] = new(heroes, n => { n[0]!["listTalentBuffs"]!.AsArray().Add(n[0]!["listTalentBuffs"]![0]!.DeepClone()); return n; }, "0 (id 1)", "listTalentBuffs", "only 5 unlock"),
        // relics and towers
        ["duplicate relic id"] = new(relics, n => set(n[3]!, "id", 1), "3 (id 1)", "id", "taken by entry 0"),
        ["relic buff of no type"] = new(relics, n => set(n[1]!["listBuffFormation"]![0]!, "buffType", "None"), "1 (id 2)", "listBuffFormation[0].buffType", "None is no buff"),
        ["relic falling with the level"] = new(relics, n => set(n[0]!["listBuffFormation"]![0]!["buffValue"]!, "incrementInterval", -1), "0 (id 1)", "listBuffFormation[0].buffValue", "falls"),
        ["too few relic kinds"] = new(relics, n => { while (n.AsArray().Count > 5) n.AsArray().RemoveAt(5); return n; }, null, null, "cannot fill the 6 formation slots"),
        ["duplicate tower id"] = new(towers, n => set(n[1]!, "id", 1), "1 (id 1)", "id", "taken by entry 0"),
        ["tower 1 missing"] = new(towers, n => removeAt(n, 0), null, null, "id 1 is missing"),
        ["store tower without its package"] = new(towers, n => set(n[1]!, "packageType", "GameSpeed"), "1 (id 2)", "packageType", "names its package"),
        // talents, research, soul ritual
        ["talent id taken"] = new(talents, n => set(n[1]!["talentLeft"]!, "id", 1), "1", "talentLeft.id", "talent id 1 is taken"),
        ["talent paid in gold"] = new(talents, n => set(n[2]!["talentLeft"]!, "pricing", price("Gold", 1000)), "2", "talentLeft.pricing.priceCurrency", "not a price kind of a talent"),
        ["talent paid with an ad"] = new(talents, n => set(n[2]!["talentLeft"]!, "pricing", price("Ad", 0)), "2", "talentLeft.pricing.priceCurrency", "not a price kind of a talent"),
        ["talent past the survival waves"] = new(talents, n => set(n[9]!, "requireReached", 21), "9", "requireReached", "past the 20 waves"),
        ["talent row below the row above"] = new(talents, n => set(n[5]!, "requireReached", 1), "5", "requireReached", "below the 6 of the row above"),
        ["talent without an icon"] = new(talents, n => set(n[3]!["talentLeft"]!["buff"]!, "affectedTarget", target("HpBuff", "Bed")), "3", "talentLeft.buff.affectedTarget", "shows HpBuff of Bed"),
        ["two centres of the web"] = new(web, n => set(n[5]!, "buffFormation", new JsonObject { ["buffType"] = "None" }), "5", "buffFormation.buffType", "node 0 is the centre"),
        ["web without its centre"] = new(web, n => set(n[0]!, "buffFormation", new JsonObject { ["buffType"] = "StartGold", ["buffValue"] = new JsonObject { ["value"] = 5 } }), null, null, "needs its centre"),
        ["web link one way"] = new(web, n => { n[4]!["listAroundId"]!.AsArray().Add(3); return n; }, "4", "listAroundId[2]", "node 3 does not link back to node 4"),
        ["web link to no node"] = new(web, n => { n[6]!["listAroundId"]!.AsArray().Add(7); return n; }, "6", "listAroundId[2]", "there is no node 7"),
        ["web node cut off"] = new(web, n => { foreach (int i in new[] { 5, 2, 3 }) unlink(n, i, i == 5 ? new[] { 2, 3 } : new[] { 5 }); return n; }, "5", "listAroundId", "can never be learned"),
        ["web node icon missing"] = new(web, n => set(n[1]!["buffFormation"]!, "affectedTarget", target("Duration", "Trap")), "1", "buffFormation.affectedTarget", "shows Duration of Trap"),
        ["hero talent never offered"] = new("persistence/listHeroTalentAsset.json", n => set(n[2]!, "offerWeight", 0), "2 (id 3)", "offerWeight", "never drawn"),
        ["research paid in diamonds"] = new("persistence/researchHeroRootAsset.json", n => set(n["listChildAsset"]![3]!["listChildAsset"]![1]!, "pricing", price("Diamond", 20)), null, "listChildAsset[3].listChildAsset[1].pricing.priceCurrency", "not a price kind of a research"),
        ["short soul-ritual track"] = new("persistence/mapListSoulRitualAsset.json", n => removeAt(n["Dragon"]!["listAsset"]!, 0), "Dragon", "listAsset", "items 21 to 30: 10 steps, not 9"),
        ["ritual pass sold for diamonds"] = new(packages, n => set(package(n, "SoulRitualKing"), "packagePricing", price("Diamond", 100)), "31 (packageType SoulRitualKing)", "packagePricing.priceCurrency", "not a price kind"),
        // spells, trainings, equipment, fate
        ["spell level hitting softer"] = new(spells, n => set(n[0]!["listUpgradeAsset"]![2]!["spellStat"]!, "attackBuff", 10), "0 (Fire Ball)", "listUpgradeAsset[2].spellStat.attackBuff", "level 3 hits softer"),
        ["duplicate spell upgrade id"] = new(spells, n => set(n[1]!["listUpgradeAsset"]![0]!, "id", 1), "1 (Forked Lightning)", "listUpgradeAsset[0].id", "upgrade id 1 is taken"),
        ["training of a group without spells"] = new(spells, n => removeAt(n, 0), "0 (id 1)", "affectedGroup", "of the group FireBall", "persistence/listSpellTraining.json"),
        ["equipment text past its values"] = new("persistence/listEquipment.json", n => set(n[4]!, "listValue", new JsonArray()), "4 (id 5)", "description", "shows value {0}, the record holds 0"),
        ["duplicate fate id"] = new("persistence/listFate.json", n => set(n[5]!, "id", 2), "5 (id 2)", "id", "taken by entry 1"),
        // survival wave rewards
        ["rung past the stage's waves"] = new("persistence/mapWaveRewardAsset.json", n => set(n["Hard"]!["listAsset"]![9]!, "requiredWave", 21), "Hard", "listAsset[9].requiredWave", "not among the 20 waves"),
        ["rungs out of order"] = new("persistence/mapWaveRewardAsset.json", n => set(n["Normal"]!["listAsset"]![2]!, "requiredWave", 4), "Normal", "listAsset[2].requiredWave", "must rise"),
        ["rung granting keys"] = new("persistence/mapWaveRewardAsset.json", n => set(n["Hell"]!["listAsset"]![0]!["reward"]!, "rewardType", "GoldenKey"), "Hell", "listAsset[0].reward.rewardType", "Gold or Diamond"),
        ["rung of an unknown boss"] = new("persistence/mapWaveRewardAsset.json", n => set(n["Normal"]!["listAsset"]![0]!, "bossId", 77), "Normal", "listAsset[0].bossId", "no enemy has id 77"),
        ["rung of a boss without a preview"] = new("persistence/listEnemy.json", n => set(n[1]!, "preview", ""), "Normal", "listAsset[1].bossId", "the enemy 2 has no preview", "persistence/mapWaveRewardAsset.json"),
        ["three Normal rungs"] = new("persistence/mapWaveRewardAsset.json", n => { while (n["Normal"]!["listAsset"]!.AsArray().Count > 3) removeAt(n["Normal"]!["listAsset"]!, 3); return n; }, "Normal", "listAsset", "at least 4 rungs, not 3"),
        // raid dungeons
        ["dungeon stage missing"] = new("Stages/2004.json", _ => null, "Maps/2001", "stageIds[3]", "stage 2004 has no record", "Maps/2001.json"),
        ["dungeon stages out of order"] = new("Maps/1001.json", n => { var ids = n["stageIds"]!.AsArray(); ids[0] = 1002; ids[1] = 1001; return n; }, "Maps/1001", "stageIds[0]", "stage 1 is 1001"),
        ["dungeon map missing"] = new("Maps/3001.json", _ => null, "Stages/3001", null, "no map layout lists stage 3001", "Stages/3001.json"),
        // packages
        ["two packages of a kind"] = new(packages, n => set(n[5]!, "packageType", "GoldAd"), "5 (packageType GoldAd)", "packageType", "has a package already (entry 3)"),
        ["a package kind missing"] = new(packages, n => removeAt(n, indexOf(n, "packageType", "GameSpeed")), null, null, "the GameSpeed package is missing"),
        ["diamonds sold for diamonds"] = new(packages, n => set(package(n, "Diamond3"), "packagePricing", price("Diamond", 10)), "12 (packageType Diamond3)", "packagePricing.priceCurrency", "not a price kind of a Diamond3 package"),
        ["store price without product id"] = new(packages, n => set(package(n, "AdFree"), "packagePricing", price("Iap", 299)), "26 (packageType AdFree)", "packagePricing.pid", "needs the product id"),
        ["one product id for two packages"] = new(packages, n => set(package(n, "Diamond2")["packagePricing"]!, "pid", "varne.diamond.1"), "11 (packageType Diamond2)", "packagePricing.pid", "product id of entry 10"),
        ["gold for free"] = new(packages, n => set(package(n, "Gold1"), "packagePricing", price("Free", 0)), "4 (packageType Gold1)", "packagePricing.priceCurrency", "not a price kind"),
        ["card of an unknown hero"] = new(packages, n => set(package(n, "HeroMiner")["listPackage"]![0]!, "itemId", 99), "20 (packageType HeroMiner)", "listPackage[0].itemId", "no hero has id 99"),
        ["skin that no hero has"] = new(packages, n => set(package(n, "HeroTinker")["listPackage"]![1]!, "itemId", 29), "21 (packageType HeroTinker)", "listPackage[1].itemId", "29 is no skin"),
        ["relic card of an unknown relic"] = new(packages, n => set(package(n, "LegendaryRelic1")["listPackage"]![0]!, "itemId", 50), "25 (packageType LegendaryRelic1)", "listPackage[0].itemId", "no relic has id 50"),
        ["reward of nothing"] = new(packages, n => set(package(n, "Gold2")["listPackage"]![0]!, "amount", 0), "5 (packageType Gold2)", "listPackage[0].amount", "grants nothing"),
        ["mythic sale granting other than its day 1"] = new(packages, n => set(package(n, "MythicSale")["listPackage"]![0]!, "amount", 300), "37 (packageType MythicSale)", "listPackage", "its day 1"),
        ["mythic sale without its days"] = new(packages, n => { var p = package(n, "MythicSale").AsObject(); p.Remove("kind"); p.Remove("listDailyPackage"); return n; }, "37 (packageType MythicSale)", "kind", "daily package"),
        // quests, achievements, attendance, daily login
        ["quest on a fixed timed entry"] = new(quests, n => set(n[1]!["timedInfo"]!, "rewardId", "DailyLogin"), "1 (DailyLogin)", "timedInfo.rewardId", "DailyLogin has a fixed timed entry"),
        ["quest on an id that is no quest"] = new(quests, n => set(n[1]!["timedInfo"]!, "rewardId", "GoldDungeonTicketDiamond"), "1 (GoldDungeonTicketDiamond)", "timedInfo.rewardId", "not a daily (Qd) or weekly (Qw) quest id"),
        ["counted quest without an asset"] = new(quests, n => removeAt(n, indexOf(n, "rewardId", "QwKill50Boss")), null, null, "the quest QwKill50Boss is missing"),
        ["weekly quest renewing daily"] = new(quests, n => set(n[indexOf(n, "rewardId", "QwWinStage3")]!["timedInfo"]!, "timedCycle", "Daily"), "10 (QwWinStage3)", "timedInfo.timedCycle", "renews Weekly"),
        ["two quests of an id"] = new(quests, n => set(n[2]!["timedInfo"]!, "rewardId", "QdLogin"), "2 (QdLogin)", "timedInfo.rewardId", "quest of entry 0 already"),
        ["random skin line"] = new(packages, n => set(n[0]!["listPackage"]![0]!, "rewardType", "HeroSkin"), "0 (packageType NormalChest)", "listPackage[0].randomAmount", "random skin line"),
        ["quest without a step"] = new(quests, n => set(n[3]!["timedInfo"]!, "stepLimit", 0), "3 (QdPlayGame3)", "timedInfo.stepLimit", "no step to claim"),
        ["achievement type missing"] = new(achievements, n => removeAt(n, 12), null, null, "the UnlockArtifact achievement is missing"),
        ["two achievements of a type"] = new(achievements, n => set(n[1]!, "achievementType", "EarnGold"), "1 (achievementType EarnGold)", "achievementType", "has an achievement already"),
        ["achievement asking less each level"] = new(achievements, n => set(n[5]!["requireValue"]!, "incrementValue", -1), "5 (achievementType UpgradeHero)", "requireValue", "falls"),
        ["achievement of a 0 requirement"] = new(achievements, n => set(n[2]!["requireValue"]!, "value", 0), "2 (achievementType MakeInAppPurchase)", "requireValue", "more than 0"),
        ["attendance day without a reward"] = new("persistence/listEventAttendanceAsset.json", n => removeAt(n[1]!["listReward"]!, 6), "1 (attendanceId Attendance7Day)", "listReward", "7 days, 6 rewards"),
        ["six-day login table"] = new("persistence/dailyLoginReward.json", n => removeAt(n["listPackage"]!, 6), null, "listPackage", "7 days, this table 6"),
    };

    /// <summary>
    /// The theory gets names instead of the cases themselves, because a case holds a delegate,
    /// which xUnit cannot serialize, and because the name then identifies the failing test. As the
    /// keys are read on each access, a new entry in the table becomes a test without further
    /// wiring.
    /// </summary>
    public static TheoryData<string> brokenSetNames => new(brokenSets.Keys);

    /// <summary>
    /// The expected record label describes the set after the change: giving relic entry 3 the id 1
    /// must be reported as 3 (id 1), and renaming quest 1 to DailyLogin as 1 (DailyLogin). Field
    /// paths count from 0 while messages may count from 1, so listUpgradeAsset[2] of a spell is its
    /// level 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(brokenSetNames))]
    public void A_broken_lobby_set_fails_naming_the_file_the_record_and_the_field(string name) => assertRefused(brokenSets[name]);

    /// <summary>
    /// Guards the content instead of the check. Trimming or rebalancing the authored files can fail
    /// here even when the data is valid, because some kind, count or stage length that the lobby
    /// rules need is no longer there.
    /// </summary>
    [Fact]
    public void The_authored_lobby_set_lets_every_rule_be_reached()
    {
        var lists = GameData.readLists(DataFiles.embedded());
        // The list assertions use the lists read above, while the stage and map assertions go
        // through static lookups. The set is therefore loaded and its records registered before
        // those lookups are called.
        load(DataFiles.embedded());
        GameData.registerRecords(Engine.Resources);

        // The heroes must also include one priced in gold and one in diamonds, so both ways of
        // buying a hero occur in the data.
        Assert.True(lists.listHero.Count >= 6);
        Assert.Contains(lists.listHero, h => h.pricing.priceCurrency == CurrencyType.Gold);
        Assert.Contains(lists.listHero, h => h.pricing.priceCurrency == CurrencyType.Diamond);
        // Slots count from 1 up to and including heroCount, and each number must resolve to a hero
        // in the list.
        for (int slot = 1; slot <= HeroEffectBuff.heroCount; slot++) Assert.NotNull(lists.getHeroAsset(slot));
        // Each hero carries exactly the maximum. That is why the sixth hero talent case needs to
        // add just one copy to go over the limit of 5.
        Assert.All(lists.listHero, h => Assert.Equal(LobbyDataRules.maxHeroTalentCount, h.listTalentBuffs.Count));

        // Every buff kind a relic can give, two relics of one kind, and more kinds than formation slots.
        foreach (var type in new[] { BuffType.StartGold, BuffType.GoldGainPerSecond, BuffType.GoldGainPerWave, BuffType.RoomItemStat, BuffType.AtkIncrementByGold })
            Assert.Contains(lists.listRelic, r => r.listBuffFormation[0].buffType == type);
        // A formation has 6 slots, so 8 relics leave at least two outside it. The too few relic
        // kinds case cuts the same list down to 5 to fall below that number.
        Assert.True(lists.listRelic.Count >= 8);

        Assert.True(lists.listTalentAsset.Count >= 8);
        // Talents are paid in diamonds; the broken cases put gold and an ad in the same place and
        // expect a refusal.
        Assert.All(lists.listTalentAsset, r => Assert.Equal(CurrencyType.Diamond, r.talentLeft.pricing.priceCurrency));

        // Stage chests open at waves 5 and 10 on stages of 15 and of 20 waves: the campaign has both.
        var campaignWaves = Enumerable.Range(1, MatchDataRules.campaignStageCount).Select(id => AssetProvider.getStageAsset(id)!.listWave.Count).ToList();
        // The list holds one wave count for each stage id from 1 to campaignStageCount. A gap in
        // those ids would already have thrown while it was built.
        Assert.Contains(15, campaignWaves);
        Assert.Contains(20, campaignWaves);

        // The survival stage of every difficulty reaches the 20-wave chest rule and the research page's 20 waves.
        for (int id = 1; id <= 3; id++) Assert.True(AssetProvider.getStageAsset(id)!.listWave.Count >= GameConstants.unlockWaveLobbyPage4);
        // Stage chests open at waves 5, 10 and the last on a stage of 15 or 20 waves.
        Assert.Contains(AssetProvider.getStageAsset(1)!.listWave.Count, new[] { 15, 20 });
        // Each raid dungeon plays its stages from t × 1000 + 1001 on its map of the same id.
        foreach (var type in Enum.GetValues<DungeonType>())
        {
            // A dungeon type of value 1 gives 2001: map 2001 lists stages 2001, 2002 and so on,
            // and its index 3 is stage 2004, the one removed in the dungeon stage missing case.
            int baseId = (int)type * 1000 + 1001;
            // The number of stages comes from DungeonMeta, so raising it without adding the stages
            // to the map fails here.
            for (int i = 0; i < DungeonMeta.getStageCount(type); i++)
                Assert.Equal(baseId, GameData.getMapLayoutOfStage(baseId + i)!.id);
        }

        // Walks the enum instead of a written list: a new group without a spell fails at once.
        // None is skipped, as it stands for no group.
        foreach (SpellGroup group in Enum.GetValues<SpellGroup>())
            if (group != SpellGroup.None) Assert.Contains(lists.listSpell, s => s.spellGroup == group);
        // Checks the full grid of these three classes and each grade but None, so a new grade
        // needs a piece of equipment for all three classes.
        foreach (SpellClass spellClass in new[] { SpellClass.Vegetable, SpellClass.Meat, SpellClass.Seafood })
            foreach (RarityGrade grade in Enum.GetValues<RarityGrade>())
                if (grade != RarityGrade.None) Assert.Contains(lists.listEquipment, e => e.affectedClass == spellClass && e.grade == grade);
        // Six is also the least that the duplicate fate id case can work with, since it changes
        // the entry at index 5.
        Assert.True(lists.listFate.Count >= 6);

        // The day's stars reach the last milestone (100), and each cycle has six quests or more.
        int stars = 0;
        // Weekly quests are left out of the sum, because the milestones are to be reached with the
        // stars of a single day.
        foreach (var q in lists.listQuestAsset) if (q.timedInfo.timedCycle == TimedCycle.Daily) stars += q.dailyQuestStarValue;
        // The message carries the sum, so a failure shows how many stars are missing from 100.
        Assert.True(stars >= 100, $"{stars} daily stars");
        Assert.True(lists.listQuestAsset.FindAll(q => q.timedInfo.timedCycle == TimedCycle.Daily).Count >= 6);
        Assert.True(lists.listQuestAsset.FindAll(q => q.timedInfo.timedCycle == TimedCycle.Weekly).Count >= 6);
        // Three levels are the least for each achievement, so a claim can be followed by a higher
        // requirement more than once.
        Assert.All(lists.listAchievementAsset, a => Assert.True(a.maxLevel >= 3));

        // Prices in every currency kind the shop uses.
        foreach (var currency in new[] { CurrencyType.Iap, CurrencyType.Ad, CurrencyType.Diamond, CurrencyType.Gold, CurrencyType.GoldenKey })
            Assert.Contains(lists.listProductPackage, p => p.packagePricing.priceCurrency == currency);
        // IsType accepts the exact class only, so a MythicSale read as another kind of package
        // fails before its seven days are counted.
        Assert.Equal(7, Assert.IsType<PPA_DailyReward>(lists.getProductPackage(PackageType.MythicSale)).listDailyPackage.listDay.Count);
    }
}
