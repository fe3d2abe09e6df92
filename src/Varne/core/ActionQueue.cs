using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Runs queued actions first in, first out. Each started entry gets its own on-done callback; the next entry
/// starts when it is called, at once with delay 0 or after the delay. When the list runs dry, on-complete runs.
/// </summary>
public sealed class ActionQueue
{
    // Newest at index 0; the oldest, the running one while busy, is last.
    readonly List<QueuedAction> actions = new();
    readonly float delay;
    Action? onComplete;
    bool isCompleteOnce;

    // The on-done callback of the running entry; a callback that is not this one is stale and does nothing,
    // so an entry left running across a clear cannot end the entry that was started after it.
    Action? runningDone;
    Routine? pendingStart;

    public ActionQueue(float delay) => this.delay = delay;

    /// <summary>The entries, the running one included.</summary>
    public int count => actions.Count;

    /// <summary>Adds at the front; an entry that finds the list empty starts before this returns.</summary>
    public void enqueue(QueuedAction runner)
    {
        ArgumentNullException.ThrowIfNull(runner);
        actions.Insert(0, runner);
        if (actions.Count != 1) return;
        // A delayed start still pending would start this same entry a second time.
        cancelPendingStart();
        startEntry(runner);
    }

    /// <summary>Takes out the first occurrence; a running entry is neither stopped nor replaced.</summary>
    public void remove(QueuedAction action) => actions.Remove(action);

    public void setOnComplete(Action? onComplete, bool isCompleteOnce)
    {
        this.onComplete = onComplete;
        this.isCompleteOnce = isCompleteOnce;
    }

    /// <summary>Empties the list; a running action is not stopped and is not told.</summary>
    public void clear() => actions.Clear();

    void startNext()
    {
        if (actions.Count > 0)
        {
            startEntry(actions[^1]);
            return;
        }
        onComplete?.Invoke();
        if (isCompleteOnce) onComplete = null;
    }

    void startEntry(QueuedAction entry)
    {
        Action done = null!;
        done = () => onActionDone(done, entry);
        runningDone = done;
        entry.start(done);
    }

    void onActionDone(Action caller, QueuedAction entry)
    {
        if (!ReferenceEquals(caller, runningDone)) return;
        runningDone = null;
        // Only the finished entry leaves: if it was removed while running, the one now last has not run yet.
        if (actions.Count > 0 && ReferenceEquals(actions[^1], entry)) actions.RemoveAt(actions.Count - 1);
        if (delay == 0f) startNext();
        else pendingStart = SharedRoutineHost.startRoutine(startNextActionDelayed());
    }

    IEnumerator startNextActionDelayed()
    {
        yield return new WaitSeconds(delay);
        pendingStart = null;
        startNext();
    }

    void cancelPendingStart()
    {
        pendingStart?.Stop();
        pendingStart = null;
    }
}
