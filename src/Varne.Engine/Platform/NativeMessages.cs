namespace Varne.Engine;

/// <summary>A component that native messages are sent to by the name of its object; it keeps its own operation table.</summary>
public interface INativeMessageReceiver
{
    /// <summary>Runs the named operation with the message's text; false when the receiver has no such operation.</summary>
    bool ReceiveNativeMessage(string operation, string? text);
}

/// <summary>
/// Messages from the native side: (receiver object name, operation, text). Any thread may send; each message is
/// delivered on the main thread through the dispatcher, in the order sent, never inside the call that sent it.
/// </summary>
public sealed class NativeMessageCenter
{
    readonly GameEngine engine;
    readonly List<INativeMessageReceiver> found = new();

    internal NativeMessageCenter(GameEngine engine) => this.engine = engine;

    public void Send(string receiverName, string operation, string? text)
    {
        ArgumentNullException.ThrowIfNull(receiverName);
        ArgumentNullException.ThrowIfNull(operation);
        engine.MainThread.Enqueue(() => Deliver(receiverName, operation, text));
    }

    void Deliver(string receiverName, string operation, string? text)
    {
        var receiver = FindReceiver(receiverName);
        if (receiver == null)
        {
            Log.Warning($"Native message {operation} for {receiverName} dropped: no such receiver.");
            return;
        }
        if (!receiver.ReceiveNativeMessage(operation, text))
            Log.Warning($"Native message {operation} for {receiverName} dropped: the receiver has no such operation.");
    }

    /// <summary>The first receiver on an active object of that name, roots in order, each tree depth first.</summary>
    INativeMessageReceiver? FindReceiver(string receiverName)
    {
        for (int i = 0; i < engine.RootCount; i++)
        {
            var r = FindIn(engine.GetRoot(i), receiverName);
            if (r != null) return r;
        }
        return null;
    }

    INativeMessageReceiver? FindIn(GameObject go, string receiverName)
    {
        if (!go.IsAlive() || !go.ActiveInHierarchy) return null;
        if (go.Name == receiverName)
        {
            found.Clear();
            go.GetComponents(found);
            if (found.Count > 0) return found[0];
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var r = FindIn(t.GetChild(i).gameObject, receiverName);
            if (r != null) return r;
        }
        return null;
    }
}
