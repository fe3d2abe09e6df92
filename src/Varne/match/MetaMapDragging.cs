using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Drags the game camera over the map with the full-screen drag receiver, within limits that the match controller
/// sets from the map's size one frame after the stage is set up.
/// </summary>
public sealed class MetaMapDragging : SingletonBehaviour<MetaMapDragging>
{
    /// <summary>The full-screen surface whose drags move the camera.</summary>
    public DragReceiver? dragReceiver;
    /// <summary>World units of camera movement per unit of drag.</summary>
    public float multiplier = 1f;

    /// <summary>How far the camera may move from the map's centre, in world units.</summary>
    public float limitX { get; private set; }
    public float limitY { get; private set; }

    Transform? cameraTransform;
    Action<Vector3>? dragStep;

    protected override void OnStarted()
    {
        var camera = IngameResourceHolder.instance?.gameCamera;
        if (camera.IsAlive()) cameraTransform = camera!.transform;
        dragStep ??= onDrag;
        dragReceiver?.setListener(dragStep);
    }

    public void setLimit(float x, float y)
    {
        limitX = x;
        limitY = y;
    }

    /// <summary>The map's tiles are fixed in size; kept for the callers that report it.</summary>
    public void setTileSize(float width, float height) { }

    /// <summary>One drag step of a screen delta: the camera moves against it, clamped to the limits; z is kept.</summary>
    public void onDrag(Vector3 delta)
    {
        if (cameraTransform == null) return;
        var p = cameraTransform.Position;
        float x = Math.Clamp(p.X - delta.X * multiplier, -limitX, limitX);
        float y = Math.Clamp(p.Y - delta.Y * multiplier, -limitY, limitY);
        cameraTransform.Position = new Vector3(x, y, p.Z);
    }
}
