namespace Varne;

// An enemy's own skills: timed effects on its effect holder that fire each time their cooldown runs out while the
// enemy attacks a door and no item of that room blocks them.
public partial class Enemy
{
    // The skills made by initGenericSkill, so that each life restarts their cooldowns.
    readonly List<TimedEffect> skillEffects = new();

    /// <summary>The skill an effect type stands for: effect types 6 to 13 are the skills 1 to 8.</summary>
    public static EnemySkillType skillTypeOf(EnemyEffectType type) =>
        type is >= EnemyEffectType.Frenzy and <= EnemyEffectType.Meteor ? (EnemySkillType)((int)type - 5) : EnemySkillType.None;

    public static bool isEnemySkill(EnemySkillType skillType) => skillType != EnemySkillType.None;

    /// <summary>
    /// Sets up one skill from its authored record with its cooldown started, so the first release comes one full
    /// cooldown later; <paramref name="onRelease"/> (may be none) runs at each release.
    /// </summary>
    protected TimedEffect initGenericSkill(EnemyEffectType type, Action? onRelease)
    {
        var skillType = skillTypeOf(type);
        listSkillType.Add(skillType);
        var holder = effectBehaviour ?? throw new InvalidOperationException($"{name} has no effect holder for its skill {skillType}.");
        var asset = StageContext.getEnemySkillAsset(skillType)
            ?? throw new InvalidOperationException($"The skill {skillType} of {name} has no skill record.");
        var effect = holder.initEffectData(type);
        effect.setEffectStat(asset.effectStat, true);
        effect.setLocalValidator(() => checkSkillRelease(skillType));
        effect.setEffectAction(onRelease);
        skillEffects.Add(effect);
        return effect;
    }

    /// <summary>Whether the skill may fire now; a release is announced here, before it acts.</summary>
    public bool checkSkillRelease(EnemySkillType skillType)
    {
        if (skillType == EnemySkillType.None) return true;
        if (targetRoom != null && targetRoom.checkToBlockEnemySkill(this, skillType)) return false;
        OnBossSkillReleased.trigger(this, skillType);
        return true;
    }

    /// <summary>A new life starts every skill's cooldown again from its record.</summary>
    void restartSkillCooldowns()
    {
        for (int i = 0; i < skillEffects.Count; i++) skillEffects[i].setCooldown(skillEffects[i].effectStat.cooldown);
    }
}
