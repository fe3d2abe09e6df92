/*
 * Setters read a transform's whole vector, replace one or two components through the private
 * helpers and assign the result back, since a changed copy of a struct reaches the transform only
 * by assignment. The two-component values of a RectTransform are widened to three for the same
 * helpers, then narrowed again by flat. Clearing children is separate and shares nothing with the
 * setters.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>Set one component of a transform's placement, keeping the others; clear a transform's children.</summary>
public static class TransformExtensions
{
    /// <summary>
    /// Indexes into Vector3's own indexer, so their values must stay 0, 1 and 2.
    /// </summary>
    const int X = 0, Y = 1, Z = 2;

    // The working copy every setter reads into, changes and writes back; meaningless between calls.
    static Vector3 scratchVector;

    /// <summary>
    /// Returns a copy, so a later call that overwrites the shared field leaves earlier results
    /// intact.
    /// </summary>
    static Vector3 with(Vector3 current, int axis, float value)
    {
        scratchVector = current;
        scratchVector[axis] = value;
        return scratchVector;
    }

    /// <summary>
    /// Chosen when the current value is a Vector2; the added Z of 0 is only padding that flat
    /// drops.
    /// </summary>
    static Vector3 with(Vector2 current, int axis, float value) => with(new Vector3(current, 0f), axis, value);

    /// <summary>
    /// The inner result feeds the outer call: (1, 2, 3) with x 7 and y 8 becomes (7, 2, 3), then
    /// (7, 8, 3).
    /// </summary>
    static Vector3 withXY(Vector3 current, float x, float y) => with(with(current, X, x), Y, y);

    public static void setPositionX(this Transform transform, float x) => transform.Position = with(transform.Position, X, x);
    public static void setPositionY(this Transform transform, float y) => transform.Position = with(transform.Position, Y, y);
    public static void setPositionZ(this Transform transform, float z) => transform.Position = with(transform.Position, Z, z);
    /// <summary>
    /// Assigns the position once with both components changed, and keeps Z.
    /// </summary>
    public static void setPositionXY(this Transform transform, Vector2 xy) => transform.Position = withXY(transform.Position, xy.X, xy.Y);
    public static void setPosition2D(this Transform transform, Vector2 xy) => setPositionXY(transform, xy);

    public static void setLocalPositionX(this Transform transform, float x) => transform.LocalPosition = with(transform.LocalPosition, X, x);
    public static void setLocalPositionY(this Transform transform, float y) => transform.LocalPosition = with(transform.LocalPosition, Y, y);
    public static void setLocalPositionZ(this Transform transform, float z) => transform.LocalPosition = with(transform.LocalPosition, Z, z);
    public static void setLocalPositionXY(this Transform transform, float x, float y) => transform.LocalPosition = withXY(transform.LocalPosition, x, y);

    public static void setScaleX(this Transform transform, float x) => transform.LocalScale = with(transform.LocalScale, X, x);
    public static void setScaleY(this Transform transform, float y) => transform.LocalScale = with(transform.LocalScale, Y, y);
    public static void setScaleZ(this Transform transform, float z) => transform.LocalScale = with(transform.LocalScale, Z, z);

    public static void setAnchorPositionX(this RectTransform rect, float x) => rect.AnchoredPosition = flat(with(rect.AnchoredPosition, X, x));
    public static void setSizeDeltaX(this RectTransform rect, float x) => rect.SizeDelta = flat(with(rect.SizeDelta, X, x));
    public static void setSizeDeltaY(this RectTransform rect, float y) => rect.SizeDelta = flat(with(rect.SizeDelta, Y, y));

    /// <summary>Destroys every child's object, from the last child to the first.</summary>
    public static void clearAllChildren(this Transform transform)
    {
        // Counting down keeps the remaining indexes valid even if a destroyed child leaves the
        // list at once.
        for (int i = transform.ChildCount - 1; i >= 0; i--) GameObject.Destroy(transform.GetChild(i).gameObject);
    }

    static Vector2 flat(Vector3 v) => new(v.X, v.Y);
}
