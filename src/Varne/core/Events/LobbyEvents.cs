/*
 * Event records for lobby and progression changes, handed by value to the listeners of exactly
 * their type. Records without fields only signal that something changed, so a listener has to read
 * the new state elsewhere.
 */
namespace Varne;

// Records of the lobby and progression.

public struct OnHeroDataChanged
{
    public HeroAsset heroAsset;

    /// <summary>
    /// Builds a fresh record per raise, so no static field keeps the hero reachable afterwards.
    /// </summary>
    public static void trigger(HeroAsset heroAsset) => EventBus.TriggerEvent(new OnHeroDataChanged { heroAsset = heroAsset });
}

public struct OnRelicDataChanged
{
    public RelicAsset relicAsset;
}

public struct OnSelectingItemChanged
{
    static readonly OnSelectingItemChanged e = new();

    public static void trigger() => EventBus.TriggerEvent(e);
}

public struct UpdateLobbyHudEvent
{
    public LobbyHudTab lobbyHud;
}

public struct CheckNotificationEvent
{
    static readonly CheckNotificationEvent e = new();

    public static void trigger() => EventBus.TriggerEvent(e);
}

public struct OnReachedNewWaveRewardIndex
{
    static readonly OnReachedNewWaveRewardIndex e = new();

    public static void trigger() => EventBus.TriggerEvent(e);
}

public struct OnUserDataUpdated { }

public struct RaidTicketUpdatedEvent { }
