using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The one persistent sound service. Effects play as one-shots on a pool of sources taken in turn, at the
/// effect volume; it owns the music channel and one stoppable source; it rate-limits the hit sound, can play a
/// clip at most once a frame, and pauses and mutes its sound while a full-screen ad shows.
/// </summary>
public sealed class SoundManager : SingletonBehaviour<SoundManager>,
    IEventListener<UpdateMusicVolumeEvent>, IEventListener<AdActionEvent>
{
    /// <summary>The shortest gap between two hit sounds, in seconds of game time.</summary>
    public const float HitInterval = 0.1f;

    public AudioClip? buttonClick, resourceCollect;
    public AudioClip? currencyPurchase, bannerSwish;
    public SoundBuilder? place, placeHero, ignorePlace, heroLevelUp, resultPositive, resultNegative;
    public AudioClip? equip;
    public SoundBuilder? merge, evilGeneralHit, bossAppear, bossDie, reward, roundStart, quickCalling, monsterGetHit, bossScratch;

    /// <summary>The effect pool; authored with at least one source.</summary>
    public AudioSource[] soundSources = Array.Empty<AudioSource>();
    public AudioSource? musicSource;
    public AudioSource? stoppableSource;

    float musicVolumeScale = 1f;
    int soundSourceIndex;
    bool isMusicPlayingOnPause;
    // Set by an ad's Show and cleared by its Hide, so a repeated Show or an unmatched Hide changes nothing.
    bool isPausedForAd;
    readonly List<AudioClip> listPlayedOnceThisFrame = new();
    readonly WaitEndOfFrame waitForEndOfFrame = WaitEndOfFrame.Instance;
    float lastTimePlayedHit;

    public SoundManager() => isPersistence = true;

    internal int SoundSourceIndex => soundSourceIndex;
    internal float MusicVolumeScale => musicVolumeScale;
    internal bool IsPausedForAd => isPausedForAd;

    /// <summary>The live manager, or none before start-up made one.</summary>
    internal static SoundManager? live => instance.IsAlive() ? instance : null;

    protected override void OnEnabled()
    {
        this.StartEventListener<UpdateMusicVolumeEvent>();
        this.StartEventListener<AdActionEvent>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<UpdateMusicVolumeEvent>();
        this.StopEventListener<AdActionEvent>();
    }

    // ---- effects ----

    /// <summary>Pool play: the next source in turn plays the clip over whatever it is playing.</summary>
    public void playClip(AudioClip? clip, float volumeScale)
    {
        if (clip == null) return;
        if (soundSources.Length == 0)
        {
            Log.Error("The sound manager has no effect sources; the effect was not played.");
            return;
        }
        var source = soundSources[soundSourceIndex];
        // The source's volume reaches everything still playing on it.
        source.Volume = SettingsMeta.soundFx;
        source.PlayOneShot(clip, volumeScale);
        soundSourceIndex = (soundSourceIndex + 1) % soundSources.Length;
    }

    /// <summary>Cue play: at once, or after the cue's delay divided by the match speed of now.</summary>
    public void playClip(SoundBuilder? soundBuilder)
    {
        if (soundBuilder?.clip == null) return;
        if (soundBuilder.delay == 0f)
        {
            playClip(soundBuilder.clip, soundBuilder.volumeScale);
            return;
        }
        StartRoutine(playClipDelayed(soundBuilder.clip, soundBuilder.volumeScale, matchSpeedDelay(soundBuilder.delay)));
    }

    IEnumerator playClipDelayed(AudioClip clip, float volumeScale, float wait)
    {
        yield return new WaitSeconds(wait);
        playClip(clip, volumeScale);
    }

    public void playHit()
    {
        float now = Time.Now;
        if (now - lastTimePlayedHit < HitInterval) return;
        lastTimePlayedHit = now;
        playClip(monsterGetHit);
    }

    public void playOnceInFrame(SoundBuilder soundBuilder)
    {
        ArgumentNullException.ThrowIfNull(soundBuilder);
        if (!markPlayedThisFrame(soundBuilder.clip)) return;
        playClip(soundBuilder);
    }

    public void playOnceInFrame(AudioClip? clip)
    {
        if (!markPlayedThisFrame(clip)) return;
        playClip(clip, 1f);
    }

    /// <summary>False when the clip already played through these operations this frame; else records it.</summary>
    bool markPlayedThisFrame(AudioClip? clip)
    {
        if (clip != null && listPlayedOnceThisFrame.Contains(clip)) return false;
        if (clip == null) return true; // the play itself then does nothing
        // One reset per frame empties the whole list, so only the first clip of a frame starts it.
        if (listPlayedOnceThisFrame.Count == 0) StartRoutine(resetPlayedOnceThisFrame());
        listPlayedOnceThisFrame.Add(clip);
        return true;
    }

    IEnumerator resetPlayedOnceThisFrame()
    {
        yield return waitForEndOfFrame;
        listPlayedOnceThisFrame.Clear();
    }

    /// <summary>Plays on the stoppable source, replacing what it played; the caller stops it through the source.</summary>
    public AudioSource? playClipStoppable(SoundBuilder? soundBuilder)
    {
        if (soundBuilder?.clip == null || stoppableSource == null) return null;
        stoppableSource.Volume = soundBuilder.volumeScale * SettingsMeta.soundFx;
        stoppableSource.Loop = soundBuilder.loop;
        stoppableSource.Clip = soundBuilder.clip;
        stoppableSource.PlayDelayed(matchSpeedDelay(soundBuilder.delay));
        return stoppableSource;
    }

    static float matchSpeedDelay(float delay) => delay == 0f ? 0f : delay / StageContext.timeScale;

    // ---- the named cues ----

    public void playButtonClick() => playClip(buttonClick, 1f);
    public void playResourceCollectFlying() => playClip(resourceCollect, 1f);
    public void playBannerSwish() => playClip(bannerSwish, 1f);
    public void playCurrencyPurchase() => playClip(currencyPurchase, 1f);
    public void playEquip() => playClip(equip, 1f);
    public void playPlace() => playClip(place);
    public void playPlaceHero() => playClip(placeHero);
    public void playIgnorePlace() => playClip(ignorePlace);
    public void playHeroLevelUp() => playClip(heroLevelUp);
    public void playResultPositive() => playClip(resultPositive);
    public void playResultNegative() => playClip(resultNegative);
    public void playMerge() => playClip(merge);
    public void playEvilHit() => playClip(evilGeneralHit);
    public void playBossAppeaer() => playClip(bossAppear);
    public void playBossDie() => playClip(bossDie);
    public void playReward() => playClip(reward);
    public void playRoundStart() => playClip(roundStart);
    public void playQuickCalling() => playClip(quickCalling);
    public void playBossScratch() => playClip(bossScratch);

    // ---- the music channel ----

    public void playMusic(AudioClip? clip, float volumeScale, bool loop)
    {
        if (clip == null || musicSource == null) return;
        musicVolumeScale = volumeScale;
        Tweens.Kill(musicSource);
        musicSource.Clip = clip;
        musicSource.Volume = SettingsMeta.music * musicVolumeScale;
        musicSource.Loop = loop;
        musicSource.Play();
    }

    public void playMusic(SoundBuilder? soundBuilder)
    {
        if (soundBuilder?.clip == null) return;
        if (soundBuilder.delay == 0f)
        {
            playMusic(soundBuilder.clip, soundBuilder.volumeScale, soundBuilder.loop);
            return;
        }
        StartRoutine(playMusicDelayed(soundBuilder.clip, soundBuilder.volumeScale, soundBuilder.loop, matchSpeedDelay(soundBuilder.delay)));
    }

    IEnumerator playMusicDelayed(AudioClip clip, float volumeScale, bool loop, float wait)
    {
        yield return new WaitSeconds(wait);
        playMusic(clip, volumeScale, loop);
    }

    /// <summary>From 0 to the music volume times the current scale (read now), linearly.</summary>
    public void fadeInMusic(float duration, Action? onComplete)
    {
        if (musicSource == null) return;
        musicSource.Volume = 0f;
        Tweens.Kill(musicSource);
        float volume = SettingsMeta.music * musicVolumeScale;
        // Made once per source and length, then played again: a change of track makes no new tween.
        if (musicFadeIn == null || !ReferenceEquals(musicFadeInSource, musicSource) || musicFadeIn.Duration != duration)
        {
            musicFadeIn = musicSource.TweenVolume(volume, duration).From(0f).SetEase(Ease.Linear);
            musicFadeInSource = musicSource;
        }
        else musicFadeIn.ChangeEndValue(volume).Restart();
        musicFadeIn.OnComplete(onComplete);
    }

    ValueTween? musicFadeIn;
    AudioSource? musicFadeInSource;

    /// <summary>From the current volume to 0, linearly; the music is neither paused nor stopped.</summary>
    public void fadeOutMusic(float duration, Action? onComplete)
    {
        if (musicSource == null) return;
        Tweens.Kill(musicSource);
        musicSource.TweenVolume(0f, duration).From(musicSource.Volume).SetEase(Ease.Linear).OnComplete(onComplete);
    }

    public void pauseMusic() => musicSource?.Pause();

    public void stopMusic() => musicSource?.Stop();

    public void OnEvent(UpdateMusicVolumeEvent newEvent)
    {
        if (musicSource != null) musicSource.Volume = musicVolumeScale * SettingsMeta.music;
    }

    // ---- ads ----

    public void OnEvent(AdActionEvent newEvent)
    {
        switch (newEvent.adAction)
        {
            case AdActionEvent.AdAction.Show:
                if (isPausedForAd) return;
                isPausedForAd = true;
                isMusicPlayingOnPause = musicSource != null && musicSource.IsPlaying;
                musicSource?.Pause();
                for (int i = 0; i < soundSources.Length; i++) soundSources[i].Pause();
                AudioListener.Volume = 0f;
                break;
            case AdActionEvent.AdAction.Hide:
                if (!isPausedForAd) return;
                if (isMusicPlayingOnPause) musicSource?.UnPause();
                for (int i = 0; i < soundSources.Length; i++) soundSources[i].UnPause();
                AudioListener.Volume = 1f;
                isPausedForAd = false;
                isMusicPlayingOnPause = false;
                break;
        }
    }
}
