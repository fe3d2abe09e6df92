/*
 * Turns a child by mirroring its X scale when the tracked transform moves sideways. A routine
 * started on enable calls step after each wait; step compares local X with the last look's, and
 * setTarget resets that baseline.
 */
using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

public enum FaceSide { Left = 0, Right = 1 }

/// <summary>Keeps its first child facing the way a transform moves, looking ten times a second.</summary>
public class SideDirectionTracker : Behaviour
{
    public const float DETECTING_DISTANCE = 1.0f;
    static readonly WaitSeconds checkInterval = new(0.1f);

    public FaceSide defaultSide = FaceSide.Right;
    public FaceSide currentSide { get; private set; }
    public Transform? flipTarget { get; private set; }
    Transform? tracked;
    float lastX;

    protected override void OnCreated()
    {
        currentSide = defaultSide;
        flipTarget = transform.ChildCount > 0 ? transform.GetChild(0) : null;
        setTarget(transform);
    }

    public void setTarget(Transform target)
    {
        tracked = target;
        // Starts from the new target's own position, so switching targets is not read as movement.
        lastX = target.LocalPosition.X;
    }

    protected override void OnEnabled() => StartRoutine(trackFaceDirection());

    IEnumerator trackFaceDirection()
    {
        while (true)
        {
            yield return checkInterval;
            step();
        }
    }

    /// <summary>One look at the tracked transform.</summary>
    public void step()
    {
        if (tracked == null) return;
        float x = tracked.LocalPosition.X;
        // The baseline moves at every look, so only travel within one interval counts: from 2.0,
        // 3.5 turns right, but 2.6 then 3.2 does not.
        if (x > lastX + DETECTING_DISTANCE && currentSide != FaceSide.Right)
        {
            currentSide = FaceSide.Right;
            // Scale 1 shows the default side: with a Left default, facing right gives -1.
            setFlip(defaultSide == FaceSide.Right ? 1f : -1f);
        }
        else if (x < lastX - DETECTING_DISTANCE && currentSide != FaceSide.Left)
        {
            setFlip(defaultSide == FaceSide.Right ? -1f : 1f);
            currentSide = FaceSide.Left;
        }
        lastX = x;
    }

    void setFlip(float sign)
    {
        if (flipTarget == null) return;
        var s = flipTarget.LocalScale;
        // X is overwritten, not multiplied, so repeated flips cannot accumulate.
        flipTarget.LocalScale = new Vector3(sign, s.Y, s.Z);
    }
}
