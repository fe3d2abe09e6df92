/*
 * Checks two screen-driven behaviours by setting the simulated screen or device reading, running
 * frames and looking at the result. The aspect tests give AspectRatioBehavior a table of ratios
 * and expect scale, position and sprite blended from two entries. The orientation tests start from
 * a portrait screen and let OrientationTracker poll, while a listener on the event bus records
 * what it raises. Both depend on time passing: a change has no effect until a frame or a poll
 * picks it up.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.App;

public sealed class AspectAndOrientationTests : GameTest
{
    static RatioToImage Entry(float ratio, float scale, float x, string? sprite) =>
        new() { ratio = ratio, lScale = scale, lPosition = new Vector3(x, 0f, 0f), sprite = sprite };

    AspectRatioBehavior Behaviour(params RatioToImage[] entries) => Behaviour(false, entries);

    /// <summary>
    /// Fills the table and its "old" counterparts alike, so neither a table edit nor a sprite
    /// switch is pending at the start and the first frame fits to the screen. The old list gets
    /// copies: with shared objects, an edit to an entry would change both sides and never show as a
    /// difference.
    /// </summary>
    AspectRatioBehavior Behaviour(bool sprites, params RatioToImage[] entries)
    {
        AspectRatioBehavior behaviour = null!;
        Engine.Construct(() =>
        {
            var go = new GameObject("art");
            go.AddComponent<SpriteRenderer>();
            behaviour = go.AddComponent<AspectRatioBehavior>();
            behaviour.updateSprites = behaviour.updateSpritesOld = sprites;
            behaviour.ratios.AddRange(entries);
            foreach (var e in entries) behaviour.ratiosOld.Add(new RatioToImage(e));
        });
        return behaviour;
    }

    void Screen(int width, int height)
    {
        Engine.App.ScreenWidth = width;
        Engine.App.ScreenHeight = height;
    }

    [Fact]
    public void A_screen_narrower_than_the_table_extrapolates_from_its_two_lowest_entries()
    {
        // The ratio is 450 / 1000 = 0.45, below both entries. Between 0.5 and 0.75, t = (0.45 -
        // 0.5) / 0.25 = -0.2, so the scale is 1 - 0.2 * 1 = 0.8 and x is 0 - 0.2 * 100 = -20. The
        // entries are given highest first, so the pair has to be found by ratio and not by list
        // position.
        Screen(450, 1000);
        var b = Behaviour(true, Entry(0.75f, 2f, 100f, "wide"), Entry(0.5f, 1f, 0f, "narrow"));
        Frame();

        Assert.Equal(0.45f, b.currRatio, 5);
        Assert.Equal(0.8f, b.transform.LocalScale.X, 4);         // t = -0.2
        Assert.Equal(-20f, b.transform.LocalPosition.X, 3);
        Assert.Equal("narrow", b.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(0.5f, b.lowerEntry!.ratio);
        Assert.Equal(0.45f, b.blendedEntry!.ratio, 5);
        Assert.False(b.isDirty);
    }

    /// <summary>
    /// Between 0.5 and 0.7 the ratio 0.55 gives t = 0.25 and scale 1 + 0.25 * 0.8 = 1.2. The ratio
    /// 1.0 lies past 0.9, so t = (1 - 0.7) / 0.2 = 1.5 and the scale is 1.8 + 1.5 * 0.8 = 3.
    /// </summary>
    [Theory]
    [InlineData(600, 1000, 1.4f, "wide")]    // t = 0.5 takes the upper sprite
    [InlineData(550, 1000, 1.2f, "narrow")]
    [InlineData(1000, 1000, 3f, "widest")]   // past the top: the two highest entries
    public void Inside_the_table_the_pair_around_the_screen_blends(int w, int h, float scale, string sprite)
    {
        Screen(w, h);
        var b = Behaviour(true, Entry(0.5f, 1f, 0f, "narrow"), Entry(0.7f, 1.8f, 0f, "wide"), Entry(0.9f, 2.6f, 0f, "widest"));
        Frame();
        Assert.Equal(scale, b.transform.LocalScale.Y, 4);
        Assert.Equal(sprite, b.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void One_entry_applies_whatever_the_screen_and_an_empty_table_applies_nothing()
    {
        Screen(2000, 1000);
        var one = Behaviour(Entry(0.5f, 3f, 7f, null));
        var none = Behaviour();
        // A scale other than 1 makes an unwanted write visible. The null table must behave like
        // the empty one, and the empty log shows that neither raised a logged error.
        none.transform.LocalScale = new Vector3(5f);
        var missing = Behaviour();
        missing.ratios = null!;
        missing.transform.LocalScale = new Vector3(4f);
        Frames(2);
        Assert.Equal(new Vector3(3f), one.transform.LocalScale);
        Assert.Equal(7f, one.transform.LocalPosition.X);
        Assert.Equal(new Vector3(5f), none.transform.LocalScale);
        Assert.Equal(new Vector3(4f), missing.transform.LocalScale);
        Assert.Empty(LogLines.Entries);
    }

    [Fact]
    public void Toggling_sprites_refits_before_the_table_and_screen_are_looked_at_again()
    {
        Screen(500, 1000);
        var b = Behaviour(Entry(0.5f, 1f, 0f, "a"), Entry(1f, 2f, 0f, "b"));
        Frame();
        Assert.Equal(1f, b.transform.LocalScale.X, 4);

        // Three changes are now pending at once: an entry, the screen and the sprite switch. Each
        // of the next frames settles one of them, in the order sprites, table, screen.
        b.ratios[0].lScale = 1.5f;
        Screen(1000, 1000);
        b.updateSprites = true;
        Frame();
        // The sprite switch alone: the screen is not read again and the changed entry not yet noticed.
        Assert.Equal(0.5f, b.currRatio);
        // The refit uses the live table at the old ratio 0.5, so the edited scale already shows
        // although ratiosOld still holds the former one.
        Assert.Equal(1.5f, b.transform.LocalScale.X, 4);
        Assert.Equal("a", b.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.NotEqual(1.5f, b.ratiosOld[0].lScale);

        Frame();   // the table edit
        Assert.Equal(1.5f, b.ratiosOld[0].lScale);
        Assert.Equal(0.5f, b.currRatio);
        Frame();   // the screen
        Assert.Equal(1f, b.currRatio);
        Assert.Equal(2f, b.transform.LocalScale.X, 4);
        Assert.Equal("b", b.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void Entries_compare_by_sprite_ratio_scale_and_nearly_equal_position()
    {
        var a = Entry(0.5f, 1f, 2f, "s");
        Assert.True(a.IsEqual(new RatioToImage(a)));
        // Position has a tolerance: 2.000001 is a different float from 2 but counts as equal. A
        // scale off by 0.01 does not.
        Assert.True(a.IsEqual(Entry(0.5f, 1f, 2f + 1e-6f, "s")));
        Assert.False(a.IsEqual(Entry(0.5f, 1f, 2f, null)));
        Assert.False(a.IsEqual(Entry(0.5f, 1.01f, 2f, "s")));
        Assert.False(a.IsEqual(null));
        Assert.Contains("s", a.ToString());
    }

    /// <summary>
    /// Keeps each reported orientation in order, so a test can see repeats as well as the latest
    /// value.
    /// </summary>
    sealed class OrientationListener : IEventListener<ScreenOrientationChangedEvent>
    {
        public readonly List<ScreenOrientation> heard = new();
        public void OnEvent(ScreenOrientationChangedEvent e) => heard.Add(e.screenOrientation);
    }

    (OrientationTracker, OrientationListener) Tracker(bool onlyEvent)
    {
        Engine.App.ScreenWidth = 1080;
        Engine.App.ScreenHeight = 1920;
        // Set before the listener is added, so whatever this call raises cannot end up in the
        // recorded list.
        Device.setScreenOrientation(ScreenOrientation.Portrait);
        var listener = new OrientationListener();
        EventBus.AddListener(listener);
        var tracker = new GameObject("tracker").AddComponent<OrientationTracker>();
        tracker.onlyTriggerEvent = onlyEvent;
        Frame();
        return (tracker, listener);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_reading_the_device_cannot_tell_or_lying_flat_keeps_the_orientation(int reading)
    {
        var (tracker, listener) = Tracker(onlyEvent: false);
        Engine.App.DeviceOrientation = reading;
        // Two seconds span several polls, so the reading is really looked at and then disregarded.
        Host.RunSeconds(2f);
        Assert.Equal(ScreenOrientation.Portrait, tracker.currentOrientation);
        Assert.Empty(listener.heard);
    }

    [Fact]
    public void A_turn_is_seen_at_the_next_poll_and_re_orients_the_screen()
    {
        var (tracker, listener) = Tracker(onlyEvent: false);
        Engine.App.DeviceOrientation = 3;
        // The poll comes between 0.4 and 0.6 seconds after the turn. Until then nothing is
        // reported.
        Host.RunSeconds(0.4f);
        Assert.Empty(listener.heard);
        Host.RunSeconds(0.2f);
        Assert.Equal(new[] { ScreenOrientation.LandscapeLeft }, listener.heard);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Device.screenOrientation);
        Assert.Equal(1920, Device.screenWidth);
        // Further polls with the same reading raise nothing, since only a change is an event.
        Host.RunSeconds(1f);
        Assert.Single(listener.heard);

        tracker.gameObject.SetActive(false);
        tracker.gameObject.SetActive(true);
        Engine.App.DeviceOrientation = 1;
        Host.RunSeconds(1f);
        Assert.Single(listener.heard);   // switched off once, it polls no more
    }

    [Fact]
    public void Only_reporting_raises_each_change_but_leaves_the_screen_alone()
    {
        var (tracker, listener) = Tracker(onlyEvent: true);
        Engine.App.DeviceOrientation = 4;
        // Each wait is long enough for one poll, so both turns are reported separately. The
        // tracker follows them in currentOrientation while the device keeps its portrait
        // orientation and width.
        Host.RunSeconds(0.6f);
        Engine.App.DeviceOrientation = 2;
        Host.RunSeconds(0.5f);
        Assert.Equal(new[] { ScreenOrientation.LandscapeRight, ScreenOrientation.PortraitUpsideDown }, listener.heard);
        Assert.Equal(ScreenOrientation.PortraitUpsideDown, tracker.currentOrientation);
        Assert.Equal(ScreenOrientation.Portrait, Device.screenOrientation);
        Assert.Equal(1080, Device.screenWidth);
    }
}
