/*
 * Tests how a stage is entered and the rules StageContext gives a match. The entry tests go from
 * the check of stamina or tickets, through the stored stage info and hero picks, to the loaded
 * match scene, and also cover refusals, which must leave that state untouched. The rest check play
 * modes, game speed, effect end times, item spawn weights, level ranges and small lookups.
 * StageContext, GcNistel and the meta classes hold static state, so each test sets up the stores
 * it needs before it calls them.
 */
using Varne.Engine;

namespace Varne.Tests.Match;

/// <summary>A hero whose lamp, rank and room items a test sets.</summary>
public sealed class SpawnTableHero : Player
{
    /// <summary>
    /// Null stands for a hero without a lamp, which the spawn tables must accept.
    /// </summary>
    public RoomItemMagicLamp? lamp;
    public bool energyTower, lampMaster;

    public void setMaxItemRank(int rank) => maxItemRank = rank;
    public override RoomItemMagicLamp? getMagicLamp() => lamp;
    public override bool hasEnergyTower() => energyTower;
    public override bool hasLampMaster() => lampMaster;
    public override void onTimeScaleChanged() { }
}

/// <summary>A lamp at a chosen price step.</summary>
public sealed class SteppedLamp : RoomItemMagicLamp
{
    /// <summary>
    /// Set by a test to force the answer of isLastStepForGoldOnlyPricing, whatever the pricing
    /// level.
    /// </summary>
    public bool lastGoldOnly;

    public override bool isLastStepForGoldOnlyPricing() => lastGoldOnly;
}

public class StageContextTests : UiRootTest
{
    /// <summary>
    /// Four players means the human hero and three bots.
    /// </summary>
    readonly StageAsset first = new() { playerCount = 4 };

    /// <summary>
    /// Only stage 1 has a record here, so a test that enters another stage must register it first.
    /// The match scene has an empty builder: loading it changes the active scene name and builds
    /// nothing.
    /// </summary>
    public StageContextTests()
    {
        Engine.Resources.Register(AssetProvider.stageFolder + "/1", first);
        Engine.Scenes.Register(SceneNames.Match, _ => { });
        StaminaMeta.init();
    }

