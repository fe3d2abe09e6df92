using Varne.Engine;

namespace Varne;

/// <summary>Plays its cue through the sound manager's effect pool when enabled (on the next frame).</summary>
public sealed class SoundPlayer : Behaviour
{
    public SoundBuilder? soundBuilder;
    /// <summary>Enabling does not play; a caller plays it.</summary>
    public bool playManually;
    /// <summary>Only the first play happens by enabling.</summary>
    public bool playOnce;
    bool hasPlayed;
    readonly Action playWithoutFade;

    public SoundPlayer() => playWithoutFade = () => playClip();

    internal bool HasPlayed => hasPlayed;

    protected override void OnEnabled()
    {
        if (playManually || (playOnce && hasPlayed)) return;
        this.invokeDelayedOneFrame(playWithoutFade);
    }

    public void playClip() => playClip(0f);

    /// <summary>
    /// The cue plays on the manager's pool, so this component holds no source of its own: the fade duration and
    /// <see cref="pause"/> have nothing to act on.
    /// </summary>
    public void playClip(float fadeDuration)
    {
        if (soundBuilder?.clip == null) return;
        hasPlayed = true;
        SoundManager.live?.playClip(soundBuilder);
    }

    public void pause(float fadeOutDuration) { }
}
