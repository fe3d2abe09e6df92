/*
 * Checks AudioSource playback against the silent backend, which keeps voices and their clocks
 * without making sound. Tests start clips on a source, run frames through the host and then read
 * the source's state or the backend's voices. A newly started voice does not advance in its first
 * frame, so frame counts here are often one more than the playing time needs. The last tests cover
 * the synthesised clips and their registration in the engine's resources.
 */
namespace Varne.Engine.Tests;

public class AudioTests : EngineTest
{
    const float Step = HeadlessHost.DefaultStep;
    readonly AudioClip twoSeconds = AudioClip.Silence("two", 2f);
    readonly AudioClip shortBlip = AudioClip.Silence("blip", 0.1f);

    /// <summary>
    /// The cast holds only while the test engine uses the silent backend; any other would throw
    /// here.
    /// </summary>
    SilentAudioBackend Backend => (SilentAudioBackend)AudioSystem.Of(Engine).Backend;

    AudioSource NewSource(AudioClip? clip = null)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        // A null argument means the two-second clip, so a test that wants no clip has to clear
        // Clip afterwards.
        s.Clip = clip ?? twoSeconds;
        return s;
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_resumes_where_it_paused()
    {
        var s = NewSource();
        s.Play();
        // Thirty frames of 1/60 s give 0.5 s. The 15 frames after UnPause all count, which leads
        // to 0.75 s.
        Frames(31); // the start frame, then 30 frames of play
        Assert.Equal(0.5f, s.Position, 3);
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        Frames(60);
        Assert.Equal(0.5f, s.Position, 3);
        s.UnPause();
        Assert.True(s.IsPlaying);
        Frames(15);
        Assert.Equal(0.75f, s.Position, 3);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_and_each_other_and_follow_later_volume_changes()
    {
        var s = NewSource();
        s.Volume = 0.5f;
        s.Play();
        s.PlayOneShot(shortBlip, 0.5f);
        s.PlayOneShot(shortBlip, 1f);
        // One voice for the main clip and one for each blip. OneShotCount leaves the main clip
        // out.
        Assert.Equal(3, Backend.VoiceCount);
        Assert.Equal(2, s.OneShotCount);
        Assert.True(s.IsPlaying);

        s.Volume = 0.8f; // reaches everything still playing
        Assert.Equal(3, Backend.VoiceCount);
        Frame();
        Assert.Equal(2, s.OneShotCount);

        // A blip lasts 0.1 s, about six frames, while the main clip needs about 120.
        Frames(10); // the blips end, the main clip goes on
        Assert.Equal(0, s.OneShotCount);
        Assert.True(s.IsPlaying);
        Assert.Equal(1, Backend.VoiceCount);
    }

    [Fact]
    public void The_heard_level_is_global_volume_times_source_volume_times_one_shot_scale()
    {
        var s = NewSource();
        s.Volume = 0.8f;
        // Started before Play so that the one-shot gets voice id 1, which is read below. Swapping
        // the two calls would measure the main clip instead.
        s.PlayOneShot(twoSeconds, 0.5f);
        s.Play();
        AudioListener.Volume = 0.5f;
        Frames(2);
        const int oneShot = 1; // voice ids are handed out in order
        Assert.Equal(0.5f * 0.8f * 0.5f, Backend.GetAudibleLevel(oneShot), 4);

        // The level follows a source volume set after the shot began: it falls from 0.2 to 0.05.
        // The shot's own scale of 0.5 stays.
        s.Volume = 0.2f;
        Assert.Equal(0.5f * 0.2f * 0.5f, Backend.GetAudibleLevel(oneShot), 4);

        // The global volume is held between 0 and 1, so 7 becomes 1 and -1 becomes 0.
        AudioListener.Volume = 7f;
        Assert.Equal(1f, AudioListener.Volume);
        AudioListener.Volume = -1f;
        Assert.Equal(0f, Backend.MasterVolume);
        Assert.True(s.IsPlaying); // silence is not a stop
    }

    [Fact]
    public void Delayed_play_waits_in_real_time_before_the_clip_starts()
    {
        var s = NewSource();
        Engine.Time.TimeScale = 0f; // audio keeps real time
        s.PlayDelayed(0.5f);
        Assert.True(s.IsPlaying);
        Frames(30);
        Assert.Equal(VoiceState.Delayed, Backend.GetState(1));
        Assert.Equal(0f, s.Position);
        // 46 frames in all: one to start, 30 for the 0.5 s delay and 15 of play.
        Frames(16);
        Assert.Equal(VoiceState.Playing, Backend.GetState(1));
        Assert.Equal(15 * Step, s.Position, 3);
    }

    [Fact]
    public void A_paused_delay_stands_still()
    {
        var s = NewSource();
        s.PlayDelayed(0.25f);
        Frames(6);
        s.Pause();
        // A full second, four times the delay. If the pause did not stop the delay, the voice
        // would be playing by now.
        Frames(60);
        s.UnPause();
        Frames(10);
        Assert.Equal(VoiceState.Delayed, Backend.GetState(1));
        Frames(5);
        Assert.Equal(VoiceState.Playing, Backend.GetState(1));
    }

    [Fact]
    public void Stop_ends_the_main_voice_and_every_one_shot()
    {
        var s = NewSource();
        s.Play();
        s.PlayOneShot(twoSeconds);
        Frames(5);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0, s.OneShotCount);
        Assert.Equal(0f, s.Position);
        Assert.Equal(0, Backend.VoiceCount);
        s.UnPause(); // nothing to resume
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_clip_ends_by_itself_unless_it_loops_and_a_loop_change_reaches_the_playing_voice()
    {
        var s = NewSource(AudioClip.Silence("half", 0.5f));
        s.Play();
        Frames(40);
        Assert.False(s.IsPlaying);

        s.Loop = true;
        s.Play();
        // 0.75 s over a 0.5 s clip wraps to 0.25 s. The voice then has 15 frames left, so the 20
        // frames after Loop is cleared run past its end.
        Frames(46); // 0.75 s of play
        Assert.True(s.IsPlaying);
        Assert.Equal(0.25f, s.Position, 3);

        s.Loop = false;
        Frames(20);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_source_takes_a_burst_of_overlapping_one_shots_without_growing()
    {
        // The backend's voices are warm: sixteen blips have played out.
        var warm = NewSource();
        for (int i = 0; i < 16; i++) warm.PlayOneShot(shortBlip);
        Frames(20);
        var s = NewSource();
        // Taken after the new source exists, so only the shots are measured. The backend reuses
        // the finished voices, and the source must already have room for 16 shots; one list
        // growing would show up as bytes.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Hit sounds every 0.1 s on a round-robin pool of sources stack a few deep on each one.
        for (int i = 0; i < 16; i++) s.PlayOneShot(twoSeconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(16, Backend.VoiceCount);
    }

    [Fact]
    public void The_first_clip_to_end_allocates_nothing_in_its_frame()
    {
        var s = NewSource(shortBlip);
        s.Play();
        // The start frame stays outside the measurement. The ten measured frames include the one
        // where the 0.1 s blip ends.
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Play_restarts_the_main_clip_from_its_start()
    {
        var s = NewSource();
        s.Play();
        Frames(30);
        s.Play();
        // Without a restart the position would be near 0.5 s. The voice count of 1 shows that the
        // old voice was replaced, not joined by a second.
        Frame();
        Assert.Equal(0f, s.Position);
        Assert.Equal(1, Backend.VoiceCount);
    }

    [Fact]
    public void Play_on_start_plays_when_switched_on_and_switching_off_stops()
    {
        var go = new GameObject("speaker");
        // Switched off first so that the clip and the flag are in place before the source is first
        // enabled.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.Clip = twoSeconds;
        s.PlayOnStart = true;
        Assert.False(s.IsPlaying);
        go.SetActive(true);
        Assert.True(s.IsPlaying);
        go.SetActive(false);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, Backend.VoiceCount);
    }

    [Fact]
    public void A_switched_off_source_does_not_play_and_says_so()
    {
        var s = NewSource();
        s.enabled = false;
        s.Play();
        s.PlayOneShot(shortBlip);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, Backend.VoiceCount);
        Assert.True(LogLines.Contains(LogLevel.Warning, "switched off"));
    }

    [Fact]
    public void Nothing_to_play_is_no_fault()
    {
        var s = NewSource();
        s.Clip = null;
        s.Play();
        s.PlayOneShot(null);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, Backend.VoiceCount);
    }

    [Fact]
    public void Every_synthesised_clip_is_audible_and_registered_by_name()
    {
        int n = SynthesizedClips.RegisterAll(Engine.Resources);
        Assert.Equal(SynthesizedClips.EffectNames.Length + SynthesizedClips.MusicNames.Length, n);
        foreach (var name in SynthesizedClips.AllNames)
        {
            var clip = Engine.Resources.Load<AudioClip>(SynthesizedClips.PathPrefix + name);
            Assert.NotNull(clip);
            Assert.True(clip.Length > 0.02f, name);
            int peak = 0;
            // Widened to int because Math.Abs throws on short.MinValue. Such a sample then counts
            // as 32768 and fails the range check, whose lower bound is 1638, about 5% of full
            // scale.
            foreach (var sample in clip.Samples) peak = Math.Max(peak, Math.Abs((int)sample));
            Assert.InRange(peak, short.MaxValue / 20, short.MaxValue);
        }
        foreach (var name in SynthesizedClips.MusicNames)
            Assert.True(Engine.Resources.Load<AudioClip>(SynthesizedClips.PathPrefix + name)!.Length >= 8f, name);
        Assert.Throws<ArgumentException>(() => SynthesizedClips.Create("nope"));
    }

    [Fact]
    public void Engines_share_one_set_of_clips_equal_to_freshly_made_ones()
    {
        var other = new ResourceRegistry();
        SynthesizedClips.RegisterAll(Engine.Resources);
        SynthesizedClips.RegisterAll(other);
        foreach (var name in SynthesizedClips.AllNames)
        {
            var clip = Engine.Resources.Load<AudioClip>(SynthesizedClips.PathPrefix + name)!;
            // Two registries hold the same clip object, so whatever changes a registered clip
            // changes it for each engine. Create makes a separate one, compared below sample by
            // sample.
            Assert.Same(clip, other.Load<AudioClip>(SynthesizedClips.PathPrefix + name));
            var fresh = SynthesizedClips.Create(name);
            Assert.Equal(fresh.SampleRate, clip.SampleRate);
            Assert.True(fresh.Samples.SequenceEqual(clip.Samples), name);
        }
    }
}
