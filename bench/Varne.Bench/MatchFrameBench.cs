using BenchmarkDotNet.Attributes;
using Varne.Engine;

namespace Varne.Bench;

/// <summary>
/// One frame of the first match once its clock runs: the map, the heroes, the clock and the game-frame action,
/// with a hundred enemy effect holders stepping their effects on it.
/// </summary>
[MemoryDiagnoser]
public class MatchFrameBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = LobbyRun.StartFirstMatch();
        var controller = GcNistel.instance ?? throw new InvalidOperationException("The match did not start.");
        for (int i = 0; i < 100; i++)
        {
            var holder = new GameObject("Holder" + i).AddComponent<EffectBehaviourEnemy>();
            holder.initEffectData(EnemyEffectType.Frenzy)
                .setEffectStat(new EffectStat(EffectStackType.StackTime, 0.2f, 0.5f, 0.3f), true)
                .setLocalValidator(() => true);
            holder.applyEffect(EnemyEffectType.Slow, 0.3f, 2f);
            controller.onGameFrame.add(holder.onGameFrame);
        }
        host.RunSeconds(1f);
    }

    [Benchmark]
    public void SteadyMatchFrame() => host.RunFrame();
}
