/*
 * Each call goes to the silent model first, and the Raylib alias is then made to match what the
 * model reports. Start gives the voice a follower holding its own alias of the clip's cached
 * sound; Advance moves the model on, then begins, replays or releases followers to suit. State,
 * position and gain are answered from the model, not from Raylib. TryOpen has to open the device
 * before an instance exists, and Dispose closes it.
 */
using Raylib_cs;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>
/// Plays the engine's voices through Raylib. The silent backend's model stays the truth for state, positions
/// and the clock; each voice is a Raylib sound alias that follows it: started when its delay has passed,
/// paused and resumed with it, restarted when a loop comes round, released when it ends.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    sealed class Follower
    {
        public int Voice;
        public Sound Alias;
        public bool Started;
        /// <summary>
        /// The model's wrap count last acted on; Advance replays the alias when the two differ.
        /// </summary>
        public int Wraps;
    }

    readonly SilentAudioBackend model = new();
    /// <summary>
    /// Keyed by reference, so two clips with equal samples get a sound each. Aliases share these
    /// sounds' sample data, so the sounds stay loaded until Dispose.
    /// </summary>
    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly List<Follower> followers = new();
    readonly Stack<Follower> spare = new();

    /// <summary>Opens the audio device; none when no device opens.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        return null;
    }

    RaylibAudioBackend() { }

    public string Name => "raylib";

    public float MasterVolume
    {
        get => model.MasterVolume;
        set
        {
            model.MasterVolume = value;
            Raylib.SetMasterVolume(model.MasterVolume);
        }
    }

    public int Start(AudioClip clip, float gain, bool loop, float delaySeconds)
    {
        int voice = model.Start(clip, gain, loop, delaySeconds);
        // A reused follower still holds its last voice's values, so each field is set again below.
        var f = spare.Count > 0 ? spare.Pop() : new Follower();
        f.Voice = voice;
        f.Alias = Raylib.LoadSoundAlias(SoundOf(clip));
        f.Started = false;
        f.Wraps = 0;
        Raylib.SetSoundVolume(f.Alias, model.GetGain(voice));
        followers.Add(f);
        // A voice the model already reports as playing begins now instead of waiting for the next
        // Advance.
        if (model.GetState(voice) == VoiceState.Playing) Begin(f);
        return voice;
    }

    public void SetGain(int voice, float gain)
    {
        model.SetGain(voice, gain);
        var f = Find(voice);
        if (f != null) Raylib.SetSoundVolume(f.Alias, model.GetGain(voice));
    }

    public void SetLoop(int voice, bool loop) => model.SetLoop(voice, loop);

    public void Pause(int voice)
    {
        model.Pause(voice);
        var f = Find(voice);
        // A voice still in its delay has nothing playing, so pausing the model is enough; Advance
        // begins it later.
        if (f is { Started: true }) Raylib.PauseSound(f.Alias);
    }

    public void Resume(int voice)
    {
        model.Resume(voice);
        var f = Find(voice);
        if (f is { Started: true }) Raylib.ResumeSound(f.Alias);
    }

    public void Stop(int voice)
    {
        model.Stop(voice);
        for (int i = 0; i < followers.Count; i++)
            if (followers[i].Voice == voice) { Release(i); return; }
    }

    public VoiceState GetState(int voice) => model.GetState(voice);
    public float GetPosition(int voice) => model.GetPosition(voice);
    public float GetGain(int voice) => model.GetGain(voice);

    public void Advance(float realSeconds)
    {
        model.Advance(realSeconds);
        // Runs backwards because Release removes entry i and shifts only the later ones, which are
        // already done.
        for (int i = followers.Count - 1; i >= 0; i--)
        {
            var f = followers[i];
            var state = model.GetState(f.Voice);
            if (state == VoiceState.Stopped) { Release(i); continue; }
            if (state != VoiceState.Playing) continue;
            int wraps = model.GetWraps(f.Voice);
            // Compares for difference, so a long step that takes the count from 0 to 2 replays
            // once, not twice.
            if (!f.Started || wraps != f.Wraps)
            {
                f.Wraps = wraps;
                Begin(f);
            }
        }
    }

    static void Begin(Follower f)
    {
        Raylib.PlaySound(f.Alias);
        f.Started = true;
    }

    unsafe Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var s)) return s;
        // The samples are pinned only for the load, since Raylib copies them into its own buffer.
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.SampleCount, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            s = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = s;
        return s;
    }

    Follower? Find(int voice)
    {
        for (int i = 0; i < followers.Count; i++) if (followers[i].Voice == voice) return followers[i];
        return null;
    }

    void Release(int index)
    {
        var f = followers[index];
        followers.RemoveAt(index);
        Raylib.StopSound(f.Alias);
        Raylib.UnloadSoundAlias(f.Alias);
        spare.Push(f);
    }

    public void Dispose()
    {
        // Aliases go before the sounds whose data they share, and the device closes last.
        for (int i = followers.Count - 1; i >= 0; i--) Release(i);
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
