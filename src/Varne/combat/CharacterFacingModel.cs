using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Mirrors a character left or right by the sign of a transform's x scale, and can turn it along its movement.
/// </summary>
public class CharacterFacingModel : Behaviour
{
    /// <summary>Movements of this much x or less in a step never turn the model, so jitter does not flip it.</summary>
    public const float turnThreshold = 0.01f;

    /// <summary>The transform whose x scale is flipped.</summary>
    public Transform? flipXTransform;
    /// <summary>The way the art faces.</summary>
    public FaceDirection initFaceDirection = FaceDirection.Right;
    public FaceDirection currentFaceDirection;

    Routine? trackingRoutine;

    // The model starts as its art faces.
    protected override void OnCreated() => currentFaceDirection = initFaceDirection;

    public void faceRight()
    {
        currentFaceDirection = FaceDirection.Right;
        setFlipX(initFaceDirection == FaceDirection.Right ? 1f : -1f);
    }

    public void faceLeft()
    {
        currentFaceDirection = FaceDirection.Left;
        setFlipX(initFaceDirection == FaceDirection.Right ? -1f : 1f);
    }

    public void resetFacing()
    {
        currentFaceDirection = initFaceDirection;
        setFlipX(1f);
    }

    public bool isFacingLeft() => currentFaceDirection == FaceDirection.Left;

    public bool isTrackingFaceDirection => trackingRoutine != null && !trackingRoutine.IsDone;

    public void startTrackingFaceDirection() => trackingRoutine = StartRoutine(trackFaceDirection());

    public void stopTrackingFaceDirection()
    {
        if (trackingRoutine == null) return;
        StopRoutine(trackingRoutine);
        trackingRoutine = null;
    }

    /// <summary>One step per frame: turns toward the side the character moved to since the last step.</summary>
    IEnumerator trackFaceDirection()
    {
        float lastX = transform.Position.X;
        while (true)
        {
            yield return null;
            float x = transform.Position.X;
            if (x - lastX > turnThreshold && currentFaceDirection == FaceDirection.Left) faceRight();
            else if (lastX - x > turnThreshold && currentFaceDirection == FaceDirection.Right) faceLeft();
            lastX = x;
        }
    }

    void setFlipX(float x)
    {
        var target = flipXTransform ?? transform;
        var scale = target.LocalScale;
        target.LocalScale = new Vector3(x, scale.Y, scale.Z);
    }
}
