/*
 * Tests the soak command, which plays a batch of matches and prints a report, from its arguments
 * to its output and exit code. The argument tests cover refusal and defaults, one test runs two
 * real matches and checks the report line by line, and the last feeds StageTally by hand to check
 * its statistics without playing.
 */
using Varne.MatchSim;

namespace Varne.Tests.Match;

public class SoakCommandTests
{
    /// <summary>
    /// Each row breaks one thing: no arguments, a zero or unreadable count, a reversed range, a
    /// stage below or above the limits, a speed of 4, an unknown option, and an option without its
    /// value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("--matches 0 --seed 1 --stages 1-2")]
    [InlineData("--matches x --seed 1 --stages 1")]
    [InlineData("--matches 2 --seed 1 --stages 3-1")]
    [InlineData("--matches 2 --seed 1 --stages 0-2")]
    [InlineData("--matches 2 --seed 1 --stages 1-99")]
    [InlineData("--matches 2 --seed 1 --stages 1 --speed 4")]
    [InlineData("--matches 2 --seed 1 --stages 1 --fast 1")]
    [InlineData("--matches 2 --seed")]
    public void A_bad_argument_gets_the_usage_and_exit_code_2(string line)
    {
        // Removing empty entries turns the empty row into no arguments at all, not one empty
        // argument.
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(2, SoakCommand.run(args, output, error));
        Assert.Contains("usage:", error.ToString());
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void Good_arguments_are_read_with_their_defaults()
    {
        // Options may come in any order, and -4 is read as a seed although it starts with a dash.
        // Without --speed the speed is 1.
        Assert.True(SoakCommand.tryParse(new[] { "--seed", "-4", "--stages", "3-7", "--matches", "5" }, out var a, out _));
        Assert.Equal(new SoakCommand.Arguments(5, -4, 3, 7, 1f), a);
        // A single stage number is a range of one: "2" gives first and last stage 2.
        Assert.True(SoakCommand.tryParse(new[] { "--matches", "1", "--seed", "9", "--stages", "2", "--speed", "3" }, out var b, out _));
        Assert.Equal(new SoakCommand.Arguments(1, 9, 2, 2, 3f), b);
    }

    [Fact]
    public void Two_matches_print_a_line_each_a_line_per_stage_and_a_summary()
    {
        var output = new StringWriter();
        int code = SoakCommand.run(new[] { "--matches", "2", "--seed", "3", "--stages", "1-2", "--speed", "3" }, output, new StringWriter());
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Seven lines: two matches, two stages, then the summary, the heap and the time.
        Assert.Equal(7, lines.Length);
        Assert.StartsWith("match 1: seed 3 stage 1 ", lines[0]);
        // The second match takes the next seed, 3 + 1, and the next stage of the range.
        Assert.StartsWith("match 2: seed 4 stage 2 ", lines[1]);
        Assert.Contains("heap", lines[1]);
        Assert.Matches(@"^stage 1: 1 matches, \d wins, \d losses, \d limits reached, median \d+ s, longest \d+ s$", lines[2]);
        Assert.StartsWith("stage 2: 1 matches, ", lines[3]);
        Assert.StartsWith("summary: 2 matches", lines[4]);
        // The exit code follows the summary. The space before the 0 keeps "10 with failures" from
        // passing as none.
        Assert.Equal(lines[4].Contains(" 0 with failures") ? 0 : 1, code);
        Assert.Matches(@"^heap after a full collection: \d+\.\d\d MB after match 2$", lines[5]);
        Assert.Matches(@"^match time: \d+ s in \d+\.\d\d s of real time, \d+ times real time \(in the matches; the whole run with start-up and the lobby between them \d+\.\d\d s, \d+ times\)$", lines[6]);
    }

    /// <summary>
    /// Times come unsorted. Three have a middle one, 200; four take the mean of the middle two,
    /// (200 + 300) / 2 = 250.
    /// </summary>
    [Theory]
    [InlineData(new[] { 300f, 100f, 200f }, 200f)]
    [InlineData(new[] { 400f, 100f, 300f, 200f }, 250f)]
    public void A_stage_line_counts_each_end_and_takes_the_middle_and_longest_match_time(float[] times, float median)
    {
        var tally = new StageTally(4);
        for (int i = 0; i < times.Length; i++)
        {
            // The first match is won, the second lost, and the rest hit the limit, which is why
            // the line expects Length - 2 limits.
            var result = i == 0 ? GameResult.Win : i == 1 ? GameResult.Lose : GameResult.None;
            tally.add(new MatchRecord { stage = 4, result = result, matchTime = times[i], limitReached = result == GameResult.None });
        }
        Assert.Equal(median, tally.medianSeconds);
        Assert.Equal(times.Max(), tally.longestSeconds);
        Assert.Equal($"stage 4: {times.Length} matches, 1 wins, 1 losses, {times.Length - 2} limits reached, median {median:0} s, longest {times.Max():0} s", tally.ToString());
    }
}
