namespace Varne;

/// <summary>The buffs a hero brings from the lobby into a match: relics, talents and hero buffs stacked.</summary>
public sealed class OuterBuffSet : IHeroAttackHolder, ICoinBuffHolder, ISpellStatHolder, IEnemyBuffHolder, IGroupStatHolder
{
    public StatBuffTable groupStat { get; set; } = new();
    public BuffValuePair heroAttack { get; set; } = new();
    public EconomyBuff coinBuff { get; set; } = new();
    /// <summary>Applies to every item.</summary>
    public SingleStatBuff spellStat { get; set; } = new();
    public EnemyBuffState enemyBuff { get; set; } = new();

    public void stackBuff(OuterBuffSet from)
    {
        groupStat.stackBuff(from.groupStat);
        heroAttack.stackBuff(from.heroAttack);
        coinBuff.stackBuff(from.coinBuff);
        spellStat.stackBuff(from.spellStat);
        enemyBuff.stackBuff(from.enemyBuff);
    }

    /// <summary>The flat hero attack plus the turrets' flat attack, truncated toward zero.</summary>
    public int getTotalAttackValue() => (int)(heroAttack.value + groupStat.pullStatBuff(RoomItemType.Turret).attackValue);

    public float getTotalAttackBuff() =>
        spellStat.buffStat.attackBuff + groupStat.pullStatBuff(RoomItemType.Turret).attackBuff + heroAttack.buff;

    /// <summary>The flat HP of every item plus the doors' flat HP, truncated toward zero.</summary>
    public int getTotalHpValue() => (int)(spellStat.buffStat.hpValue + groupStat.pullStatBuff(RoomItemType.Door).hpValue);

    public float getTotalHpBuff() => spellStat.buffStat.hpBuff + groupStat.pullStatBuff(RoomItemType.Door).hpBuff;
}
