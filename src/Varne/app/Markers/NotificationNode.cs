using Varne.Engine;

namespace Varne;

/// <summary>
/// One red dot of the lobby's notification tree: on when the source on its own object reports something or any
/// sub-node is on. A disabled source silences its whole subtree without refreshing it.
/// </summary>
public class NotificationNode : Behaviour
{
    /// <summary>May be absent: the node then only reports to its parent.</summary>
    public GameObject? iconAlarm;
    public List<NotificationNode>? listSubNode = new();

    public bool notificationOn { get; private set; }

    // Set while this node's subtree is being refreshed, so that a node that reaches itself stops there.
    bool refreshing;

    public void refreshNotification()
    {
        if (refreshing)
        {
            Log.Error($"The notification node {name} is its own sub-node; the loop is cut there.");
            return;
        }
        refreshing = true;
        try { recompute(); }
        finally { refreshing = false; }
    }

    void recompute()
    {
        notificationOn = false;
        var source = gameObject.GetInterface<INotificationSource>();
        if ((source == null || source.isNotificationEnabled()) && listSubNode != null)
        {
            for (int i = 0; i < listSubNode.Count; i++)
            {
                var sub = listSubNode[i];
                sub.refreshNotification();
                notificationOn |= sub.hasNotification();
            }
        }
        // Asked again: refreshing the subtree may have changed it.
        if (source != null && source.isNotificationEnabled())
        {
            source.refreshNotification();
            notificationOn |= source.hasNotification();
        }
        iconAlarm?.SetActive(notificationOn);
    }

    public bool hasNotification() => notificationOn;

    public void addSubNode(NotificationNode node)
    {
        listSubNode ??= new List<NotificationNode>();
        listSubNode.Add(node);
    }
}
