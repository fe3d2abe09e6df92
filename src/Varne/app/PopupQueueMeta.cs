using Varne.Engine;

namespace Varne;

/// <summary>The lobby's popup queue: popups that arise on their own are shown one after another.</summary>
public class PopupQueueMeta : Behaviour
{
    static PopupQueueMeta? current;

    [StaticReset]
    static void resetStatics() => current = null;

    /// <summary>The lobby queue of the current scene (the one created last).</summary>
    public static PopupQueueMeta? instance => current;

    public readonly ActionQueue popupQueue = new(0f);

    protected override void OnCreated() => current = this;

    public void addToQueue(QueuedAction runner) => popupQueue.enqueue(runner);

    /// <summary>Runs once, the next time the queue runs empty after an entry.</summary>
    public void setOnComplete(Action onComplete) => popupQueue.setOnComplete(onComplete, true);

    /// <summary>An entry that shows a popup and goes on when that popup has finished closing.</summary>
    public static QueuedAction popupEntry(Func<Popup> show) => new(onDone => show().onClosedListener = onDone);
}
