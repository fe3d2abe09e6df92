/*
 * Turns trigger contacts into calls on the director found once, at creation, on this object or its
 * parents; without one, contacts are ignored.
 */
using Varne.Engine;

namespace Varne;

/// <summary>The range trigger of a turret: hands the enemies that enter and leave it to its director.</summary>
public class SkillRangeRoomItem : Behaviour
{
    public TurretAttackingDirector? director { get; private set; }

    protected override void OnCreated() => director = GetComponentInParent<TurretAttackingDirector>();

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (director == null || !other.gameObject.CompareTag(GameConstants.tagEnemy)) return;
        // The tagged collider may sit on a child of the enemy, so the search goes up the parents;
        // finding none adds nothing.
        var enemy = other.gameObject.GetComponentInParent<Enemy>();
        if (enemy != null) director.addToListInAttackRange(enemy);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (director == null || !other.gameObject.CompareTag(GameConstants.tagEnemy)) return;
        var enemy = other.gameObject.GetComponentInParent<Enemy>();
        if (enemy != null) director.removeFromListInAttackRange(enemy);
    }
}
