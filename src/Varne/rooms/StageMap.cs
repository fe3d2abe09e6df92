using Varne.Engine;

namespace Varne;

/// <summary>
/// The map shown for a stage: its enemy spawning lines and a transform that shakes with two strengths (for
/// animation events and scene wiring).
/// </summary>
public class StageMap : Behaviour
{
    /// <summary>The transform that shakes; the map's own when left empty.</summary>
    public Transform? shaking;
    public List<EnemySpawningLine> listSpawningLine = new();

    protected override void OnCreated() => shaking ??= transform;
}
