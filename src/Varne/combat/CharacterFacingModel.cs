using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>Mirrors a character left or right by the sign of a transform's x scale, and can follow the way it walks.</summary>
public class CharacterFacingModel : Behaviour
{
    /// <summary>Moves of this much or less per frame never turn the character.</summary>
    public const float turnThreshold = 0.01f;

    public Transform? flipXTransform;
    /// <summary>The way the art faces.</summary>
    public FaceDirection initFaceDirection = FaceDirection.Right;
    public FaceDirection currentFaceDirection { get; private set; } = FaceDirection.Right;

    Routine? trackingRoutine;

    protected override void OnCreated() => currentFaceDirection = initFaceDirection;

    public void faceRight()
    {
        currentFaceDirection = FaceDirection.Right;
        setFlip(initFaceDirection == FaceDirection.Right ? 1f : -1f);
    }

    public void faceLeft()
    {
        currentFaceDirection = FaceDirection.Left;
        setFlip(initFaceDirection == FaceDirection.Right ? -1f : 1f);
    }

    public void resetFacing()
    {
        currentFaceDirection = initFaceDirection;
        setFlip(1f);
    }

    public bool isFacingLeft() => currentFaceDirection == FaceDirection.Left;

    public void startTrackingFaceDirection()
    {
        stopTrackingFaceDirection();
        trackingRoutine = StartRoutine(trackFaceDirection());
    }

    public void stopTrackingFaceDirection()
    {
        if (trackingRoutine == null) return;
        StopRoutine(trackingRoutine);
        trackingRoutine = null;
    }

    public void resetToSpawningState()
    {
        resetFacing();
        playAnimIdle();
    }

    public virtual void playAnimIdle() { }

    IEnumerator trackFaceDirection()
    {
        float lastX = transform.Position.X;
        while (true)
        {
            yield return null;
            float x = transform.Position.X;
            if (x - lastX > turnThreshold && isFacingLeft()) faceRight();
            else if (lastX - x > turnThreshold && !isFacingLeft()) faceLeft();
            lastX = x;
        }
    }

    void setFlip(float sign)
    {
        var target = flipXTransform ?? transform;
        var scale = target.LocalScale;
        target.LocalScale = new Vector3(sign * MathF.Abs(scale.X), scale.Y, scale.Z);
    }
}
