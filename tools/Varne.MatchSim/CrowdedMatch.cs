using Varne.Engine;

namespace Varne.MatchSim;

/// <summary>
/// The crowded match of the benchmarks and the allocation test, the densest the maps allow: the five-room map
/// with a hero on a bed in every room, a level-20 turret on every free tile (blocked ones dug), and 150 enemies
/// too hardy to die and too weak to break a door, walking to the doors and striking them. The stage's own waves
/// are taken away, so the match stays live and this crowded for as long as it runs. The bots' decisions are
/// stopped: the frame measures the match, not purchases.
/// </summary>
public static class CrowdedMatch
{
    /// <summary>A stage on the five-room map.</summary>
    public const int Stage = 6;
    public const int Seed = 4242;
    public const int HeroCount = 5;
    public const int EnemyCount = 150;
    public const int TurretRank = 20;
    /// <summary>Engine seconds run after the build, so that the crowd reaches the doors and the fire settles.</summary>
    public const float SettleSeconds = 12f;
    const float HardyHpBuff = 1e6f;

    /// <summary>A harness whose match is crowded and settled; its frames are the steady crowded frames.</summary>
    public static MatchHarness start()
    {
        var harness = MatchHarness.Start(Seed);
        var stage = AssetProvider.getStageAsset(Stage)
            ?? throw new InvalidOperationException($"The crowded match's stage {Stage} has no record.");
        int enemyId = stage.listWave[0].listEnemy[0].id;
        // This engine's own copy of the record: a hero for every room, and no waves but the crowd below.
        stage.playerCount = HeroCount;
        stage.listWave = new List<EnemySpawningWave>();
        var gc = harness.enterStage(Stage, Seed);
        // No start offers: each would hold the match until answered, and the frame measures the match, not offers.
        var offers = harness.Engine.FindFirst<MetaBuyHeroAtStart>();
        if (offers != null) GameObject.Destroy(offers.gameObject);
        harness.Host.RunSeconds(1f);
        seatEveryone(gc);
        harness.Host.RunFrames(2);
        foreach (var player in gc.listPlayer) fillRoom(player);
        for (int i = 0; i < EnemyCount; i++)
        {
            // At the stage's top level a strike never levels an enemy up (a level-up is an event, not a steady frame).
            var enemy = gc.spawnEnemy(stage.maxLevelEnemy, new EnemySpawningInfo { id = enemyId, hpBuff = HardyHpBuff });
            enemy.stat!.attack = 0;
            enemy.updateAttackStats();
        }
        harness.Host.RunSeconds(SettleSeconds);
        return harness;
    }

    // Each hero lies on the free bed nearest it, its walk cut short; the bots then stop deciding.
    static void seatEveryone(GcNistel gc)
    {
        foreach (var player in gc.listPlayer)
        {
            if (!player.isSleeping)
            {
                var tile = PlayerBot.findNearestFreeBed(player.transform.Position)
                    ?? throw new InvalidOperationException("The crowded match has fewer beds than heroes.");
                player.reachBed((RoomItemBed)tile.item!);
            }
            if (player is PlayerBot) player.StopAllRoutines();
        }
    }

    static void fillRoom(Player player)
    {
        var room = player.room ?? throw new InvalidOperationException("A hero of the crowded match has no room.");
        foreach (var tile in room.listTile)
        {
            if (tile.isBlocked) tile.markEmpty();
            if (tile.isEmpty) tile.initItem(player, RoomItemType.Turret, TurretRank);
        }
    }

    public static int placedItems(GcNistel gc)
    {
        int placed = 0;
        foreach (var player in gc.listPlayer)
        {
            if (player.room == null) continue;
            foreach (var tile in player.room.listTile) if (tile.isPlaced) placed++;
        }
        return placed;
    }

    public static int liveProjectiles() => EventBus.countListeners<OnEnemyDie, ProjectileModel>();

    /// <summary>What a crowded frame holds now: heroes, enemies, shots in flight, placed items and trigger pairs.</summary>
    public static string describe(MatchHarness harness)
    {
        var gc = GcNistel.instance ?? throw new InvalidOperationException("The crowded match has no controller.");
        return $"{gc.listPlayer.Count} heroes, {gc.listEnemy.Count} enemies, {liveProjectiles()} projectiles in flight, " +
            $"{placedItems(gc)} items, {WorldPhysics.Of(harness.Engine).TriggerPairCount} trigger pairs per step, " +
            $"{WorldPhysics.Of(harness.Engine).ColliderCount} colliders, {harness.Engine.FrameWalkCount} behaviours walked, " +
            $"match {gc.gameResult}, paused {gc.isPaused}";
    }
}
