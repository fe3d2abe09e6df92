/*
 * Runs the pool check of MatchWatch on a freshly started match, which must report nothing, and
 * then on two pools broken on purpose.
 */
using Varne.Engine;
using Varne.MatchSim;

namespace Varne.Tests.Match;

public class MatchWatchTests : MatchTest
{
    [Fact]
    public void PoolsThatKeepTheRulesTellNothingAndBrokenRulesAreToldInTheOrderOfAWalk()
    {
        var gc = Start();
        var record = new MatchRecord();
        var watch = new MatchWatch(record);
        watch.checkPools(Engine, gc);
        Assert.Empty(record.failures);

        // One active object sits in both pools, so it breaks two rules. The double listing can
        // only be seen at the second pool, hence its place between the two "switched on" messages.
        var first = new GameObject("first").AddComponent<ObjectPooler>();
        var second = new GameObject("second").AddComponent<ObjectPooler>();
        var copy = new GameObject("copy");
        first.pool.Add(copy);
        second.pool.Add(copy);
        watch.checkPools(Engine, gc);
        Assert.Equal(new[]
        {
            "idle copy copy of pool first is switched on",
            "copy copy is listed twice (pool second)",
            "idle copy copy of pool second is switched on",
        }, record.failures);
    }
}
