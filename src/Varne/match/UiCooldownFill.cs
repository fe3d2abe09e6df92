using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A button whose fill shows what is left of a cooldown: once a second of engine time, while the match is not
/// busy, the fill takes the share left; it stops at the first share at or below 0.
/// </summary>
public abstract class UiCooldownFill : Behaviour
{
    Routine? fillRoutine;

    /// <summary>Seconds left; at or below 0 the cooldown is over.</summary>
    protected abstract float cooldownLeft { get; }

    /// <summary>The whole cooldown the share is taken of.</summary>
    protected abstract float cooldownTotalSeconds { get; }

    protected abstract void setFill(float amount);

    protected void startCooldownFill()
    {
        StopRoutine(fillRoutine);
        fillRoutine = StartRoutine(cooldownRoutine());
    }

    IEnumerator cooldownRoutine()
    {
        while (true)
        {
            var gc = GcNistel.instance;
            if (gc != null) yield return gc.waitWhileBusy;
            float left = cooldownLeft;
            float total = cooldownTotalSeconds;
            setFill(total > 0f ? Math.Clamp(left / total, 0f, 1f) : 0f);
            if (left <= 0f) break;
            yield return GameConstants.waitOneSecond;
        }
        fillRoutine = null;
    }
}
