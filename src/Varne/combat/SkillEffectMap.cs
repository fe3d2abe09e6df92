namespace Varne;

/// <summary>
/// A summary over several timed effects keyed by skill: one of them is activated by its stacking rule, then the
/// combined value (the largest), end time (the latest), stack count (the sum) and enabled flag are recomputed
/// over all of them. Expiry of a member does not refresh the summary; only an activation does.
/// </summary>
public sealed class SkillEffectMap<TSkill> where TSkill : notnull
{
    static readonly Action<EffectEvent> ignoreActivation = static _ => { };

    bool mIsEnabled;
    int mLayerStacked;
    float effectValue;
    float mEndTime;
    Action? onActivateCallback;
    Action? onDeactivateCallback;
    readonly Dictionary<TSkill, TimedEffect> map = new();

    public bool isEnabled => mIsEnabled;
    public int layerStacked => mLayerStacked;
    /// <summary>The latest end time among the enabled effects at the last activation.</summary>
    public float endTime => mEndTime;
    public Action? activateCallback => onActivateCallback;
    public Action? deactivateCallback => onDeactivateCallback;

    public bool isActivating => effectValue > 0f;

    public float getEffectValue() => mIsEnabled ? effectValue : 0f;

    /// <summary>Kept for the caller; nothing here invokes it.</summary>
    public SkillEffectMap<TSkill> setOnActivateCallback(Action? callback)
    {
        onActivateCallback = callback;
        return this;
    }

    /// <summary>Kept for the caller; nothing here invokes it.</summary>
    public SkillEffectMap<TSkill> setOnDeactivateCallback(Action? callback)
    {
        onDeactivateCallback = callback;
        return this;
    }

    /// <summary>Takes the effect under the id, silencing its own activation reports; an id can be added once.</summary>
    public SkillEffectMap<TSkill> addEffect(TSkill skillId, TimedEffect effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        if (map.ContainsKey(skillId))
            throw new InvalidOperationException($"The skill {skillId} already has an effect in this map.");
        effect.setActivationCallback(ignoreActivation);
        map.Add(skillId, effect);
        return this;
    }

    public bool hasSkillEffectSingle(TSkill skillId) => map.ContainsKey(skillId);

    public TimedEffect? getSkillEffectSingle(TSkill skillId) => map.TryGetValue(skillId, out var effect) ? effect : null;

    public SkillEffectMap<TSkill> activateSkillValidatedLonger(TSkill skillId, float percent, float endTime)
    {
        require(skillId).activateNoStackLonger(percent, endTime);
        return summarize();
    }

    public SkillEffectMap<TSkill> activateSkillStackedValue(TSkill skillId, float percent, float endTime)
    {
        require(skillId).activateStackedValue(percent, endTime);
        return summarize();
    }

    public SkillEffectMap<TSkill> activateSkillStackedTime(TSkill skillId, float percent, float duration)
    {
        require(skillId).activateStackedTime(percent, duration);
        return summarize();
    }

    // Every id is added before it is activated: an unknown one is the caller's fault, named here.
    TimedEffect require(TSkill skillId) => map.TryGetValue(skillId, out var effect)
        ? effect
        : throw new KeyNotFoundException($"The skill {skillId} has no effect in this map.");

    SkillEffectMap<TSkill> summarize()
    {
        mIsEnabled = false;
        effectValue = 0f;
        mEndTime = 0f;
        mLayerStacked = 0;
        foreach (var entry in map)
        {
            var effect = entry.Value;
            if (!effect.isEnabled) continue;
            mIsEnabled = true;
            effectValue = MathF.Max(effectValue, effect.percent);
            mEndTime = MathF.Max(mEndTime, effect.endTime);
            mLayerStacked += effect.layerStacked;
        }
        return this;
    }
}
