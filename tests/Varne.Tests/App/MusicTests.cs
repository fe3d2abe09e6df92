/*
 * Checks two ways of playing music in stepped time. MusicPlayer plays one cue on the AudioSource
 * of its own object and handles fades, volume changes and ad breaks. BgmMeta picks random tracks
 * from a list and plays them on the music source of the sound manager, one after another. Both
 * react to being enabled, so the helpers build the object switched off, fill in its fields and
 * switch it on last. Frames must then pass before a start, a fade or the next pick shows.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class MusicPlayerTests : SoundTest
{
    /// <summary>
    /// The object stays inactive while it is configured, because enabling reads the play flags and
    /// the cue. Switching it on before the fields are set would start it with the wrong settings.
    /// </summary>
    MusicPlayer MakePlayer(bool playManually = false, bool playOnce = false, float scale = 0.5f)
    {
        var go = new GameObject("music player");
        go.SetActive(false);
        go.AddComponent<AudioSource>();
        var player = go.AddComponent<MusicPlayer>();
        player.soundBuilder = new SoundBuilder(Song, scale);
        player.playManually = playManually;
        player.playOnce = playOnce;
        go.SetActive(true);
        return player;
    }

    [Fact]
    public void Enabling_starts_the_music_on_the_next_frame_from_its_own_source()
    {
        var p = MakePlayer();
        // The helper never assigns audioSource; the player finds the source on its own object.
        Assert.Same(p.GetComponent<AudioSource>(), p.audioSource);
        Assert.False(p.audioSource!.IsPlaying);

        Frame();

        Assert.True(p.audioSource.IsPlaying);
        Assert.Equal(0.5f, p.audioSource.Volume);
    }

    [Fact]
    public void Play_once_starts_only_at_the_first_enable_and_play_manually_never()
    {
        var once = MakePlayer(playOnce: true);
        var manual = MakePlayer(playManually: true);
        Frame();
        Assert.True(once.audioSource!.IsPlaying);

        once.gameObject.SetActive(false); // switching off stops its source
        once.gameObject.SetActive(true);
        // Two frames cover the one-frame delay of a start, so a wrong restart would have shown by
        // now.
        Frames(2);

        Assert.False(once.audioSource.IsPlaying);
        Assert.False(manual.audioSource!.IsPlaying);
        Assert.False(manual.HasPlayed);
    }

    [Fact]
    public void A_page_change_fades_the_old_music_out_to_a_pause_and_the_new_one_in_from_zero()
    {
        var old = MakePlayer(playManually: true);
        var next = MakePlayer(playManually: true, scale: 0.8f);
        old.playClip();

        // Both fades run side by side for half a second. After 0.25 s the old music is near half
        // of 0.5, which is 0.25, and the new one near half of 0.8, which is 0.4; the ranges allow
        // 0.1 either way.
        old.pause(0.5f);
        next.playClip(0.5f);
        Seconds(0.25f);
        Assert.InRange(old.audioSource!.Volume, 0.15f, 0.35f);
        Assert.InRange(next.audioSource!.Volume, 0.3f, 0.5f);

        // This brings the total to 0.55 s, just past the end of both fades.
        Seconds(0.3f);
        Assert.True(old.audioSource.IsPaused);
        Assert.Equal(0f, old.audioSource.Volume);
        Assert.Equal(0.8f, next.audioSource.Volume);
        Assert.True(next.audioSource.IsPlaying);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Playing_again_during_a_fade_out_cancels_it_so_the_music_is_never_paused(float fade)
    {
        var p = MakePlayer(playManually: true);
        p.playClip();
        // The fade has 0.3 s left when the music is played again, and the 0.6 s wait below
        // outlasts it. A fade that was not cancelled would therefore have paused the source by the
        // time of the check. The 0 row covers a restart without a fade in.
        p.pause(0.5f);
        Seconds(0.2f);

        p.playClip(fade);
        Seconds(0.6f);

        Assert.True(p.audioSource!.IsPlaying);
        Assert.Equal(0.5f, p.audioSource.Volume);
    }

    [Fact]
    public void A_fade_in_rises_from_zero_to_the_music_volume_times_the_scale()
    {
        var p = MakePlayer(playManually: true);
        p.playClip(1f);
        Assert.Equal(0f, p.audioSource!.Volume); // the music starts silent
        // One frame into a one-second fade the volume must still be close to zero, which rules out
        // a jump to full volume after the silent start.
        Frame();
        Assert.True(p.audioSource.Volume < 0.05f);
        Seconds(1f);
        Assert.Equal(0.5f, p.audioSource.Volume);
    }

    [Fact]
    public void Volume_events_reach_a_player_with_a_cue_and_leave_one_without_alone()
    {
        var p = MakePlayer(playManually: true);
        var empty = MakePlayer(playManually: true);
        // This cue has no clip. The odd volume of 0.3 set on its source shows whether the event
        // touches it.
        empty.soundBuilder = new SoundBuilder();
        empty.audioSource!.Volume = 0.3f;

        // Neither player has been started, yet the event must reach the one with a clip: music
        // volume 0.5 times scale 0.5 gives 0.25.
        SettingsMeta.setMusicVolume(0.5f);

        Assert.Equal(0.25f, p.audioSource!.Volume);
        Assert.Equal(0.3f, empty.audioSource.Volume);
        Assert.Equal(0f, empty.getLength());
        Assert.Equal(30f, p.getLength(), 3);
    }

    [Fact]
    public void Ads_pause_a_playing_player_once_and_its_hide_resumes_only_what_the_show_paused()
    {
        var playing = MakePlayer();
        var paused = MakePlayer();
        Frame();
        paused.pause(0f);

        AdActionEvent.trigger(AdActionEvent.AdAction.Show, default);
        // The second Show finds the player already paused. It must not wipe the memory that the
        // first Show paused it, or the Hide below would leave the music off.
        AdActionEvent.trigger(AdActionEvent.AdAction.Show, default);
        Assert.True(playing.audioSource!.IsPaused);
        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, default);

        Assert.True(playing.audioSource.IsPlaying);
        Assert.True(paused.audioSource!.IsPaused);

        // The first Hide has used up the memory of the ad's pause. Neither this extra Hide nor the
        // one after the manual pause may start the player again.
        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, default);
        playing.pause(0f);
        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, default);
        Assert.True(playing.audioSource.IsPaused);
    }

    [Fact]
    public void A_player_switched_off_during_an_ad_pauses_for_the_next_one_and_keeps_a_later_pause()
    {
        var p = MakePlayer();
        Frame();
        AdActionEvent.trigger(AdActionEvent.AdAction.Show, default);
        // Switching off in mid-ad means that the Hide comes while the player is inactive. The
        // pause remembered from this ad must not survive into the next enable, where the music
        // starts afresh a frame later.
        p.gameObject.SetActive(false);
        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, default);
        p.gameObject.SetActive(true);
        Frame();
        Assert.True(p.audioSource!.IsPlaying);

        AdActionEvent.trigger(AdActionEvent.AdAction.Show, default);
        Assert.True(p.audioSource.IsPaused);
        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, default);
        Assert.True(p.audioSource.IsPlaying);

        // A pause made between ads belongs to the caller, so the following Show and Hide must
        // leave it in place.
        p.pause(0f);
        AdActionEvent.trigger(AdActionEvent.AdAction.Show, default);
        AdActionEvent.trigger(AdActionEvent.AdAction.Hide, default);
        Assert.True(p.audioSource.IsPaused);
    }
}

public class BgmMetaTests : SoundTest
{
    /// <summary>
    /// The lengths of 2, 3 and 120 seconds drive the timing tests: the next pick is due one second
    /// after the length of the current track.
    /// </summary>
    readonly AudioClip[] tracks =
    {
        AudioClip.Silence("track 1", 2f), AudioClip.Silence("track 2", 3f), AudioClip.Silence("track 3", 120f),
    };

    void RegisterTracks()
    {
        // Resource names count from 1 while the list counts from 0, so the entry at index 0 loads
        // the clip named 1.
        for (int i = 0; i < tracks.Length; i++) Engine.Resources.Register($"{AssetProvider.musicFolder}/{i + 1}", tracks[i]);
    }

    /// <summary>
    /// The ids start at 40 and match no registered name, so a clip can be found only by the place
    /// of its entry in the list. The list is filled before the object is switched on, since
    /// enabling starts the cycle.
    /// </summary>
    BgmMeta MakeBgm(int entries)
    {
        var go = new GameObject("bgm");
        go.SetActive(false);
        var bgm = go.AddComponent<BgmMeta>();
        for (int i = 0; i < entries; i++) bgm.listBgm.Add(new SoundBuilderWithId { id = 40 + i, volumeScale = 0.5f });
        go.SetActive(true);
        return bgm;
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 2)]
    public void A_pick_loads_the_clip_by_its_place_in_the_list_whatever_the_ids(float draw, int track)
    {
        RegisterTracks();
        var m = MakeManager();
        // The draw spreads over the three entries: 0 gives index 0, 0.5 gives index 1, and a draw
        // of exactly 1 must give the last index 2 rather than run past the end.
        GameRandom.Source = new ScriptedRandomSource(draw);
        var bgm = MakeBgm(3);

        Assert.Null(bgm.Playing);
        Frame();

        Assert.Same(tracks[track], m.musicSource!.Clip);
        // The track must not loop, because the cycle itself starts what follows.
        Assert.False(m.musicSource.Loop);
        Assert.Same(tracks[track], bgm.Playing!.clip);
    }

    [Fact]
    public void The_next_pick_comes_one_second_after_the_track_and_fades_in_from_zero()
    {
        RegisterTracks();
        var m = MakeManager();
        // A draw of 0.9 over three entries picks index 2, the track of 120 s, and 0.1 then picks
        // index 0.
        GameRandom.Source = new ScriptedRandomSource(0.9f, 0.1f);
        var bgm = MakeBgm(3);
        Frame();
        var first = bgm.Playing!;
        Seconds(1.1f);
        Assert.Equal(0.5f, m.musicSource!.Volume);

        // The next pick is due at 121 s, the track's 120 s plus one. At 120.9 s the old clip is
        // still set; the further 0.15 s crosses the mark.
        Seconds(119.8f); // 120.9 s after the play
        Assert.Same(tracks[2], m.musicSource.Clip);
        Seconds(0.15f);

        Assert.Same(tracks[0], m.musicSource.Clip);
        // The entry that has finished lets go of its clip once the next pick takes over.
        Assert.Null(first.clip);
        Assert.True(m.musicSource.Volume < 0.1f);
        Seconds(1.1f);
        Assert.Equal(0.5f, m.musicSource.Volume);
    }

    [Fact]
    public void The_same_track_may_follow_itself()
    {
        RegisterTracks();
        var m = MakeManager();
        GameRandom.Source = new ScriptedRandomSource(0f);
        MakeBgm(3);
        Frame();
        // Track 1 lasts 2 s, so the second pick falls due at 3 s. The clip alone would look the
        // same without a second pick; that a track without looping still plays after 3.1 s proves
        // the restart.
        Seconds(3.1f);

        Assert.Same(tracks[0], m.musicSource!.Clip);
        Assert.True(m.musicSource.IsPlaying);
    }

    [Fact]
    public void Switching_off_pauses_the_music_and_switching_on_starts_a_new_pick_with_a_fade()
    {
        RegisterTracks();
        var m = MakeManager();
        GameRandom.Source = new ScriptedRandomSource(0.9f, 0.5f);
        var bgm = MakeBgm(3);
        // Two seconds let the first fade in finish, so the low volume checked at the end can come
        // only from a new fade.
        Seconds(2f);

        bgm.gameObject.SetActive(false);
        Assert.True(m.musicSource!.IsPaused);
        bgm.gameObject.SetActive(true);
        Frame();

        Assert.Same(tracks[1], m.musicSource.Clip);
        Assert.True(m.musicSource.IsPlaying);
        Assert.True(m.musicSource.Volume < 0.1f);
    }

    [Fact]
    public void Destroying_it_stops_the_music()
    {
        RegisterTracks();
        var m = MakeManager();
        var bgm = MakeBgm(3);
        Frame();

        GameObject.Destroy(bgm.gameObject);
        Frame();

        // Destroying stops the source outright, unlike switching off, which leaves it paused.
        Assert.False(m.musicSource!.IsPlaying);
        Assert.False(m.musicSource.IsPaused);
    }

    [Fact]
    public void An_empty_list_or_a_missing_clip_plays_nothing_and_ends_the_cycle()
    {
        var m = MakeManager();
        var empty = MakeBgm(0);
        // No tracks are registered in this test, so these three entries find no clip. The running
        // count of 0 below shows that both cycles ended instead of waiting to try again.
        var missing = MakeBgm(3);
        Frames(3);

        Assert.Null(m.musicSource!.Clip);
        Assert.Equal(0, Engine.Routines.RunningCount);
        Assert.Null(empty.Playing);
        Assert.Null(missing.Playing);
    }

    [Fact]
    public void Without_a_manager_the_cycle_still_waits_and_goes_on()
    {
        RegisterTracks();
        GameRandom.Source = new ScriptedRandomSource(0f, 0.5f);
        var bgm = MakeBgm(3);
        Frame();
        Assert.Same(tracks[0], bgm.Playing!.clip);

        // Track 1 lasts 2 s and the gap one more, so 3.1 s reaches the second pick. The wait comes
        // from the length of the clip and needs no audio source.
        Seconds(3.1f);

        Assert.Same(tracks[1], bgm.Playing!.clip);
    }
}
