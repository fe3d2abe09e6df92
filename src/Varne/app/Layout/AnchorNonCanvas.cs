/*
 * Works out the camera's visible world rectangle from its orthographic size and aspect, then moves
 * the object along one axis to sit inside the chosen edge.
 */
using Varne.Engine;

namespace Varne;

/// <summary>Pins a world object to one edge of an orthographic camera's view, once when it is created.</summary>
public sealed class AnchorNonCanvas : Behaviour
{
    public enum AnchorDirection { None = 0, Left = 1, Right = 2, Up = 3, Down = 4 }

    public Camera2D? targetCamera;
    /// <summary>Distance inward from the edge, in world units.</summary>
    public float anchorOffset;
    public AnchorDirection anchorDirection;

    protected override void OnCreated() => applyAnchor();

    public void applyAnchor()
    {
        var cam = targetCamera ?? throw new InvalidOperationException($"{name} has no camera to anchor to.");
        if (!cam.Orthographic) return;
        // OrthographicSize is half the view height: size 5 with aspect 0.5 gives a view 10 high
        // and 5 wide, so Left with offset 1 lands at centre.X - 1.5.
        float viewHeight = 2f * cam.OrthographicSize;
        float viewWidth = viewHeight * cam.Aspect;
        var centre = cam.transform.Position;
        var p = transform.Position;
        switch (anchorDirection)
        {
            case AnchorDirection.Left: p.X = centre.X - viewWidth / 2f + anchorOffset; break;
            case AnchorDirection.Right: p.X = centre.X + viewWidth / 2f - anchorOffset; break;
            case AnchorDirection.Up: p.Y = centre.Y + viewHeight / 2f - anchorOffset; break;
            case AnchorDirection.Down: p.Y = centre.Y - viewHeight / 2f + anchorOffset; break;
            // None or an undefined value leaves the transform unwritten.
            default: return;
        }
        transform.Position = p;
    }
}
