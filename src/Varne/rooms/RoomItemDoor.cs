using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The door of a room: enemies strike it, and the room is broken when it falls.</summary>
public class RoomItemDoor : RoomItem
{
    /// <summary>The object holding the collider enemies touch to attack the door.</summary>
    public GameObject? colliderAttacking;
    public long hp;
    public long maxHp;

    public float hpRate => maxHp > 0 ? (float)hp / maxHp : 0f;

    /// <summary>Level ranges of spawned doors, in ascending order of the highest level.</summary>
    public static readonly IReadOnlyList<DoorSpawningStep> listSpawningStep = new[]
    {
        new DoorSpawningStep(4, 0, 3), new DoorSpawningStep(10, 2, 4), new DoorSpawningStep(20, 3, 6),
    };

    public override int getMaxRank() => int.MaxValue;

    /// <summary>Turns the door's up axis to the direction and moves it aside by the direction turned a quarter left.</summary>
    public void initDirection(Vector2 direction)
    {
        transform.Up = new Vector3(direction, 0f);
        transform.Position += new Vector3(-direction.Y, direction.X, 0f);
    }

    /// <summary>Full HP: value 0 of the door's record.</summary>
    public void setFullHp()
    {
        maxHp = getValueLongAsset(0);
        hp = maxHp;
        room?.onDoorHpChanged();
    }

    /// <summary>Breaks the room of the door's tile and switches the door off.</summary>
    public void destroy()
    {
        room.onDoorBroken();
        StopAllRoutines();
        gameObject.SetActive(false);
    }

    /// <summary>A strike: the number of the raw damage shows at the door, and the door falls at 0 HP.</summary>
    public void takeDamage(Enemy enemy, long damage)
    {
        DamageNumberDirector.instance?.showDamageDoor(transform.Position, damage);
        if (hp - damage <= 0) destroy();
        hp = Math.Max(0, hp - damage);
        room?.onDoorHpChanged();
    }
}
