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

    public void shakeHeavy() => shake(1.5f, 0.04f);

    public void shakeMedium() => shake(0.8f, 0.02f);

    // A running shake is completed first, so the new one starts from the rest position.
    void shake(float duration, float strength)
    {
        if (shaking == null) return;
        Tweens.Kill(shaking, complete: true);
        shaking.ShakePosition(duration, strength, 7, 50f, fadeOut: true).SetLink(gameObject);
    }
}
