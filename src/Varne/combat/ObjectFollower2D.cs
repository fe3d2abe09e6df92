using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Keeps its object over a target, offset, within the map-dragging limits (widened by the head-up display's bands
/// when the map dragging has them); the camera follows the walking hero by it.
/// </summary>
public class ObjectFollower2D : Behaviour
{
    public Transform? target;
    public Vector2 offset;
    /// <summary>Half-extents the position is clamped to.</summary>
    public float limitX;
    public float limitY;

    MetaMapDragging? dragging;

    protected override void OnStarted()
    {
        dragging = MetaMapDragging.instance;
        if (dragging == null) return;
        limitX = dragging.limitX;
        limitY = dragging.limitY;
    }

    // After the frame's physics and movers, so the follower never lags its target by a frame.
    protected override void OnLateUpdate()
    {
        if (target == null || !target.gameObject.IsAlive()) return;
        var t = target.Position;
        var own = transform.Position;
        float top = dragging != null ? dragging.bandTopWorld : 0f;
        float bottom = dragging != null ? dragging.bandBottomWorld : 0f;
        transform.Position = new Vector3(
            clamp(t.X + offset.X, -limitX, limitX),
            clamp(t.Y + offset.Y, -limitY - bottom, limitY + top),
            own.Z);
    }

    static float clamp(float value, float low, float high) => MathF.Min(MathF.Max(value, low), high);

    public ObjectFollower2D setTarget(Transform target)
    {
        this.target = target;
        return this;
    }

    public ObjectFollower2D setOffset(float x, float y)
    {
        offset = new Vector2(x, y);
        return this;
    }
}
