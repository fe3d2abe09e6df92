/*
 * Tests how the sound manager shares effects over its pool, limits repeats, delays cues, fades
 * music and reacts to ads. Each test builds a manager with MakeManager, calls its play methods or
 * raises settings and ad events, then reads the sources directly. OneShotCount tells how many
 * effects a source was given, and SoundSourceIndex is the pool slot the next effect will take.
 * Delays and fades only advance when the test steps the host, so checks are placed just before and
 * just after the expected moment.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class SoundManagerTests : SoundTest
{
    [Fact]
    public void Effects_take_the_pool_sources_in_turn_without_skipping_busy_ones()
    {
        var m = MakeManager(3);

        for (int i = 0; i < 5; i++) m.playClip(ClipA, 1f);

        // Five plays over three sources use slots 0, 1, 2, 0, 1, which leaves slot 2 as the next.
        Assert.Equal(new[] { 2, 2, 1 }, Array.ConvertAll(m.soundSources, s => s.OneShotCount));
        Assert.Equal(2, m.SoundSourceIndex);
    }

    [Fact]
    public void Each_effect_sets_its_source_to_the_effect_volume_of_now_for_everything_on_it()
    {
        var m = MakeManager(1);
        m.playClip(ClipA, 0.5f);
        // The clip's own 0.5 is not written to the source, whose volume is the effect volume
        // alone, 1 here.
        Assert.Equal(1f, m.soundSources[0].Volume);

        SettingsMeta.setSoundFxVolume(0f);
        Assert.Equal(1f, m.soundSources[0].Volume); // a playing sound keeps its level until the next play
        m.playClip(ClipB, 1f);

        Assert.Equal(0f, m.soundSources[0].Volume);
        Assert.Equal(2, m.soundSources[0].OneShotCount); // effects still play at zero volume
    }

    [Fact]
    public void Missing_cues_and_clips_play_nothing()
    {
        var m = MakeManager(1);
        m.playClip((SoundBuilder?)null);
        m.playClip(new SoundBuilder());
        m.playClip(null, 1f);
        // MakeManager assigns no cue for this call, so it stands for a named sound left empty.
        m.playBossDie();

        Assert.Equal(0, m.soundSources[0].OneShotCount);
        // A missing sound does not use up a turn in the pool.
        Assert.Equal(0, m.SoundSourceIndex);
        Assert.Null(m.playClipStoppable(new SoundBuilder()));
    }

    [Fact]
    public void The_hit_sounds_at_most_once_every_tenth_of_a_second_and_never_in_the_first_tenth()
    {
        var m = MakeManager(1);
        m.monsterGetHit = new SoundBuilder(ClipA);
        // A step of 0.01 s lets the times below be counted in frames.
        Host.Step = 0.01f;

        Frame();
        m.playHit(); // 0.01 s: inside the first window
        Assert.Equal(0, m.soundSources[0].OneShotCount);

        Frames(19); // 0.2 s
        m.playHit();
        // Only 0.05 s after the hit that sounded at 0.2 s, so the next request is dropped.
        Frames(5); // 0.25 s
        m.playHit();
        Assert.Equal(1, m.soundSources[0].OneShotCount);

        Frames(7); // 0.32 s: 0.12 s after the first hit
        m.playHit();
        Assert.Equal(2, m.soundSources[0].OneShotCount);
    }

    [Fact]
    public void A_clip_plays_once_per_frame_through_play_once_in_frame_whichever_builder_names_it()
    {
        var m = MakeManager(3);
        var first = new SoundBuilder(ClipA);
        var second = new SoundBuilder(ClipA, 0.5f);

        m.playOnceInFrame(first);
        m.playOnceInFrame(second);
        m.playOnceInFrame(ClipA);
        m.playOnceInFrame(ClipB);
        // The three requests for ClipA count as one play and ClipB as another: the frame limit
        // goes by clip, not by builder, and the later volume of 0.5 does not get its own play.
        Assert.Equal(2, m.SoundSourceIndex);

        Frame();
        m.playOnceInFrame(first);
        // A new frame allows ClipA again; the third play moves the index from 2 past the end of
        // the pool, back to 0.
        Assert.Equal(0, m.SoundSourceIndex);
    }

    [Fact]
    public void A_delayed_cue_counts_as_played_in_its_frame()
    {
        var m = MakeManager(1);
        m.playOnceInFrame(new SoundBuilder(ClipA, delay: 0.5f));
        // Dropped although nothing has been heard yet: the cue claims its clip when requested, not
        // when its delay ends. The single play counted below is the delayed one.
        m.playOnceInFrame(ClipA);

        Seconds(0.6f);

        Assert.Equal(1, m.soundSources[0].OneShotCount);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(3f, 1f / 3f)]
    public void Cue_delays_are_divided_by_the_match_speed_at_the_request(float speed, float expectedWait)
    {
        var m = MakeManager(1);
        StageContext.setTimeScale(speed);
        m.playClip(new SoundBuilder(ClipA, delay: 1f));
        StageContext.setTimeScale(1f); // later changes do not count

        // Checks 0.05 s on each side of the expected wait. At speed 2 the 1 s delay becomes 0.5 s:
        // silent at 0.45 s, played by 0.55 s.
        Seconds(expectedWait - 0.05f);
        Assert.Equal(0, m.soundSources[0].OneShotCount);
        Seconds(0.1f);
        Assert.Equal(1, m.soundSources[0].OneShotCount);
    }

    [Fact]
    public void The_stoppable_source_takes_the_cue_whole_and_waits_its_match_speed_delay()
    {
        var m = MakeManager(1);
        SettingsMeta.setSoundFxVolume(0.5f);
        StageContext.setTimeScale(2f);

        var source = m.playClipStoppable(new SoundBuilder(ClipA, 0.8f, delay: 1f, loop: true));

        Assert.Same(m.stoppableSource, source);
        // Cue volume times effect volume, 0.8 × 0.5 = 0.4. Unlike a pooled effect, the cue's
        // volume is written to the source itself.
        Assert.Equal(0.4f, source!.Volume, 5);
        Assert.True(source.Loop);
        Assert.Same(ClipA, source.Clip);
        // The wait is 1 s / 2 = 0.5 s, so the position is still zero at 0.45 s and has moved by
        // 0.65 s.
        Seconds(0.45f);
        Assert.Equal(0f, source.Position);
        Seconds(0.2f);
        Assert.True(source.Position > 0f);
    }

    [Fact]
    public void Music_plays_at_the_music_volume_times_its_scale_and_follows_volume_events()
    {
        var m = MakeManager();
        m.playMusic(Song, 0.5f, loop: true);

        Assert.True(m.musicSource!.IsPlaying);
        Assert.True(m.musicSource.Loop);
        Assert.Equal(0.5f, m.musicSource.Volume);

        SettingsMeta.setMusicVolume(0f);
        Assert.Equal(0f, m.musicSource.Volume);
        SettingsMeta.setMusicVolume(1f);
        // The scale of 0.5 outlives a volume of zero: the level is worked out again from volume
        // times scale, not from the source's last level.
        Assert.Equal(0.5f, m.musicSource.Volume);
    }

    [Fact]
    public void A_fade_in_after_a_fade_out_starts_from_zero_and_the_fade_out_never_completes()
    {
        var m = MakeManager();
        m.playMusic(Song, 1f, loop: false);
        bool fadedOut = false, fadedIn = false;

        m.fadeOutMusic(1f, () => fadedOut = true);
        Seconds(0.5f);
        Assert.InRange(m.musicSource!.Volume, 0.4f, 0.6f);
        m.fadeInMusic(1f, () => fadedIn = true);
        // The level drops from about 0.5 straight to zero, so a fade-in does not continue from
        // where the fade-out had come.
        Assert.Equal(0f, m.musicSource.Volume);

        Seconds(0.5f);
        Assert.InRange(m.musicSource.Volume, 0.4f, 0.6f);
        // This is 1.1 s into the fade-in and 1.6 s after the fade-out began. Both would be over by
        // now, so the missing fade-out callback means it was cancelled.
        Seconds(0.6f);
        Assert.Equal(1f, m.musicSource.Volume);
        Assert.True(fadedIn);
        Assert.False(fadedOut);
        Assert.True(m.musicSource.IsPlaying);
    }

    [Fact]
    public void Playing_music_cancels_a_running_fade_without_its_callback()
    {
        var m = MakeManager();
        m.playMusic(Song, 1f, loop: false);
        bool fadedOut = false;
        m.fadeOutMusic(0.5f, () => fadedOut = true);
        Seconds(0.2f);

        m.playMusic(Song, 0.8f, loop: false);
        // 0.7 s after the fade began, past its 0.5 s length; a fade still running would have
        // lowered the volume and called back.
        Seconds(0.5f);

        Assert.False(fadedOut);
        Assert.Equal(0.8f, m.musicSource!.Volume);
    }

    [Fact]
    public void A_delayed_music_cue_waits_its_delay_over_the_match_speed()
    {
        var m = MakeManager();
        StageContext.setTimeScale(2f);
        m.playMusic(new SoundBuilder(Song, delay: 1f));

        // The delay is 1 s / 2 = 0.5 s, checked at 0.4 s and at 0.6 s.
        Seconds(0.4f);
        Assert.False(m.musicSource!.IsPlaying);
        Seconds(0.2f);
        Assert.True(m.musicSource.IsPlaying);
    }

    [Fact]
    public void An_ad_pauses_and_mutes_everything_and_its_hide_resumes_the_music_where_it_was()
    {
        var m = MakeManager(2);
        m.playMusic(Song, 1f, loop: false);
        m.playClip(ClipA, 1f);
        Seconds(0.5f);
        // Kept to show that the music's position stands still during the ad, so that the hide
        // continues it and does not restart it.
        float at = m.musicSource!.Position;

        AdActionEvent.trigger(AdActionEvent.AdAction.Show, default);
        Seconds(0.5f);
        Assert.False(m.musicSource.IsPlaying);
        Assert.True(m.soundSources[0].IsPaused);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(at, m.musicSource.Position);

        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, default);
        Assert.True(m.musicSource.IsPlaying);
        Assert.False(m.soundSources[0].IsPaused);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void A_second_show_before_the_hide_does_not_leave_the_music_paused()
    {
        var m = MakeManager();
        m.playMusic(Song, 1f, loop: false);

        AdActionEvent.trigger(AdActionEvent.AdAction.Show, default);
        // The music is already paused here. Recording that as its state before the ad would make
        // the hide leave it paused.
        AdActionEvent.trigger(AdActionEvent.AdAction.Show, default);
        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, default);

        Assert.True(m.musicSource!.IsPlaying);
        Assert.False(m.IsPausedForAd);
    }

    [Fact]
    public void A_hide_without_a_show_leaves_music_paused_for_another_reason()
    {
        var m = MakeManager();
        m.playMusic(Song, 1f, loop: false);
        // Paused by the game and not by an ad, so the hide has nothing of its own to undo.
        m.pauseMusic();

        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, default);

        Assert.False(m.musicSource!.IsPlaying);
        Assert.True(m.musicSource.IsPaused);
    }

    [Fact]
    public void Music_that_was_not_playing_at_the_show_stays_as_it_was_after_the_hide()
    {
        var m = MakeManager();
        m.playMusic(Song, 1f, loop: false);
        // The show must remember that the music was not playing, or the hide would start music the
        // game had paused.
        m.pauseMusic();

        AdActionEvent.trigger(AdActionEvent.AdAction.Show, default);
        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, default);

        Assert.True(m.musicSource!.IsPaused);
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object_and_the_first_survives_scene_loads()
    {
        // The scene creates nothing, so a manager alive after the load was carried over from
        // before it.
        Engine.Scenes.Register("next", _ => { });
        var first = MakeManager();
        var second = MakeManager();

        Engine.Scenes.LoadScene("next");
        Frame();

        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        Assert.Same(first, SoundManager.instance);
    }

    [Fact]
    public void The_named_cues_play_their_clip_or_cue()
    {
        var m = MakeManager(1);
        m.buttonClick = ClipA;
        m.merge = new SoundBuilder(ClipB);

        m.playButtonClick();
        m.playMerge();
        // The agent is given no manager and must find the current one itself. With the button
        // click and the merge cue this makes three plays.
        new GameObject("button").AddComponent<ButtonSoundAgent>().play();

        Assert.Equal(3, m.soundSources[0].OneShotCount);
    }
}
