namespace Varne;

/// <summary>What one strike on a room did; one shared record, filled right before use.</summary>
public sealed class EnemyHitResult
{
    static readonly EnemyHitResult shared = new();

    public bool roomBroken;

    public static EnemyHitResult make(bool roomBroken)
    {
        shared.roomBroken = roomBroken;
        return shared;
    }
}
