using Varne.Engine;

namespace Varne;

/// <summary>
/// A counter that can receive a flight of small icons, landing on <see cref="iconPoint"/>, before its number
/// updates; the base of the main currencies' counters. The flight comes with the curve transitions.
/// </summary>
public abstract class UiResourceVisual<T> : UiResource<T> where T : UiResourceVisual<T>
{
    public float maxSpawningRange = 1f;
    public Transform? iconPoint;
    public ObjectPooler? itemPooler;
}
