using Varne.Engine;

namespace Varne;

/// <summary>
/// Holds the in-match popup queue while the player drags a room item: a drag that begins with the queue empty
/// puts one step in it that lasts until the drag ends, so no popup opens under the player's finger.
/// </summary>
public sealed class MetaPauseGameOnDrag : Behaviour, IEventListener<OnDragItemEvent>
{
    /// <summary>The completion action of the held queue step; none while nothing is held.</summary>
    public Action? onDragHoldDone { get; private set; }

    QueuedAction? holdStep;

    protected override void OnEnabled() => this.StartEventListener<OnDragItemEvent>();

    protected override void OnDisabled() => this.StopEventListener<OnDragItemEvent>();

    public void OnEvent(OnDragItemEvent e)
    {
        switch (e.draggingType)
        {
            case DragPhase.Begin:
                var queue = MetaPopupQueueIngame.instance;
                if (queue == null || queue.queuedCount > 0) return;
                holdStep ??= new QueuedAction(onDone => onDragHoldDone = onDone);
                queue.addRunnerToQueue(holdStep);
                break;
            case DragPhase.End:
                // The queue moves on; once empty it resumes the match, which stays paused after its end.
                var done = onDragHoldDone;
                onDragHoldDone = null;
                done?.Invoke();
                break;
        }
    }
}
