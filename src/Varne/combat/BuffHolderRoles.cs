namespace Varne;

// The parts a buff holder may own. A holder takes the roles of the parts it has, and applying a buff reaches the
// part through its role, so one rule serves the hero's outer buffs and the match's boss bonus alike.

/// <summary>Anything buff formations may be applied to.</summary>
public interface IBuffHolder { }

public interface ICoinBuffHolder : IBuffHolder
{
    EconomyBuff coinBuff { get; set; }
}

public interface IGroupStatHolder : IBuffHolder
{
    StatBuffTable groupStat { get; set; }
}

public interface IEnemyBuffHolder : IBuffHolder
{
    EnemyBuffState enemyBuff { get; set; }
}

public interface IHeroAttackHolder : IBuffHolder
{
    BuffValuePair heroAttack { get; set; }
}

public interface IClassDamageHolder : IBuffHolder
{
    KeyedBuffTable classDamage { get; set; }
}

public interface ISpellStatHolder : IBuffHolder
{
    SingleStatBuff spellStat { get; set; }
}

public interface IExpOrbBuffHolder : IBuffHolder
{
    DropRateBuff expOrbBuff { get; set; }
}
