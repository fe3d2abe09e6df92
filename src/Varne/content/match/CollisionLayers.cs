using Varne.Engine;

namespace Varne;

/// <summary>
/// The physics layer of every collider of the match, and the one table of which layers meet. A pair of layers
/// meets only where a listener reads what the pair reports, so the crowd's hundreds of pairs nobody hears (enemy
/// against enemy, shots against walls and ranges) are never formed. The default layer still meets every layer,
/// so that an object nobody gave a layer behaves as before.
/// </summary>
internal static class CollisionLayers
{
    /// <summary>A hero's body and its trigger (the human's solid circle, the bots' trigger).</summary>
    public const int Hero = 8;
    /// <summary>An enemy's body trigger.</summary>
    public const int EnemyBody = 9;
    /// <summary>A boss's curse area around its body.</summary>
    public const int EnemyCurseArea = 10;
    /// <summary>A turret's attack-range trigger.</summary>
    public const int TurretRange = 11;
    /// <summary>The small trigger on a turret that feels a curse area.</summary>
    public const int TurretCurse = 12;
    /// <summary>A turret's shot.</summary>
    public const int Projectile = 13;
    /// <summary>The trigger over a room's area.</summary>
    public const int RoomArea = 14;
    /// <summary>The zone before a door where an enemy stops and strikes.</summary>
    public const int DoorAttackingZone = 15;
    /// <summary>The trigger of a bed that a walking hero takes.</summary>
    public const int Bed = 16;
    /// <summary>A solid wall cell of the map.</summary>
    public const int Wall = 17;
    /// <summary>Pick boxes of the drag ray (tiles, items, the drawer, world buttons); they meet no 2D collider.</summary>
    public const int Pick = 18;

    static readonly int[] Named = { Hero, EnemyBody, EnemyCurseArea, TurretRange, TurretCurse, Projectile, RoomArea, DoorAttackingZone, Bed, Wall, Pick };

    /// <summary>Which layers meet, each with the listener that reads the pair.</summary>
    internal static readonly (int a, int b, string listener)[] Meets =
    {
        (Hero, Bed, "a walking hero takes a free bed (Player)"),
        (Hero, Wall, "the human's body slides along the walls"),
        (EnemyBody, DoorAttackingZone, "an enemy at a door starts striking it and walks on when it leaves (Enemy's body listener)"),
        (EnemyBody, RoomArea, "an enemy inside a room learns the room (Enemy's body listener, ColliderCheckingInRoom)"),
        (EnemyBody, TurretRange, "a turret lists the enemies in its range (SkillRangeRoomItem)"),
        (EnemyBody, Projectile, "a shot hits its target (ProjectileModel)"),
        (EnemyCurseArea, RoomArea, "a curse area counts its boss inside the room (ColliderCheckingInRoom)"),
        (EnemyCurseArea, TurretCurse, "a turret inside a curse area is cursed (Turret)"),
    };

    /// <summary>Sets the table on an engine's physics: every named layer meets only its listed partners.</summary>
    public static void apply(WorldPhysics physics)
    {
        foreach (int a in Named)
            for (int b = 0; b < WorldPhysics.LayerCount; b++)
                if (b != 0) physics.SetLayersMeet(a, b, false);
        foreach (var (a, b, _) in Meets) physics.SetLayersMeet(a, b, true);
    }
}
