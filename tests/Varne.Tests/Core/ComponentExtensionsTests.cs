/*
 * Exercises small helpers and components on game objects built by hand: delayed calls, timers,
 * interface lookups, active-state switches, label texts and alpha changes. Tests that depend on
 * time advance it themselves, with Frame for one frame or Host.RunSeconds for a stretch. The
 * others call the helper directly and read the objects afterwards, without running a frame.
 */
using System.Globalization;
using Varne.Engine;

namespace Varne.Tests.Core;

public class ComponentExtensionsTests : GameTest
{
    sealed class Runner : Behaviour { }

    interface IFirst { }
    interface ISecond { }
    /// <summary>
    /// Base carries IFirst and Derived inherits it while adding ISecond, so a lookup of IFirst has
    /// to find both. Plain has neither interface and must be passed over.
    /// </summary>
    class Base : Behaviour, IFirst { }
    sealed class Derived : Base, ISecond { }
    sealed class Plain : Behaviour { }

    [Fact]
    public void A_delay_of_zero_runs_on_the_next_frame_never_in_the_same_one()
    {
        // Moves the frame count past zero. Otherwise a callback that ran at once would store 0 and
        // look as if it had not run.
        Frame();
        var host = new GameObject("h").AddComponent<Runner>();
        int ran = 0, oneFrame = 0;
        host.invokeDelayed(0f, () => ran = Time.FrameCount);
        host.invokeDelayedOneFrame(() => oneFrame = Time.FrameCount);
        // A null action must be accepted without an exception, now and when the next frame runs.
        host.invokeDelayed(0f, null);
        int now = Time.FrameCount;
        Assert.Equal(0, ran + oneFrame);
        Frame();
        Assert.Equal(now + 1, ran);
        Assert.Equal(now + 1, oneFrame);
    }

