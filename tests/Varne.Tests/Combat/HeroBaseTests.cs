/*
 * Checks how a hero keeps its books during a match: starting values, gold and energy, rank maxima,
 * projectile pools, prop cooldowns and death. A test starts a match, which builds the scene and
 * runs it for a quarter of a second, then calls the hero directly and steps frames wherever the
 * result depends on time or physics. The hero, the controller and the stage's time scale are
 * shared scene state, so anything the scene must find when it is built has to be registered before
 * the match starts. Two clocks matter here: match time, which follows the time scale, and engine
 * time, which doesn't.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Combat;

public class HeroBaseTests : HeroTest
{
    [Fact]
    public void The_match_builds_the_human_with_its_buffs_skin_and_full_ad_uses()
    {
        StartMatch(bots: 1);
        var human = MainHero;
        // Bots come first in the player list and the human last, which is why a bot's index counts
        // from zero.
        Assert.Same(human, Controller.listPlayer[^1]);
        Assert.True(human.isAlive);
        Assert.Equal((5, 3), (human.magicLampAdCountLeft, human.shovelAdCountLeft));
        Assert.Equal("First", human.getSkinInfo().skinName);
        Assert.Equal("First", human.heroModel!.skeletonAnimation!.Skeleton.Skin!.Name);
        Assert.NotNull(human.rb);
        Assert.Equal(RigidBodyType2D.Kinematic, Bot(0).rb!.BodyType);
        // The ore maximum starts at 0 because a hero begins without ore, while the other maxima
        // start at 1.
        Assert.Equal((0, 1, 1, 1, 1, 1), (human.maxRankOre, human.maxRankBed, human.maxRankDoor, human.maxRankEnergy, human.maxRankTurret, human.maxItemRank));
    }

    [Fact]
    public void Gold_per_wave_is_paid_from_the_second_wave_on_once_a_wave()
    {
        StartMatch();
        MainHero.outterBuff.coinBuff.updateGoldPerWave(50);
        var paid = new List<(int wave, double gold)>();
        // A faster match clock brings the waves sooner without changing what each of them pays.
        StageContext.setTimeScale(3f);
        while (Controller.comingWaveIndex < 3)
        {
            // The index is read before the frame so that a change across it marks the wave's
            // arrival. The gold recorded then is the running balance, not the single payment:
            // nothing at wave 1, 50 at wave 2, 100 at wave 3.
            int wave = Controller.comingWaveIndex;
            Frame();
            if (Controller.comingWaveIndex != wave) paid.Add((Controller.comingWaveIndex, MainHero.gold));
        }
        Assert.Equal(new[] { (1, 0d), (2, 50d), (3, 100d) }, paid);
    }

    [Fact]
    public void Gold_and_energy_add_without_floor_and_keep_whole_mirrors()
    {
        StartMatch();
        var refreshes = new Recorder<PlayerResourceUpdatedEvent>();
        // Gold goes 10.7 − 20 = −9.3 and energy −3.5 + 4 = 0.5, so neither stops at zero. The
        // whole mirrors cut toward zero: −9.3 becomes −9, where rounding down would give −10. The
        // combined call raises one refresh, hence three in all.
        MainHero.updateGold(10.7f).updateEnergy(-3.5f).updateGoldEnergy(-20, 4);
        Assert.Equal((-9.3, 0.5), (Math.Round(MainHero.gold, 3), MainHero.energy));
        Assert.Equal((-9L, 0L), (MainHero.goldLong, MainHero.energyLong));
        Assert.Equal(3, refreshes.heard.Count);
    }

    /// <summary>
    /// The columns are the upgraded rank, the maximum expected for its kind and the overall
    /// maximum. With a rank 5 turret already counted, a rank 3 bed leaves the overall at 5, while a
    /// rank 7 bed lifts it to 7.
    /// </summary>
    [Theory]
    [InlineData(RoomItemType.Garlic, 4, 1, 1)]
    [InlineData(RoomItemType.Bed, 3, 3, 5)]
    [InlineData(RoomItemType.Bed, 7, 7, 7)]
    [InlineData(RoomItemType.Ore, 2, 2, 5)]
    public void Upgrades_raise_the_kinds_max_rank_and_the_overall_one(RoomItemType type, int rank, int kindRank, int overall)
    {
        StartMatch();
        var room = BedRoom(new Vector3(0f, 4f, 0f));
        var hero = MainHero;
        // The Garlic row goes without the turret, so the overall maximum is still at its starting
        // 1 and would show it if Garlic's rank 4 were counted.
        if (type != RoomItemType.Garlic)
        {
            Tile(room, 3).initItem(hero, RoomItemType.Turret, 5);
            hero.checkToSetMaxRankItem(Tile(room, 3));
        }
        Tile(room, 4).initItem(hero, type, rank);
        hero.onItemUpgraded(Tile(room, 4));
        // Garlic has no maximum to read here, so the larger of bed and door stands in and must
        // still be 1.
        int kindMax = type switch
        {
            RoomItemType.Bed => hero.maxRankBed,
            RoomItemType.Ore => hero.maxRankOre,
            _ => Math.Max(hero.maxRankBed, hero.maxRankDoor),
        };
        Assert.Equal(kindRank, kindMax);
        Assert.Equal(overall, hero.maxItemRank);
    }

    [Fact]
    public void Projectile_pools_are_one_per_kind_and_level_under_the_projectile_container()
    {
        // A pool finds its shot by folder, kind and level, so both levels are registered before
        // any pool is asked for. Nothing is registered for Mirror at level 3, and that request
        // must throw an error naming both.
        foreach (int level in new[] { 1, 2 })
            Engine.Resources.Register($"{AssetProvider.projectileFolder}/Turret/{level}", new Template("shot", go => go.AddComponent<SpellProjectile>()));
        StartMatch();
        var first = MainHero.getProjectilePooler(RoomItemType.Turret, 1);
        Assert.Same(first, MainHero.getProjectilePooler(RoomItemType.Turret, 1));
        var second = MainHero.getProjectilePooler(RoomItemType.Turret, 2);
        Assert.NotSame(first, second);
        Assert.Same(IngameResourceHolder.instance!.projectileContainer, first.transform.Parent);
        Assert.NotNull(first.pullCastedObject<ProjectileModel>(false));
        var error = Assert.Throws<InvalidOperationException>(() => MainHero.getProjectilePooler(RoomItemType.Mirror, 3));
        Assert.Contains("Mirror at level 3", error.Message);
    }

    [Fact]
    public void Repair_runs_on_match_time_and_the_shield_on_engine_time()
    {
        StartMatch();
        Enter(BedRoom(new Vector3(0f, 4f, 0f)), MainHero);
        StageContext.setTimeScale(2f);
        Assert.True(MainHero.canUsePropRepair() && MainHero.canUsePropShield());
        float start = EngineTime;
        MainHero.usePropRepair();
        MainHero.usePropShield();
        Assert.False(MainHero.canUsePropRepair() || MainHero.canUsePropShield());
        // NaN means not ready yet, so each time is stored once, on the first ready frame. A
        // cooldown that never ends within the 40 seconds leaves NaN, which fails the range check.
        float repairReady = float.NaN, shieldReady = float.NaN;
        while (float.IsNaN(shieldReady) && EngineTime - start < 40f)
        {
            Frame();
            if (float.IsNaN(repairReady) && MainHero.canUsePropRepair()) repairReady = EngineTime - start;
            if (float.IsNaN(shieldReady) && MainHero.canUsePropShield()) shieldReady = EngineTime - start;
        }
        // Both cooldowns last 30 seconds on their own clock. At double speed the repair's 30 match
        // seconds pass in 15 engine seconds, while the shield still takes 30.
        Assert.InRange(repairReady, 14.9f, 15.1f);
        Assert.InRange(shieldReady, 29.9f, 30.1f);
    }

    [Fact]
    public void Pausing_holds_both_prop_cooldowns()
    {
        StartMatch();
        Enter(BedRoom(new Vector3(0f, 4f, 0f)), MainHero);
        MainHero.usePropRepair();
        MainHero.usePropShield();
        Host.RunSeconds(1f);
        Controller.pause();
        // Both values are taken after the pause has begun, so they can be compared exactly after
        // five more engine seconds. They count down, so after resuming they must be lower.
        float repair = MainHero.propRepairCooldownTime, shield = MainHero.propShieldCooldownTime;
        Host.RunSeconds(5f);
        Assert.Equal((repair, shield), (MainHero.propRepairCooldownTime, MainHero.propShieldCooldownTime));
        Controller.resume();
        Host.RunSeconds(1f);
        Assert.True(MainHero.propRepairCooldownTime < repair && MainHero.propShieldCooldownTime < shield);
    }

    /// <summary>
    /// The results fit 30 × (1 − value) within bounds: 0.5 gives 15, 0.9 gives 6 rather than 3, and
    /// −0.2 gives 30 rather than 36.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 6f)]
    [InlineData(0.5f, 15f)]
    [InlineData(-0.2f, 30f)]
    public void The_humans_repair_is_ready_when_the_cooldown_the_hud_shows_has_run_out(float slot7, float seconds)
    {
        StartMatch();
        Enter(BedRoom(new Vector3(0f, 4f, 0f)), MainHero);
        MainHero.heroEffectBuff.update(HeroEffectBuff.repairCooldownHeroId, slot7);
        Assert.Equal(seconds, MainHero.getPropRepairCooldownTotal(), 4);
        // The wait is measured on the match clock, the one the repair runs on, with a small margin
        // because readiness is seen at whole frames.
        float start = Controller.time;
        MainHero.usePropRepair();
        while (!MainHero.canUsePropRepair()) Frame();
        Assert.InRange(Controller.time - start, seconds - 0.05f, seconds + 0.05f);
    }

    [Fact]
    public void A_bot_keeps_the_full_repair_cooldown()
    {
        StartMatch(bots: 1);
        // The same 0.9 that cuts the human's cooldown to 6 seconds must leave the bot's at 30.
        Bot(0).heroEffectBuff.update(HeroEffectBuff.repairCooldownHeroId, 0.9f);
        Assert.Equal(30f, Bot(0).getPropRepairCooldownTotal());
    }

    [Fact]
    public void Dying_twice_is_one_death_and_takes_the_bed_and_its_tile()
    {
        StartMatch();
        var room = BedRoom(new Vector3(0f, 4f, 0f));
        var hero = MainHero;
        Teleport(hero, room.listTileBed[0].transform.Position);
        // The tile is kept before the death so it can be checked afterwards without going through
        // the hero. The hero has it because the teleport onto the bed put it to sleep there.
        var bedTile = hero.tileBed!;
        var deaths = new Recorder<OnPlayerDie>();
        hero.setIsAlive(false);
        hero.die();
        hero.die();
        Assert.Single(deaths.heard);
        Frame();
        Assert.False(hero.IsAlive());
        Assert.False(bedTile.IsAlive());
        Assert.DoesNotContain(hero, room.listPlayer);
    }
}
