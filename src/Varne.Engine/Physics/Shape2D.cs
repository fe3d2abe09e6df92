using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// A collider's shape in world space: a circle, or a box with two unit axes and half extents along them.
/// Tests between shapes are exact for circles and for boxes turned any way.
/// </summary>
internal struct Shape2D
{
    public bool IsCircle;
    public Vector2 Centre;
    public float Radius;
    public Vector2 AxisX, AxisY;
    public float HalfX, HalfY;

    // Written field by field in place: a collider works its shape out again at every move, and a whole new value
    // would go through a copy first.
    public void SetCircle(Vector2 centre, float radius)
    {
        IsCircle = true;
        Centre = centre;
        Radius = radius;
        AxisX = AxisY = Vector2.Zero;
        HalfX = HalfY = 0f;
    }

    /// <summary>A box from its centre and its two half-edge vectors (scaled and turned with the transform).</summary>
    public void SetBox(Vector2 centre, Vector2 halfEdgeX, Vector2 halfEdgeY)
    {
        float hx = halfEdgeX.Length(), hy = halfEdgeY.Length();
        // A box squeezed flat along one axis still has a direction along the other.
        Vector2 ux = hx > 1e-12f ? halfEdgeX / hx : hy > 1e-12f ? new Vector2(halfEdgeY.Y, -halfEdgeY.X) / hy : Vector2.UnitX;
        Vector2 uy = hy > 1e-12f ? halfEdgeY / hy : new Vector2(-ux.Y, ux.X);
        IsCircle = false;
        Centre = centre;
        Radius = 0f;
        AxisX = ux;
        AxisY = uy;
        HalfX = hx;
        HalfY = hy;
    }

    /// <summary>Half the world extent along x and y.</summary>
    public readonly Vector2 Extents => IsCircle
        ? new Vector2(Radius)
        : new Vector2(MathF.Abs(AxisX.X) * HalfX + MathF.Abs(AxisY.X) * HalfY, MathF.Abs(AxisX.Y) * HalfX + MathF.Abs(AxisY.Y) * HalfY);

    /// <summary>The smallest width across the shape.</summary>
    public readonly float Thickness => IsCircle ? 2f * Radius : 2f * MathF.Min(HalfX, HalfY);

    public readonly Shape2D Moved(Vector2 by)
    {
        var s = this;
        s.Centre += by;
        return s;
    }

    public static bool Overlaps(in Shape2D a, in Shape2D b) => Overlaps(a, a.Centre, b, b.Centre);

    /// <summary>As <see cref="Overlaps(in Shape2D, in Shape2D)"/> with the two shapes moved to these centres.</summary>
    public static bool Overlaps(in Shape2D a, Vector2 aCentre, in Shape2D b, Vector2 bCentre)
    {
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return SquaredDistance(aCentre, bCentre) <= r * r;
        }
        if (a.IsCircle) return CircleTouchesBox(aCentre, a.Radius, b, bCentre);
        if (b.IsCircle) return CircleTouchesBox(bCentre, b.Radius, a, aCentre);
        return BoxesOverlap(a, b, aCentre - bCentre, out _);
    }

    /// <summary>True when a circle reaches into this shape; merely touching edges do not count.</summary>
    public readonly bool OverlapsCircle(Vector2 centre, float radius)
    {
        float r = IsCircle ? Radius + radius : radius;
        var nearest = IsCircle ? Centre : ClosestInBox(centre, this, Centre, out _, out _);
        return SquaredDistance(nearest, centre) < r * r;
    }

    /// <summary>
    /// How far to move <paramref name="mover"/> so that it no longer sinks into <paramref name="solid"/>;
    /// false when they do not sink into each other.
    /// </summary>
    public static bool Penetration(in Shape2D mover, in Shape2D solid, out Vector2 push)
    {
        if (mover.IsCircle && solid.IsCircle)
        {
            var d = mover.Centre - solid.Centre;
            float dist = d.Length(), r = mover.Radius + solid.Radius;
            push = default;
            if (dist >= r) return false;
            push = (dist > 1e-9f ? d / dist : Vector2.UnitY) * (r - dist);
            return true;
        }
        if (mover.IsCircle) return CircleOutOfBox(mover.Centre, mover.Radius, solid, out push);
        if (solid.IsCircle)
        {
            bool sunk = CircleOutOfBox(solid.Centre, solid.Radius, mover, out var back);
            push = -back;
            return sunk;
        }
        return BoxesOverlap(mover, solid, mover.Centre - solid.Centre, out push) && push != Vector2.Zero;
    }

    /// <summary>
    /// The dot product as two products and a sum: the same value as the vector library's, whose dot product
    /// takes several times as long on some machines, and the pair tests ask it thousands of times a step.
    /// </summary>
    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static float SquaredLength(Vector2 d) => Dot(d, d);

    public static float SquaredDistance(Vector2 a, Vector2 b) => SquaredLength(a - b);

    static Vector2 ClosestInBox(Vector2 p, in Shape2D box, Vector2 boxCentre, out float u, out float v)
    {
        var rel = p - boxCentre;
        u = Dot(rel, box.AxisX);
        v = Dot(rel, box.AxisY);
        return boxCentre + Math.Clamp(u, -box.HalfX, box.HalfX) * box.AxisX + Math.Clamp(v, -box.HalfY, box.HalfY) * box.AxisY;
    }

    static bool CircleTouchesBox(Vector2 centre, float radius, in Shape2D box, Vector2 boxCentre)
    {
        var q = ClosestInBox(centre, box, boxCentre, out _, out _);
        return SquaredDistance(q, centre) <= radius * radius;
    }

    static bool CircleOutOfBox(Vector2 centre, float radius, in Shape2D box, out Vector2 push)
    {
        var q = ClosestInBox(centre, box, box.Centre, out float u, out float v);
        push = default;
        if (MathF.Abs(u) <= box.HalfX && MathF.Abs(v) <= box.HalfY)
        {
            // The centre is inside: leave by the nearer face.
            float outX = box.HalfX - MathF.Abs(u) + radius, outY = box.HalfY - MathF.Abs(v) + radius;
            push = outX <= outY ? box.AxisX * (u < 0f ? -outX : outX) : box.AxisY * (v < 0f ? -outY : outY);
            return true;
        }
        var d = centre - q;
        float dist = d.Length();
        if (dist >= radius) return false;
        push = d / dist * (radius - dist);
        return true;
    }

    /// <summary>Separating-axis test of two boxes, their centres this far apart; the push moves <paramref name="a"/> out along the shallowest axis.</summary>
    static bool BoxesOverlap(in Shape2D a, in Shape2D b, Vector2 between, out Vector2 push)
    {
        push = default;
        float best = float.MaxValue;
        Vector2 bestAxis = default;
        for (int i = 0; i < 4; i++)
        {
            var axis = i switch { 0 => a.AxisX, 1 => a.AxisY, 2 => b.AxisX, _ => b.AxisY };
            float ra = a.HalfX * MathF.Abs(Dot(a.AxisX, axis)) + a.HalfY * MathF.Abs(Dot(a.AxisY, axis));
            float rb = b.HalfX * MathF.Abs(Dot(b.AxisX, axis)) + b.HalfY * MathF.Abs(Dot(b.AxisY, axis));
            float gap = Dot(between, axis);
            float overlap = ra + rb - MathF.Abs(gap);
            if (overlap < 0f) return false;
            if (overlap < best)
            {
                best = overlap;
                bestAxis = gap < 0f ? -axis : axis;
            }
        }
        push = bestAxis * best;
        return true;
    }
}
