using System.Numerics;
using Varne.Engine;

namespace Varne.MatchSim;

/// <summary>
/// Plays the human's seat in place of a person. Until the hero lies on a bed it steers the stick along a grid path
/// to the nearest free bed; the bed's own trigger takes the hero in, as it would a person's walk.
/// </summary>
internal sealed class Autopilot : Behaviour
{
    /// <summary>How often the walk looks for its bed and path again (engine seconds).</summary>
    const float ReplanSeconds = 1.5f;
    /// <summary>A path point nearer than this (world units) counts as passed.</summary>
    const float PointReach = 0.2f;

    PlayerMain hero = null!;
    Seeker seeker = null!;
    RoomTile? bed;
    int pointIndex;
    float nextPlan;
    bool following;

    protected override void OnStarted()
    {
        hero = GetComponent<PlayerMain>() ?? throw new InvalidOperationException("The autopilot sits on the human hero.");
        seeker = gameObject.AddComponent<Seeker>();
    }

    protected override void OnUpdate()
    {
        var stick = JoystickMainPlayer.instance?.joystick;
        if (stick == null || hero.isSleeping || !hero.isAlive)
        {
            stick?.SetDirection(Vector2.Zero);
            return;
        }
        stick.SetDirection(walkDirection());
    }

    Vector2 walkDirection()
    {
        float now = Time.UnscaledTime;
        var at = position;
        if (now >= nextPlan || bed == null || isTaken(bed))
        {
            nextPlan = now + ReplanSeconds;
            bed = nearestFreeBed(at);
            following = false;
            if (bed == null) return Vector2.Zero;
            var goal = bed.transform.Position;
            seeker.StartPath(at, new Vector2(goal.X, goal.Y));
        }
        if (!following)
        {
            if (!seeker.IsDone || !seeker.PathFound) return straightToBed(at);
            following = true;
            pointIndex = 0;
        }
        while (pointIndex < seeker.PointCount - 1 && Vector2.Distance(at, seeker.GetPoint(pointIndex)) < PointReach) pointIndex++;
        if (pointIndex >= seeker.PointCount) return straightToBed(at);
        var step = seeker.GetPoint(pointIndex) - at;
        return step.LengthSquared() > 1e-6f ? Vector2.Normalize(step) : Vector2.Zero;
    }

    // Before the grid is scanned, or when no path is found, the hero heads straight for the bed.
    Vector2 straightToBed(Vector2 at)
    {
        if (bed == null) return Vector2.Zero;
        var goal = bed.transform.Position;
        var step = new Vector2(goal.X, goal.Y) - at;
        return step.LengthSquared() > 1e-6f ? Vector2.Normalize(step) : Vector2.Zero;
    }

    Vector2 position => new(transform.Position.X, transform.Position.Y);

    static bool isTaken(RoomTile tile) => tile.item is not RoomItemBed free || free.player != null;

    /// <summary>The free bed nearest the hero, over the rooms of the map and their beds in order (first on a tie).</summary>
    static RoomTile? nearestFreeBed(Vector2 from)
    {
        var map = GcNistel.instance?.stageMap;
        if (map == null) return null;
        RoomTile? best = null;
        float bestDistance = float.MaxValue;
        foreach (var room in map.listRoom)
        {
            foreach (var tile in room.listTileBed)
            {
                if (!tile.IsAlive() || isTaken(tile)) continue;
                var p = tile.transform.Position;
                float d = Vector2.DistanceSquared(from, new Vector2(p.X, p.Y));
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = tile;
                }
            }
        }
        return best;
    }
}
