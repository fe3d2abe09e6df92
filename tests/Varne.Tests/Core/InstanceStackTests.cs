/*
 * Checks how InstanceStack keeps its enabled widgets in order, using a small Counter widget whose
 * refresh writes its name to a static log. Tests create widgets through Make, switch them on and
 * off, and compare the log and Counter.instance, which is the widget enabled last.
 */
using Varne.Engine;

namespace Varne.Tests.Core;

public class InstanceStackTests : GameTest
{
    sealed class Counter : InstanceStack<Counter>
    {
        public static readonly List<string> refreshed = new();
        public Action? onRefresh;
        public override void refresh()
        {
            refreshed.Add(name);
            onRefresh?.Invoke();
        }
    }

    /// <summary>
    /// xUnit constructs the class anew for each test, so this empties the static log that the tests
    /// share.
    /// </summary>
    public InstanceStackTests() => Counter.refreshed.Clear();

    /// <summary>
    /// The flag is set while the template builds its root, so it is already in place when enabling
    /// consults it.
    /// </summary>
    static Counter Make(string name, bool updateUiAtStart = true) =>
        GameObject.Instantiate(new Template(name, root => root.AddComponent<Counter>().updateUiAtStart = updateUiAtStart))
            .GetComponent<Counter>()!;

    [Fact]
    public void Enabling_refreshes_and_lists_the_widget_and_re_enabling_moves_it_to_the_end()
    {
        var a = Make("A");
        var b = Make("B");
        Assert.Equal(new[] { "A", "B" }, Counter.refreshed);
        Assert.Same(b, Counter.instance);

        a.gameObject.SetActive(false);
        Assert.Same(b, Counter.instance);
        a.gameObject.SetActive(true);
        Assert.Same(a, Counter.instance);

        // The log still holds names from the enables above, which would hide the order refreshAll
        // uses.
        Counter.refreshed.Clear();
        Counter.refreshAll();
        Assert.Equal(new[] { "B", "A" }, Counter.refreshed);
    }

    [Fact]
    public void Without_update_at_start_enabling_lists_but_does_not_refresh()
    {
        var quiet = Make("quiet", updateUiAtStart: false);
        Assert.Empty(Counter.refreshed);
        Assert.Same(quiet, Counter.instance);
    }

    [Fact]
    public void With_no_enabled_widget_refresh_all_does_nothing_and_there_is_no_instance()
    {
        var a = Make("A");
        GameObject.Destroy(a.gameObject);
        Frame();
        Counter.refreshed.Clear();
        Counter.refreshAll();
        Assert.Empty(Counter.refreshed);
        Assert.Null(Counter.instance);
    }

    [Fact]
    public void Refresh_all_walks_the_widgets_listed_when_it_began()
    {
        var a = Make("A");
        var b = Make("B");
        Make("C");
        Counter? d = null;
        // B is switched off before its turn, so the walk passes over it although it was listed at
        // the start.
        a.onRefresh = () =>
        {
            b.gameObject.SetActive(false);
            d ??= Make("D");
        };
        Counter.refreshed.Clear();
        Counter.refreshAll();
        Assert.Equal(new[] { "A", "D", "C" }, Counter.refreshed); // D refreshed once, by its own enable
        Assert.Same(d, Counter.instance);
    }
}