    /// <summary>
    /// Follows a paid entry to its end. Stage index 0 becomes stage id 1, the cost leaves the
    /// stamina at once, and the popup then picks the heroes and waits for the ready button.
    /// </summary>
    [Fact]
    public void EnoughStaminaPaysTheStageAndTheFindMatchPopupFillsTheHeroesAndLoadsTheMatchAfterReady()
    {
        LobbyStores.start();
        HeroMeta.mCurrentPick.setId(8);
        HeroMeta.setPickedUpSkin(8, 2);
        Assert.True(StageContext.checkToEnterGameStage(0));
        Assert.Equal(StaminaMeta.StartingStamina - StaminaMeta.StageCost, StaminaMeta.stamina);
        Assert.Equal(new StageInfo(0, 1, 0, 0, 1), StageContext.stageInfo);
        Assert.Equal(PlayMode.Difficulty, StageContext.playMode);
        // The popup is given its opening animation, plus a margin, before its results are read.
        Seconds(Popup.ANIMATION_DURATION + 0.1f);
        Assert.Equal(new Pair<int, int>(8, 2), GcNistel.mainHeroId);
        Assert.Equal(3, GcNistel.listBotPlayerId.Count);
        Root.GetComponentInChildren<PopupFindMatch>()!.onClickButtonReady();
        // The wait outlasts the longest countdown by half a second, so the scene must have changed
        // by then.
        Seconds(PopupFindMatch.CountdownMax + 0.5f);
        Assert.Equal(SceneNames.Match, Engine.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// One point below the cost is the closest refusal. The stamina stays as it was, and play mode
    /// and stage id keep their empty values.
    /// </summary>
    [Fact]
    public void TooLittleStaminaShowsTheToastAndTheStaminaPopupAndStoresNothing()
    {
        StaminaMeta.setStamina(StaminaMeta.StageCost - 1);
        Assert.False(StageContext.checkToEnterGameStage(0));
        Assert.Equal(StaminaMeta.StageCost - 1, StaminaMeta.stamina);
        Assert.Equal(StaminaMeta.TEXT_NOT_ENOUGH_STAMINA, Root.toast!.textMessage!.Text);
        Assert.True(Root.isAlreadyShown<PopupBuyStamina>(null));
        Assert.False(Root.isAlreadyShown<PopupFindMatch>(null));
        Assert.Equal(PlayMode.None, StageContext.playMode);
        Assert.Equal(0, StageContext.stageId);
    }

    [Fact]
    public void TheFirstRunEntersTheReachedCampaignStageAndLoadsTheMatch()
    {
        // The reached index is written before init, which reads it from the store. Index 2 leads
        // to stage id 3.
        Store.SetInt("StageProgress.ReachedIndex", 2);
        StageProgressMeta.init();
        LobbyStores.start();
        HeroMeta.setPickedUpSkin(1, 2); // the loading screen's match plays skin 1 all the same
        Engine.Resources.Register(AssetProvider.stageFolder + "/3", new StageAsset { playerCount = 2 });
        GcNistel.listBotPlayerId.Add(new Pair<int, int>(5, 5)); // a previous match's bots go
        StageContext.enterNextStageFromLoading();
        Frame();
        Assert.Equal(SceneNames.Match, Engine.Scenes.ActiveSceneName);
        Assert.Equal(new StageInfo(2, 3, 0, 2, 1), StageContext.stageInfo);
        Assert.Equal(PlayMode.Difficulty, StageContext.playMode);
        Assert.Equal(new Pair<int, int>(1, 1), GcNistel.mainHeroId);
        // Two players leave room for one bot. The old entry must be gone, and its skin 5 would
        // also fall outside the allowed 1 to 2.
        var bot = Assert.Single(GcNistel.listBotPlayerId);
        Assert.InRange(bot.value2, 1, 2);
    }

    [Fact]
    public void AStageWithoutItsRecordStopsTheEntryNamingIt()
    {
        // Index 6 asks for stage 7, which has no record. The stage id is still 0 afterwards, so
        // the entry stops before it stores the stage.
        Store.SetInt("StageProgress.ReachedIndex", 6);
        StageProgressMeta.init();
        var error = Assert.Throws<InvalidOperationException>(StageContext.enterNextStageFromLoading);
        Assert.Contains("Stage 7", error.Message);
        Assert.Equal(0, StageContext.stageId);
    }

    /// <summary>
    /// The whole thousands of the id choose the ticket: 1000 takes gold, 2999 still takes diamond,
    /// and 3000 takes time. 4500 and -1500 match no ticket kind, so they are refused and nothing is
    /// paid.
    /// </summary>
    [Theory]
    [InlineData(4500, false, 0, 0, 0)]
    [InlineData(1000, true, 1, 0, 0)]
    [InlineData(2999, true, 0, 1, 0)]
    [InlineData(3000, true, 0, 0, 1)]
    [InlineData(-1500, false, 0, 0, 0)]
    public void ADungeonPaysTheTicketOfItsThousands(int stageId, bool entered, int gold, int diamond, int time)
    {
        ResourceGoldDungeonTicket.instance.init();
        ResourceDiamondDungeonTicket.instance.init();
        ResourceTimeDungeonTicket.instance.init();
        Engine.Resources.Register(AssetProvider.stageFolder + "/" + stageId, first);
        Assert.Equal(entered, StageContext.checkToEnterGameDungeon(new StageInfo(0, stageId, 0, 0, 1001)));
        // Each kind starts with one ticket, so the expected rest is 1 minus what the row says was
        // paid.
        Assert.Equal(1 - gold, ResourceGoldDungeonTicket.value);
        Assert.Equal(1 - diamond, ResourceDiamondDungeonTicket.value);
        Assert.Equal(1 - time, ResourceTimeDungeonTicket.value);
        Assert.Equal(entered ? stageId : 0, StageContext.stageId);
    }

    /// <summary>
    /// The record must be looked up before payment; in the other order a player would lose stamina
    /// or a ticket to a stage that can't start. Index 1 means stage 2, which is not registered.
    /// </summary>
    [Fact]
    public void AStageWithoutItsRecordFailsBeforeAnythingIsPaid()
    {
        ResourceGoldDungeonTicket.instance.init();
        Assert.Contains("Stage 2", Assert.Throws<InvalidOperationException>(() => StageContext.checkToEnterGameStage(1)).Message);
        Assert.Contains("Stage 1003", Assert.Throws<InvalidOperationException>(() => StageContext.checkToEnterGameDungeon(new StageInfo(2, 1003, 0, 2, 1001))).Message);
        Assert.Equal(StaminaMeta.StartingStamina, StaminaMeta.stamina);
        Assert.Equal(1, ResourceGoldDungeonTicket.value);
        Assert.Equal(PlayMode.None, StageContext.playMode);
    }

    /// <summary>
    /// The stage has its record here, so the missing ticket is the only reason for the refusal.
    /// </summary>
    [Fact]
    public void ADungeonWithoutATicketShowsTheResourcesToastAndEntersNothing()
    {
        ResourceTimeDungeonTicket.instance.init();
        ResourceTimeDungeonTicket.setValue(0, false);
        Engine.Resources.Register(AssetProvider.stageFolder + "/3000", first);
        Assert.False(StageContext.checkToEnterGameDungeon(new StageInfo(0, 3000, 0, 0, 3001)));
        Assert.Equal("Not enough Time Dungeon Tickets", Root.toast!.textMessage!.Text);
        Assert.Equal(0, ResourceTimeDungeonTicket.value);
        Assert.Equal(PlayMode.None, StageContext.playMode);
    }

    /// <summary>
    /// The rows sit on both sides of each limit: 1 to 999 is a stage, 1000 to 9999 a dungeon, 10000
    /// the tower, and zero or less no mode.
    /// </summary>
    [Theory]
    [InlineData(10000, PlayMode.MagicTower)]
    [InlineData(9999, PlayMode.Dungeon)]
    [InlineData(1000, PlayMode.Dungeon)]
    [InlineData(999, PlayMode.Stage)]
    [InlineData(1, PlayMode.Stage)]
    [InlineData(0, PlayMode.None)]
    [InlineData(-3, PlayMode.None)]
    public void ThePlayModeOfAStageId(int stageId, PlayMode mode) => Assert.Equal(mode, StageContext.getPlayMode(stageId));

    /// <summary>
    /// Setting 2 twice raises two events, so listeners hear a call that changes nothing.
    /// lastTimeScale holds the speed before the latest call: 2 after the second call, and still 2
    /// once the speed is 3.
    /// </summary>
    [Fact]
    public void SettingTheSpeedKeepsTheLastOneAndAlwaysTellsTheMatch()
    {
        var heard = new Recorder<OnTimeScaleChangedEvent>();
        StageContext.setTimeScale(2f);
        StageContext.setTimeScale(2f);
        Assert.Equal(2, heard.heard.Count);
        Assert.Equal(2f, StageContext.timeScale);
        Assert.Equal(2f, StageContext.lastTimeScale);
        StageContext.setTimeScale(3f);
        Assert.Equal(2f, StageContext.lastTimeScale);
    }

    /// <summary>
    /// NaN needs its own row because comparisons such as NaN &lt;= 0 are false, so a plain check
    /// for zero or less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ASpeedOfZeroOrLessIsRefused(float speed)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => StageContext.setTimeScale(speed));
        Assert.Equal(1f, StageContext.timeScale);
    }

    /// <summary>
    /// A negative duration means an effect without a real end and gives the fixed far time, not
    /// clock plus duration. Zero and above add to the clock: 50 + 2.5 = 52.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10_000_000f)]
    [InlineData(-0.01f, 10_000_000f)]
    [InlineData(0f, 50f)]
    [InlineData(2.5f, 52.5f)]
    public void EffectEndTimes(float duration, float endTime)
    {
        StageContext.setTimeGetter(() => 50f, () => 0f);
        Assert.Equal(endTime, StageContext.getEffectEndTime(duration));
    }

    /// <summary>
    /// Weights of entries with the same type are added up, because a table may list a type more
    /// than once. A type that is missing from the table has no key, which differs from a weight of
    /// 0.
    /// </summary>
    static Dictionary<RoomItemType, float> weights(WeightedRandomizer<RoomItemType> table)
    {
        var map = new Dictionary<RoomItemType, float>();
        foreach (var entry in table) map[entry.obj] = map.GetValueOrDefault(entry.obj) + entry.weight;
        return map;
    }

    /// <summary>
    /// A null level builds a hero with no lamp at all, not a lamp at level 1; the tests rely on
    /// that difference.
    /// </summary>
    SpawnTableHero hero(int? pricingLevel, bool lastGoldOnly = false)
    {
        var h = new GameObject("hero").AddComponent<SpawnTableHero>();
        if (pricingLevel is int v)
        {
            var lamp = new GameObject("lamp").AddComponent<SteppedLamp>();
            lamp.setPricingLevel(v);
            lamp.lastGoldOnly = lastGoldOnly;
            h.lamp = lamp;
        }
        return h;
    }

    /// <summary>
    /// Lucky cat, lamp master and the other items gain weight with the level, and at level 3 they
    /// are listed with weight 0. Level 5 already gives the cat 2 while the lamp master still has 0.
    /// </summary>
    [Theory]
    [InlineData(10, 4f, 4f, 6f)]
    [InlineData(5, 2f, 0f, 3f)]
    [InlineData(3, 0f, 0f, 0f)]
    [InlineData(null, 0f, 0f, 0f)] // no lamp yet: level 1
    public void TheMainTableGrowsWithTheLampsPricingLevel(int? v, float luckyCat, float lampMaster, float other)
    {
        var table = StageContext.getSpawningRate(hero(v));
        Assert.Equal(21, table.Count); // Bed to Mirror, one entry each
        Assert.Equal(RoomItemType.Bed, table[0]);
        var w = weights(table);
        Assert.Equal(luckyCat, w[RoomItemType.LuckyCat], 4);
        Assert.Equal(lampMaster, w[RoomItemType.LampMaster], 4);
        Assert.Equal(other, w[RoomItemType.Garlic], 4);
        Assert.Equal(other, w[RoomItemType.Mirror], 4);
        // These five weights are the same in each row, so the lamp's level must not touch them.
        Assert.Equal(20f, w[RoomItemType.Bed]);
        Assert.Equal(30f, w[RoomItemType.Door]);
        Assert.Equal(50f, w[RoomItemType.Turret]);
        Assert.Equal(20f, w[RoomItemType.EnergyTower]);
        Assert.Equal(20f, w[RoomItemType.Shovel]);
    }

    [Fact]
    public void TheMainTableFollowsTheHerosItems()
    {
        var h = hero(10, lastGoldOnly: true);
        // On the last gold-only step the energy tower weighs 10000 against 50 or less for the
        // items checked above, so it is nearly certain to be drawn.
        Assert.Equal(10000f, weights(StageContext.getSpawningRate(h))[RoomItemType.EnergyTower]);
        h.energyTower = true;
        h.lampMaster = true;
        h.setMaxItemRank(3);
        var w = weights(StageContext.getSpawningRate(h));
        // Owning the tower ends the boost, though the lamp is still on that step. An owned lamp
        // master leaves the table altogether, where a weight of 0 would still keep its key.
        Assert.Equal(20f, w[RoomItemType.EnergyTower]);
        Assert.Equal(10f, w[RoomItemType.Shovel]);
        Assert.False(w.ContainsKey(RoomItemType.LampMaster));
    }

    /// <summary>
    /// The bonus table has one entry more than the main table's 21, and the leading lamp master
    /// keeps its weight of 1 even for a hero without a lamp.
    /// </summary>
    [Fact]
    public void TheBonusTableStartsWithALampMasterAndKeepsFixedWeights()
    {
        var table = StageContext.getSpawningRateBossBonussBuff(); // no match: a hero without a room
        Assert.Equal(RoomItemType.LampMaster, table[0]);
        Assert.Equal(22, table.Count);
        var w = weights(table);
        Assert.Equal(1f, w[RoomItemType.LampMaster]);
        Assert.Equal(20f, w[RoomItemType.Bed]);
        Assert.Equal(5f, w[RoomItemType.Door]);
        Assert.Equal(10f, w[RoomItemType.Turret]);
        Assert.Equal(5f, w[RoomItemType.Garlic]);
        Assert.Equal(0f, w[RoomItemType.LuckyCat]);
        var rich = weights(StageContext.bonusTable(hero(10)));
        // The sum of 5 fits the leading entry's 1 plus the 4 that level 10 gives in the main
        // table.
        Assert.Equal(5f, rich[RoomItemType.LampMaster]);
        Assert.Equal(4f, rich[RoomItemType.LuckyCat]);
        var shovel = Assert.Single(StageContext.getSpawningRateShovelAd());
        Assert.Equal((RoomItemType.Shovel, 3f), (shovel.obj, shovel.weight));
    }

    /// <summary>
    /// A higher level doesn't always widen the range: a door goes from 1 to 4 at level 4, but only
    /// from 1 to 3 at level 5.
    /// </summary>
    [Theory]
    [InlineData(RoomItemType.Turret, 30, 24, 27)] // past every step: the last
    [InlineData(RoomItemType.Bed, 1, 1, 1)] // below 2: 1
    [InlineData(RoomItemType.Door, 4, 1, 4)]
    [InlineData(RoomItemType.Door, 5, 1, 3)]
    [InlineData(RoomItemType.EnergyTower, 10, 6, 8)]
    [InlineData(RoomItemType.Turret, 4, 1, 2)]
    public void LevelRangesTakeTheFirstStepThatReachesTheLevel(RoomItemType kind, int highest, int min, int max)
    {
        // The last arm takes any other kind as the energy tower, so rows for a new kind need an
        // arm of their own.
        var range = kind switch
        {
            RoomItemType.Turret => StageContext.getTurretLevelRange(highest),
            RoomItemType.Bed => StageContext.getBedLevelRange(highest),
            RoomItemType.Door => StageContext.getDoorLevelRange(highest),
            _ => StageContext.getEnergyLevelRange(highest),
        };
        Assert.Equal((min, max), (range.min, range.max));
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 6)]
    [InlineData(3, 8)]
    public void TrainingExperiencePerLevel(int level, int exp) => Assert.Equal(exp, StageContext.getExpForLevel(level));

