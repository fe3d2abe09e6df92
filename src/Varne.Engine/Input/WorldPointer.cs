using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// The world's hit source, asked after the UI: through the main camera, the nearest switched-on pick box
/// (<see cref="BoxCollider3D"/>) under the pointer whose object or a parent handles a pointer event. Boxes with
/// no handler (tiles, drawer slots) are passed through, so an item parked on one is the one pressed; of two at the
/// same depth the one drawn later wins. It joins the pointer dispatcher when the first pick box switches on.
/// </summary>
public sealed class WorldPointer : IPointerHitSource
{
    /// <summary>After the UI's order: the world takes what the UI leaves.</summary>
    public const int WorldHitOrder = 100;

    readonly GameEngine engine;

    WorldPointer(GameEngine engine)
    {
        this.engine = engine;
        PointerDispatcher.Of(engine).AddHitSource(this);
    }

    public static WorldPointer Of(GameEngine engine) => engine.GetService(static e => new WorldPointer(e));

    public int HitOrder => WorldHitOrder;

    public GameObject? HitTest(Vector2 canvasPoint)
    {
        var render = RenderWorld.Of(engine);
        var camera = render.MainCamera;
        if (camera == null) return null;
        var world = camera.ScreenToWorldPoint(new Vector3(canvasPoint, 0f));
        var physics = WorldPhysics.Of(engine);
        GameObject? best = null;
        float bestZ = 0f;
        for (int i = 0; i < physics.PickBoxSlots; i++)
        {
            var box = physics.PickBoxAt(i);
            if (box == null) continue;
            var b = box.WorldBounds;
            var min = b.Min;
            var max = b.Max;
            if (world.X < min.X || world.X > max.X || world.Y < min.Y || world.Y > max.Y) continue;
            // The camera looks along +z: the smaller z is the nearer.
            if (best != null && min.Z > bestZ) continue;
            var go = box.gameObject;
            if (!PointerDispatcher.HasHandlerAtOrAbove(go)) continue;
            if (best != null && min.Z == bestZ && render.CompareDrawOrder(go, best) <= 0) continue;
            best = go;
            bestZ = min.Z;
        }
        return best;
    }
}
