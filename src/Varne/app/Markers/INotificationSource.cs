namespace Varne;

/// <summary>Something that may have news for the player: a lobby page, a button, a shop package.</summary>
public interface INotificationSource
{
    void refreshNotification();
    bool hasNotification();
    bool isNotificationEnabled();
}
