using System.Numerics;
using Varne.Engine;
using Varne.Tests.Rooms;

namespace Varne.Tests.Combat;

/// <summary>
/// A running match with a room of the human hero (or a bot) at the origin and the game's turret, director and
/// projectile templates over the room kit's records, so that turrets can be placed and enemies walked into range.
/// </summary>
public abstract class TurretTest : RoomTest
{
    protected Room RoomOfHero = null!;
    protected Player Hero = null!;

    /// <summary>Enemies that no test's shot kills unless it means to.</summary>
    protected const long SturdyHp = 1_000_000;

    protected TurretTest()
    {
        Data.listEnemy[0].hp = SturdyHp;
    }

    /// <summary>Starts the match and gives a hero (the human one unless asked) a room of one row of tiles.</summary>
    protected void StartWithRoom(bool human = true)
    {
        Start();
        RoomOfHero = BuildRoom("bEEEEE", ".....D");
        Hero = human ? new GameObject("human").AddComponent<PlayerMain>() : new GameObject("bot").AddComponent<PlayerBot>();
        Enter(RoomOfHero, Hero);
    }

    protected RoomTile Tile(int index) => RoomOfHero.listTile[index];

    /// <summary>A turret kind of the hero placed on an empty tile (tile 1 unless told).</summary>
    protected T Place<T>(RoomItemType type, int level = 1, int tile = 1) where T : Turret
    {
        var item = (T)RoomOfHero.spawnItem(Hero, type, level);
        Assert.True(item.placeOnTile(Tile(tile)));
        return item;
    }

    protected Turret PlaceTurret(int level = 1, int tile = 1) => Place<Turret>(RoomItemType.Turret, level, tile);

    /// <summary>An enemy of the match, standing still at a place.</summary>
    protected Enemy EnemyAt(Vector3 position)
    {
        var enemy = Controller.spawnEnemy(1, new EnemySpawningInfo { id = EnemyId });
        Hold(enemy, position);
        return enemy;
    }

    /// <summary>Stops the enemy's walk and puts it there.</summary>
    protected static void Hold(Enemy enemy, Vector3 position)
    {
        var mover = enemy.GetComponent<InterpolatingMover>();
        if (mover != null) mover.canMove = false;
        enemy.StopAllRoutines();
        enemy.transform.Position = position;
    }

    protected static EffectBehaviourRoomItem Effects(RoomItem item) => item.effectBehaviour!;

    /// <summary>The pool's copies now out flying: those of its children that are switched on.</summary>
    protected static int OutOfPool(ObjectPooler pool)
    {
        int live = 0;
        var t = pool.transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).gameObject.ActiveSelf) live++;
        return live;
    }
}
