namespace Varne.Engine;

/// <summary>Where a voice is: gone (finished, stopped or never started), waiting out its delay, sounding, or paused.</summary>
public enum VoiceState { Stopped, Delayed, Playing, Paused }

/// <summary>
/// Plays voices: a clip at a gain, optionally after a delay, optionally looping. Voice ids are positive and never
/// reused. Time moves only through <see cref="Advance"/>, in real (unscaled) seconds, so what a test asserts is
/// exactly what was played. The level heard is <see cref="MasterVolume"/> times the voice's gain.
/// </summary>
public interface IAudioBackend
{
    string Name { get; }
    float MasterVolume { get; set; }
    int Start(AudioClip clip, float gain, bool loop, float delaySeconds);
    void SetGain(int voice, float gain);
    void SetLoop(int voice, bool loop);
    void Pause(int voice);
    void Resume(int voice);
    void Stop(int voice);
    VoiceState GetState(int voice);
    /// <summary>Seconds into the clip; 0 for a voice that is gone or still waiting.</summary>
    float GetPosition(int voice);
    float GetGain(int voice);
    void Advance(float realSeconds);
}
