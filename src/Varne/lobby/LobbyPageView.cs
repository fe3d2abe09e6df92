using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// One page of the lobby pager. Its red dot comes only from the notification nodes below it, and a locked page
/// shows none. Hiding is delayed so the page stays drawn while the view scrolls away from it.
/// </summary>
public class LobbyPageView : Behaviour, INotificationSource
{
    public int pageIndex { get; private set; }
    Func<int, bool>? pageUnlockedChecker;
    /// <summary>The page's own red-dot node, refreshed by the panel; none on a page without dots.</summary>
    public NotificationNode? notificationNode;
    public string title = "";

    public void init(int index, Func<int, bool> unlockedChecker)
    {
        pageIndex = index;
        pageUnlockedChecker = unlockedChecker;
    }

    public bool isPageUnlocked => pageUnlockedChecker?.Invoke(pageIndex) ?? true;

    public virtual void refreshNotification() { }
    public virtual bool hasNotification() => false;
    public virtual bool isNotificationEnabled() => isPageUnlocked;

    public virtual void show()
    {
        StopAllRoutines();
        gameObject.SetActive(true);
    }

    /// <summary>Does nothing on every page; the hook for a page that follows the scroll.</summary>
    public virtual void onScrollAway(float percent) { }

    public virtual void hide(float delay)
    {
        if (!gameObject.ActiveInHierarchy) return;
        StartRoutine(switchOffAfter(delay));
    }

    IEnumerator switchOffAfter(float delay)
    {
        yield return new WaitSeconds(delay);
        gameObject.SetActive(false);
    }
}
