using System.Numerics;

namespace Varne.Engine;

// Body movement. A dynamic body moves by its velocity in sub-steps no longer than half its thinnest solid
// collider, and after each sub-step is pushed out of the solid colliders without a body that it sank into:
// pushed out along the wall's face, it keeps the part of its motion along the wall, which is the slide.
public sealed partial class WorldPhysics
{
    const int PushPasses = 4;

    Shape2D[] solidShapes = new Shape2D[64];
    Collider2D[] solids = new Collider2D[64];
    Vector2[] solidMin = new Vector2[64], solidMax = new Vector2[64];
    int[] solidShapeVersions = new int[64];
    // Each wall's transform and its world version when the wall's shape was last read: with no collider told of a
    // change since, a wall whose transform kept its version kept its shape, and the wall is not read.
    Transform[] solidTransforms = new Transform[64];
    int[] solidTransformVersions = new int[64];
    int colliderNotices, solidsNoticesAt = -1;
    int solidTotal, solidsListedAt = -1, solidsTriggerChanges;
    bool solidsReady;
    Shape2D[] moverShapes = new Shape2D[4];
    Collider2D[] moverColliders = new Collider2D[4];

    // What the move pass needs of the body in each slot of the list, so that it moves a crowd without reading the
    // bodies and skips those standing or moved by the game: noted when a body's velocity or type is set, and all
    // again whenever the list moves bodies to other slots.
    struct BodyMove
    {
        public Transform? Transform; // none for a slot the pass skips: a hole, or a body without a velocity
        public Vector2 Velocity;
        public bool Dynamic;
    }

    BodyMove[] bodyMoves = new BodyMove[16];
    int bodyMovesLayout = -1;

    /// <summary>A body's velocity or type was set, or it joined.</summary>
    internal void NoteMove(RigidBody2D b)
    {
        int slot = b.worldSlot - 1;
        if (bodyMovesLayout == bodies.Relayouts && (uint)slot < (uint)bodyMoves.Length) bodyMoves[slot] = MoveNoteOf(b);
    }

    static BodyMove MoveNoteOf(RigidBody2D? b) => b == null || b.Velocity == Vector2.Zero
        ? default
        : new BodyMove { Transform = b.OwnTransform, Velocity = b.Velocity, Dynamic = b.BodyType == RigidBodyType2D.Dynamic };

    void NoteMoves()
    {
        int slots = bodies.SlotCount;
        if (bodyMovesLayout == bodies.Relayouts && bodyMoves.Length >= slots) return;
        bodyMovesLayout = bodies.Relayouts;
        if (bodyMoves.Length < slots) bodyMoves = new BodyMove[Math.Max(slots, 2 * bodyMoves.Length)];
        for (int i = 0; i < slots; i++) bodyMoves[i] = MoveNoteOf(bodies[i]);
    }

    void MoveBodies(float deltaTime)
    {
        if (!(deltaTime > 0f)) return;
        NoteMoves();
        var moves = bodyMoves;
        for (int i = 0; i < bodies.SlotCount; i++)
        {
            ref readonly var m = ref moves[i];
            var t = m.Transform;
            if (t == null) continue;
            var move = m.Velocity * deltaTime;
            if (move == Vector2.Zero) continue;
            var p = t.Position;
            if (m.Dynamic) move = Slide(bodies[i]!, move);
            t.Position = new Vector3(p.X + move.X, p.Y + move.Y, p.Z);
        }
    }

