using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Drags the game camera over the map with the full-screen drag receiver, within limits that the match controller
/// sets from the map's size one frame after the stage is set up. The head-up display's bands along the top and
/// the bottom of the screen widen the limits by their height, so the map's edge rooms can be brought out from under
/// them, and a room is framed in the clear view between them.
/// </summary>
public sealed class MetaMapDragging : SingletonBehaviour<MetaMapDragging>
{
    /// <summary>The full-screen surface whose drags move the camera.</summary>
    public DragReceiver? dragReceiver;
    /// <summary>World units of camera movement per unit of drag.</summary>
    public float multiplier = 1f;
    /// <summary>Heights, in canvas units, of the head-up display's bands along the top and the bottom of the screen.</summary>
    public float hudBandTop;
    public float hudBandBottom;
    /// <summary>Width, in world units, of the item drawer that stands open along the view's left edge while building.</summary>
    public float drawerWidth;

    /// <summary>How far the camera may move from the map's centre, in world units, before the bands are added.</summary>
    public float limitX { get; private set; }
    public float limitY { get; private set; }

    Transform? cameraTransform;
    Camera2D? camera;
    Action<Vector3>? dragStep;

    protected override void OnStarted()
    {
        var gameCamera = IngameResourceHolder.instance?.gameCamera;
        if (gameCamera.IsAlive())
        {
            camera = gameCamera;
            cameraTransform = gameCamera!.transform;
        }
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

    /// <summary>The bands' heights in world units at the camera's present scale (the window may have been resized).</summary>
    public float bandTopWorld => camera.IsAlive() ? hudBandTop * camera!.WorldUnitsPerScreenUnit : 0f;
    public float bandBottomWorld => camera.IsAlive() ? hudBandBottom * camera!.WorldUnitsPerScreenUnit : 0f;

    public float clampX(float x) => Math.Clamp(x, -limitX, limitX);

    public float clampY(float y) => Math.Clamp(y, -limitY - bandBottomWorld, limitY + bandTopWorld);

    /// <summary>One drag step of a screen delta: the camera moves against it, clamped to the limits; z is kept.</summary>
    public void onDrag(Vector3 delta)
    {
        if (cameraTransform == null) return;
        var p = cameraTransform.Position;
        cameraTransform.Position = new Vector3(clampX(p.X - delta.X * multiplier), clampY(p.Y - delta.Y * multiplier), p.Z);
    }

    /// <summary>
    /// Moves the camera so the world area's centre sits in the middle of the clear view, between the bands and
    /// right of the open drawer, within the limits.
    /// </summary>
    public void frame(Vector2 min, Vector2 max)
    {
        if (cameraTransform == null) return;
        var centre = (min + max) * 0.5f;
        // The clear view's middle lies half the bands' difference below the screen's, and half the drawer's width right of it.
        float x = centre.X - drawerWidth * 0.5f;
        float y = centre.Y + (bandTopWorld - bandBottomWorld) * 0.5f;
        var p = cameraTransform.Position;
        cameraTransform.Position = new Vector3(clampX(x), clampY(y), p.Z);
    }

    /// <summary>Frames a room: its tiles and its door.</summary>
    public void frame(Room room)
    {
        if (room.listTile.Count == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < room.listTile.Count; i++) grow(room.listTile[i].transform.Position, ref min, ref max);
        if (room.tileDoor != null) grow(room.tileDoor.transform.Position, ref min, ref max);
        frame(min - new Vector2(0.5f), max + new Vector2(0.5f));
    }

    static void grow(Vector3 p, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, new Vector2(p.X, p.Y));
        max = Vector2.Max(max, new Vector2(p.X, p.Y));
    }
}
