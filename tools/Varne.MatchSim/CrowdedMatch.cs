using Varne.Engine;

namespace Varne.MatchSim;

/// <summary>
/// The crowded match frame of the benchmark and the allocation test: four heroes on their beds, turrets on every
/// free tile (blocked ones dug), 150 enemies too hardy to die and too weak to break a door, so that the crowd
/// holds and the turrets keep about 200 projectiles in flight. The bots' decisions are stopped: the frame measures
/// the match, not purchases.
/// </summary>
public static class CrowdedMatch
{
    public const int Stage = 1;
    public const int Seed = 4242;
    public const int EnemyCount = 150;
    public const int TurretRank = 20;
    /// <summary>Engine seconds run after the build, so that the crowd reaches the doors and the fire settles.</summary>
    public const float SettleSeconds = 12f;
    const float HardyHpBuff = 1e6f;

    /// <summary>A harness whose match is crowded and settled; its frames are the steady crowded frames.</summary>
    public static MatchHarness start()
    {
        var harness = MatchHarness.Start(Seed);
        var gc = harness.enterStage(Stage, Seed);
        harness.Host.RunSeconds(1f);
        seatEveryone(gc);
        harness.Host.RunFrames(2);
        foreach (var player in gc.listPlayer) fillRoom(player);
        var asset = gc.stageAsset!.listWave[0].listEnemy[0];
        for (int i = 0; i < EnemyCount; i++)
        {
            // At the stage's top level a strike never levels an enemy up (a level-up is an event, not a steady frame).
            var enemy = gc.spawnEnemy(gc.stageAsset.maxLevelEnemy, new EnemySpawningInfo { id = asset.id, hpBuff = HardyHpBuff });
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
}
