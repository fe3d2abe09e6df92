namespace Varne;

/// <summary>The stone: a second HP pool that enemies strike instead of the door while it stands.</summary>
public class RoomItemFridge : RoomItem
{
    public double hp;
    public long maxHp;

    /// <summary>Fills the pool to the door's maximum HP.</summary>
    public void setFullHp()
    {
        maxHp = room.door?.maxHp ?? 0;
        hp = maxHp;
    }

    /// <summary>A strike on the stone; it is taken off its tile once its HP is gone.</summary>
    public void takeDamage(Enemy enemy, double damage)
    {
        hp = Math.Max(0d, hp - damage);
        if (hp <= 0d) destroySelf();
    }
}
