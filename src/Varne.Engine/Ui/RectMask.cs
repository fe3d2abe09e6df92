namespace Varne.Engine;

/// <summary>Clips what lies below it to its own rect, for drawing and for the pointer (a scroll view's viewport).</summary>
public sealed class RectMask : Behaviour
{
    /// <summary>Whether a canvas point falls inside the mask's rect.</summary>
    public bool Contains(System.Numerics.Vector2 point) => rectTransform?.ContainsWorldPoint(point) ?? true;
}
