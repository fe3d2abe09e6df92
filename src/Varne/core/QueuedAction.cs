namespace Varne;

/// <summary>The body of a queued action; it calls <paramref name="onDone"/> once, when its work has finished.</summary>
public delegate void DLG_Run(Action onDone);

/// <summary>One entry of an <see cref="ActionQueue"/>.</summary>
public class QueuedAction
{
    public DLG_Run? run;

    public QueuedAction(DLG_Run? run) => this.run = run;

    public virtual void start(Action? onComplete)
    {
        if (run == null) throw new InvalidOperationException("A queued action needs a body to run.");
        run(onComplete ?? noDone);
    }

    // Handed to bodies whose done report is not wanted, so that a body calling it anyway does no harm.
    internal static readonly Action noDone = () => { };
}
