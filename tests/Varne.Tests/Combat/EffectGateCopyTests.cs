using Varne.Engine;

namespace Varne.Tests.Combat;

// Enemies and items keep their own copy of their holder's gate and skip a resting holder without reading it:
// whatever opens the holder's gate later must reach that copy.
public class EffectGateCopyTests : EnemyTest
{
    [Fact]
    public void AnEnemyStillStepsEffectsThatChangeAfterItsHolderCameToRest()
    {
        StartMatch();
        var enemy = Spawn();
        var holder = enemy.effectBehaviour!;
        MatchSeconds(1f);

        holder.applyEffect(EnemyEffectType.Stun, 1f, 0.5f);
        Assert.True(enemy.isStunning);
        MatchSeconds(1f);
        Assert.False(enemy.isStunning);

        // A walk broken by a failing report leaves the effects behind it for the next frame.
        holder.applyEffect(EnemyEffectType.Stun, 1f, 0.5f);
        holder.applyEffect(EnemyEffectType.Net, 1f, 0.5f);
        bool failOnce = true;
        holder.setCallback((type, e) =>
        {
            if (type == EnemyEffectType.Stun && e == EffectEvent.Deactivate && failOnce)
            {
                failOnce = false;
                throw new InvalidOperationException("report failed");
            }
        });
        MatchSeconds(1f);
        Assert.False(failOnce);
        Assert.False(holder.isEffectActivating(EnemyEffectType.Net));

        // A holder put in place of the first is stepped from then on.
        var other = new GameObject("other holder").AddComponent<EffectBehaviourEnemy>();
        enemy.effectBehaviour = other;
        MatchSeconds(1f);
        other.applyEffect(EnemyEffectType.Frozen, 1f, 0.5f);
        MatchSeconds(1f);
        Assert.False(other.isEffectActivating(EnemyEffectType.Frozen));
    }

    [Fact]
    public void AnItemStillStepsEffectsThatChangeAfterItsHolderCameToRest()
    {
        var door = StartAtHumansRoom(1000f).door!;
        var holder = door.effectBehaviour!;
        MatchSeconds(2f);
        holder.applyEffect(RoomItemEffectType.LowMorale, 1f, 0.5f);
        Assert.False(door.isControlFree);
        MatchSeconds(1f);
        Assert.True(door.isControlFree);
    }
}
