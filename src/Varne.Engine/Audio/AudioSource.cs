namespace Varne.Engine;

/// <summary>
/// Plays clips on its object: one main voice (<see cref="Play"/>, <see cref="PlayDelayed"/>) and any number of
/// overlapping one-shots. The source's volume applies to everything still playing on it; pause, resume and stop
/// act on all of it. <see cref="IsPlaying"/> and <see cref="Position"/> describe the main voice only.
/// Switching the source off stops it; with <see cref="PlayOnStart"/> it plays its clip each time it is switched on.
/// </summary>
public sealed class AudioSource : Behaviour
{
    struct OneShot
    {
        public int Voice;
        public float Scale;
    }

    // Room for the overlapping hit sounds of a busy fight on one source of a round-robin pool (up to 16 seen in
    // the densest match): growing would happen in a busy frame.
    readonly List<OneShot> oneShots = new(16);
    AudioClip? clip;
    float volume = 1f;
    bool loop;
    int mainVoice;
    bool paused;

    public AudioClip? Clip { get => clip; set => clip = value; }

    public bool PlayOnStart { get; set; }

    /// <summary>In [0, 1]; a change reaches the main voice and every one-shot still playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (Owner == null) return;
            var b = Backend;
            if (mainVoice != 0) b.SetGain(mainVoice, volume);
            for (int i = oneShots.Count - 1; i >= 0; i--)
            {
                if (b.GetState(oneShots[i].Voice) == VoiceState.Stopped) oneShots.RemoveAt(i);
                else b.SetGain(oneShots[i].Voice, volume * oneShots[i].Scale);
            }
        }
    }

    /// <summary>Whether the main clip starts over at its end; a change reaches the main voice as it plays.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (mainVoice != 0 && Owner != null) Backend.SetLoop(mainVoice, value);
        }
    }

    /// <summary>The main voice is waiting out its delay or sounding (not paused, not ended).</summary>
    public bool IsPlaying => MainState is VoiceState.Playing or VoiceState.Delayed;

    /// <summary>Paused and not yet resumed, played again or stopped.</summary>
    public bool IsPaused => paused;

    /// <summary>Seconds into the main clip.</summary>
    public float Position => mainVoice == 0 || Owner == null ? 0f : Backend.GetPosition(mainVoice);

    /// <summary>One-shots that have not ended yet.</summary>
    public int OneShotCount
    {
        get
        {
            if (Owner == null) return 0;
            int n = 0;
            var b = Backend;
            for (int i = 0; i < oneShots.Count; i++) if (b.GetState(oneShots[i].Voice) != VoiceState.Stopped) n++;
            return n;
        }
    }

    VoiceState MainState => mainVoice == 0 || Owner == null ? VoiceState.Stopped : Backend.GetState(mainVoice);

    IAudioBackend Backend => AudioSystem.Of(gameObject.Engine).Backend;

    /// <summary>Plays the clip from its start, replacing the main voice; one-shots go on.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays the clip from its start after the given real seconds, replacing the main voice.</summary>
    public void PlayDelayed(float delaySeconds)
    {
        if (!CanPlay("Play")) return;
        var b = Backend;
        if (mainVoice != 0) b.Stop(mainVoice);
        mainVoice = 0;
        ResumeAll(b);
        if (clip == null) return;
        mainVoice = b.Start(clip, volume, loop, delaySeconds);
    }

    /// <summary>Plays a clip once over whatever plays already, at the source volume times the scale.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip == null || !CanPlay("PlayOneShot")) return;
        var b = Backend;
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (b.GetState(oneShots[i].Voice) == VoiceState.Stopped) oneShots.RemoveAt(i);
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        oneShots.Add(new OneShot { Voice = b.Start(oneShotClip, volume * scale, false, 0f), Scale = scale });
    }

    /// <summary>Holds everything playing on this source where it is.</summary>
    public void Pause()
    {
        if (Owner == null) return;
        var b = Backend;
        paused = true;
        if (mainVoice != 0) b.Pause(mainVoice);
        for (int i = 0; i < oneShots.Count; i++) b.Pause(oneShots[i].Voice);
    }

    /// <summary>Resumes what was paused from where it was held.</summary>
    public void UnPause()
    {
        if (Owner == null) return;
        ResumeAll(Backend);
    }

    /// <summary>Ends the main voice and every one-shot.</summary>
    public void Stop()
    {
        if (Owner == null) return;
        var b = Backend;
        if (mainVoice != 0) b.Stop(mainVoice);
        mainVoice = 0;
        for (int i = 0; i < oneShots.Count; i++) b.Stop(oneShots[i].Voice);
        oneShots.Clear();
        paused = false;
    }

    void ResumeAll(IAudioBackend b)
    {
        paused = false;
        if (mainVoice != 0) b.Resume(mainVoice);
        for (int i = 0; i < oneShots.Count; i++) b.Resume(oneShots[i].Voice);
    }

    bool CanPlay(string operation)
    {
        if (isActiveAndEnabled) return true;
        Log.Warning($"{operation} ignored: the audio source on {(Owner == null ? "no object" : name)} is switched off.");
        return false;
    }

    protected override void OnEnabled()
    {
        if (PlayOnStart) Play();
    }

    protected override void OnDisabled() => Stop();
}
