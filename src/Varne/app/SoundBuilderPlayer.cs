using Varne.Engine;

namespace Varne;

/// <summary>Plays its cue on its own source when enabled, at the effect volume of that moment.</summary>
public sealed class SoundBuilderPlayer : Behaviour
{
    public SoundBuilder? soundBuilder;
    /// <summary>The source of the same object when none is authored.</summary>
    public AudioSource? audioSource;

    protected override void OnCreated() => audioSource ??= GetComponent<AudioSource>();

    protected override void OnEnabled()
    {
        if (soundBuilder?.clip == null || audioSource == null) return;
        audioSource.Clip = soundBuilder.clip;
        audioSource.Volume = SettingsMeta.soundFx * soundBuilder.volumeScale;
        audioSource.Loop = soundBuilder.loop;
        // Own-source delays are not divided by the match speed.
        if (soundBuilder.delay == 0f) audioSource.Play();
        else audioSource.PlayDelayed(soundBuilder.delay);
    }
}
