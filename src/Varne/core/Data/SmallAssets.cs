namespace Varne;

/// <summary>One authored buff as a data asset (the boss-bonus debuffs are listed in this form).</summary>
public sealed class BuffFormationAsset
{
    public BuffFormation buffFormation = new();
}

/// <summary>One authored buff that grows with a level, as a data asset.</summary>
public sealed class BuffIncrementAsset
{
    public BuffIncrement buffIncrement = new();
}

/// <summary>The turret's room-item record.</summary>
public sealed class TurretAsset : RoomItemAsset { }

/// <summary>The arcane scepter's room-item record, with the picture of the overclocked scepter.</summary>
public sealed class ArcaneScepterAsset : RoomItemAsset
{
    /// <summary>Sprite id.</summary>
    [SpriteId] public string? overclockedPreview;
}

/// <summary>A turret's attack values.</summary>
public sealed class TurretStat
{
    public int damage;
    public float attackSpeed;
    public float range;

    public TurretStat clone() => new() { damage = damage, attackSpeed = attackSpeed, range = range };

    public void reset()
    {
        damage = 0;
        attackSpeed = 0f;
        range = 0f;
    }
}

/// <summary>A skeletal animation and the number of its loops after which its user acts.</summary>
public sealed class AnimationStat
{
    public string name = "";
    public int count;
}

/// <summary>The name of a skeletal animation.</summary>
public sealed class SpineAnimationName
{
    public string name = "";
}

/// <summary>Five authored floats.</summary>
public sealed class StatFloatsRecord
{
    public float value1;
    public float value2;
    public float value3;
    public float value4;
    public float value5;
}
