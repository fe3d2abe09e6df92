/*
 * Parses the arguments, then drives one harness through all the matches: each is played, added to
 * its stage's tally, left for the lobby and followed by a heap reading before its line is printed.
 * A failed match does not end the run; it is counted, and the count decides the exit code.
 * Argument errors come before the engine starts, except a last stage beyond the campaign, which is
 * checked once the harness is up. The stage and its tally come from the same remainder, so those
 * two must change together.
 */
using System.Globalization;

namespace Varne.MatchSim;

/// <summary>
/// The soak: N seeded matches one after another in one engine, through the lobby between them, one line per
/// match (its record and the heap after a full collection), a line per stage, a summary, the heap after match 10
/// and after the last (a match should leave nothing behind) and how fast match time went, in the matches alone and
/// over the whole run. Exit code 1 on any failure (a match that reached the time limit is one), 2 on a bad argument.
/// </summary>
public static class SoakCommand
{
    public const string Usage =
        "usage: Varne.MatchSim --matches N --seed S --stages A-B [--speed 1|2|3]\n" +
        "  --matches N   how many matches to play, one after another in one engine (N >= 1)\n" +
        "  --seed S      the first match's seed; match i plays seed S + i\n" +
        "  --stages A-B  campaign stages to cycle through, from A to B (or one stage A)\n" +
        "  --speed X     the match speed, 1, 2 or 3 (default 1)";

    /// <summary>
    /// The ranges (matches &gt;= 1, 1 &lt;= firstStage &lt;= lastStage, speed 1 to 3) are enforced
    /// by tryParse, not by this constructor.
    /// </summary>
    public sealed record Arguments(int matches, int seed, int firstStage, int lastStage, float speed);

