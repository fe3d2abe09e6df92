/*
 * Plays twenty short matches in one engine and fails if memory or event listeners pile up between
 * them. Each round plays a match, returns to the lobby, then records the heap size and the
 * listener count per event type. The checks run after the last round, against figures from the
 * early rounds, so a failure can show the whole series.
 */
using System.Globalization;
using Varne.MatchSim;

namespace Varne.Tests.Match;

/// <summary>Many short matches in one engine, as a player plays them: nothing is kept from one match to the next.</summary>
public class MatchMemoryTests : IDisposable
{
    const int Matches = 20;
    const int Stage = 6;
    const float LeaveAfterSeconds = 90f;
    /// <summary>Matches before the measure starts: caches and pools fill on the first ones.</summary>
    const int WarmUpMatches = 3;
    /// <summary>
    /// The slack, one mebibyte, is for the whole run and not for each match.
    /// </summary>
    const long HeapToleranceBytes = 1024 * 1024;

    readonly CultureInfo savedCulture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Culture is process-wide state for this thread's tests, so Dispose must put the saved one
    /// back.
    /// </summary>
    public MatchMemoryTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = savedCulture;
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void Matches_left_through_the_lobby_keep_the_heap_and_the_listeners_flat()
    {
        var harness = MatchHarness.Start(31);
        var options = new MatchOptions { speed = 3f, leaveAfterSeconds = LeaveAfterSeconds };
        var heaps = new List<long>();
        var listeners = new List<Dictionary<Type, int>>();
        for (int i = 0; i < Matches; i++)
        {
            var record = harness.play(Stage, 31 + i, options);
            // A failed match stops the test here, before its heap figure could mislead.
            Assert.True(record.failures.Count == 0, record.ToString());
            harness.leaveToLobby();
            heaps.Add(GC.GetTotalMemory(forceFullCollection: true));
            var counts = new Dictionary<Type, int>();
            EventBus.copyListenerCounts(counts);
            listeners.Add(counts);
        }
        string trace = string.Join(", ", heaps.Select(h => (h / 1024).ToString(CultureInfo.InvariantCulture) + " KB"));
        // The baseline is the largest heap of matches 4 to 6, so one low reading among them can't
        // make later matches look like growth.
        long baseline = heaps.Skip(WarmUpMatches).Take(WarmUpMatches).Max();
        Assert.True(heaps[^1] - baseline < HeapToleranceBytes, "the heap grew: " + trace);
        // Listener counts allow no slack: matches 4 to 20 must equal match 3 exactly.
        for (int i = WarmUpMatches; i < Matches; i++)
            Assert.Equal(describe(listeners[WarmUpMatches - 1]), describe(listeners[i]));
    }

    /// <summary>
    /// Sorting by name makes two dictionaries with equal counts give equal text, whatever their own
    /// order.
    /// </summary>
    static string describe(Dictionary<Type, int> counts) =>
        string.Join("\n", counts.OrderBy(p => p.Key.Name, StringComparer.Ordinal).Select(p => $"{p.Key.Name} {p.Value}"));
}
