using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A counter that can receive a flight of small icons, landing on <see cref="iconPoint"/>, before its number
/// updates; the base of the main currencies' counters.
/// </summary>
public abstract class UiResourceVisual<T> : UiResource<T> where T : UiResourceVisual<T>
{
    public float maxSpawningRange = 1f;
    public Transform? iconPoint;
    public ObjectPooler? itemPooler;

    /// <summary>
    /// Flies icons from <paramref name="fromPos"/> to this counter; when the last one lands every counter of this
    /// kind shows the stored amount and <paramref name="onComplete"/> runs. Without a pool nothing flies and the
    /// callback is not called.
    /// </summary>
    public void tweenValueVisually(Vector3 fromPos, CurveTransitionOption? transitionOption = null, Action? onComplete = null)
    {
        if (itemPooler == null) return;
        var target = (iconPoint ?? transform).Position;
        CurveTransitionHelper.doTransition(itemPooler, fromPos, target, transitionOption ?? getDefaultTransitionOption(), () =>
        {
            refreshAll();
            onComplete?.Invoke();
        });
    }

    /// <summary>The flight used when a caller gives none: the shared one of resource icons.</summary>
    public virtual CurveTransitionOption getDefaultTransitionOption() => CurveTransitionHelper.resourceFlyingOption;
}
