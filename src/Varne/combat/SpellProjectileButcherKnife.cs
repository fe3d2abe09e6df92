namespace Varne;

/// <summary>The butcher knife's thrown knife: its damage is a share of the struck enemy's maximum HP.</summary>
public class SpellProjectileButcherKnife : SpellProjectile
{
    /// <summary>Base 1 with the knife's share of max HP as its skill buff: never critical, no monster buff.</summary>
    public override void applyDamage(Enemy enemy, DamageInfo hit)
    {
        float share = director?.turret is RoomItemButcherKnife knife ? knife.dmgPercentMaxHp : 0f;
        var own = DamageInfo.make(1d).updateDamageBuffSkill(share * enemy.statMaxHp.valueLong);
        enemy.takeDamage(director!.owner, own);
    }
}
