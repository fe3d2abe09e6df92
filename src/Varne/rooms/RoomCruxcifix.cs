using Varne.Engine;

namespace Varne;

/// <summary>The crucifix: it may block a skill an enemy aims at its room and stun the caster.</summary>
public class RoomCruxcifix : RoomItem
{
    /// <summary>The most skills it blocks, whatever the record and buffs say.</summary>
    public const float maxBlockChance = 0.8f;
    /// <summary>The hero whose own effect raises the crucifix's chance.</summary>
    public const int chanceHeroId = 5;

    public EffectStat stunEffectStat;

    public float stunDuration => getValueAsset(1);

    public override bool checkToBlockEnemySkill(Enemy enemy, EnemySkillType skillType)
    {
        if (!isControlFree) return false;
        float chance = getValueAsset(0);
        if (player != null)
            chance += player.outterBuff.groupStat.pullStatBuff(RoomItemType.Cruxcifix).triggerRate + player.heroEffectBuff.getValue(chanceHeroId);
        chance = Math.Clamp(chance, 0f, maxBlockChance);
        if (!(GameRandom.Value < chance)) return false;
        stunEnemy(enemy);
        return true;
    }

    /// <summary>The stun lasts the record's second value.</summary>
    public override void init()
    {
        base.init();
        stunEffectStat = new EffectStat(EffectStackType.NoStackLonger, 1f, stunDuration, 0f);
    }

    void stunEnemy(Enemy enemy)
    {
        playActivation(false);
        enemy.effectBehaviour?.applyEffect(EnemyEffectType.Stun, stunEffectStat);
    }
}
