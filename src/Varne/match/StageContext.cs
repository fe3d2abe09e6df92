using Varne.Engine;

namespace Varne;

/// <summary>
/// Carries the chosen stage from the lobby into the match and serves the match its shared rules: the stage and
/// play mode, the match speed and the match-clock getters, the item spawn tables and level ranges, and lookups
/// of enemy and skill records. The lobby enters stages and dungeons here; the match controller installs the clock.
/// </summary>
public static class StageContext
{
    static readonly RcGetter<float> noClock = static () => 0f;

    /// <summary>The match clock; reads 0 until a match controller installs its own.</summary>
    public static RcGetter<float> timeGetter { get; private set; } = noClock;
    /// <summary>The last step of the match clock.</summary>
    public static RcGetter<float> deltaTimeGetter { get; private set; } = noClock;

    /// <summary>The match speed: 1 at start, always above 0.</summary>
    public static float timeScale { get; private set; } = 1f;
    /// <summary>The speed before the last change.</summary>
    public static float lastTimeScale { get; private set; } = 1f;

    /// <summary>The last stage entered; all zero before the first entry.</summary>
    public static StageInfo stageInfo { get; private set; }
    public static PlayMode playMode { get; private set; }
    /// <summary>World units per pointer (canvas) unit of the game camera.</summary>
    public static float screenToWorldFactor { get; private set; }

    public static int stageId => stageInfo.stageId;
    public static int mapId => stageInfo.mapId;

    [StaticReset]
    static void reset()
    {
        timeGetter = noClock;
        deltaTimeGetter = noClock;
        timeScale = 1f;
        lastTimeScale = 1f;
        stageInfo = default;
        playMode = PlayMode.None;
        screenToWorldFactor = 0f;
    }

    // ---- entering a match ----

    /// <summary>
    /// Pays the stamina of a campaign stage and enters it; when the stamina does not suffice, tells the player so,
    /// opens the stamina popup and returns false with nothing stored. A stage without its record fails, naming it,
    /// before anything is paid.
    /// </summary>
    public static bool checkToEnterGameStage(int stageIndex)
    {
        var info = StageProgressMeta.getStageInfo(stageIndex);
        // A stage that cannot be played fails before anything is paid.
        requireStageAsset(info.stageId);
        // The stamina store shows the refusal toast; the buy popup is opened here.
        if (!StaminaMeta.tryToConsume(StaminaMeta.getStaminaCostForStage(info.stageId), buyOnInsufficient: false))
        {
            CanvasGlobal.instance!.showPopupBuyStamina();
            return false;
        }
        enterGame(info);
        return true;
    }

    /// <summary>
    /// Pays the ticket of a dungeon stage (its id's thousands: 1 gold, 2 diamond, 3 time) and enters it. Any other
    /// id, or too few tickets, fails with nothing paid; the short resource shows its own toast.
    /// </summary>
    public static bool checkToEnterGameDungeon(StageInfo info)
    {
        int ticket = info.stageId / 1000;
        if (ticket is < 1 or > 3) return false;
        // A stage that cannot be played fails before anything is paid.
        requireStageAsset(info.stageId);
        bool paid = ticket switch
        {
            1 => ResourceGoldDungeonTicket.tryToConsume(1),
            2 => ResourceDiamondDungeonTicket.tryToConsume(1),
            _ => ResourceTimeDungeonTicket.tryToConsume(1),
        };
        if (!paid) return false;
        enterGame(info);
        return true;
    }

    /// <summary>Stores the stage, opens the find-match popup (which loads the match) and counts the entry.</summary>
    public static void enterGame(StageInfo info)
    {
        setStageInfo(info);
        CanvasGlobal.instance!.showPopupFindMatch();
        QuestProgressMeta.onEnterGame(info.stageId);
    }

    /// <summary>Starts the first match straight from the loading screen: the reached campaign stage, loaded at once.</summary>
    public static void enterNextStageFromLoading() => enterCampaignStage(StageProgressMeta.reachedIndex);

    /// <summary>Enters the campaign stage of index <paramref name="k"/> as the loading screen enters the reached one.</summary>
    internal static void enterCampaignStage(int k)
    {
        fillMatchPlayers(requireStageAsset(k + 1), mainSkinId: 1);
        setStageInfo(StageProgressMeta.getStageInfo(k));
        QuestProgressMeta.onEnterGame(k + 1);
        GameEngine.Current.Scenes.LoadScene(SceneNames.Match);
    }

    /// <summary>
    /// The heroes of the coming match: the picked hero with its picked skin, and the stage's player count − 1 bots,
    /// each a random hero with skin 1 (70 %) or 2.
    /// </summary>
    public static void fillMatchPlayers(StageAsset stage) =>
        fillMatchPlayers(stage, HeroMeta.getPickedUpSkinId(HeroMeta.mCurrentPick.currentId));

