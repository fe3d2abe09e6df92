using System.Numerics;
using Varne.Engine;

namespace Varne.Engine.Tests;

/// <summary>
/// A busy match's presentation on its own: 150 skeletons switching between idle, move and a one-shot attack,
/// floating numbers at 40 a second, 20 scrolling dashed lines and 10 explosions simulated to a growing time,
/// each frame collected into a sorted draw list as the host would. Shared by the allocation test and the bench.
/// </summary>
public sealed class PresentationLoad : Behaviour
{
    public const int Skeletons = 150, Lines = 20, Explosions = 10;
    public const float NumbersPerSecond = 40f;
    const float ExplosionCycle = 1.5f;

    sealed class DrawListHost : IRenderHost
    {
        public readonly List<Renderer> DrawList = new(512);
        public void Render(GameEngine engine) => RenderWorld.Of(engine).CollectDrawList(DrawList);
    }

    readonly SkeletonAnimation[] skeletons = new SkeletonAnimation[Skeletons];
    readonly LineRenderer[] lines = new LineRenderer[Lines];
    readonly ParticleEmitter[] explosions = new ParticleEmitter[Explosions];
    readonly DamageNumberTemplate damage = new("damage") { Cap = 60 };
    readonly DamageNumberTemplate door = new("door") { Color = Color.Red };
    Material lineMaterial = null!;
    float numberDebt, explosionTime;
    int nextSwitch, spawned;

    public int DrawCount => ((DrawListHost)gameObject.Engine.RenderHost!).DrawList.Count;

    /// <summary>Builds the load into an engine on a headless host and runs it until its pools are full.</summary>
    public static PresentationLoad Build(HeadlessHost host)
    {
        var engine = host.Engine;
        engine.RenderHost = new DrawListHost();
        var data = new SkeletonData("enemy").AddAnimation("idle", 1f).AddAnimation("move", 0.6f).AddAnimation("attack", 0.4f)
            .AddSkin("default", "circle");
        var load = new GameObject("presentation").AddComponent<PresentationLoad>();
        DamageNumbers.Of(engine).PoolParent = new GameObject("numbers").Transform;
        for (int i = 0; i < Skeletons; i++)
        {
            var go = new GameObject("enemy" + i);
            go.Transform.Position = new Vector3(i % 15 - 7f, i / 15 - 5f, 0f);
            go.AddComponent<SortingGroup>().SortingOrder = i;
            var s = go.AddComponent<SkeletonAnimation>();
            s.SkeletonData = data;
            s.AnimationState.SetAnimation(0, "idle", true);
            load.skeletons[i] = s;
        }
        load.lineMaterial = new Material("dash");
        for (int i = 0; i < Lines; i++)
        {
            var line = new GameObject("line" + i).AddComponent<LineRenderer>();
            line.Sprite = "white";
            line.SharedMaterial = load.lineMaterial;
            load.lines[i] = line;
        }
        for (int i = 0; i < Explosions; i++)
        {
            var fx = new GameObject("explosion" + i).AddComponent<ParticleEmitter>();
            fx.Burst = 16;
            fx.RatePerSecond = 20f;
            fx.Duration = 0.8f;
            load.explosions[i] = fx;
        }
        host.RunSeconds(3f);
        return load;
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        // A tenth of the skeletons change animation every frame.
        for (int k = 0; k < Skeletons / 10; k++)
        {
            var state = skeletons[nextSwitch].AnimationState;
            switch ((nextSwitch + spawned) % 3)
            {
                case 0: state.SetAnimation(0, "move", true); break;
                case 1:
                    state.SetAnimation(0, "attack", false);
                    state.AddAnimation(0, "idle", true, 0f);
                    break;
                default: state.SetAnimation(0, "idle", true); break;
            }
            nextSwitch = (nextSwitch + 1) % Skeletons;
        }
        for (numberDebt += NumbersPerSecond * dt; numberDebt >= 1f; numberDebt -= 1f)
        {
            var at = skeletons[spawned % Skeletons].transform;
            if (spawned % 4 == 0) door.Spawn(at.Position, -50L);
            else damage.Spawn(at.Position, 100 + spawned, at);
            spawned++;
        }
        // Mirror lines: each frame they are laid to their enemy again and the shared pattern scrolls.
        for (int i = 0; i < Lines; i++)
        {
            var line = lines[i];
            var end = skeletons[(i * 7 + spawned) % Skeletons].transform.Position;
            line.SetPosition(0, Vector3.Zero);
            line.SetPosition(1, end);
            line.Material.TextureScale = new Vector2(Vector3.Distance(Vector3.Zero, end) / 3f, 1f);
        }
        lineMaterial.TextureOffset -= new Vector2(8f * dt, 0f);
        explosionTime += dt;
        if (explosionTime > ExplosionCycle) explosionTime = 0f;
        for (int i = 0; i < Explosions; i++) explosions[i].Simulate(explosionTime);
    }
}
