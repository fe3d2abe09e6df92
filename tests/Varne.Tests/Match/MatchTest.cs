using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Match;

/// <summary>
/// A match scene with small authored data: stage records, a map template with its spawning point and two recovery
/// spots, main and bot templates of heroes 1 and 2, the hero records, and enemy 101 with its template and pools.
/// </summary>
public abstract class MatchTest : GameTest
{
    protected readonly PersistenceAsset Data;
    protected GcNistel Controller = null!;
    protected const int EnemyId = 101;
    /// <summary>Where the map's two recovery spots stand.</summary>
    protected static readonly Vector3[] RecoverySpots = { new(-3f, 4f, 0f), new(3f, 4f, 0f) };

    protected MatchTest()
    {
        Data = new GameObject("data").AddComponent<PersistenceAsset>();
        Data.listHero.Add(new HeroAsset { id = 1 });
        Data.listHero.Add(new HeroAsset { id = 2 });
        Data.listEnemy.Add(new EnemyAsset { id = EnemyId, attack = 10, hp = 100, attackCooldown = 1f, movSpeed = 1f });
        EnemyTemplates.registerTemplates(Engine.Resources, Data.listEnemy);
        RegisterStage(1, 4);
        LobbyStores.start();
        foreach (int hero in new[] { 1, 2 })
        {
            Engine.Resources.Register($"{AssetProvider.mainHeroFolder}/{hero}", new Template("main", go => go.AddComponent<PlayerMain>()));
            Engine.Resources.Register($"{AssetProvider.botHeroFolder}/{hero}", new Template("bot", go => go.AddComponent<PlayerBot>()));
        }
    }

    /// <summary>A stage of <paramref name="waves"/> waves of two enemies, with a 12 × 20 map.</summary>
    protected StageAsset RegisterStage(int stageId, int waves, bool withMap = true)
    {
        var stage = new StageAsset { playerCount = 1 };
        for (int i = 0; i < waves; i++)
            stage.listWave.Add(new EnemySpawningWave { listEnemy = { new() { id = EnemyId }, new() { id = EnemyId } } });
        Engine.Resources.Register($"{AssetProvider.stageFolder}/{stageId}", stage);
        if (withMap)
        {
            Engine.Resources.Register($"{AssetProvider.mapFolder}/Map{stageId}", new Template("map", go =>
            {
                var map = go.AddComponent<NistelMap>();
                map.mapSize = new PairRowCol(20, 12);
                map.playerSpawningPoint = new GameObject("spawn", go.Transform).Transform;
                map.playerSpawningPoint.LocalPosition = new Vector3(1f, -2f, 0f);
                foreach (var at in RecoverySpots)
                {
                    var spot = new GameObject("HpRecoverySpot", go.Transform).AddComponent<HpRecoverySpot>();
                    spot.transform.LocalPosition = at;
                    map.listHpRecoverySpot.Add(spot);
                }
            }));
        }
        return stage;
    }

    /// <summary>Builds the controller for the stage as a scene would; its first frame has not run yet.</summary>
    protected GcNistel Build(int stageId = 1, Action<GcNistel>? configure = null)
    {
        StageContext.setStageInfo(new StageInfo(stageId - 1, stageId, 0, stageId - 1, 1));
        Engine.Construct(() =>
        {
            var container = new GameObject("GameplayContainer");
            var holder = new GameObject("IngameResourceHolder").AddComponent<IngameResourceHolder>();
            EnemyTemplates.addMatchHolders(holder);
            AddProjectileHolders(holder);
            Controller = new GameObject("GcNistel").AddComponent<GcNistel>();
            Controller.gameplayContainer = container.Transform;
            configure?.Invoke(Controller);
        });
        return Controller;
    }

    /// <summary>Builds the controller and runs until its clock ticks (0.2 s of engine time and a frame).</summary>
    protected GcNistel Start(int stageId = 1, Action<GcNistel>? configure = null)
    {
        Build(stageId, configure);
        Host.RunSeconds(0.22f);
        return Controller;
    }

    protected float EngineTime => Engine.Time.Time;

    /// <summary>The projectile container and pool template, as the match scene gives its resource holder.</summary>
    protected static void AddProjectileHolders(IngameResourceHolder holder)
    {
        holder.projectileContainer = new GameObject("ProjectileContainer").Transform;
        holder.projectilePooler = MatchControlTemplates.projectilePooler;
    }
}