    /// <summary>
    /// The stage id keeps counting as index + 1, while the place in the map stops at 9: index 12
    /// gives id 13 at place 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(9, 9, 10, 1)]
    [InlineData(12, 9, 13, 1)] // past the end: the last stage's place with its own id
    public void CampaignStageInfos(int index, int indexInMap, int stageId, int mapId) =>
        Assert.Equal(new StageInfo(index, stageId, 0, indexInMap, mapId), StageProgressMeta.getStageInfo(index));

    [Fact]
    public void LookupsAndSmallRules()
    {
        var data = new GameObject("data").AddComponent<PersistenceAsset>();
        data.listEnemy.Add(new EnemyAsset { id = 3 });
        data.listEnemySkillAsset.Add(new EnemySkillAsset { skillType = EnemySkillType.Fear });
        // The lookups return the very record held by the asset, and null for an unknown id or
        // skill.
        Assert.Same(data.listEnemy[0], StageContext.getEnemyAsset(3));
        Assert.Null(StageContext.getEnemyAsset(4));
        Assert.Same(data.listEnemySkillAsset[0], StageContext.getEnemySkillAsset(EnemySkillType.Fear));
        Assert.Null(StageContext.getEnemySkillAsset(EnemySkillType.Curse));
        // The draw is random, so fifty tries check its bounds and not that each boss turns up.
        for (int i = 0; i < 50; i++) Assert.InRange(StageContext.getRandomBossId(), 1, 4);
        var stage = new StageAsset();
        stage.listWave.Add(new EnemySpawningWave { random = true, generatingEnemyCount = 2, listEnemy = { new(), new(), new() } });
        stage.listWave.Add(new EnemySpawningWave { listEnemy = { new(), new(), new() } });
        // A random wave counts the 2 enemies it will generate, not the 3 it lists; the fixed wave
        // counts its 3, which makes 5.
        Assert.Equal(5, StageContext.getTotalEnemyInStage(stage));
        Assert.True(StageContext.hasItemStatValue(RoomItemType.ButcherKnife));
        Assert.False(StageContext.hasItemStatValue(RoomItemType.Bed));
    }

    [Fact]
    public void AStoryPanelShowsItsNextButtonOnceItsTextIsComplete()
    {
        var story = new GameObject("panel").AddComponent<UiStory>();
        story.buttonNext = new GameObject("next");
        // The button starts hidden, so only skipTextAnimation can have shown it.
        story.buttonNext.SetActive(false);
        story.skipTextAnimation();
        Assert.True(story.buttonNext.ActiveSelf);
    }
}
