/*
 * Tests components that play sounds or follow the effect volume on their own once their object is
 * enabled. Each test authors its component on an inactive object through Inactive, activates it,
 * then steps frames or seconds and reads play counts, volumes or positions. Sound players send
 * their cue to the manager's pool, so their test makes a manager; the other components drive an
 * AudioSource on their own object.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class SoundComponentsTests : SoundTest
{
    /// <summary>
    /// Builds on an inactive object so that author can fill the fields before any enable code runs;
    /// the caller activates it. The source is added before T, so it is already there when T is
    /// enabled.
    /// </summary>
    static T Inactive<T>(string name, Action<GameObject, T> author, bool withSource = true) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (withSource) go.AddComponent<AudioSource>();
        var c = go.AddComponent<T>();
        author(go, c);
        return c;
    }

    [Fact]
    public void A_sound_player_plays_its_cue_on_the_pool_the_frame_after_each_enable_or_once()
    {
        var m = MakeManager(1);
        var every = Inactive<SoundPlayer>("every", (_, p) => p.soundBuilder = new SoundBuilder(ClipA), withSource: false);
        var once = Inactive<SoundPlayer>("once", (_, p) => { p.soundBuilder = new SoundBuilder(ClipB); p.playOnce = true; }, withSource: false);
        var manual = Inactive<SoundPlayer>("manual", (_, p) => { p.soundBuilder = new SoundBuilder(ClipB); p.playManually = true; }, withSource: false);

        foreach (var p in new[] { every, once, manual }) p.gameObject.SetActive(true);
        Assert.Equal(0, m.soundSources[0].OneShotCount);
        Frame();
        // Two plays: every and once. The manual player stays silent.
        Assert.Equal(2, m.soundSources[0].OneShotCount);

        foreach (var p in new[] { every, once, manual })
        {
            p.gameObject.SetActive(false);
            p.gameObject.SetActive(true);
        }
        Frame();
        // Only every plays again, so the count goes from 2 to 3.
        Assert.Equal(3, m.soundSources[0].OneShotCount);
        Assert.True(once.HasPlayed);
        Assert.False(manual.HasPlayed);
    }

    [Fact]
    public void A_sound_builder_player_sets_its_own_source_and_waits_its_delay_whatever_the_match_speed()
    {
        SettingsMeta.setSoundFxVolume(0.5f);
        // Divided by this speed, the 0.5 s delay would end after about 0.17 s; the position still
        // being zero at 0.4 s proves it is not.
        StageContext.setTimeScale(3f);
        var player = Inactive<SoundBuilderPlayer>("cue", (_, p) => p.soundBuilder = new SoundBuilder(ClipA, 0.6f, delay: 0.5f, loop: true));

        player.gameObject.SetActive(true);

        var source = player.audioSource!;
        Assert.Same(player.GetComponent<AudioSource>(), source);
        // Cue volume times effect volume: 0.6 × 0.5 = 0.3.
        Assert.Equal(0.3f, source.Volume, 5);
        Assert.True(source.Loop);
        Host.RunSeconds(0.4f);
        Assert.Equal(0f, source.Position);
        Host.RunSeconds(0.2f);
        Assert.True(source.Position > 0f);

        SettingsMeta.setSoundFxVolume(1f);
        Assert.Equal(0.3f, source.Volume, 5); // later volume changes do not reach it
    }

    [Fact]
    public void A_delay_audio_player_plays_the_sources_own_clip_after_its_delay_at_each_enable()
    {
        var player = Inactive<DelayAudioPlayer>("delayed", (go, p) =>
        {
            go.GetComponent<AudioSource>()!.Clip = Song;
            p.delay = 0.3f;
        });
        var source = player.GetComponent<AudioSource>()!;

        player.gameObject.SetActive(true);
        Host.RunSeconds(0.2f);
        Assert.Equal(0f, source.Position);
        Host.RunSeconds(0.2f);
        Assert.True(source.Position > 0f);

        player.gameObject.SetActive(false);
        player.gameObject.SetActive(true);
        // The source reports playing while its delay still runs, so the zero position is what
        // shows the wait has started again.
        Assert.True(source.IsPlaying);
        Frame();
        Assert.Equal(0f, source.Position);
    }

    [Fact]
    public void Effect_volume_events_reach_every_enabled_dispatcher()
    {
        var first = Inactive<SoundVolumeDispatcher>("first", (_, _) => { });
        var second = Inactive<SoundVolumeDispatcher>("second", (_, _) => { });
        // Set before either dispatcher is enabled, so the 0.4 below must be read on enabling and
        // not from an event.
        SettingsMeta.setSoundFxVolume(0.4f);
        first.gameObject.SetActive(true);
        second.gameObject.SetActive(true);
        Assert.Equal(0.4f, first.audioSource!.Volume);

        SettingsMeta.setSoundFxVolume(0.7f);
        Assert.Equal(0.7f, first.audioSource.Volume);
        Assert.Equal(0.7f, second.audioSource!.Volume);

        // Once disabled, the second dispatcher misses the next event and its source keeps 0.7.
        second.gameObject.SetActive(false);
        SettingsMeta.setSoundFxVolume(0f);
        Assert.Equal(0f, first.audioSource.Volume);
        Assert.Equal(0.7f, second.audioSource.Volume);
    }
}
