namespace Varne.Engine;

/// <summary>
/// Keeps its object's <see cref="InterpolatingMover"/> heading for <see cref="Target"/>: while on, each
/// navigation step (before movers move) and each search of the mover take the target's position as the
/// destination. Switched off, the destination stays where it was.
/// </summary>
public sealed class DestinationSetter : Behaviour
{
    internal int navigationSlot;
    InterpolatingMover? mover;
    bool reportedNoMover, reportedBadTarget;

    public Transform? Target { get; set; }

    protected override void OnEnabled() => NavigationSystem.Of(gameObject.Engine).Add(this);
    protected override void OnDisabled() => NavigationSystem.Of(gameObject.Engine).Remove(this);

    internal void CopyTarget()
    {
        var target = Target;
        if (!target.IsAlive()) return;
        var steered = mover ??= GetComponent<InterpolatingMover>();
        if (steered == null)
        {
            if (!reportedNoMover) Log.Error($"{gameObject.Name}: the destination setter has no InterpolatingMover on its object to steer.");
            reportedNoMover = true;
            return;
        }
        var p = target!.Position;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
        {
            if (!reportedBadTarget) Log.Error($"{gameObject.Name}: the destination setter's target {target.gameObject.Name} is at {p}; the destination stays.");
            reportedBadTarget = true;
            return;
        }
        // Checked finite just above: the mover's own check would only repeat it.
        steered.destination = p;
    }
}
