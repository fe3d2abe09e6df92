namespace Varne;

/// <summary>What a room tells its items when it is struck; one shared record, filled right before use.</summary>
public sealed class RoomDamageTakenData
{
    static readonly RoomDamageTakenData shared = new();

    /// <summary>The boss that struck the room is about to leave it.</summary>
    public bool bossWillLeave;

    public static RoomDamageTakenData make(bool bossWillLeave)
    {
        shared.bossWillLeave = bossWillLeave;
        return shared;
    }
}
