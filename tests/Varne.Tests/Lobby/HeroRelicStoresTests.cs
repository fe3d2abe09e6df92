/*
 * Pins down the rules of the hero, relic and tower stores without a lobby scene: what a fresh
 * player owns, upgrade prices, stat growth, skins, talents, buffs and chest grade tables. The
 * constructor authors a small data asset, and tests that need hero or relic state call
 * LobbyStores.start before they read or change a level. TowerMeta is started separately through
 * its own init. Saving is tested by clearing the statics and starting the stores again. Pure
 * price, stat and table functions are called without starting anything.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class HeroRelicStoresTests : GameTest
{
    readonly PersistenceAsset data;

    public HeroRelicStoresTests()
    {
        data = new GameObject("data").AddComponent<PersistenceAsset>();
        // Heroes 1, 8, 11 and 22 are owned from the start and hero 2 is not, which gives the tests
        // both cases. Two skins apiece let them tell the default skin from an unlocked one.
        foreach (int id in new[] { 1, 2, 8, 11, 22 })
            data.listHero.Add(new HeroAsset { id = id, listSkin = { new HeroSkinInfo { skinName = $"skin {id}-1" }, new HeroSkinInfo { skinName = $"skin {id}-2" } } });
        data.listTower.Add(new TowerAsset { id = 1 });
    }

    /// <summary>
    /// A turret attack buff that is worth value at level 1 and grows by increment with each further
    /// level.
    /// </summary>
    static BuffIncrement turretAttack(float value, float increment) => new()
    {
        buffType = BuffType.RoomItemStat,
        buffValue = new ValueIncrement { value = value, incrementValue = increment, incrementInterval = 1, isPercentage = true },
        affectedTarget = new BuffAffectedTarget(StatType.AttackBuff, RoomItemType.Turret),
    };

    static ListBuffFormation startGold(int amount) => new() { list = { new BuffFormation(BuffType.StartGold, amount, false, new BuffAffectedTarget()) } };

    [Fact]
    public void Fresh_stores_own_the_default_heroes_pick_hero_1_with_skin_1_of_each_and_no_relic_and_tower_1_after_its_init()
    {
        LobbyStores.start();
        // Level 0 is how the store reports a hero that is not owned, here hero 2.
        Assert.Equal(new[] { 1, 1, 1, 1, 0 }, new[] { 1, 8, 11, 22, 2 }.Select(HeroMeta.getHeroLevel));
        Assert.Equal(1, HeroMeta.mCurrentPick.currentId);
        foreach (var hero in data.listHero)
        {
            // Holds for hero 2 as well: the first skin is unlocked and picked even while the hero
            // itself is not owned.
            Assert.True(HeroMeta.isSkinUnlocked(hero.id, 1));
            Assert.False(HeroMeta.isSkinUnlocked(hero.id, 2));
            Assert.True(HeroMeta.isSkinPickedUp(hero.id, 1));
        }
        Assert.Equal("skin 1-1", HeroMeta.getPickedUpSkinName());

        data.listRelic.Add(new RelicAsset { id = 1, listBuffFormation = { turretAttack(0.1f, 0.02f) } });
        // The relic exists in the data but has no level, so it is not owned and its 0.1 attack
        // must not reach the buff.
        Assert.False(RelicMeta.isOwned(1));
        Assert.Empty(RelicMeta.mFormation.listCurrentAsset);
        Assert.Equal(0f, RelicMeta.buildOutterBuff().getTotalAttackBuff());

        Assert.Throws<InvalidOperationException>(() => TowerMeta.mLevel.getLevel(1)); // only whoever uses it starts it
        InstanceHolder<TowerMeta>.instance.init();
        // Tower 1 starts at level 1 and picked, while tower 2 has no stored level and reads 0
        // instead of throwing.
        Assert.Equal((1, 1, 0), (TowerMeta.mLevel.getLevel(1), TowerMeta.mCurrentPick.currentId, TowerMeta.mLevel.getLevel(2)));
        Assert.Equal(0, TowerMeta.buildTowerBuff().coinBuff.startGold);
    }

    /// <summary>
    /// From level 1 the cards are 4 x level and the gold is 500 doubled for each level after the
    /// first: level 5 gives 20 cards and 500 x 16 = 8000. Level 0 is a case of its own, 1 card and
    /// no gold.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 4, 500)]
    [InlineData(2, 8, 1000)]
    [InlineData(3, 12, 2000)]
    [InlineData(5, 20, 8000)]
    [InlineData(10, 40, 256_000)]
    [InlineData(19, 76, 131_072_000)]
    public void A_hero_upgrade_costs_four_cards_a_level_and_doubling_gold(int level, int cards, int gold)
    {
        LobbyStores.start();
        HeroMeta.mLevel.setLevel(2, level);
        Assert.Equal((cards, gold), (HeroMeta.getUpgradeCardCost(2), HeroMeta.getLevelUpgradeGoldPrice(level)));
    }

    /// <summary>
    /// The price does not simply rise with the level. Level 0 costs 15000, more than level 1 at
    /// 2000, and the step from 8 to 9 jumps from 27000 to 50000. Heroes and relics must agree on
    /// these rows.
    /// </summary>
    [Theory]
    [InlineData(0, 15000)]
    [InlineData(1, 2000)]
    [InlineData(2, 3000)]
    [InlineData(3, 6000)]
    [InlineData(6, 21000)]
    [InlineData(8, 27000)]
    [InlineData(9, 50000)]
    [InlineData(19, 100000)]
    public void Upgrade_gold_by_level_goes_by_band(int level, int gold)
    {
        Assert.Equal(gold, HeroMeta.getUpgradeGoldCostByLevel(level));
        Assert.Equal(gold, RelicMeta.getUpgradeGoldCostByLevel(level));
    }

    [Fact]
    public void A_relic_upgrade_costs_its_level_in_cards_and_grades_price_by_their_own_table()
    {
        LobbyStores.start();
        var relic = new RelicAsset { id = 4 };
        // An unowned relic is at level 0, so the level-for-cards rule gives a cost of 0 here.
        Assert.Equal(0, RelicMeta.getUpgradeCardCost(relic));
        RelicMeta.mLevel.setLevel(4, 6);
        Assert.Equal(6, RelicMeta.getUpgradeCardCost(relic));
        // The second argument is the level within the grade's table; both calls work from grade
        // and level alone, with no asset.
        Assert.Equal((2000, 2500), (HeroMeta.getUpgradeGoldCost(QualityGrade.Common, 3), RelicMeta.getUpgradeGoldCost(QualityGrade.Mythic, 0)));
    }

    /// <summary>
    /// Level 1 is the base, so level 11 is ten steps on: 160 more coins, 0.02 more crit rate and
    /// 0.15 more crit damage.
    /// </summary>
    [Theory]
    [InlineData(1, 150f, 0.05f, 0.40f)]
    [InlineData(11, 310f, 0.07f, 0.55f)]
    public void A_rare_hero_s_stats_grow_from_level_1(int level, float coins, float critRate, float critDamage)
    {
        var stat = HeroMeta.getHeroStat(QualityGrade.Rare, level);
        Assert.Equal(coins, stat.startCoin, 3);
        Assert.Equal(critRate, stat.critRate, 5);
        Assert.Equal(critDamage, stat.critDamage, 5);
    }

    [Fact]
    public void Skin_ids_pack_hero_and_skin_and_a_raw_unlock_and_a_pick_are_stored()
    {
        LobbyStores.start();
        // A packed id is hero x 10 + skin, so 42 is hero 4 with skin 2, and both directions must
        // agree.
        Assert.Equal(new Pair<int, int>(4, 2), HeroMeta.extractSkinInfo(42));
        Assert.Equal(42, HeroMeta.buildSkinLevelId(4, 2));

        // Takes the packed id, so 82 unlocks skin 2 of hero 8, the same skin that is picked on the
        // next line.
        HeroMeta.setSkinUnlocked(82);
        HeroMeta.setPickedUpSkin(8, 2);
        HeroMeta.mCurrentPick.setId(8);
        HeroMeta.updateUnusedCard(8, 3);
        // The update adds to the count instead of replacing it: 3 and then 2 give the 5 read back
        // after the restart.
        HeroMeta.updateUnusedCard(8, 2);
        Assert.False(HeroMeta.isSkinNoticeSeen());
        HeroMeta.setSkinNoticeSeen();
        Assert.True(HeroMeta.isSkinUnlocked(8, 2));
        Assert.Equal("skin 8-2", HeroMeta.getPickedUpSkinName());

        // Drops the state held in statics and starts the stores afresh, so the values below can
        // only have come from what was saved.
        GameStatics.ResetAll();
        LobbyStores.start();
        Assert.Equal((8, 2, true), (HeroMeta.mCurrentPick.currentId, HeroMeta.getPickedUpSkinId(8), HeroMeta.isSkinUnlocked(8, 2)));
        // Unused cards are counted apart from reserved ones, which stay at 0.
        Assert.Equal((5, 0, true), (HeroMeta.getUnusedCardCount(8), HeroMeta.getReservedCards(8), HeroMeta.isSkinNoticeSeen()));
    }

    [Fact]
    public void The_hero_talent_flag_of_a_level_serves_every_hero_that_has_that_talent_before_the_extra_buffs()
    {
        LobbyStores.start();
        var first = data.getHeroAsset(1)!;
        var second = data.getHeroAsset(2)!;
        first.listTalentBuffs.AddRange(new[] { startGold(10), startGold(200) });
        second.listTalentBuffs.AddRange(new[] { startGold(30), startGold(400) });
        // Worth 1 at level 1 and 2 more per step, which separates the extra buff from the round
        // talent amounts in the sums below.
        first.listExtraBuff.Add(new BuffIncrement { buffType = BuffType.StartGold, buffValue = new ValueIncrement { value = 1, incrementValue = 2 } });
        Assert.Equal(1, HeroMeta.buildOutterBuff(1).coinBuff.startGold); // level 1: only the extra buff at upgrade level 0

        HeroMeta.setHeroTalentUnlock(HeroMeta.getUnlockLevelForTalent(1)); // shown while looking at hero 1
        // Index 1 unlocks at level 8, so the 200 talent counts and the extra buff adds 1. The 10
        // talent stays out because the flag for level 4 was not set.
        Assert.Equal(201, HeroMeta.buildOutterBuff(1).coinBuff.startGold);
        // The flag is stored by level and not by hero, so hero 2's own second talent opens too,
        // although that hero is not owned.
        Assert.Equal(400, HeroMeta.buildOutterBuff(2).coinBuff.startGold);
        Assert.Equal(new[] { 4, 8, 12, 16, 20 }, Enumerable.Range(0, 5).Select(HeroMeta.getUnlockLevelForTalent));
    }

    [Fact]
    public void An_owned_relic_adds_its_buff_at_its_level_equipped_or_not()
    {
        LobbyStores.start();
        data.listRelic.Add(new RelicAsset { id = 1, listBuffFormation = { turretAttack(0.1f, 0.02f) } });
        data.listRelic.Add(new RelicAsset { id = 2, listBuffFormation = { turretAttack(0.5f, 0f) } });
        RelicMeta.mLevel.setLevel(1, 3);
        Assert.Empty(RelicMeta.mFormation.listCurrentAsset);
        // Relic 1 at level 3 gives 0.1 + 2 x 0.02 = 0.14. Relic 2 is not owned; had it counted,
        // the sum would be 0.64.
        Assert.Equal(0.14f, RelicMeta.buildOutterBuff().groupStat.pullStatBuff(RoomItemType.Turret).attackBuff, 5);
    }

    /// <summary>
    /// Steps are (level - 1) / interval with the fraction dropped: (6 - 1) / 2 gives 2. A negative
    /// interval counts downwards, and an interval of 0 gives no steps instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 2f)]
    [InlineData(-1, 4, -3f)]
    [InlineData(0, 9, 0f)]
    [InlineData(1, 1, 0f)]
    public void The_relic_value_steps_by_its_own_rule(int interval, int level, float steps)
    {
        var value = new ValueIncrement { value = 1f, incrementValue = 0.5f, incrementInterval = interval };
        // The last argument scales the whole value and not just the increment: the first row gives
        // (1 + 0.5 x 2) x 2 = 4.
        Assert.Equal((1f + 0.5f * steps) * 2f, RelicMeta.getValueIncrement(value, level, 2f), 5);
    }

    [Fact]
    public void Chest_draws_on_each_running_sum_boundary_give_that_grade_and_a_normal_hero_chest_never_a_legendary()
    {
        void drawsGive(WeightedRandomizer<QualityGrade> table, float[] weights, QualityGrade first)
        {
            float total = weights.Sum(), sum = 0f;
            for (int i = 0; i < weights.Length; i++)
            {
                sum += weights[i];
                // Draws exactly on a boundary, which must still belong to the lower grade. In the
                // normal hero table, whose weights total 70, a draw of 50/70 is Magic and not the
                // grade after it.
                GameRandom.Source = new ScriptedRandomSource(sum / total);
                // Weights are listed in grade order without gaps, so weight i belongs to the grade
                // i places after first.
                Assert.Equal((QualityGrade)((int)first + i), table.getRandomObject());
            }
        }
        drawsGive(HeroMeta.gradeRateNormalChest, new[] { 50f, 18f, 2f }, QualityGrade.Magic);
        drawsGive(HeroMeta.gradeRatePremiumChest, new[] { 74.4f, 18f, 6f, 1.6f }, QualityGrade.Magic);
        drawsGive(HeroMeta.gradeRateSpecialChest, new[] { 50f, 30f, 16f, 3.2f, 1.6f }, QualityGrade.Magic);
        drawsGive(RelicMeta.gradeRateNormalChest, new[] { 50f, 35f, 13f, 2f }, QualityGrade.Common);
        drawsGive(RelicMeta.gradeRatePremiumChest, new[] { 46.4f, 28f, 18f, 6f, 1.6f }, QualityGrade.Common);
        drawsGive(RelicMeta.gradeRateSpecialChest, new[] { 24.2f, 25f, 30f, 16f, 3.2f, 1.6f }, QualityGrade.Common);

        // The top of the range ends at Epic, so this table can't reach Legendary.
        GameRandom.Source = new ScriptedRandomSource(1f);
        Assert.Equal(QualityGrade.Epic, HeroMeta.gradeRateNormalChest.getRandomObject());
    }

    [Fact]
    public void Sorting_switches_round_and_grade_names_read_as_shown()
    {
        HeroMeta.switchSorting();
        // Sorting starts on Grade, so one switch gives Level and the second comes back round.
        Assert.Equal(HeroSorting.Level, HeroMeta.sorting);
        HeroMeta.switchSorting();
        Assert.Equal(HeroSorting.Grade, HeroMeta.sorting);
        Assert.Equal("Rare", HeroMeta.getQualityGradeName(QualityGrade.Rare));
        // The name shown for Magic differs from its enum name, so screens have to go through this
        // method and not print the enum value.
        Assert.NotEqual("Magic", HeroMeta.getQualityGradeName(QualityGrade.Magic));
    }
}
