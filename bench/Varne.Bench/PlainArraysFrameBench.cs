using System.Numerics;
using BenchmarkDotNet.Attributes;
using Varne.MatchSim;

namespace Varne.Bench;

/// <summary>
/// The yardstick for <see cref="CrowdedMatchFrameBench"/>: the same crowd's arithmetic on plain arrays, with
/// nothing of the engine or the game around it. From the settled crowded match it copies each enemy (where it
/// stands, where it walks to, its speed), each turret (where, its range, its cooldown), the doors and rooms;
/// then a frame walks the enemies, tests by brute force every enemy against every door, room and turret range and
/// every shot against every enemy (the pairs the match's physics keeps), takes each turret's first enemy in range,
/// fires, flies the shots to their targets, strikes and floats a number per hit. Run both in one run: the match
/// frame over this one is what the engine and the game's bookkeeping cost.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PlainArraysFrameBench
{
    const float Step = 1f / 60f;
    const float ShotSpeed = 12f, HitRadius = 0.3f, NumberLife = 1f, NumberRise = 0.8f;
    const int ShotCapacity = 512, NumberCap = 40;

    Vector2[] enemyAt = null!, enemyGoal = null!;
    float[] enemySpeed = null!;
    long[] enemyHp = null!;
    Vector2[] turretAt = null!;
    Vector2[] doorAt = null!, areaMin = null!, areaMax = null!;
    int[] enemyDoor = null!, enemyRoom = null!, turretSeen = null!;
    int shotContacts;
    const float DoorReachSquared = 0.5f * 0.5f;
    float[] turretRangeSquared = null!, turretCooldown = null!, turretNext = null!;
    readonly Vector2[] shotAt = new Vector2[ShotCapacity];
    readonly int[] shotTarget = new int[ShotCapacity];
    readonly bool[] shotLive = new bool[ShotCapacity];
    readonly Vector2[] numberAt = new Vector2[NumberCap];
    readonly float[] numberAge = new float[NumberCap];
    int numberHead, numberCount;
    float now;

    [GlobalSetup]
    public void Setup()
    {
        var harness = CrowdedMatch.start();
        var gc = GcNistel.instance!;
        int n = gc.listEnemy.Count;
        enemyAt = new Vector2[n];
        enemyGoal = new Vector2[n];
        enemySpeed = new float[n];
        enemyHp = new long[n];
        for (int i = 0; i < n; i++)
        {
            var e = gc.listEnemy[i];
            var p = e.transform.Position;
            enemyAt[i] = new Vector2(p.X, p.Y);
            var door = e.targetRoom?.door;
            var goal = door != null ? door.transform.Position : p;
            enemyGoal[i] = new Vector2(goal.X, goal.Y);
            enemySpeed[i] = e.speed;
            enemyHp[i] = e.hp;
        }
        var rooms = gc.stageMap!.listRoom;
        doorAt = new Vector2[rooms.Count];
        areaMin = new Vector2[rooms.Count];
        areaMax = new Vector2[rooms.Count];
        for (int r = 0; r < rooms.Count; r++)
        {
            var d = rooms[r].door!.transform.Position;
            doorAt[r] = new Vector2(d.X, d.Y);
            // The room's tiles span its area.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var tile in rooms[r].listTile)
            {
                var p = tile.transform.Position;
                min = Vector2.Min(min, new Vector2(p.X - 0.5f, p.Y - 0.5f));
                max = Vector2.Max(max, new Vector2(p.X + 0.5f, p.Y + 0.5f));
            }
            areaMin[r] = min;
            areaMax[r] = max;
        }
        enemyDoor = new int[n];
        enemyRoom = new int[n];
        var turrets = new List<TurretAttackingDirector>();
        foreach (var player in gc.listPlayer)
            foreach (var tile in player.room!.listTile)
                if (tile.item is Turret { attackingDirector: { } director }) turrets.Add(director);
        turretAt = new Vector2[turrets.Count];
        turretRangeSquared = new float[turrets.Count];
        turretCooldown = new float[turrets.Count];
        turretNext = new float[turrets.Count];
        turretSeen = new int[turrets.Count];
        for (int t = 0; t < turrets.Count; t++)
        {
            var p = turrets[t].transform.Position;
            turretAt[t] = new Vector2(p.X, p.Y);
            turretRangeSquared[t] = turrets[t].attackRange * (float)turrets[t].attackRange;
            turretCooldown[t] = MathF.Min(turrets[t].attackCooldown, 10f);
        }
        Console.WriteLine($"// plain arrays: {n} enemies, {turrets.Count} turrets, copied from the crowded match: {CrowdedMatch.describe(harness)}");
        for (int i = 0; i < 600; i++) Frame(); // the shots reach their steady number
    }

    [Benchmark]
    public void Frame()
    {
        now += Step;
        for (int i = 0; i < enemyAt.Length; i++)
        {
            var d = enemyGoal[i] - enemyAt[i];
            float length = d.Length();
            float stride = enemySpeed[i] * Step;
            if (length > 1e-3f) enemyAt[i] += d * (MathF.Min(stride, length) / length);
            var at = enemyAt[i];
            enemyDoor[i] = enemyRoom[i] = -1;
            for (int r = 0; r < doorAt.Length; r++)
            {
                if (Vector2.DistanceSquared(at, doorAt[r]) <= DoorReachSquared) enemyDoor[i] = r;
                if (at.X >= areaMin[r].X && at.X <= areaMax[r].X && at.Y >= areaMin[r].Y && at.Y <= areaMax[r].Y) enemyRoom[i] = r;
            }
        }
        for (int t = 0; t < turretAt.Length; t++)
        {
            int target = -1, seen = 0;
            for (int i = 0; i < enemyAt.Length; i++)
            {
                if (enemyHp[i] <= 0 || Vector2.DistanceSquared(turretAt[t], enemyAt[i]) > turretRangeSquared[t]) continue;
                seen++;
                if (target < 0) target = i;
            }
            turretSeen[t] = seen;
            if (target < 0 || now < turretNext[t]) continue;
            turretNext[t] = now + turretCooldown[t];
            Fire(turretAt[t], target);
        }
        for (int s = 0; s < ShotCapacity; s++)
        {
            if (!shotLive[s]) continue;
            for (int i = 0; i < enemyAt.Length; i++)
                if (Vector2.DistanceSquared(shotAt[s], enemyAt[i]) <= HitRadius * HitRadius) shotContacts++;
            int target = shotTarget[s];
            var d = enemyAt[target] - shotAt[s];
            float length = d.Length();
            if (length <= ShotSpeed * Step + HitRadius)
            {
                shotLive[s] = false;
                enemyHp[target] = Math.Max(1, enemyHp[target] - 10);
                Float(enemyAt[target]);
                continue;
            }
            shotAt[s] += d * (ShotSpeed * Step / length);
        }
        int write = 0;
        for (int k = 0; k < numberCount; k++)
        {
            int slot = (numberHead + k) % NumberCap;
            numberAge[slot] += Step;
            if (numberAge[slot] >= NumberLife) continue;
            numberAt[slot].Y += NumberRise * Step / NumberLife;
            int into = (numberHead + write++) % NumberCap;
            numberAt[into] = numberAt[slot];
            numberAge[into] = numberAge[slot];
        }
        numberCount = write;
    }

    void Fire(Vector2 from, int target)
    {
        for (int s = 0; s < ShotCapacity; s++)
        {
            if (shotLive[s]) continue;
            shotLive[s] = true;
            shotAt[s] = from;
            shotTarget[s] = target;
            return;
        }
    }

    // At the cap the oldest number starts over, as the match's ring does.
    void Float(Vector2 at)
    {
        if (numberCount == NumberCap)
        {
            numberHead = (numberHead + 1) % NumberCap;
            numberCount--;
        }
        int slot = (numberHead + numberCount++) % NumberCap;
        numberAt[slot] = at;
        numberAge[slot] = 0f;
    }
}