    /// <summary>As above with the main hero's skin given: the match started from the loading screen plays skin 1.</summary>
    public static void fillMatchPlayers(StageAsset stage, int mainSkinId)
    {
        GcNistel.mainHeroId = new Pair<int, int>(HeroMeta.mCurrentPick.currentId, mainSkinId);
        var bots = GcNistel.listBotPlayerId;
        bots.Clear();
        for (int i = 1; i < stage.playerCount; i++)
        {
            int heroId = HeroMeta.getRandomPlayerId();
            int skin = GameRandom.Range(0f, 1f) < 0.7f ? 1 : 2;
            bots.Add(new Pair<int, int>(heroId, skin));
        }
    }

    /// <summary>The stage's record; a stage without one stops the set-up, naming it.</summary>
    public static StageAsset requireStageAsset(int stageId) =>
        AssetProvider.getStageAsset(stageId)
        ?? throw new InvalidOperationException($"Stage {stageId} has no record at '{AssetProvider.stageFolder}/{stageId}'.");

    /// <summary>Stores the stage; every entry plays in the Difficulty mode.</summary>
    public static void setStageInfo(StageInfo info)
    {
        stageInfo = info;
        playMode = PlayMode.Difficulty;
    }

    /// <summary>The mode a stage id belongs to.</summary>
    public static PlayMode getPlayMode(int stageId) => stageId switch
    {
        > 9999 => PlayMode.MagicTower,
        >= 1000 => PlayMode.Dungeon,
        >= 1 => PlayMode.Stage,
        _ => PlayMode.None,
    };

    // ---- speed and time ----

