using Varne.Engine;

namespace Varne;

/// <summary>Each enable, the object's own audio source plays its own clip after the delay (not divided by the match speed).</summary>
public sealed class DelayAudioPlayer : Behaviour
{
    public float delay;

    protected override void OnEnabled() => GetComponent<AudioSource>()?.PlayDelayed(delay);
}
