using Varne.Engine;

namespace Varne;

/// <summary>
/// The match's popup queue. Each popup entry hands its popup the queue's on-done callback as the popup's
/// onClosed listener, so the next entry opens while the previous one finishes closing. Each time the queue
/// runs empty the match resumes; the queue itself never pauses it.
/// </summary>
public class MetaPopupQueueIngame : SingletonBehaviour<MetaPopupQueueIngame>
{
    public readonly ActionQueue popupQueue = new(0f);
    /// <summary>The popup of the last popup entry that ran.</summary>
    public Popup? currentPopup;

    protected override void OnStarted() => popupQueue.setOnComplete(onQueueComplete, false);

    /// <summary>Queues a popup; when its turn comes the predicate (if any) says whether it is still wanted.</summary>
    public void addPopupToQueue(RcCallback<Popup> popupRunner, RcCallback<bool>? showingPredicate = null)
    {
        popupQueue.enqueue(new QueuedAction(onDone =>
        {
            if (showingPredicate != null && !showingPredicate())
            {
                onDone();
                return;
            }
            var popup = popupRunner();
            if (popup == null)
            {
                // Nothing could hold the on-done callback: go on rather than stall the queue for the match.
                Log.Error("A queued popup runner showed no popup.");
                onDone();
                return;
            }
            currentPopup = popup;
            popup.onClosedListener = onDone;
        }));
    }

    /// <summary>A plain entry; its owner reports it done (the drag of a room item holds the queue so).</summary>
    public void addRunnerToQueue(QueuedAction runner) => popupQueue.enqueue(runner);

    public int queuedCount => popupQueue.count;

    public void clear() => popupQueue.clear();

    /// <summary>The match end: closes the popup on screen and drops the rest; the match resumes once it has closed.</summary>
    public void closeCurrentPopupAndClear()
    {
        if (currentPopup.IsAlive() && currentPopup!.gameObject.ActiveInHierarchy) currentPopup.Close();
        popupQueue.clear();
    }

    public void onQueueComplete() => GcNistel.instance?.resume();
}
