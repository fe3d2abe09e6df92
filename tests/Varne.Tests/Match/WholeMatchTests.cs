using System.Globalization;
using Varne.MatchSim;

namespace Varne.Tests.Match;

/// <summary>Whole seeded campaign matches on the real game, played to their result by the match harness.</summary>
public class WholeMatchTests : IDisposable
{
    readonly CultureInfo savedCulture = CultureInfo.CurrentCulture;

    public WholeMatchTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = savedCulture;
        GC.SuppressFinalize(this);
    }

    static MatchRecord playFresh(int stage, int seed) => MatchHarness.Start(seed).play(stage, seed);

    // Seeds pinned so that the stages end both ways.
    [Theory]
    [InlineData(1, 105, GameResult.Win)]
    [InlineData(5, 504, GameResult.Win)]
    [InlineData(10, 1000, GameResult.Lose)]
    public void A_stage_comes_to_one_result_keeping_every_invariant_and_repeats_with_its_seed(int stage, int seed, GameResult result)
    {
        var first = playFresh(stage, seed);
        Assert.True(first.passed, first.ToString());
        Assert.Equal(result, first.result);
        if (result == GameResult.Win) Assert.Equal(1f, first.completion);
        Assert.True(first.frames > 0);
        var second = playFresh(stage, seed);
        Assert.Equal(first.repeatableText(), second.repeatableText());
    }

    [Fact]
    public void A_hero_that_does_nothing_loses_the_first_stage()
    {
        var record = MatchHarness.Start(1).play(1, 1, new MatchOptions { autopilot = false });
        Assert.True(record.passed, record.ToString());
        Assert.Equal(GameResult.Lose, record.result);
    }

    /// <summary>
    /// A new player's first match on a score of seeds: the tutorial is played through its six steps by the player's
    /// own actions (no tap passes them, none is skipped), and no hero is lost before the first waves come.
    /// </summary>
    [Fact]
    public void On_a_first_run_the_tutorial_is_played_through_its_events_and_the_hero_lives_to_the_waves()
    {
        var failed = new List<string>();
        for (int seed = 1; seed <= 20; seed++)
        {
            var harness = MatchHarness.Start(seed, firstRun: true);
            var record = harness.playEnteredMatch(seed, new MatchOptions { leaveAfterSeconds = GcNistel.WaveIntervalSeconds + 1f });
            string steps = string.Join(",", record.tutorialSteps);
            // The tutorial held the clock from 0.3 s to its end.
            if (steps != "0,1,2,3,4,5" || !(record.tutorialEndedAt < 1f) || record.humanDiedAt != null || record.failures.Count > 0
                || record.wavesReleased < 2)
                failed.Add($"seed {seed}: steps [{steps}] ended at {record.tutorialEndedAt} died at {record.humanDiedAt} {record}");
        }
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    [Fact]
    public void A_first_run_plays_on_to_a_result()
    {
        // A seed whose first match ends within its time limit.
        var harness = MatchHarness.Start(1, firstRun: true);
        var record = harness.playEnteredMatch(1);
        Assert.True(record.passed, record.ToString());
        Assert.Equal("0,1,2,3,4,5", string.Join(",", record.tutorialSteps));
        Assert.True(record.matchTime > GcNistel.PreparationSeconds, record.ToString());
    }
}
