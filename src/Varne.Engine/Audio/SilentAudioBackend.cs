namespace Varne.Engine;

/// <summary>
/// The audio backend without sound: it keeps every voice's state and position and its own clock, so tests can
/// assert what would be heard. A voice started during a frame begins counting on the next advance.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    sealed class Voice
    {
        public int Id;
        public AudioClip Clip = null!;
        public float Gain;
        public bool Loop;
        public float Delay;
        public float Position;
        public bool Paused;
        public bool Fresh;
        public int Wraps;
    }

    // Sized up front: the first sound to end would otherwise grow the spare stack inside a steady frame.
    const int VoiceCapacity = 32;
    readonly List<Voice> voices = new(VoiceCapacity);
    readonly Stack<Voice> spare = new(VoiceCapacity);
    int nextId = 1;
    float masterVolume = 1f;

    public string Name => "silent";

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Clamp01(value);
    }

    /// <summary>Real seconds advanced since this backend was made.</summary>
    public double Clock { get; private set; }

    /// <summary>Voices that are waiting, sounding or paused.</summary>
    public int VoiceCount => voices.Count;

    public int Start(AudioClip clip, float gain, bool loop, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Id = nextId++;
        v.Clip = clip;
        v.Gain = Clamp01(gain);
        v.Loop = loop;
        v.Delay = float.IsFinite(delaySeconds) && delaySeconds > 0f ? delaySeconds : 0f;
        v.Position = 0f;
        v.Paused = false;
        v.Fresh = true;
        v.Wraps = 0;
        voices.Add(v);
        return v.Id;
    }

    public void SetGain(int voice, float gain)
    {
        var v = Find(voice);
        if (v != null) v.Gain = Clamp01(gain);
    }

    public void SetLoop(int voice, bool loop)
    {
        var v = Find(voice);
        if (v != null) v.Loop = loop;
    }

    public void Pause(int voice)
    {
        var v = Find(voice);
        if (v != null) v.Paused = true;
    }

    public void Resume(int voice)
    {
        var v = Find(voice);
        if (v != null) v.Paused = false;
    }

    public void Stop(int voice)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id != voice) continue;
            Release(i);
            return;
        }
    }

    public VoiceState GetState(int voice)
    {
        var v = Find(voice);
        if (v == null) return VoiceState.Stopped;
        if (v.Paused) return VoiceState.Paused;
        return v.Delay > 0f ? VoiceState.Delayed : VoiceState.Playing;
    }

    public float GetPosition(int voice) => Find(voice)?.Position ?? 0f;

    public float GetGain(int voice) => Find(voice)?.Gain ?? 0f;

    /// <summary>How many times a looping voice has started over; a follower uses it to restart its sound.</summary>
    public int GetWraps(int voice) => Find(voice)?.Wraps ?? 0;

    /// <summary>The level heard from a voice: master volume times its gain, 0 unless it is sounding.</summary>
    public float GetAudibleLevel(int voice) => GetState(voice) == VoiceState.Playing ? masterVolume * GetGain(voice) : 0f;

    public void Advance(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        Clock += realSeconds;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Fresh) { v.Fresh = false; continue; }
            if (v.Paused) continue;
            float dt = realSeconds;
            if (v.Delay > 0f)
            {
                if (dt < v.Delay) { v.Delay -= dt; continue; }
                dt -= v.Delay;
                v.Delay = 0f;
            }
            v.Position += dt;
            float length = v.Clip.Length;
            if (v.Position < length) continue;
            if (v.Loop && length > 0f)
            {
                v.Wraps += (int)(v.Position / length);
                v.Position %= length;
            }
            else Release(i);
        }
    }

    Voice? Find(int id)
    {
        for (int i = 0; i < voices.Count; i++) if (voices[i].Id == id) return voices[i];
        return null;
    }

    void Release(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        v.Clip = null!;
        spare.Push(v);
    }

    static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
