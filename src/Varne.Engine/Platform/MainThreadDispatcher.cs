namespace Varne.Engine;

/// <summary>A locked queue of actions that other threads fill and the main thread drains once a frame.</summary>
public sealed class MainThreadDispatcher
{
    readonly object gate = new();
    readonly Queue<Action> pending = new();
    readonly Queue<Action> running = new();

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate) pending.Enqueue(action);
    }

    public int PendingCount { get { lock (gate) return pending.Count; } }

    /// <summary>Runs what was queued before this call; a failing action is logged and the rest still run.</summary>
    internal void Drain()
    {
        lock (gate)
        {
            if (pending.Count == 0) return;
            while (pending.Count > 0) running.Enqueue(pending.Dequeue());
        }
        while (running.Count > 0)
        {
            var action = running.Dequeue();
            try { action(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
