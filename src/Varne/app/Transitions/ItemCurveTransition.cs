using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The root of a flying item. A flight moves, scales and rolls the root and hops <see cref="jumpLayer"/> (its first
/// child); <see cref="iconLayer"/>, the first child of that, carries the picture.
/// </summary>
public sealed class ItemCurveTransition : Behaviour
{
    public Transform? jumpLayer;
    public Transform? iconLayer;

    bool hasBaseScale;
    Vector3 baseScale;

    protected override void OnCreated()
    {
        if (jumpLayer == null && transform.ChildCount > 0) jumpLayer = transform.GetChild(0);
        if (iconLayer == null && jumpLayer != null && jumpLayer.ChildCount > 0) iconLayer = jumpLayer.GetChild(0);
    }

    /// <summary>
    /// The scale the item had when it was first pulled from its pool; a reused item scales from this, so it
    /// does not grow with every flight.
    /// </summary>
    internal Vector3 BaseScaleAtFirstPull()
    {
        if (!hasBaseScale)
        {
            baseScale = transform.LocalScale;
            hasBaseScale = true;
        }
        return baseScale;
    }
}
