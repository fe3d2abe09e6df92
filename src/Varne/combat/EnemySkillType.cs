/*
 * Numbers the enemy skills explicitly, with None as the default value.
 */
namespace Varne;

public enum EnemySkillType
{
    None = 0,
    Frenzy = 1,
    Necromancy = 2,
    Curse = 3,
    LifeDrain = 4,
    Fear = 5,
    LowMorale = 6,
    Sacrifice = 7,
    Meteor = 8,
}
