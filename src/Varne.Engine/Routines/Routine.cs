using System.Collections;

namespace Varne.Engine;

/// <summary>A running routine on a behaviour. Yield null (next frame), <see cref="WaitSeconds"/>,
/// <see cref="WaitRealSeconds"/>, <see cref="WaitEndOfFrame"/>, a <see cref="WaitCondition"/>, a nested
/// enumerator or another <see cref="Routine"/>.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, NextFrame, ScaledTime, RealTime, EndOfFrame, Condition, Nested }

    internal IEnumerator? body;
    internal WaitKind wait;
    internal int resumeFrame;
    internal double resumeAt;
    internal WaitCondition? condition;
    internal Routine? nested;
    // The nested routine was started for this one's yielded enumerator: it is a part of this routine.
    internal bool ownsNested;
    // Another routine waits for this one to end.
    internal bool awaited;
    internal bool inEndOfFrameList;
    // Places in the scheduler's lists, so that ending a routine does not search them.
    internal int runningSlot, endOfFrameSlot;
    // The owner's own running routines, linked, so that stopping them does not search every routine.
    internal Routine? ownerPrev, ownerNext;

    public Behaviour? Owner { get; internal set; }
    public bool IsDone { get; internal set; }

    internal Action<Routine>? stopper;

    /// <summary>Ends the routine; its remaining steps never run.</summary>
    public void Stop() => stopper?.Invoke(this);
}
