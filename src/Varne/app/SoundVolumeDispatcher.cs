using Varne.Engine;

namespace Varne;

/// <summary>Keeps one audio source's volume equal to the effect volume while enabled.</summary>
public sealed class SoundVolumeDispatcher : Behaviour, IEventListener<UpdateSoundFxVolumeEvent>
{
    /// <summary>The source of the same object when none is authored.</summary>
    public AudioSource? audioSource;

    protected override void OnCreated() => audioSource ??= GetComponent<AudioSource>();

    protected override void OnEnabled()
    {
        applyVolume();
        this.StartEventListener<UpdateSoundFxVolumeEvent>();
    }

    protected override void OnDisabled() => this.StopEventListener<UpdateSoundFxVolumeEvent>();

    public void OnEvent(UpdateSoundFxVolumeEvent newEvent) => applyVolume();

    void applyVolume()
    {
        if (audioSource != null) audioSource.Volume = SettingsMeta.soundFx;
    }
}
