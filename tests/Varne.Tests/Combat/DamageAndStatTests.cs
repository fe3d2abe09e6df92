/*
 * Checks the arithmetic of a hit, of stat builders and of enemy buffs. A hit is built by chained
 * calls on one shared DamageInfo, so its figures must be read before the next hit is made.
 * Builders collect a base and a sum of buffs and work out the value when it is read.
 */
namespace Varne.Tests.Combat;

public class DamageAndStatTests : GameTest
{
    [Theory]
    [InlineData(true, 360L)]
    [InlineData(false, 180L)]
    public void TheDamageMultipliesItsBuffsAndTheCritOnlyOnACriticalHit(bool crit, long damage)
    {
        // The skill and monster factors multiply: 100 × 1.5 × 1.2 = 180. The crit buff of 1 adds a
        // factor of 2 only when the hit is critical, giving 360.
        var hit = DamageInfo.make(100).setIsCritical(crit).updateDamageBuffCrit(1).updateDamageBuffSkill(0.5).updateDamageBuffMonster(0.2);
        Assert.Equal(damage, hit.damage);
    }

    [Fact]
    public void MakingAHitClearsTheSharedRecordAndTheDamageTruncates()
    {
        var first = DamageInfo.make(10).setIsCritical(true).setIsPassiveDamage(true).updateDamageBuffSkill(2).updateDamageBuffSkill(1);
        Assert.Equal(3d, first.damageBuffSkill);
        // make returns the same object with its flags and buffs cleared, so first now describes
        // the new hit too. Its earlier sum, 2 + 1 = 3, had to be checked above.
        var second = DamageInfo.make(99.9);
        Assert.Same(first, second);
        Assert.Equal(99L, second.damage);
        Assert.False(second.isCrit || second.isPassiveDamage);
        Assert.Equal(0d, second.damageBuffSkill + second.damageBuffCrit + second.damageBuffMonster + second.damageBuffOutterFinal);
    }

    [Fact]
    public void AStatBuildsFromItsBaseAndAddedBuffsInAnyOrder()
    {
        // With a value of zero the inverse is the largest float instead of a division by zero.
        Assert.Equal(float.MaxValue, new StatBuilder().inverseValue);
        Assert.Equal(0.5f, new StatBuilder().updateBaseValue(2f).inverseValue);
        var stat = new StatBuilder().reset().updateBuff(0.2f).updateBaseValue(10f).updateBuff(0.2f);
        Assert.Equal(0.4f, stat.buff, 5);
        Assert.Equal(14f, stat.value, 4);
        Assert.Equal(14, stat.valueInt);
        Assert.Equal(1f / 14f, stat.inverseValue, 5);
        Assert.Equal(float.MaxValue, stat.reset().inverseValue);

        // Three billion is past the int range, so this result has to come out as a long.
        var hp = new StatBuilderLong().updateBaseValue(3_000_000_000d).updateBuff(0.5f);
        Assert.Equal(4_500_000_000L, hp.valueLong);
        Assert.Equal(double.MaxValue, hp.reset().inverseValue);
        Assert.Equal((0d, 0f, 0d), (hp.baseValue, hp.buff, hp.value));
    }

    [Fact]
    public void EnemyBuffsAddByStatAndStack()
    {
        var buff = new EnemyBuffState();
        buff.update(StatType.AttackBuff, 0.1f);
        buff.update(StatType.HpValue, 0.5f);
        buff.update(StatType.CritRate, 9f); // not an enemy buff
        buff.updateMovementSpeed(0.2f);
        var shared = new BossBonusBuff();
        shared.enemyBuff.update(StatType.DmgTaken, 0.3f);
        shared.enemyBuff.stackBuff(buff);
        shared.enemyBuff.stackBuff(buff);
        var e = shared.enemyBuff;
        Assert.Equal((0.3f, 0.4f, 0.2f, 0f, 1f), (e.dmgTaken, e.movSpeed, e.attackDamage, e.attackSpeed, e.hp));
    }
}
