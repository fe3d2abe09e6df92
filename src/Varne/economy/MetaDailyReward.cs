/*
 * Asks the notification node to refresh on enable and on each CheckNotificationEvent; events sent
 * while the button is disabled go unheard, so the refresh on enable catches up.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The lobby's daily-reward button: opens the popup; its red dot is on while today's claim is open.</summary>
public sealed class MetaDailyReward : Behaviour, INotificationSource, IEventListener<CheckNotificationEvent>
{
    public NotificationNode? notificationNode;

    protected override void OnEnabled()
    {
        this.StartEventListener<CheckNotificationEvent>();
        notificationNode?.refreshNotification();
    }

    protected override void OnDisabled() => this.StopEventListener<CheckNotificationEvent>();

    public void OnEvent(CheckNotificationEvent e) => notificationNode?.refreshNotification();

    public void onClick() => CanvasGlobal.instance?.showPopupDailyReward();

    /// <summary>
    /// Nothing to recompute here, since hasNotification holds no cached count and reads the reward
    /// snapshot on each call.
    /// </summary>
    public void refreshNotification() { }

    public bool hasNotification() => TimedRewardMeta.getRewardSnapshot(TimedRewardId.DailyLogin).availableCount > 0;

    public bool isNotificationEnabled() => true;
}
