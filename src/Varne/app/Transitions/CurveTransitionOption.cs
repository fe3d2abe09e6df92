using Varne.Engine;

namespace Varne;

/// <summary>The settings of one flight of items to a target; built with the defaults, then changed by the caller.</summary>
public sealed class CurveTransitionOption
{
    /// <summary>Multiplies the item's scale when it is spawned.</summary>
    public float scale = 1f;
    /// <summary>Items of a pooled flight.</summary>
    public int count = 1;
    /// <summary>Single flight: the wait before the item is spawned; pooled: the gap between items (real seconds).</summary>
    public float itemDelay = 0.05f;
    /// <summary>Seconds of the move to the target; the hop takes the same time.</summary>
    public float duration = 1f;
    /// <summary>Height of the hop in local units; 0 means no hop and no roll.</summary>
    public float jumpHeight;
    /// <summary>Seconds after arrival before the item is destroyed (single) or goes back to its pool (pooled).</summary>
    public float releaseDelay = 0.1f;
    /// <summary>Upper bound of the random roll of a hopping item, in degrees.</summary>
    public float maxRotation;
    public Ease ease = Ease.InQuad;
    /// <summary>Runs once when the flight is asked for.</summary>
    public Action? onStart;
    /// <summary>Runs for each item as it is spawned.</summary>
    public Action<ItemCurveTransition>? onItemSpawned;
}
