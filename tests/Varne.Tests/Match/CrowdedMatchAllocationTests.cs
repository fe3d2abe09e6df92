using System.Globalization;
using Varne.MatchSim;

namespace Varne.Tests.Match;

/// <summary>
/// The crowded match of the benchmark, in bytes: its steady frames allocate nothing, the human's gold counter
/// changing its number among them.
/// </summary>
public class CrowdedMatchAllocationTests : IDisposable
{
    const int MeasuredFrames = 120;

    readonly CultureInfo savedCulture = CultureInfo.CurrentCulture;

    public CrowdedMatchAllocationTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = savedCulture;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Match seconds to run first: the crowd has reached the doors and the turrets' fire has settled. The crowd
    /// still has its events (an enemy's skill, a list that grows once) at seeded moments, 48 s among them; the
    /// measured frames lie in a quiet stretch after it.
    /// </summary>
    const float SteadyFromMatchSeconds = 50f;

    [Fact]
    public void Steady_frames_of_a_crowded_match_allocate_nothing()
    {
        var harness = CrowdedMatch.start();
        var gc = GcNistel.instance!;
        Assert.True(gc.listEnemy.Count >= CrowdedMatch.EnemyCount);
        Assert.Equal(CrowdedMatch.HeroCount, gc.listPlayer.Count);
        Assert.All(gc.listPlayer, p => Assert.True(p.isSleeping));
        var gold = harness.Engine.FindFirst<UiInGameGold>()!.textValueGoldInGame!;
        while (gc.time < SteadyFromMatchSeconds) harness.Host.RunFrame();
        harness.Host.RunFrames(MeasuredFrames); // warms every path the measured frames take
        string goldBefore = gold.Text;
        long before = GC.GetAllocatedBytesForCurrentThread();
        harness.Host.RunFrames(MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.NotEqual(goldBefore, gold.Text);
        Assert.Equal(GameResult.None, gc.gameResult);
        Assert.True(CrowdedMatch.liveProjectiles() > 0);
        Assert.Equal(0, allocated);
        Assert.Equal(0, harness.Log.errorCount);
    }
}
