using System.Numerics;

namespace Varne.Engine;

public enum Space { Self, World }

/// <summary>
/// Placement of an object: local position (z orders drawing), scale and rotation (the world is 2D: only the
/// z angle turns points), a parent and an ordered list of children.
/// </summary>
public class Transform : Component
{
    internal readonly List<Transform> children = new();
    // How many there are, kept here: a move of an object without children then does not read the list.
    int childTotal;
    // Grows whenever the children list changes, so that a walk whose callbacks move children can notice.
    internal int childrenVersion;
    // Grows whenever any transform changes parent, so that the physics world knows to find bodies again.
    internal static int hierarchyVersion;
    Transform? parent;
    // The position and the world placement come first and together: a move writes them, and the physics step reads
    // them for every mover, so they share as few cache lines as they can.
    Vector3 localPosition;
    // World placement kept from the last read; a change marks this transform and everything below it.
    // A transform that is out of date has every descendant out of date too.
    Matrix3x2 worldMatrix;
    Vector3 lossyScale;
    Vector3 localScale = Vector3.One;
    Vector3 localEuler;
    float worldZ, worldAngleZ;
    bool worldStale = true;
    // World to local, worked out when first asked after each change: children placed in world space ask often.
    Matrix3x2 worldInverse;
    bool inverseStale = true;
    // Grows each time the world placement goes out of date, so that what was worked out from it can tell.
    internal int worldVersion;
    // The pick boxes of this object in the physics world, told when the world placement goes out of date, so that
    // a ray need not read the ones that stand still. (The world's 2D colliders read the version above instead.)
    internal BoxCollider3D? pickBoxes;
    // A rect transform: its moves and its children's comings and goings are what layouts read.
    internal bool isRect;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => MoveTo(value.X, value.Y, value.Z);
    }

    // By its three numbers: a whole vector came in two halves, went through memory and was read back at once,
    // which the machine cannot pass on from the two writes. Moves are the most common change in a frame.
    void MoveTo(float x, float y, float z)
    {
        if (localPosition.X == x && localPosition.Y == y && localPosition.Z == z) return;
        localPosition.X = x;
        localPosition.Y = y;
        localPosition.Z = z;
        if (parent == null && !worldStale) MovedRoot();
        else MarkWorldStale();
        if (isRect) ((RectTransform)this).MarkMovedForLayout();
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            MarkWorldStale();
        }
    }

    /// <summary>Local rotation in degrees about x, y and z.</summary>
    public Vector3 LocalEulerAngles { get => localEuler; set => SetLocalEuler(new Vector3(Wrap(value.X), Wrap(value.Y), Wrap(value.Z))); }

    public Quaternion LocalRotation
    {
        get => FromEuler(localEuler);
        set => SetLocalEuler(ToEuler(value));
    }

    void SetLocalEuler(Vector3 wrapped)
    {
        if (localEuler == wrapped) return;
        localEuler = wrapped;
        MarkWorldStale();
    }

    public Quaternion Rotation
    {
        get => parent == null ? LocalRotation : Quaternion.Normalize(parent.Rotation * LocalRotation);
        set => LocalRotation = parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
    }

    /// <summary>World angle about z in degrees.</summary>
    public float WorldAngleZ
    {
        get
        {
            if (worldStale) RefreshWorld();
            return worldAngleZ;
        }
    }

    /// <summary>
    /// The object's world up direction (its local +y), turned about z only. Setting it turns the object about z so
    /// that its up points along the vector's x and y; a zero vector leaves the turn as it is.
    /// </summary>
    public Vector3 Up
    {
        get
        {
            var (s, c) = MathF.SinCos(WorldAngleZ * (MathF.PI / 180f));
            return new Vector3(-s, c, 0f);
        }
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || (value.X == 0f && value.Y == 0f)) return;
            float world = MathF.Atan2(-value.X, value.Y) * (180f / MathF.PI);
            LocalEulerAngles = localEuler with { Z = world - (parent?.WorldAngleZ ?? 0f) };
        }
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    public Vector3 Position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set
        {
            if (parent != null) value = parent.InverseTransformPoint(value);
            MoveTo(value.X, value.Y, value.Z);
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            if (worldStale) RefreshWorld();
            return lossyScale;
        }
    }

    /// <summary>Local space to parent space of this transform (2D affine).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            // Scale, then turn, then move, written out: most objects never turn, and then no sine is taken.
            // A turn takes the library's rotation, which gives right angles exactly.
            float s = 0f, c = 1f;
            if (localEuler.Z != 0f)
            {
                var r = Matrix3x2.CreateRotation(localEuler.Z * (MathF.PI / 180f));
                c = r.M11;
                s = r.M12;
            }
            float sx = localScale.X, sy = localScale.Y;
            return new Matrix3x2(sx * c, sx * s, -sy * s, sy * c, localPosition.X, localPosition.Y);
        }
    }

    /// <summary>Local space to world space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldStale) RefreshWorld();
            return worldMatrix;
        }
    }

    /// <summary>The summed z of this transform and its parents: the world draw depth.</summary>
    public float WorldZ
    {
        get
        {
            if (worldStale) RefreshWorld();
            return worldZ;
        }
    }

    void RefreshWorld()
    {
        if (parent == null)
        {
            worldMatrix = LocalMatrix;
            worldZ = localPosition.Z;
            worldAngleZ = localEuler.Z;
            lossyScale = localScale;
        }
        else
        {
            if (parent.worldStale) parent.RefreshWorld();
            worldMatrix = LocalMatrix * parent.worldMatrix;
            worldZ = parent.worldZ + localPosition.Z;
            worldAngleZ = parent.worldAngleZ + localEuler.Z;
            lossyScale = parent.lossyScale * localScale;
        }
        worldStale = false;
        inverseStale = true;
    }

    /// <summary>
    /// A root moved: its world placement is its local one, so only the move is written in, exactly as working it out
    /// again would give it. What was worked out from it and everything below still hear of the change.
    /// </summary>
    void MovedRoot()
    {
        worldMatrix.M31 = localPosition.X;
        worldMatrix.M32 = localPosition.Y;
        worldZ = localPosition.Z;
        inverseStale = true;
        worldVersion++;
        TellMoved();
        if (childTotal != 0) MarkChildrenStale();
    }

    void MarkWorldStale()
    {
        if (worldStale) return; // everything below is out of date already
        worldStale = true;
        worldVersion++;
        TellMoved();
        if (childTotal != 0) MarkChildrenStale();
    }

    void MarkChildrenStale()
    {
        for (int i = 0; i < children.Count; i++) children[i].MarkWorldStale();
    }

    void TellMoved()
    {
        for (var b = pickBoxes; b != null; b = b.nextOnTransform) b.world?.Notice(b);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), WorldMatrix);
        return new Vector3(p.X, p.Y, WorldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Vector2.Transform(new Vector2(world.X, world.Y), WorldInverse);
        return new Vector3(p.X, p.Y, world.Z - WorldZ);
    }

    /// <summary>World space to local space; identity when the placement cannot be undone (a zero scale).</summary>
    Matrix3x2 WorldInverse
    {
        get
        {
            if (worldStale) RefreshWorld();
            if (inverseStale)
            {
                if (!Matrix3x2.Invert(worldMatrix, out worldInverse)) worldInverse = Matrix3x2.Identity;
                inverseStale = false;
            }
            return worldInverse;
        }
    }

    public Vector3 TransformDirection(Vector3 direction)
    {
        var a = WorldAngleZ * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(a);
        return new Vector3(direction.X * c - direction.Y * s, direction.X * s + direction.Y * c, direction.Z);
    }

    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        if (space == Space.World) Position += delta;
        else Position += TransformDirection(delta);
    }

    /// <summary>Turns by euler degrees about this transform's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = FromEuler(eulerDegrees);
        if (space == Space.Self) LocalRotation = Quaternion.Normalize(LocalRotation * q);
        else Rotation = Quaternion.Normalize(q * Rotation);
    }

    /// <summary>Moves under a new parent (a root when none), keeping the world placement or the local values.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        RequireLiveParent(newParent);
        for (var t = newParent; t != null; t = t.parent)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException($"Cannot put {name} under its own descendant.");
        var go = gameObject;
        Vector3 worldPos = Position;
        Vector3 worldScale = LossyScale;
        float worldAngle = WorldAngleZ;
        var rect = this as RectTransform;
        var anchored = rect?.AnchoredPosition ?? default;

        if (parent != null) parent.RemoveChild(this);
        else go.Engine.Unroot(go);
        parent = newParent;
        hierarchyVersion++;
        go.Engine.structureStamp++;
        go.ForgetParentLookup();
        MarkWorldStale();
        if (newParent != null)
        {
            newParent.children.Add(this);
            newParent.childTotal = newParent.children.Count;
            newParent.childrenVersion++;
        }
        else go.Engine.Root(go);
        // The moved rect may be dirty already while its new parents are not: marking it alone would stop at itself.
        RectTransform.MarkLayoutDirty(newParent);
        RectTransform.MarkLayoutDirty(this);

        if (worldPositionStays)
        {
            Position = worldPos;
            var ps = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
            SetLocalEuler(localEuler with { Z = Wrap(worldAngle - (newParent?.WorldAngleZ ?? 0f)) });
        }
        rect?.AfterParentChanged(worldPositionStays, anchored);
        if (go.Alive) go.Engine.Lifecycle.Refresh(go);
    }

    public int GetSiblingIndex() => parent == null ? gameObject.Engine.RootIndex(gameObject) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent == null) { gameObject.Engine.SetRootIndex(gameObject, index); return; }
        var list = parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        parent.childrenVersion++;
        RectTransform.MarkLayoutDirty(parent);
    }

    /// <summary>Moves this to the end of its siblings: drawn on top of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child with this name, or none.</summary>
    public Transform? Find(string childName)
    {
        foreach (var c in children) if (c.name == childName) return c;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent) if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>A parent torn down at the end of an earlier frame takes no children: they would never be reached again.</summary>
    internal static void RequireLiveParent(Transform? parent)
    {
        if (parent?.Owner is { } owner && owner.components.Count == 0)
            throw new InvalidOperationException($"Cannot put an object under {owner.Name}: that object was destroyed.");
    }

    internal void DetachFromParent()
    {
        parent?.RemoveChild(this);
        parent = null;
        hierarchyVersion++;
        gameObject.Engine.structureStamp++;
        gameObject.ForgetParentLookup();
        MarkWorldStale();
    }

    void RemoveChild(Transform child)
    {
        children.Remove(child);
        childTotal = children.Count;
        childrenVersion++;
        RectTransform.MarkLayoutDirty(this);
    }

    static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    static float Wrap(float degrees)
    {
        // Most angles are in range already (x and y are nearly always 0): the remainder would change nothing.
        if (degrees >= 0f && degrees < 360f) return degrees;
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>The rotation of these Euler degrees, applied z, then x, then y.</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        const float k = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * k, degrees.X * k, degrees.Z * k);
    }

    /// <summary>Euler degrees of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        const float k = 180f / MathF.PI;
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x = MathF.Abs(sinX) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinX) : MathF.Asin(sinX);
        float y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(x * k), Wrap(y * k), Wrap(z * k));
    }
}
