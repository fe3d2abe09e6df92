/*
 * Pins down the order in which ActionQueue starts its entries, counts them and reports completion.
 * Entries and the completion callback write into one shared log, so a single comparison checks
 * both what ran and in which order. Manual entries leave their done callback in doneOf, and the
 * test calls it when it wants the entry to end; Instant entries end within their own start. Queues
 * with a delay, and DelayedAction, also need the routine host from the constructor and simulated
 * time from Host.
 */
using Varne.Engine;

namespace Varne.Tests.Core;

public sealed class ActionQueueTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the log starts empty every
    /// time.
    /// </summary>
    readonly List<string> log = new();
    /// <summary>
    /// Holds the latest callback for each id; starting a second entry with the same id would
    /// overwrite the first.
    /// </summary>
    readonly Dictionary<string, Action> doneOf = new();

    public ActionQueueTests() => TestRoutineHost.Install();

    /// <summary>An entry that logs its start and keeps its on-done callback for the test to call.</summary>
    QueuedAction Manual(string id) => new(onDone =>
    {
        log.Add(id);
        doneOf[id] = onDone;
    });

    /// <summary>An entry that reports done inside its own start.</summary>
    QueuedAction Instant(string id) => new(onDone =>
    {
        log.Add(id);
        onDone();
    });

    /// <summary>
    /// Completion goes into the same log as the starts, so a completion that comes too early shows
    /// up as a wrong order.
    /// </summary>
    ActionQueue QueueCountingCompletions(float delay, bool once = false)
    {
        var queue = new ActionQueue(delay);
        queue.setOnComplete(() => log.Add("complete"), once);
        return queue;
    }

    [Fact]
    public void EntriesRunFirstInFirstOutEachAfterThePreviousReportedDone()
    {
        var queue = QueueCountingCompletions(0f);
        queue.enqueue(Manual("A"));
        queue.enqueue(Manual("B"));
        queue.enqueue(Manual("C"));
        Assert.Equal(["A"], log);
        // The running entry counts until it reports done: A runs while B and C wait, which makes
        // 3.
        Assert.Equal(3, queue.count);

        doneOf["A"]();
        Assert.Equal(["A", "B"], log);
        // Added while B runs, so it joins the end and must not start before C.
        queue.enqueue(Manual("D"));
        doneOf["B"]();
        doneOf["C"]();
        Assert.Equal(["A", "B", "C", "D"], log);
        Assert.Equal(1, queue.count);

        doneOf["D"]();
        Assert.Equal(["A", "B", "C", "D", "complete"], log);
        Assert.Equal(0, queue.count);
    }

    [Fact]
    public void WithDelayZeroADoneInsideStartGoesOnWithinTheSameCall()
    {
        var queue = QueueCountingCompletions(0f);
        queue.enqueue(Manual("A"));
        queue.enqueue(Instant("B"));
        queue.enqueue(Manual("C"));

        // One call carries the queue through two entries: A ends, B starts and ends at once, and C
        // starts before the call returns.
        doneOf["A"]();
        Assert.Equal(["A", "B", "C"], log);

        // This second queue writes to the same log, so only the last element is compared.
        var idle = QueueCountingCompletions(0f);
        idle.enqueue(Instant("X"));
        Assert.Equal("complete", log[^1]); // before enqueue returned
        Assert.Equal(0, idle.count);
    }

    /// <summary>
    /// The queue runs dry twice here, once after A and once after B. A callback set once is used up
    /// by the first time, hence 1 against 2.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void OnCompleteRunsEachTimeTheQueueRunsDryUnlessSetOnce(bool once, int expected)
    {
        var queue = QueueCountingCompletions(0f, once);
        queue.enqueue(Manual("A"));
        doneOf["A"]();
        queue.enqueue(Manual("B"));
        doneOf["B"]();
        Assert.Equal(expected, log.Count(l => l == "complete"));
    }

    [Fact]
    public void SettingOnCompleteOnAnIdleQueueRunsNothing()
    {
        var queue = new ActionQueue(0f);
        queue.setOnComplete(() => log.Add("first"), false);
        // Replaces the first callback rather than adding to it, so only "second" is logged in the
        // end.
        queue.setOnComplete(() => log.Add("second"), false);
        Assert.Empty(log);
        queue.enqueue(Instant("A"));
        Assert.Equal(["A", "second"], log);
    }

    [Fact]
    public void ClearWhileRunningThenDoneCompletesOnceAndStartsNothing()
    {
        var queue = QueueCountingCompletions(0f);
        queue.enqueue(Manual("A"));
        queue.enqueue(Manual("B"));
        // Clearing drops the running entry from the count too, yet its done report still brings
        // the completion.
        queue.clear();
        Assert.Equal(0, queue.count);

        doneOf["A"]();
        doneOf["A"](); // a second report of the same entry is ignored
        Assert.Equal(["A", "complete"], log);
    }

    [Fact]
    public void ALateDoneOfAnEntryClearedAwayCannotEndTheEntryStartedAfterIt()
    {
        var queue = QueueCountingCompletions(0f);
        queue.enqueue(Manual("A"));
        queue.clear();
        // The cleared queue counts as idle, so B starts at once although A never reported done.
        queue.enqueue(Manual("B"));
        queue.enqueue(Manual("C"));
        Assert.Equal(["A", "B"], log);

        // A report is tied to its own entry and not to whichever entry is running: B goes on and
        // both B and C stay counted.
        doneOf["A"]();
        Assert.Equal(["A", "B"], log);
        Assert.Equal(2, queue.count);

        doneOf["B"]();
        doneOf["C"]();
        Assert.Equal(["A", "B", "C", "complete"], log);
    }

    [Fact]
    public void RemovingTheRunningEntryLosesNoWaitingEntry()
    {
        var queue = QueueCountingCompletions(0f);
        // Kept in a variable because remove is given the entry itself.
        var a = Manual("A");
        queue.enqueue(a);
        queue.enqueue(Manual("B"));
        queue.enqueue(Manual("C"));
        queue.remove(a);
        Assert.Equal(2, queue.count);

        doneOf["A"](); // A finished: B, which never ran, starts rather than being taken out
        Assert.Equal(["A", "B"], log);
        Assert.Equal(2, queue.count);
        doneOf["B"]();
        doneOf["C"]();
        Assert.Equal(["A", "B", "C", "complete"], log);
    }

    [Fact]
    public void WithADelayTheNextEntryStartsThatMuchScaledTimeLater()
    {
        var queue = QueueCountingCompletions(1f);
        queue.enqueue(Manual("A"));
        queue.enqueue(Manual("B"));
        doneOf["A"]();
        // At 0.9 of the 1 second delay nothing has started. The 3 seconds at time scale 0 add
        // nothing to the wait, and the 0.2 seconds after them bring it to 1.1, past the delay.
        Host.RunSeconds(0.9f);
        Assert.Equal(["A"], log);

        Time.TimeScale = 0f;
        Host.RunSeconds(3f);
        Assert.Equal(["A"], log);
        Time.TimeScale = 1f;

        Host.RunSeconds(0.2f);
        Assert.Equal(["A", "B"], log);
        doneOf["B"]();
        Host.RunSeconds(1.1f);
        Assert.Equal(["A", "B", "complete"], log);
    }

    [Fact]
    public void AnEnqueueDuringThePendingDelayStartsAtOnceAndCancelsThePendingStart()
    {
        var queue = QueueCountingCompletions(1f);
        queue.enqueue(Manual("A"));
        doneOf["A"]();
        // Halfway through the delay, so a start is still pending when B arrives.
        Host.RunSeconds(0.5f);

        queue.enqueue(Manual("B"));
        Assert.Equal(["A", "B"], log);
        // Runs well past the moment the pending start was due, which would expose a second start
        // of B or a false completion.
        Host.RunSeconds(2f);
        Assert.Equal(["A", "B"], log); // B not started twice, the queue did not run dry
        Assert.Equal(1, queue.count);
    }

    [Fact]
    public void ADelayedActionRunsAtOnceAndReportsDoneAfterItsDelay()
    {
        var queue = QueueCountingCompletions(0f);
        Action? bodyDone = null;
        // The queue itself has no delay, so the wait before B comes from the action's 2 seconds
        // alone: nothing at 1.9, B by 2.1.
        queue.enqueue(new DelayedAction(2f, onDone =>
        {
            log.Add("D");
            bodyDone = onDone;
        }));
        queue.enqueue(Manual("B"));
        Assert.Equal(["D"], log);

        bodyDone!(); // the body's own report means nothing
        Host.RunSeconds(1.9f);
        Assert.Equal(["D"], log);
        Host.RunSeconds(0.2f);
        Assert.Equal(["D", "B"], log);
    }

    [Fact]
    public void AQueuedActionWithoutABodyAndADelayWithoutAHostFailClearly()
    {
        var queue = new ActionQueue(0f);
        // The idle queue starts the entry within enqueue, so the missing body already throws
        // there.
        Assert.Throws<InvalidOperationException>(() => queue.enqueue(new QueuedAction(null)));

        // With the host gone the action has nothing to run its wait on. It is started directly,
        // without a queue, so the exception is its own.
        SharedRoutineHost.instance = null;
        Assert.Throws<InvalidOperationException>(() => new DelayedAction(1f, null).start(null));
    }
}
