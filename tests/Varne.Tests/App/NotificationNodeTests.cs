/*
 * Checks how notification dots combine over a tree of NotificationNode objects. A node can have a
 * source on its own object and any number of sub-nodes, and refreshing the root walks down the
 * tree and brings the results back up. The tests use a scripted source that counts its refreshes
 * and can log their order, then read hasNotification and the dots.
 */
using Varne.Engine;

namespace Varne.Tests.App;

public class NotificationNodeTests : GameTest
{
    sealed class Source : Behaviour, INotificationSource
    {
        public bool enabledSource = true;
        public bool reports;
        public int refreshes;
        /// <summary>
        /// Several sources can share one list, which then holds their names in the order they were
        /// refreshed.
        /// </summary>
        public List<string>? order;
        public void refreshNotification()
        {
            refreshes++;
            order?.Add(name);
        }
        public bool hasNotification() => reports;
        public bool isNotificationEnabled() => enabledSource;
    }

    /// <summary>
    /// Passing null for reports builds a node without a source, while false builds one whose source
    /// has nothing to report. The dot starts hidden, so a shown dot must come from a refresh or
    /// from the test itself.
    /// </summary>
    static NotificationNode Node(string name, bool? reports = null, bool enabled = true)
    {
        var go = new GameObject(name);
        if (reports != null)
        {
            var source = go.AddComponent<Source>();
            source.reports = reports.Value;
            source.enabledSource = enabled;
        }
        var node = go.AddComponent<NotificationNode>();
        node.iconAlarm = new GameObject(name + " dot");
        node.iconAlarm.SetActive(false);
        return node;
    }

    [Fact]
    public void A_node_is_on_when_a_sub_node_reports_though_its_own_source_does_not()
    {
        var root = Node("root", reports: false);
        var leaf = Node("leaf", reports: true);
        root.addSubNode(leaf);

        root.refreshNotification();
        Assert.True(root.hasNotification());
        Assert.True(root.iconAlarm!.ActiveSelf);
        Assert.True(leaf.iconAlarm!.ActiveSelf);
        // The source is asked to refresh exactly once, although the node also has a sub-node to
        // visit.
        Assert.Equal(1, root.GetComponent<Source>()!.refreshes);
    }

    [Fact]
    public void A_disabled_source_blanks_its_node_and_leaves_the_subtree_untouched()
    {
        var root = Node("root", reports: true, enabled: false);
        var leaf = Node("leaf", reports: true);
        // The leaf's dot is lit by hand and must stay lit. Together with the refresh count of 0 it
        // shows that the walk stops at the disabled root, whose own report of true is ignored as
        // well.
        leaf.iconAlarm!.SetActive(true);
        root.addSubNode(leaf);
        root.iconAlarm!.SetActive(true);

        root.refreshNotification();
        Assert.False(root.hasNotification());
        Assert.False(root.iconAlarm.ActiveSelf);
        Assert.Equal(0, leaf.GetComponent<Source>()!.refreshes);
        Assert.Equal(0, root.GetComponent<Source>()!.refreshes);
        Assert.True(leaf.iconAlarm.ActiveSelf);
    }

    [Fact]
    public void A_node_without_source_or_dot_aggregates_and_sub_nodes_refresh_before_the_source()
    {
        var root = Node("root", reports: false);
        root.GetComponent<Source>()!.enabledSource = true;
        // This node has neither source nor dot, so it can be on only through its leaf, and it must
        // pass that state up to the root.
        var middle = new GameObject("middle").AddComponent<NotificationNode>();
        var leaf = Node("leaf", reports: true);
        middle.addSubNode(leaf);
        root.addSubNode(middle);
        var order = new List<string>();
        root.GetComponent<Source>()!.order = order;
        leaf.GetComponent<Source>()!.order = order;

        root.refreshNotification();
        Assert.Equal(new[] { "leaf", "root" }, order);
        Assert.True(middle.hasNotification());
        Assert.True(root.hasNotification());

        // Turning off must travel up as well: the second refresh works the states out anew instead
        // of keeping the earlier on state.
        leaf.GetComponent<Source>()!.reports = false;
        root.refreshNotification();
        Assert.False(root.hasNotification());
        Assert.False(root.iconAlarm!.ActiveSelf);
    }

    [Fact]
    public void A_node_that_reaches_itself_is_cut_with_an_error_instead_of_recursing_forever()
    {
        var a = Node("a", reports: true);
        var b = Node("b", reports: false);
        a.addSubNode(b);
        // This closes the loop from a to b and back to a. The refresh must return, keep a on
        // through its own source and log the error.
        b.addSubNode(a);

        a.refreshNotification();
        Assert.True(a.hasNotification());
        Assert.True(LogLines.Contains(LogLevel.Error, "own sub-node"));
    }
}