    /// <summary>Sets the match speed and always tells the match (its first frame needs the event too).</summary>
    public static void setTimeScale(float value)
    {
        if (!(value > 0f) || float.IsInfinity(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "The match speed must be a number above 0.");
        lastTimeScale = timeScale;
        timeScale = value;
        EventBus.TriggerEvent(new OnTimeScaleChangedEvent());
    }

    public static void setTimeGetter(RcGetter<float> time, RcGetter<float> deltaTime)
    {
        timeGetter = time ?? throw new ArgumentNullException(nameof(time));
        deltaTimeGetter = deltaTime ?? throw new ArgumentNullException(nameof(deltaTime));
    }

    /// <summary>The match time at which an effect of this duration started now ends; a negative duration never ends.</summary>
    public static float getEffectEndTime(float duration) => TimedEffect.endTimeOf(timeGetter(), duration);

    /// <summary>Reads the factor from the match's game camera; without one the factor stays as it was.</summary>
    public static void calculateScreenToWorldFactor()
    {
        var camera = IngameResourceHolder.instance.IsAlive() ? IngameResourceHolder.instance!.gameCamera : null;
        if (camera.IsAlive()) screenToWorldFactor = camera!.WorldUnitsPerScreenUnit;
    }

    // ---- spawn tables and level ranges ----

    /// <summary>The magic lamp's and the lamp master's table for a hero.</summary>
    public static WeightedRandomizer<RoomItemType> getSpawningRate(Player player)
    {
        lampWeights(player, out float w3, out float w4, out float w5);
        var lamp = player.getMagicLamp();
        bool lastGoldOnly = lamp != null && lamp.isLastStepForGoldOnlyPricing();
        var table = new WeightedRandomizer<RoomItemType>();
        for (var kind = RoomItemType.Bed; kind <= RoomItemType.Mirror; kind++)
        {
            switch (kind)
            {
                case RoomItemType.Bed: table.Add(kind, 20f); break;
                case RoomItemType.Door: table.Add(kind, 30f); break;
                case RoomItemType.Turret: table.Add(kind, 50f); break;
                case RoomItemType.EnergyTower: table.Add(kind, !player.hasEnergyTower() && lastGoldOnly ? 10000f : 20f); break;
                case RoomItemType.Shovel: table.Add(kind, player.maxItemRank < 3 ? 20f : 10f); break;
                case RoomItemType.LuckyCat: table.Add(kind, w4); break;
                case RoomItemType.LampMaster: if (!player.hasLampMaster()) table.Add(kind, w5); break;
                default: table.Add(kind, w3); break;
            }
        }
        return table;
    }

    /// <summary>The boss bonus's table, for the human hero.</summary>
    public static WeightedRandomizer<RoomItemType> getSpawningRateBossBonussBuff() => bonusTable(humanHero());

    /// <summary>The summoning ad offer's table: the boss bonus's.</summary>
    public static WeightedRandomizer<RoomItemType> getSpawningRateSummoningAd() => bonusTable(humanHero());

    public static WeightedRandomizer<RoomItemType> getSpawningRateShovelAd()
    {
        var table = new WeightedRandomizer<RoomItemType>();
        table.Add(RoomItemType.Shovel, 3f);
        return table;
    }

    /// <summary>The boss bonus's and summoning ad's table for a hero (none: a hero without a room).</summary>
    internal static WeightedRandomizer<RoomItemType> bonusTable(Player? player)
    {
        lampWeights(player, out _, out float w4, out float w5);
        bool hasLampMaster = player != null && player.hasLampMaster();
        var table = new WeightedRandomizer<RoomItemType>();
        table.Add(RoomItemType.LampMaster, 1f);
        for (var kind = RoomItemType.Bed; kind <= RoomItemType.Mirror; kind++)
        {
            switch (kind)
            {
                case RoomItemType.Bed: table.Add(kind, 20f); break;
                case RoomItemType.Door: table.Add(kind, 5f); break;
                case RoomItemType.Turret: table.Add(kind, 10f); break;
                case RoomItemType.EnergyTower: table.Add(kind, 20f); break;
                case RoomItemType.Shovel: table.Add(kind, 5f); break;
                case RoomItemType.LuckyCat: table.Add(kind, w4); break;
                case RoomItemType.LampMaster: if (!hasLampMaster) table.Add(kind, w5); break;
                default: table.Add(kind, 5f); break;
            }
        }
        return table;
    }

    // The weights that grow with the pricing level v of the hero's lamp; a hero without a lamp counts as level 1.
    static void lampWeights(Player? player, out float w3, out float w4, out float w5)
    {
        int v = player?.getMagicLamp()?.pricingLevel ?? 1;
        w3 = v > 3 ? MathF.Min(0.6f * v, 6f) : 0f;
        w4 = v > 4 ? MathF.Min(0.4f * v, 4f) : 0f;
        w5 = v > 5 ? w4 : 0f;
    }

    // The human hero while it is in the match; without one the tables count a hero without a room.
    static Player? humanHero()
    {
        var controller = GcNistel.instance;
        var hero = controller.IsAlive() ? controller!.mainPlayer : null;
        return hero.IsAlive() ? hero : null;
    }

    public static MinMaxInt getTurretLevelRange(int highestLevel) => levelRange(Turret.listSpawningStep, highestLevel);

    public static MinMaxInt getBedLevelRange(int highestLevel) => levelRange(RoomItemBed.listSpawningStep, highestLevel);

    public static MinMaxInt getDoorLevelRange(int highestLevel) => levelRange(RoomItemDoor.listSpawningStep, highestLevel);

    public static MinMaxInt getEnergyLevelRange(int highestLevel) => levelRange(RoomItemEnergyTower.listSpawningStep, highestLevel);

    // The first step that reaches the highest level (else the last step); neither bound falls below 1.
    static MinMaxInt levelRange(IReadOnlyList<SpawningStep> steps, int highestLevel)
    {
        var step = steps[^1];
        for (int i = 0; i < steps.Count; i++)
        {
            if (steps[i].maxNonCurrencyLevel < highestLevel) continue;
            step = steps[i];
            break;
        }
        int min = highestLevel - step.maxRange;
        int max = highestLevel - step.minRange;
        return new MinMaxInt(min < 2 ? 1 : min, max < 2 ? 1 : max);
    }

    // ---- lookups and rules ----

    public static EnemyAsset? getEnemyAsset(int enemyId) => PersistenceAsset.instance?.getEnemyAsset(enemyId);

    public static EnemySkillAsset? getEnemySkillAsset(EnemySkillType skillType) => PersistenceAsset.instance?.getEnemySkillAsset(skillType);

    /// <summary>One of the four bosses, each equally likely.</summary>
    public static int getRandomBossId() => GameRandom.Range(1, 5);

    /// <summary>The enemies that the stage's waves release.</summary>
    public static int getTotalEnemyInStage(StageAsset stage)
    {
        int total = 0;
        foreach (var wave in stage.listWave) total += wave.getEnemyCount();
        return total;
    }

    /// <summary>Training experience a level needs: 5 + 1.9 × (level − 1), truncated.</summary>
    public static int getExpForLevel(int level) => (int)(5f + 1.9f * (level - 1));

    /// <summary>Whether the item info popup shows the kind's stat values.</summary>
    public static bool hasItemStatValue(RoomItemType itemType) =>
        itemType is RoomItemType.Turret or RoomItemType.ArcaneScepter or RoomItemType.ButcherKnife;

    /// <summary>The human hero's lobby buffs: the owned relics', the talents' and the hero's own, stacked in that order.</summary>
    public static OuterBuffSet buildOutterBuff(int heroId)
    {
        var buff = RelicMeta.buildOutterBuff();
        buff.stackBuff(TalentMeta.buildOutterBuff());
        buff.stackBuff(HeroMeta.buildOutterBuff(heroId));
        return buff;
    }
}
