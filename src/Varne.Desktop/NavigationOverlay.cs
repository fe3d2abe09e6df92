/*
 * Reads the live navigation state on each draw and keeps nothing between frames. Draw stops early
 * when the engine, the main camera or the navigation service is missing, then passes each graph to
 * DrawBlocked and each mover with points left to DrawPath. Both turn world positions into window
 * points through the host's WorldPainter before calling Raylib.
 */
using System.Numerics;
using Raylib_cs;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>
/// --debug-world: over the world, under the canvases, shades the path-finding grid's unwalkable nodes and draws
/// each mover's remaining path from where it stands.
/// </summary>
sealed class NavigationOverlay : IScreenPass
{
    static readonly Raylib_cs.Color Blocked = new(220, 40, 40, 90);
    static readonly Raylib_cs.Color PathLine = new(90, 230, 120, 220);
    static readonly Raylib_cs.Color PathEnd = new(250, 250, 120, 230);

    public void Prepare(RaylibRenderHost host) { }

    public void Draw(RaylibRenderHost host)
    {
        var engine = host.Engine;
        if (engine == null || RenderWorld.Of(engine).MainCamera == null) return;
        var navigation = engine.FindService<NavigationSystem>();
        if (navigation == null) return;
        var painter = host.Painter;
        var pathfinder = navigation.Pathfinder;
        if (pathfinder != null)
            for (int g = 0; g < pathfinder.Graphs.Count; g++) DrawBlocked(pathfinder.Graphs[g], painter);
        for (int i = 0; i < navigation.MoverSlotCount; i++)
        {
            var mover = navigation.GetMoverSlot(i);
            // A slot can be null, so the loop bound counts slots, not movers.
            if (mover != null && mover.RemainingPointCount > 0) DrawPath(mover, painter);
        }
    }

    static void DrawBlocked(GridGraph graph, WorldPainter painter)
    {
        if (!graph.IsScanned) return;
        float half = graph.NodeSize * 0.5f;
        for (int i = 0; i < graph.NodeCount; i++)
        {
            if (graph.IsWalkable(i)) continue;
            var c = graph.NodeCentre(i);
            // World y grows upward and window y downward, so the top-left corner takes +half: a
            // node of size 1 at (2, 3) runs from (1.5, 3.5) to (2.5, 2.5).
            var topLeft = painter.ToWindow(new Vector2(c.X - half, c.Y + half));
            var bottomRight = painter.ToWindow(new Vector2(c.X + half, c.Y - half));
            Raylib.DrawRectangleV(topLeft, bottomRight - topLeft, Blocked);
        }
    }

    static void DrawPath(InterpolatingMover mover, WorldPainter painter)
    {
        var p = mover.transform.Position;
        var from = painter.ToWindow(new Vector2(p.X, p.Y));
        for (int k = 0; k < mover.RemainingPointCount; k++)
        {
            var to = painter.ToWindow(mover.GetRemainingPoint(k));
            Raylib.DrawLineEx(from, to, 2f, PathLine);
            from = to;
        }
        // After the loop, from holds the last point, so the dot marks the path's end.
        Raylib.DrawCircleV(from, 4f, PathEnd);
    }
}
