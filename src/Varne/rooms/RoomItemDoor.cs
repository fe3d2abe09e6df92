using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The door of a room: enemies strike it, it regenerates slowly, and the room is broken when it falls. Its HP is
/// whole numbers, so every change (a frame's regeneration too) is truncated to whole HP.
/// </summary>
public class RoomItemDoor : RoomItem
{
    /// <summary>Share of max HP regenerated per match second.</summary>
    public const float regenerationRatePerSecond = 0.005f;
    /// <summary>Until this match time the early reduction adds to the door's own.</summary>
    public const float earlyPhaseSeconds = 60f;

    public float hpRate => maxHp > 0 ? (float)hp / maxHp : 0f;

    /// <summary>Level ranges of spawned doors, in ascending order of the highest level.</summary>
    public static readonly IReadOnlyList<DoorSpawningStep> listSpawningStep = new[]
    {
        new DoorSpawningStep(4, 0, 3), new DoorSpawningStep(10, 2, 4), new DoorSpawningStep(20, 3, 6),
    };

    public HpBarNc? hpBar;
    /// <summary>The object holding the collider enemies touch to attack the door.</summary>
    public GameObject? colliderAttacking;
    /// <summary>Share of every hit the door ignores; authored on the template.</summary>
    public float damageReduction;
    /// <summary>Share of every hit the door also ignores in the first minute of the match; authored on the template.</summary>
    public float earlyDamageReduction;

    public long hp { get; private set; }
    public long maxHp { get; private set; }


    public override RoomItem setData(RoomItemType itemType, RoomItemAsset itemAsset, int rank)
    {
        faceAlong(room.doorDirection);
        return base.setData(itemType, itemAsset, rank);
    }

    public override int getMaxRank() => int.MaxValue;

    /// <summary>Enemies can reach the door only on the room's door tile.</summary>
    public override void onPlacedOnTile(RoomTile tile)
    {
        base.onPlacedOnTile(tile);
        colliderAttacking?.SetActive(ReferenceEquals(tile, room.tileDoor));
    }

    /// <summary>Regenerates 0.5 % of max HP per match second, truncated per frame to whole HP.</summary>
    public override void onGameFrame()
    {
        base.onGameFrame();
        if (hp < maxHp) changeHp(deltaTime * regenerationRatePerSecond * maxHp);
    }

    /// <summary>Turns the door's up axis to the direction and moves it aside by the direction turned a quarter left.</summary>
    public void initDirection(Vector2 direction)
    {
        faceAlong(direction);
        transform.Position += new Vector3(-direction.Y, direction.X, 0f);
    }

    void faceAlong(Vector2 direction) => transform.Up = new Vector3(direction, 0f);

    /// <summary>Max HP from the record and the best door bonuses of the heroes inside, and the door refilled.</summary>
    public void setFullHp()
    {
        maxHp = (long)((getValueLongAsset(0) + room.getMaxDoorHpValueBoost()) * (1f + room.getMaxDoorHpBuff()));
        changeHp(maxHp);
        hp = maxHp;
    }

    /// <summary>Adds the change truncated to whole HP, within 0 and max; the bar shows only while HP is below max.</summary>
    public void changeHp(float delta)
    {
        hp = Math.Clamp(hp + (long)delta, 0L, Math.Max(maxHp, 0L));
        if (hpBar != null)
        {
            hpBar.setValue(hpRate);
            hpBar.gameObject.SetActive(hp < maxHp);
        }
        room.onDoorHpChanged();
    }

    public void healByRate(float rate)
    {
        if (hp < maxHp) changeHp(maxHp * rate);
    }

    /// <summary>The hit less the door's reduction, and the early reduction before the match's first minute.</summary>
    public long reduceDamage(long damage)
    {
        float reduction = damageReduction;
        if (time < earlyPhaseSeconds) reduction += earlyDamageReduction;
        return (long)((1f - reduction) * damage);
    }

    /// <summary>An enemy's strike: nothing while the room is invincible; a lethal one breaks the room.</summary>
    public void takeDamage(Enemy? enemy, long damage)
    {
        if (room.isInvincible) return;
        room.setFxDoorHit();
        DamageNumberDirector.instance?.showDamageDoor(transform.Position, damage);
        long reduced = reduceDamage(damage);
        hpBar?.gameObject.SetActive(true);
        if (hp - reduced <= 0) destroy();
        changeHp(-reduced);
    }

    /// <summary>Breaks the room of the door's tile and switches the door off for good.</summary>
    public void destroy()
    {
        (roomTile?.room ?? room).onDoorBroken();
        StopAllRoutines();
        gameObject.SetActive(false);
    }
}
