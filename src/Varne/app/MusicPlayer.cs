using Varne.Engine;

namespace Varne;

/// <summary>
/// Plays one authored music cue on an audio source of its own, with optional fades, following the music volume
/// and pausing while a full-screen ad shows. Its fades are tagged with its object and die with it.
/// </summary>
public sealed class MusicPlayer : Behaviour, IEventListener<UpdateMusicVolumeEvent>, IEventListener<AdActionEvent>
{
    public SoundBuilder? soundBuilder;
    /// <summary>Where the music plays; the source of the same object when none is authored.</summary>
    public AudioSource? audioSource;
    /// <summary>Enabling the component does not start the music.</summary>
    public bool playManually;
    /// <summary>Only the first enable starts the music.</summary>
    public bool playOnce;
    bool hasPlayed;
    Action? pendingFadeOutCallback;
    bool wasPlayingBeforeAd;
    // Set by an ad's Show and cleared by its Hide, so a repeated Show or an unmatched Hide changes nothing.
    bool isPausedForAd;
    readonly Action playWithoutFade;
    readonly Action pauseSource;

    public MusicPlayer()
    {
        playWithoutFade = () => playClip();
        pauseSource = () => audioSource?.Pause();
    }

    internal bool HasPlayed => hasPlayed;

    protected override void OnCreated() => audioSource ??= GetComponent<AudioSource>();

    protected override void OnEnabled()
    {
        this.StartEventListener<UpdateMusicVolumeEvent>();
        this.StartEventListener<AdActionEvent>();
        if (playManually || (playOnce && hasPlayed)) return;
        hasPlayed = true;
        this.invokeDelayedOneFrame(playWithoutFade);
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<UpdateMusicVolumeEvent>();
        this.StopEventListener<AdActionEvent>();
        // Switching off stops the source and the Hide may come while it is off: a kept ad state would make the
        // next Show pass it by and the Hide after it resume music that was paused since.
        isPausedForAd = false;
        wasPlayingBeforeAd = false;
    }

    public void playClip() => playClip(0f);

    /// <summary>Plays the cue, fading in from 0 when the duration is above 0.</summary>
    public void playClip(float fadeDuration)
    {
        if (soundBuilder?.clip == null || audioSource == null) return;
        // A fade-out still running would otherwise silence and pause the music started here.
        pendingFadeOutCallback = null;
        Tweens.Kill(gameObject);
        float volume = SettingsMeta.music * soundBuilder.volumeScale;
        audioSource.Clip = soundBuilder.clip;
        // A fade starts the music silent: the tween first writes on the next tween step, too late for the voice.
        audioSource.Volume = fadeDuration > 0f ? 0f : volume;
        audioSource.Loop = soundBuilder.loop;
        if (soundBuilder.delay == 0f) audioSource.Play();
        else audioSource.PlayDelayed(soundBuilder.delay);
        if (fadeDuration > 0f) fade(0f, volume, fadeDuration);
    }

    /// <summary>Pauses at once, or after fading to 0 when the duration is above 0.</summary>
    public void pause(float fadeOutDuration)
    {
        if (audioSource == null) return;
        if (fadeOutDuration <= 0f)
        {
            audioSource.Pause();
            return;
        }
        pendingFadeOutCallback = pauseSource;
        Tweens.Kill(gameObject);
        fade(audioSource.Volume, 0f, fadeOutDuration).OnComplete(runPendingFadeOut);
    }

    void runPendingFadeOut()
    {
        var callback = pendingFadeOutCallback;
        pendingFadeOutCallback = null;
        callback?.Invoke();
    }

    ValueTween fade(float from, float to, float duration) =>
        audioSource!.TweenVolume(to, duration).From(from).SetEase(Ease.Linear).SetId(gameObject).SetLink(gameObject);

    public void setLoop(bool loop)
    {
        if (audioSource != null) audioSource.Loop = loop;
    }

    /// <summary>The cue's clip length in seconds; 0 without a cue or clip.</summary>
    public float getLength() => soundBuilder?.clip?.Length ?? 0f;

    public void OnEvent(UpdateMusicVolumeEvent newEvent)
    {
        if (soundBuilder?.clip == null || audioSource == null) return;
        audioSource.Volume = SettingsMeta.music * soundBuilder.volumeScale;
    }

    public void OnEvent(AdActionEvent newEvent)
    {
        if (audioSource == null) return;
        switch (newEvent.adAction)
        {
            case AdActionEvent.AdAction.Show:
                if (isPausedForAd) return;
                isPausedForAd = true;
                wasPlayingBeforeAd = audioSource.IsPlaying;
                audioSource.Pause();
                break;
            case AdActionEvent.AdAction.Hide:
                if (!isPausedForAd) return;
                if (wasPlayingBeforeAd) audioSource.UnPause();
                isPausedForAd = false;
                wasPlayingBeforeAd = false;
                break;
        }
    }
}
