using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>A queue entry that runs its body and reports done by itself <see cref="delay"/> seconds of scaled
/// time later, however long the body's own work takes.</summary>
public class DelayedAction : QueuedAction
{
    public float delay;

    public DelayedAction(DLG_Run? run) : base(run) { }

    public DelayedAction(float delay, DLG_Run? run) : base(run) => this.delay = delay;

    public override void start(Action? onComplete)
    {
        run?.Invoke(noDone);
        SharedRoutineHost.startRoutine(startNextActionDelayed(onComplete));
    }

    IEnumerator startNextActionDelayed(Action? onComplete)
    {
        yield return new WaitSeconds(delay);
        onComplete?.Invoke();
    }
}