    [Fact]
    public void An_auto_inactive_timer_restarts_its_full_wait_on_each_enable()
    {
        // A step of 0.25 is exact in binary, so 1.75 seconds are seven frames and the last 0.25 is
        // the one that reaches 2.
        Host.Step = 0.25f;
        Frame();
        var go = GameObject.Instantiate(new Template("popup", root => root.AddComponent<AutoInactiveTimer>().time = 2f));
        Host.RunSeconds(1f);
        go.SetActive(false);
        go.SetActive(true);
        // 2.75 seconds have passed since the first enable but only 1.75 since the second, so a
        // timer that kept its old progress would have switched the object off by now.
        Host.RunSeconds(1.75f);
        Assert.True(go.ActiveSelf);
        Host.RunSeconds(0.25f);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void A_delayed_invoker_invokes_its_callback_once_per_enable()
    {
        Frame();
        int calls = 0;
        var go = GameObject.Instantiate(new Template("fx", root =>
        {
            var invoker = root.AddComponent<DelayedInvoker>();
            invoker.delay = 0.1f;
            invoker.callback = () => calls++;
        }));
        // Five times the delay, so a callback that repeated would be counted more than once.
        Host.RunSeconds(0.5f);
        Assert.Equal(1, calls);
        go.SetActive(false);
        go.SetActive(true);
        Host.RunSeconds(0.5f);
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// The Turkish case shows that the culture matters: there a small i becomes a dotted capital I,
    /// not the plain one. Empty input and a leading digit come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("en-US", "a", "A")]
    [InlineData("en-US", "hero", "Hero")]
    [InlineData("en-US", "", "")]
    [InlineData("en-US", "1st", "1st")]
    [InlineData("tr-TR", "istanbul", "\u0130stanbul")]
    public void First_char_to_upper_uses_the_current_culture(string culture, string input, string expected)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        Assert.Equal(expected, input.FirstCharToUpper());
    }

    [Fact]
    public void First_char_to_upper_returns_none_unchanged() => Assert.Null(((string?)null).FirstCharToUpper());

    [Fact]
    public void Interface_lookups_keep_component_order_and_see_interfaces_of_base_classes()
    {
        var go = new GameObject("widget");
        var plain = go.AddComponent<Plain>();
        var b = go.AddComponent<Base>();
        var d = go.AddComponent<Derived>();
        // The result follows the order in which the components were added, and Plain is left out.
        Assert.Equal(new IFirst[] { b, d }, go.GetInterfaces<IFirst>());
        Assert.Same(d, go.GetInterface<ISecond>());
        Assert.True(go.tryGetInterface<ISecond>(out var found));
        Assert.Same(d, found);

        var bare = new GameObject("bare");
        bare.AddComponent<Plain>();
        Assert.Null(bare.GetInterface<IFirst>());
        Assert.False(bare.tryGetInterface<IFirst>(out var none));
        Assert.Null(none);
        // An object without a marker manager gives null or false, not an exception.
        Assert.Null(bare.getMarkerManager());
        Assert.False(bare.tryGetMarkerManager(out _));
        Assert.NotNull(plain);
    }

    [Fact]
    public void Interface_lookups_with_a_class_type_fail_before_looking()
    {
        // The object does carry a Plain, so a lookup that searched first would succeed; the
        // exception shows that the type argument is checked before that.
        var go = new GameObject("widget");
        go.AddComponent<Plain>();
        Assert.Throws<ArgumentException>(() => go.GetInterfaces<Plain>());
        Assert.Throws<ArgumentException>(() => go.GetInterface<Plain>());
        var error = Assert.Throws<ArgumentException>(() => go.tryGetInterface<Plain>(out _));
        // ArgumentException appends the parameter name to its message when it is given one, so
        // this equality holds only while the message is passed alone.
        Assert.Equal(ComponentExtensions.NotAnInterfaceMessage, error.Message);
    }

    [Fact]
    public void Add_unique_component_adds_only_once()
    {
        var go = new GameObject("g");
        var first = go.addUniqueComponent<Plain>();
        // The second call returns the existing component, and the list below confirms that no
        // second one was attached.
        Assert.Same(first, go.addUniqueComponent<Plain>());
        var all = new List<Plain>();
        go.GetComponents(all);
        Assert.Single(all);
    }

    /// <summary>
    /// With syncInactive the object is on only when the listed objects differ, so an empty list or
    /// a single object leaves it off. Without it the rule turns round: two objects that are both
    /// off switch it on, and a mixed pair switches it off.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { true, false }, true)]
    [InlineData(true, new[] { true, true }, false)]
    [InlineData(true, new[] { false, false }, false)]
    [InlineData(true, new bool[0], false)]
    [InlineData(true, new[] { true }, false)]
    [InlineData(false, new[] { true, false }, false)]
    [InlineData(false, new[] { false, false }, true)]
    public void Passive_set_active_follows_whether_the_listed_objects_agree(bool syncInactive, bool[] states, bool expectedOn)
    {
        var go = new GameObject("mark");
        var passive = go.AddComponent<PassiveSetActive>();
        passive.syncInactive = syncInactive;
        // Starts in the opposite state, so checkActive has to make the change and cannot pass by
        // doing nothing.
        go.SetActive(!expectedOn);
        foreach (var on in states)
        {
            var watched = new GameObject("w");
            watched.SetActive(on);
            passive.listCheckingObject.Add(watched);
        }
        passive.checkActive();
        Assert.Equal(expectedOn, go.ActiveSelf);
    }

    [Fact]
    public void A_two_state_object_shows_one_of_its_objects()
    {
        var root = new GameObject("toggle");
        var one = new GameObject("one", root.Transform);
        var two = new GameObject("two", root.Transform);
        var toggle = root.AddComponent<TwoStateObject>();
        // Fills the two slots from the children in their order, so the child order decides which
        // one belongs to which state.
        toggle.reset();
        Assert.Same(one, toggle.obj1);
        Assert.Same(two, toggle.obj2);

        // Setting the state is followed by onValidate, which applies it to the objects; setState1
        // below needs no such second call.
        toggle.state = TwoStateObject.StateEnum.State2;
        toggle.onValidate();
        Assert.Equal((false, true), (one.ActiveSelf, two.ActiveSelf));
        toggle.setState1();
        Assert.Equal((true, false), (one.ActiveSelf, two.ActiveSelf));

        toggle.updateOnValidate = false;
        toggle.onValidate();
        Assert.Equal((true, false), (one.ActiveSelf, two.ActiveSelf));
    }

    [Fact]
    public void Secondary_and_tertiary_texts_go_to_the_switched_on_labels_in_search_order()
    {
        // The search counts the button's own label first and goes on through nested children,
        // skipping those switched off. The secondary text therefore lands on "second", not on
        // "hidden", and the tertiary one on the label nested below it.
        var button = GameObject.CreateUi("button").AddComponent<ButtonText>();
        var primary = button.gameObject.AddComponent<Label>();
        var hidden = GameObject.CreateUi("hidden", button.transform);
        hidden.AddComponent<Label>();
        hidden.SetActive(false);
        var second = GameObject.CreateUi("second", button.transform).AddComponent<Label>();
        var third = GameObject.CreateUi("third", second.transform).AddComponent<Label>();

        button.setTextSecondary("2");
        button.setTextTertiary("3");
        Assert.Equal(("", "2", "3"), (primary.Text, second.Text, third.Text));

        // Leaves two labels, so there is no third to write to. The old text stays, and the new one
        // must not spill over to another label.
        third.gameObject.SetActive(false);
        button.setTextTertiary("none"); // only two labels are switched on: nothing changes
        Assert.Equal("3", third.Text);
    }

    [Fact]
    public void Alpha_changes_keep_the_colour()
    {
        // The colour channels have different values, so a swapped or overwritten channel would
        // show. The same rule is then checked for the setters on a sprite and on an image.
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), new Color(0.1f, 0.2f, 0.3f, 1f).withAlpha(0.5f));
        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(1f, 0.5f, 0f, 1f);
        sprite.setAlpha(0.25f);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.25f), sprite.Color);
        var image = GameObject.CreateUi("i").AddComponent<Image>();
        image.Color = new Color(0f, 1f, 0f, 0.5f);
        image.setAlpha(1f);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), image.Color);
    }
}
