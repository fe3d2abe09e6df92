namespace Varne;

/// <summary>The base stats of one enemy instance, refilled by the match controller at every spawn of the pooled object.</summary>
public sealed class EnemyStatRecord
{
    public float movSpeed;
    public int attack;
    /// <summary>The record's hit points with the wave's extra HP buff, truncated.</summary>
    public long hp;
    /// <summary>Taken off a turret's attack power; nothing writes it, so it stays 0.</summary>
    public int defence;
}
