/*
 * Checks the marker components that can sit on a widget: level text, icon, alarm dot and lock
 * display. Each test builds a fresh widget, adds the components it needs and wires their labels or
 * objects by hand. Calls then go either through the chained setters of MarkerManager, which act on
 * components of the same widget, or straight to a component. The outcome is read from label texts,
 * a sprite name and active flags.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class MarkerTests : GameTest
{
    static GameObject Widget() => GameObject.CreateUi("widget");

    /// <summary>
    /// Puts the level component on the widget itself, where a manager on the same object can reach
    /// it, and its label on a child. No format is registered yet, so the defaults apply until a
    /// test calls an init method.
    /// </summary>
    static MarkerLevel Level(GameObject widget)
    {
        var level = widget.AddComponent<MarkerLevel>();
        level.textLevel = GameObject.CreateUi("level", widget.Transform).AddComponent<Label>();
        return level;
    }

    [Fact]
    public void A_registered_format_words_the_level_and_a_second_registration_replaces_it()
    {
        var widget = Widget();
        var manager = widget.AddComponent<MarkerManager>();
        var level = Level(widget);

        // The level is set again after each registration, so this proves which format the next
        // setMarkerLevel uses, not that registering alone rewords the label.
        manager.initMarkerLevel(MarkerLevelType.ShortText, "L{0}").setMarkerLevel(7, MarkerLevelType.ShortText);
        Assert.Equal("L7", level.textLevel.Text);
        manager.initMarkerLevel(MarkerLevelType.ShortText, "#{0}").setMarkerLevel(7, MarkerLevelType.ShortText);
        Assert.Equal("#7", level.textLevel.Text);
    }

    [Theory]
    [InlineData(MarkerLevelType.ShortText, "Lv.3")]
    [InlineData(MarkerLevelType.LongText, "Level 3")]
    [InlineData(MarkerLevelType.NumberOnly, "")]
    [InlineData((MarkerLevelType)9, "")]
    public void Without_a_registered_format_the_defaults_apply_and_number_only_empties_the_label(MarkerLevelType type, string expected)
    {
        var level = Level(Widget());
        // The old text makes the empty results count: a label that was merely left alone would
        // fail the rows that expect "".
        level.textLevel.Text = "old";
        // Registers a format for a type other than the tested one, to show that formats are kept
        // per type. The ShortText row must give "Lv.3" and not "other 3".
        level.initFormat(MarkerLevelType.LongText == type ? MarkerLevelType.ShortText : MarkerLevelType.LongText, "other {0}");
        level.setLevel(3, type);
        Assert.Equal(expected, level.textLevel.Text);
    }

    [Fact]
    public void A_chain_on_a_widget_with_only_an_icon_changes_the_icon_and_runs_to_its_end()
    {
        var widget = Widget();
        var manager = widget.AddComponent<MarkerManager>();
        var icon = widget.AddComponent<MarkerIcon>();
        icon.markerIcon = widget.AddComponent<Image>();

        // The widget has no level, lock or alarm component, so those links of the chain have
        // nothing to act on and must still return the manager.
        var end = manager.setMarkerIcon("hero_3").setMarkerLevel(2, MarkerLevelType.LongText).initMarkerLevel(MarkerLevelType.ShortText, "x")
            .setMarkerLocked(true).initLockedContent("locked").setMarkerAlarm(true);
        Assert.Same(manager, end);
        Assert.Equal("hero_3", icon.markerIcon.Sprite);
        Assert.Same(manager, widget.getMarkerManager());
    }

    [Fact]
    public void Alarm_and_single_lock_show_their_object_exactly_while_on()
    {
        var widget = Widget();
        var manager = widget.AddComponent<MarkerManager>();
        var alarm = widget.AddComponent<MarkerAlarm>();
        alarm.alarm = GameObject.CreateUi("dot", widget.Transform);
        var locking = widget.AddComponent<MarkerLockingSingle>();
        locking.markerLocked = GameObject.CreateUi("lock", widget.Transform);

        manager.setMarkerAlarm(false).setMarkerLocked(false);
        Assert.False(alarm.alarm.ActiveSelf || locking.markerLocked.ActiveSelf);
        manager.setMarkerAlarm(true).setMarkerLocked(true);
        Assert.True(alarm.alarm.ActiveSelf && locking.markerLocked.ActiveSelf);
    }

    [Fact]
    public void A_double_lock_switches_the_unlocked_list_first_so_an_object_in_both_ends_shown()
    {
        var widget = Widget();
        var locking = widget.AddComponent<MarkerLockingDouble>();
        var open = GameObject.CreateUi("open");
        var closed = GameObject.CreateUi("closed");
        var both = GameObject.CreateUi("both");
        // The shared object exposes the order of switching. Locking hides the unlocked list and
        // then shows the locked one, so it ends shown; unlocking shows the unlocked list first and
        // then hides the locked one, so it ends hidden.
        locking.listUnlocked.AddRange(new[] { open, both });
        locking.listLocked.AddRange(new[] { closed, both });

        locking.setLocked(true);
        Assert.False(open.ActiveSelf);
        Assert.True(closed.ActiveSelf && both.ActiveSelf);
        locking.setLocked(false);
        Assert.True(open.ActiveSelf);
        Assert.False(closed.ActiveSelf || both.ActiveSelf);
    }

    [Theory]
    [InlineData(null, "kept")]
    [InlineData("", "kept")]
    [InlineData("Reach stage 5", "Reach stage 5")]
    public void Locked_content_ignores_an_empty_text(string? content, string expected)
    {
        var widget = Widget();
        var locking = widget.AddComponent<MarkerLockingSingle>();
        locking.textLockedContent = GameObject.CreateUi("t", widget.Transform).AddComponent<Label>();
        locking.textLockedContent.Text = "kept";
        locking.initLockedContent(content);
        Assert.Equal(expected, locking.textLockedContent.Text);

        // With no label assigned the call must simply return; the test passes by not throwing.
        locking.textLockedContent = null;
        locking.initLockedContent("no label");
    }
}
