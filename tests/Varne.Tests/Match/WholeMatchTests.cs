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
    [InlineData(10, 1002, GameResult.Lose)]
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

    [Fact]
    public void On_a_first_run_the_tutorial_is_tapped_through_and_the_match_runs_on_to_a_result()
    {
        var harness = MatchHarness.Start(7, firstRun: true);
        var record = harness.playEnteredMatch(7);
        Assert.True(record.passed, record.ToString());
        Assert.True(harness.tutorialTaps >= 6, $"{harness.tutorialTaps} taps");
        Assert.True(record.matchTime > GcNistel.PreparationSeconds, record.ToString());
    }
}
