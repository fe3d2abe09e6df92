/*
 * Steps enumerator bodies across frames. Start links a routine to its owner, adds it to the
 * running list and runs its first step at once; from then on RunFrame tests the wait recorded on
 * the routine, while RunEndOfFrame alone resumes those that yielded WaitEndOfFrame. Both go
 * through Advance, which calls MoveNext and records the next wait. A started routine finishes
 * through End, which takes it out of the lists and its owner's chain. An owner found inactive or
 * destroyed ends its routine rather than pausing it.
 */
using System.Collections;

namespace Varne.Engine;

/// <summary>Resumes routines in start order: once a frame after the updates, and at the end of the frame.</summary>
public sealed class RoutineScheduler
{
    readonly GameEngine engine;
    readonly LiveList<Routine> running = new(64, static r => ref r.runningSlot);
    readonly LiveList<Routine> endOfFrame = new(8, static r => ref r.endOfFrameSlot);
    /// <summary>
    /// One delegate shared by the routines, so that Start does not allocate one for each.
    /// </summary>
    readonly Action<Routine> stop;

    internal RoutineScheduler(GameEngine engine)
    {
        this.engine = engine;
        stop = End;
    }

    public int RunningCount => running.Count;

    /// <summary>
    /// The body runs up to its first yield before this returns, so the routine handed back may
    /// already be done. On an inactive or destroyed owner the body never runs and the result is
    /// done from the start.
    /// </summary>
    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine { Owner = owner, body = body, stopper = stop };
        if (!owner.IsAlive() || !owner.gameObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine cannot start on {owner}: its object is inactive or destroyed.");
            r.IsDone = true;
            return r;
        }
        // New routines go to the head of the owner's chain, so StopAll ends the newest first.
        r.ownerNext = owner.firstRoutine;
        if (owner.firstRoutine != null) owner.firstRoutine.ownerPrev = r;
        owner.firstRoutine = r;
        running.Add(r);
        Advance(r);
        return r;
    }

    internal void StopAll(Behaviour owner)
    {
        // Ending a routine unlinks it (and any part it owns) from its owner.
        while (owner.firstRoutine != null) End(owner.firstRoutine);
    }

    /// <summary>
    /// Does not wake waiters itself: after a Stop or an exception, a routine waiting for this one
    /// goes on when RunFrame next finds it done.
    /// </summary>
    void End(Routine r)
    {
        if (r.IsDone) return;
        // Set before the rest, so that a repeated call returns at once.
        r.IsDone = true;
        // Only a routine started for a yielded enumerator ends with its parent; a Routine that was
        // yielded directly runs on. Read here because the fields are cleared below.
        var part = r.ownsNested ? r.nested : null;
        r.body = null;
        r.condition = null;
        r.nested = null;
        r.ownsNested = false;
        r.awaited = false;
        if (r.Owner != null) UnlinkFromOwner(r, r.Owner);
        running.Remove(r);
        if (r.inEndOfFrameList)
        {
            r.inEndOfFrameList = false;
            endOfFrame.Remove(r);
        }
        if (part != null) End(part);
    }

    /// <summary>
    /// With a chain C, B, A, removing B joins C to A; removing C makes B the owner's first.
    /// </summary>
    static void UnlinkFromOwner(Routine r, Behaviour owner)
    {
        if (r.ownerPrev != null) r.ownerPrev.ownerNext = r.ownerNext;
        else if (ReferenceEquals(owner.firstRoutine, r)) owner.firstRoutine = r.ownerNext;
        if (r.ownerNext != null) r.ownerNext.ownerPrev = r.ownerPrev;
        r.ownerPrev = r.ownerNext = null;
    }

    /// <summary>Routines that wait for one that has just ended go on at once, in the same frame.</summary>
    void ResumeWaiters(Routine ended)
    {
        running.BeginWalk();
        try
        {
            for (int i = 0; i < running.SlotCount; i++)
            {
                var w = running[i];
                if (w == null || w.IsDone || w.wait != Routine.WaitKind.Nested || !ReferenceEquals(w.nested, ended)) continue;
                if (!OwnerCanRun(w)) { End(w); continue; }
                Advance(w);
            }
        }
        finally { running.EndWalk(); }
    }

    internal void RunFrame()
    {
        var time = engine.Time;
        running.BeginWalk();
        try
        {
            for (int i = 0; i < running.SlotCount; i++)
            {
                var r = running[i];
                if (r == null || r.IsDone) continue;
                if (!OwnerCanRun(r)) { End(r); continue; }
                // The frame test keeps a routine that has already stepped in this frame from
                // stepping again when its time or condition is already met. Nested has no such
                // test, so a waiter can go on in the frame its part ended. EndOfFrame falls to the
                // default and is left to RunEndOfFrame.
                bool ready = r.wait switch
                {
                    Routine.WaitKind.NextFrame => time.FrameCount >= r.resumeFrame,
                    Routine.WaitKind.ScaledTime => time.FrameCount >= r.resumeFrame && time.TimeAsDouble >= r.resumeAt,
                    Routine.WaitKind.RealTime => time.FrameCount >= r.resumeFrame && time.UnscaledTimeAsDouble >= r.resumeAt,
                    Routine.WaitKind.Condition => time.FrameCount >= r.resumeFrame && !SafeKeepWaiting(r),
                    Routine.WaitKind.Nested => r.nested == null || r.nested.IsDone,
                    _ => false,
                };
                if (ready) Advance(r);
            }
        }
        finally { running.EndWalk(); }
    }

    internal void RunEndOfFrame()
    {
        endOfFrame.BeginWalk();
        try
        {
            for (int i = 0; i < endOfFrame.SlotCount; i++)
            {
                var r = endOfFrame[i];
                if (r == null) continue;
                // Cleared before the step: if the body yields WaitEndOfFrame again, Advance must
                // see the flag unset to enlist it anew.
                r.inEndOfFrameList = false;
                endOfFrame.Remove(r);
                if (r.IsDone) continue;
                if (!OwnerCanRun(r)) { End(r); continue; }
                Advance(r);
            }
        }
        finally { endOfFrame.EndWalk(); }
    }

    static bool OwnerCanRun(Routine r) => r.Owner != null && r.Owner.IsAlive() && r.Owner.gameObject.ActiveInHierarchy;

    /// <summary>
    /// A condition that throws ends its routine; returning true then keeps RunFrame from advancing
    /// it.
    /// </summary>
    bool SafeKeepWaiting(Routine r)
    {
        try { return r.condition!.KeepWaiting; }
        catch (Exception e)
        {
            Log.Exception(e);
            End(r);
            return true;
        }
    }

    /// <summary>Runs the routine up to its next wait, then records what it waits for.</summary>
    void Advance(Routine r)
    {
        var body = r.body;
        if (body == null) return;
        bool more;
        try { more = body.MoveNext(); }
        catch (Exception e)
        {
            Log.Exception(e);
            End(r);
            return;
        }
        if (r.IsDone) return; // stopped from inside its own step
        if (!more)
        {
            // End clears this flag, so it is read first. It spares a scan of the running list when
            // nobody waits.
            bool awaited = r.awaited;
            End(r);
            if (awaited) ResumeWaiters(r);
            return;
        }

        var time = engine.Time;
        int next = time.FrameCount + 1;
        // A leftover ownsNested would make End stop a Routine that the next yield merely waits
        // for.
        r.nested = null;
        r.ownsNested = false;
        switch (body.Current)
        {
            case null:
                r.wait = Routine.WaitKind.NextFrame;
                r.resumeFrame = next;
                break;
            case WaitSeconds s:
                r.wait = Routine.WaitKind.ScaledTime;
                r.resumeFrame = next;
                // Yielding 0.5 seconds in frame 10 at time 2.0 gives resumeAt 2.5 and resumeFrame
                // 11; a negative wait counts as 0.
                r.resumeAt = time.TimeAsDouble + Math.Max(0f, s.Seconds);
                break;
            case WaitRealSeconds s:
                r.wait = Routine.WaitKind.RealTime;
                r.resumeFrame = next;
                r.resumeAt = time.UnscaledTimeAsDouble + Math.Max(0f, s.Seconds);
                break;
            case WaitEndOfFrame:
                r.wait = Routine.WaitKind.EndOfFrame;
                if (!r.inEndOfFrameList)
                {
                    r.inEndOfFrameList = true;
                    endOfFrame.Add(r);
                }
                break;
            case WaitCondition c:
                r.wait = Routine.WaitKind.Condition;
                r.condition = c;
                r.resumeFrame = next;
                break;
            case Routine other:
                r.wait = Routine.WaitKind.Nested;
                r.nested = other;
                if (!other.IsDone) other.awaited = true;
                break;
            case IEnumerator inner:
                r.wait = Routine.WaitKind.Nested;
                // The step just run may have destroyed the owner, so it is checked again. Start
                // runs the inner body's first step here; if that already finishes it, awaited
                // stays unset and RunFrame resumes this routine.
                r.nested = r.Owner != null && r.Owner.IsAlive() ? Start(r.Owner, inner) : null;
                if (r.nested is { IsDone: false } part)
                {
                    r.ownsNested = true;
                    part.awaited = true;
                }
                break;
            // A value of any other type waits one frame, like null.
            default:
                r.wait = Routine.WaitKind.NextFrame;
                r.resumeFrame = next;
                break;
        }
    }
}