    /// <summary>How far the body really gets of the wanted move, sliding along solid colliders.</summary>
    Vector2 Slide(RigidBody2D body, Vector2 move)
    {
        int movers = 0;
        float thinnest = float.MaxValue;
        var list = body.attached;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsTrigger) continue;
            if (movers == moverShapes.Length)
            {
                Array.Resize(ref moverShapes, movers * 2);
                Array.Resize(ref moverColliders, movers * 2);
            }
            var shape = c.WorldShape();
            moverShapes[movers] = shape;
            moverColliders[movers++] = c;
            thinnest = MathF.Min(thinnest, shape.Thickness);
        }
        if (movers == 0) return move;
        PrepareSolids();
        if (solidTotal == 0)
        {
            Array.Clear(moverColliders, 0, movers);
            return move;
        }

        float stride = MathF.Max(0.5f * thinnest, 1e-3f);
        int steps = Math.Clamp((int)MathF.Ceiling(move.Length() / stride), 1, MaxSubSteps);
        var stepMove = move / steps;
        var offset = Vector2.Zero;
        for (int s = 0; s < steps; s++)
        {
            offset += stepMove;
            for (int pass = 0; pass < PushPasses; pass++)
                if (!PushOut(movers, ref offset)) break;
        }
        Array.Clear(moverColliders, 0, movers);
        return offset;
    }

    /// <summary>One pass of pushing the body's solid colliders out of the walls; false when none was sunk in.</summary>
    bool PushOut(int movers, ref Vector2 offset)
    {
        bool pushed = false;
        for (int m = 0; m < movers; m++)
        {
            var mover = moverColliders[m];
            var shape = moverShapes[m].Moved(offset);
            var ext = shape.Extents;
            for (int w = 0; w < solidTotal; w++)
            {
                var min = shape.Centre - ext;
                var max = shape.Centre + ext;
                if (min.X > solidMax[w].X || max.X < solidMin[w].X || min.Y > solidMax[w].Y || max.Y < solidMin[w].Y) continue;
                if (!Meet(mover, solids[w])) continue;
                if (!Shape2D.Penetration(shape, solidShapes[w], out var push)) continue;
                offset += push;
                shape = shape.Moved(push);
                pushed = true;
            }
        }
        return pushed;
    }

    /// <summary>
    /// The solid colliders without a body, in world space, once per step and only when a body needs them. The list
    /// is made again only when colliders came, went, changed body or turned trigger or solid; otherwise only the
    /// walls whose transform moved, or all after any collider was told of a change, are read again.
    /// </summary>
    void PrepareSolids()
    {
        if (solidsReady) return;
        solidsReady = true;
        if (solidsListedAt == solidsChanges && solidsTriggerChanges == Collider2D.triggerChanges)
        {
            bool noticed = solidsNoticesAt != colliderNotices;
            solidsNoticesAt = colliderNotices;
            for (int w = 0; w < solidTotal; w++)
            {
                if (!noticed && solidTransforms[w].worldVersion == solidTransformVersions[w]) continue;
                var c = solids[w];
                ref readonly var shape = ref c.CurrentShape();
                solidTransformVersions[w] = solidTransforms[w].worldVersion;
                if (c.shapeVersion == solidShapeVersions[w]) continue;
                Place(w, shape, c.CurrentExtents, c.shapeVersion);
            }
            return;
        }
        solidsNoticesAt = colliderNotices;
        solidsListedAt = solidsChanges;
        solidsTriggerChanges = Collider2D.triggerChanges;
        Array.Clear(solids, 0, solidTotal);
        Array.Clear(solidTransforms, 0, solidTotal);
        solidTotal = 0;
        for (int i = 0; i < colliders.SlotCount; i++)
        {
            var c = colliders[i];
            if (c == null || !c.IsStaticSolid) continue;
            if (solidTotal == solids.Length)
            {
                int size = solidTotal * 2;
                Array.Resize(ref solids, size);
                Array.Resize(ref solidShapes, size);
                Array.Resize(ref solidMin, size);
                Array.Resize(ref solidMax, size);
                Array.Resize(ref solidShapeVersions, size);
                Array.Resize(ref solidTransforms, size);
                Array.Resize(ref solidTransformVersions, size);
            }
            ref readonly var shape = ref c.CurrentShape();
            solids[solidTotal] = c;
            solidTransforms[solidTotal] = c.OwnTransform;
            solidTransformVersions[solidTotal] = c.OwnTransform.worldVersion;
            Place(solidTotal++, shape, c.CurrentExtents, c.shapeVersion);
        }
    }

    void Place(int w, in Shape2D shape, Vector2 extents, int version)
    {
        solidShapes[w] = shape;
        solidMin[w] = shape.Centre - extents;
        solidMax[w] = shape.Centre + extents;
        solidShapeVersions[w] = version;
    }
}
