using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Remembers which outside source (an ad, a purchase, the rating prompt, sharing) interrupted the match, until
/// a delay after it ends, until the app returns from the background, or until it is reset. It only records the
/// source: the match is not paused by it.
/// </summary>
public sealed class IngamePausingTracker : Behaviour
{
    /// <summary>Set on the tracker's first frame; none outside a match scene.</summary>
    public static IngamePausingTracker? instance { get; private set; }

    [StaticReset]
    static void resetInstance() => instance = null;

    public IngamePausingSource pausingSource { get; private set; } = IngamePausingSource.None;

    Routine? pendingReset;

    public bool isPausedByIngameSource => pausingSource != IngamePausingSource.None;

    protected override void OnStarted() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Records the source and cancels a pending reset; a delay above 0 clears it that much later.</summary>
    public void setPausingSource(IngamePausingSource source, float autoResetDelay)
    {
        pausingSource = source;
        stopPendingReset();
        if (autoResetDelay > 0f) resetPausingSourceDelayed(autoResetDelay);
    }

    /// <summary>With a source set, clears it after the delay of engine time (the next frame for 0); else nothing.</summary>
    public void resetPausingSourceDelayed(float delay)
    {
        if (!isPausedByIngameSource) return;
        stopPendingReset();
        pendingReset = StartRoutine(resetAfter(delay));
    }

    /// <summary>Clears the source at once; a pending reset is left to find nothing to clear.</summary>
    public void resetPausingSource() => pausingSource = IngamePausingSource.None;

    /// <summary>A source set before the app was left is cleared one frame after its return.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) resetPausingSourceDelayed(0f);
    }

    IEnumerator resetAfter(float delay)
    {
        if (delay <= 0f) yield return null;
        else yield return new WaitSeconds(delay);
        pendingReset = null;
        pausingSource = IngamePausingSource.None;
    }

    void stopPendingReset()
    {
        if (pendingReset == null) return;
        StopRoutine(pendingReset);
        pendingReset = null;
    }
}
