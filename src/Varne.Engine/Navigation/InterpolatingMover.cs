using System.Numerics;

namespace Varne.Engine;

/// <summary>
/// Moves its object along paths from its <see cref="Seeker"/>, in straight lines between the points, at
/// <see cref="speed"/> world units per second of engine time; x and y change, z stays, nothing turns. It searches
/// only when asked (<see cref="SearchPath()"/>); until the new path comes it follows the old one. A search's
/// arrival action runs once, in the step the mover reaches the end of that search's path, and never for a path
/// that was replaced or not found. <see cref="canMove"/> false holds it on its path. Switched off, it stays
/// where it is and drops its path, its pending search and its arrival action.
/// </summary>
public sealed class InterpolatingMover : Behaviour
{
    /// <summary>How near the last point counts as the end of the path.</summary>
    public const float EndReachedDistance = 0.05f;

    internal int navigationSlot;
    float moveSpeed;
    internal Vector3 destination;
    Seeker? seeker;
    Action? searchArrival;
    Action? pathArrival;
    int nextPoint;
    bool reportedNoPathfinder;

    /// <summary>World units per second of engine time; callers fold in the match speed.</summary>
    public float speed
    {
        get => moveSpeed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"{Owner?.Name ?? "InterpolatingMover"}: the mover's speed must be a finite number of at least 0.");
            moveSpeed = value;
        }
    }

    /// <summary>False holds the mover where it is, keeping its path.</summary>
    public bool canMove = true;

    /// <summary>Where the next search heads (z is ignored).</summary>
    public Vector3 Destination
    {
        get => destination;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentException($"{Owner?.Name ?? "InterpolatingMover"}: the mover's destination must be finite, not {value}.", nameof(value));
            destination = value;
        }
    }

    public bool HasPath { get; private set; }
    public bool ReachedEndOfPath { get; private set; }
    public bool PathPending => seeker != null && !seeker.IsDone;

    /// <summary>The points still ahead on the path, next first; for drawing.</summary>
    public int RemainingPointCount => HasPath && seeker != null ? Math.Max(0, seeker.PointCount - nextPoint) : 0;
    public Vector2 GetRemainingPoint(int index) => seeker!.GetPoint(nextPoint + index);

    Seeker TheSeeker
    {
        get
        {
            if (seeker != null) return seeker;
            seeker = GetComponent<Seeker>() ?? gameObject.AddComponent<Seeker>();
            seeker.listener = this;
            return seeker;
        }
    }

    protected override void OnCreated() => _ = TheSeeker;

    protected override void OnEnabled() => NavigationSystem.Of(gameObject.Engine).Add(this);

    protected override void OnDisabled()
    {
        NavigationSystem.Of(gameObject.Engine).Remove(this);
        seeker?.CancelCurrentPath();
        searchArrival = null;
        pathArrival = null;
        HasPath = false;
        ReachedEndOfPath = false;
    }

    /// <summary>Searches a path to the destination; any arrival action waiting for an earlier search is dropped.</summary>
    public void SearchPath() => Search(null);

    /// <summary>Searches a path to the destination; <paramref name="onArrived"/> runs once at its end.</summary>
    public void SearchPath(Action onArrived) => Search(onArrived);

    void Search(Action? onArrived)
    {
        if (!isActiveAndEnabled) return;
        // The destination is the target's place at the moment of the search, not at the last step.
        var setter = GetComponent<DestinationSetter>();
        if (setter != null && setter.isActiveAndEnabled) setter.CopyTarget();
        pathArrival = null;
        searchArrival = onArrived;
        var p = transform.Position;
        if (TheSeeker.StartPath(new Vector2(p.X, p.Y), new Vector2(destination.X, destination.Y))) return;
        if (!reportedNoPathfinder) Log.Error($"{gameObject.Name}: there is no GridPathfinder in the scene; the mover stands.");
        reportedNoPathfinder = true;
        searchArrival = null;
        HasPath = false;
        ReachedEndOfPath = false;
    }

    internal void OnPathDelivered(Seeker from)
    {
        if (!isActiveAndEnabled) return;
        ReachedEndOfPath = false;
        if (!from.PathFound)
        {
            // No path: stand, and the enemy simply does not arrive.
            HasPath = false;
            searchArrival = null;
            pathArrival = null;
            return;
        }
        var p = transform.Position;
        from.SetFirstPoint(new Vector2(p.X, p.Y));
        HasPath = true;
        nextPoint = 1;
        pathArrival = searchArrival;
        searchArrival = null;
    }

    internal void Step(float deltaTime)
    {
        if (!HasPath || seeker == null) return;
        int count = seeker.PointCount;
        var position3 = transform.Position;
        var position = new Vector2(position3.X, position3.Y);
        if (canMove && nextPoint < count)
        {
            float left = moveSpeed * deltaTime;
            var start = position;
            while (left > 0f && nextPoint < count)
            {
                var target = seeker.GetPoint(nextPoint);
                float d = Vector2.Distance(position, target);
                if (d <= left)
                {
                    position = target;
                    left -= d;
                    nextPoint++;
                }
                else
                {
                    position += (target - position) * (left / d);
                    left = 0f;
                }
            }
            if (position != start) transform.Position = new Vector3(position.X, position.Y, position3.Z);
        }
        if (ReachedEndOfPath) return;
        bool atEnd = nextPoint >= count ||
            (nextPoint == count - 1 && Vector2.Distance(position, seeker.GetPoint(count - 1)) <= EndReachedDistance);
        if (!atEnd) return;
        ReachedEndOfPath = true;
        var arrival = pathArrival;
        pathArrival = null;
        arrival?.Invoke();
    }
}
