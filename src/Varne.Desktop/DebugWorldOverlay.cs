/*
 * Draws the physics world's shapes as plain lines in window space. Draw walks the collider slots,
 * then the pick box slots, so blue outlines land over red and yellow ones. It works out corners or
 * circle points in world units and passes them through DrawQuad or DrawCircle to Line, which
 * converts them with the host's painter. The pass therefore depends on that painter already
 * holding the current view.
 */
using System.Numerics;
using Raylib_cs;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>
/// Outlines the physics world over the drawn world, under the canvases (--debug-world): solid colliders red,
/// triggers yellow, pick boxes blue. For looking at a map's walls, areas and tiles in a screenshot.
/// </summary>
sealed class DebugWorldOverlay : IScreenPass
{
    static readonly Raylib_cs.Color Solid = new(255, 70, 70, 255);
    static readonly Raylib_cs.Color Trigger = new(255, 215, 40, 255);
    static readonly Raylib_cs.Color Pick = new(70, 170, 255, 255);
    const int CircleSegments = 24;
    const float Thickness = 2f;

    public void Prepare(RaylibRenderHost host) { }

    public void Draw(RaylibRenderHost host)
    {
        var engine = host.Engine;
        if (engine == null || RenderWorld.Of(engine).MainCamera == null) return;
        var physics = engine.FindService<WorldPhysics>();
        if (physics == null) return;
        var painter = host.Painter; // placed by the world's drawing just before
        for (int i = 0; i < physics.ColliderSlots; i++)
        {
            var c = physics.ColliderAt(i);
            // The loop runs over slots, not live colliders, and a slot can be empty.
            if (c == null) continue;
            var shape = c.WorldShape();
            var colour = c.IsTrigger ? Trigger : Solid;
            if (shape.IsCircle) DrawCircle(painter, shape.Centre, shape.Radius, colour);
            else
            {
                // Half-extents along the box's own axes keep its rotation. With centre (5, 5),
                // unrotated axes and half sizes 2 and 1, the corners are (3, 4), (7, 4), (7, 6)
                // and (3, 6), in order round the edge as DrawQuad needs.
                var ex = shape.AxisX * shape.HalfX;
                var ey = shape.AxisY * shape.HalfY;
                DrawQuad(painter, shape.Centre - ex - ey, shape.Centre + ex - ey, shape.Centre + ex + ey, shape.Centre - ex + ey, colour);
            }
        }
        for (int i = 0; i < physics.PickBoxSlots; i++)
        {
            var box = physics.PickBoxAt(i);
            if (box == null) continue;
            var b = box.WorldBounds;
            var min = new Vector2(b.Min.X, b.Min.Y);
            var max = new Vector2(b.Max.X, b.Max.Y);
            DrawQuad(painter, min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y), Pick);
        }
    }

    static void DrawQuad(WorldPainter painter, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Raylib_cs.Color colour)
    {
        Line(painter, a, b, colour);
        Line(painter, b, c, colour);
        Line(painter, c, d, colour);
        Line(painter, d, a, colour);
    }

    static void DrawCircle(WorldPainter painter, Vector2 centre, float radius, Raylib_cs.Color colour)
    {
        var previous = centre + new Vector2(radius, 0f);
        for (int k = 1; k <= CircleSegments; k++)
        {
            // Steps of 15 degrees; k ends at 24, a full turn, so the last chord closes the ring.
            var (s, co) = MathF.SinCos(k * MathF.Tau / CircleSegments);
            var next = centre + new Vector2(co, s) * radius;
            Line(painter, previous, next, colour);
            previous = next;
        }
    }

    /// <summary>
    /// Thickness is applied after the conversion, so lines stay 2 units wide in the window whatever
    /// the view's scale.
    /// </summary>
    static void Line(WorldPainter painter, Vector2 from, Vector2 to, Raylib_cs.Color colour) =>
        Raylib.DrawLineEx(painter.ToWindow(from), painter.ToWindow(to), Thickness, colour);
}