    public static int run(string[] args, TextWriter output, TextWriter error)
    {
        if (!tryParse(args, out var parsed, out string problem))
        {
            error.WriteLine(problem);
            error.WriteLine(Usage);
            return 2;
        }
        var wholeRun = System.Diagnostics.Stopwatch.StartNew();
        var harness = MatchHarness.Start(parsed.seed);
        int stageCount = MatchHarness.campaignStageCount;
        // Only the upper end needs a check here, as tryParseRange has already refused stages below
        // 1 and reversed ranges.
        if (parsed.lastStage > stageCount)
        {
            error.WriteLine($"--stages: the campaign has stages 1 to {stageCount}.");
            error.WriteLine(Usage);
            return 2;
        }
        int failed = 0;
        // The -1 stays when the run ends before match 10, and heapLine tests for it.
        long heapAtCheck = -1, heap = 0;
        double matchSeconds = 0, realSeconds = 0;
        var options = new MatchOptions { speed = parsed.speed };
        int span = parsed.lastStage - parsed.firstStage + 1;
        // One tally per stage that gets played: stages 3-7 with 2 matches make tallies for 3 and 4
        // only, so no stage prints an empty line.
        var tallies = new StageTally[Math.Min(span, parsed.matches)];
        for (int i = 0; i < tallies.Length; i++) tallies[i] = new StageTally(parsed.firstStage + i);
        for (int i = 0; i < parsed.matches; i++)
        {
            // Stages 3-5 give a span of 3, so the matches play 3, 4, 5, 3 and so on.
            int stage = parsed.firstStage + i % span;
            // A seed near the top of the int range wraps to negative instead of throwing.
            int seed = unchecked(parsed.seed + i);
            var record = harness.play(stage, seed, options);
            if (!record.passed) failed++;
            tallies[i % span].add(record);
            try
            {
                harness.leaveToLobby();
            }
            catch (InvalidOperationException e)
            {
                // A match that had already failed was counted above, so this test keeps it from
                // being counted twice.
                if (record.passed) failed++;
                record.failures.Add("leaving to the lobby: " + e.Message);
            }
            matchSeconds += record.matchTime;
            realSeconds += record.realSeconds;
            // Read after the lobby is reached, with a forced collection, so that uncollected
            // garbage does not pass for growth between matches.
            heap = GC.GetTotalMemory(forceFullCollection: true);
            if (i + 1 == HeapCheckMatch) heapAtCheck = heap;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "match {0}: {1} heap {2:0.0} MB", i + 1, record, heap / 1048576.0));
        }
        int wins = 0, losses = 0, limits = 0;
        foreach (var tally in tallies)
        {
            output.WriteLine(tally);
            wins += tally.wins;
            losses += tally.losses;
            limits += tally.limits;
        }
        // Limits are tallied apart from the result, so wins, losses and limits need not add up to
        // the matches.
        output.WriteLine($"summary: {parsed.matches} matches, {wins} wins, {losses} losses, {limits} limits reached, {failed} with failures");
        output.WriteLine(heapLine(heapAtCheck, heap, parsed.matches));
        double wholeSeconds = wholeRun.Elapsed.TotalSeconds;
        // Both ratios fall back to 0 when their divisor is 0.
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "match time: {0:0} s in {1:0.00} s of real time, {2:0} times real time (in the matches; the whole run with start-up and the lobby between them {3:0.00} s, {4:0} times)",
            matchSeconds, realSeconds, realSeconds > 0 ? matchSeconds / realSeconds : 0, wholeSeconds, wholeSeconds > 0 ? matchSeconds / wholeSeconds : 0));
        return failed > 0 ? 1 : 0;
    }

    /// <summary>The match after which the heap is first noted: later matches should not add to it.</summary>
    public const int HeapCheckMatch = 10;

    /// <summary>
    /// Prints one reading when there is nothing to compare: before match 10 no check was taken, and
    /// at exactly 10 both readings are the same. Otherwise the signed difference follows, so 50 MB
    /// then 51.5 MB ends in +1.50 MB.
    /// </summary>
    static string heapLine(long atCheck, long last, int matches)
    {
        string lastText = string.Format(CultureInfo.InvariantCulture, "{0:0.00} MB after match {1}", last / 1048576.0, matches);
        if (atCheck < 0 || matches == HeapCheckMatch) return "heap after a full collection: " + lastText;
        return string.Format(CultureInfo.InvariantCulture, "heap after a full collection: {0:0.00} MB after match {1}, {2} ({3:+0.00;-0.00} MB)",
            atCheck / 1048576.0, HeapCheckMatch, lastText, (last - atCheck) / 1048576.0);
    }

    /// <summary>
    /// Reads name and value pairs in any order; a repeated option takes its last value. On false,
    /// parsed holds only zeros and a speed of 1, and problem says why.
    /// </summary>
    public static bool tryParse(string[] args, out Arguments parsed, out string problem)
    {
        parsed = new Arguments(0, 0, 0, 0, 1f);
        int? matches = null, seed = null, first = null, last = null;
        float speed = 1f;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (i + 1 >= args.Length)
            {
                problem = $"{name}: a value must follow.";
                return false;
            }
            string value = args[++i];
            switch (name)
            {
                case "--matches":
                    // NumberStyles.None takes digits alone, so a sign, a space or an overflowing
                    // number is refused; the seed below also allows a leading sign.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    {
                        problem = $"--matches: '{value}' is not a whole number of at least 1.";
                        return false;
                    }
                    matches = n;
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s))
                    {
                        problem = $"--seed: '{value}' is not a whole number.";
                        return false;
                    }
                    seed = s;
                    break;
                case "--stages":
                    if (!tryParseRange(value, out int a, out int b))
                    {
                        problem = $"--stages: '{value}' is not a stage or a range A-B of stages from 1 with A <= B.";
                        return false;
                    }
                    first = a;
                    last = b;
                    break;
                case "--speed":
                    if (value is not ("1" or "2" or "3"))
                    {
                        problem = $"--speed: '{value}' is not 1, 2 or 3.";
                        return false;
                    }
                    // The pattern above leaves a single digit, so subtracting '0' gives its
                    // number: '3' becomes 3.
                    speed = value[0] - '0';
                    break;
                default:
                    problem = $"'{name}' is not an option.";
                    return false;
            }
        }
        // first and last are set together, so testing first covers last as well.
        if (matches == null || seed == null || first == null)
        {
            problem = "--matches, --seed and --stages are needed.";
            return false;
        }
        parsed = new Arguments(matches.Value, seed.Value, first.Value, last!.Value, speed);
        problem = "";
        return true;
    }

    /// <summary>
    /// Splits at the first dash: "5" gives 5 to 5 and "2-4" gives 2 to 4. "-3" leaves an empty
    /// first part and "1-2-3" leaves "2-3" as the second, so neither parses.
    /// </summary>
    static bool tryParseRange(string text, out int first, out int last)
    {
        first = last = 0;
        int dash = text.IndexOf('-');
        string a = dash < 0 ? text : text[..dash];
        string b = dash < 0 ? text : text[(dash + 1)..];
        return int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out first)
            && int.TryParse(b, NumberStyles.None, CultureInfo.InvariantCulture, out last)
            && first >= 1 && first <= last;
    }
}
