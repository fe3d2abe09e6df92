using Varne.Engine;

namespace Varne;

/// <summary>
/// Keeps one <see cref="TimedEffect"/> per effect type for one object, shows the type's authored marker while it
/// is active, tells the owner about every effect event and steps all effects when the owner's game-frame step
/// asks. Effects are made on first use and walked in creation order.
/// </summary>
public abstract class EffectBehaviourSingle<TEffect> : Behaviour where TEffect : struct, Enum
{
    static readonly TEffect[] allTypes = Enum.GetValues<TEffect>();
    static readonly Func<bool> answersTrue = static () => true;

    /// <summary>Authored: the marker object shown while that type is active; types without an entry have none.</summary>
    public Dictionary<TEffect, GameObject> mapSkillEffectMarker = new();

    Dictionary<TEffect, TimedEffect> mapEffect = new();
    Dictionary<TEffect, bool> mapEffectActivating = new();
    // The effects and their types in creation order: the frame walk goes by index, without an enumerator.
    readonly List<TimedEffect> effectsInOrder = new();
    readonly List<TEffect> typesInOrder = new();

    Action<TEffect, EffectEvent>? effectActivationChangedCallback;
    Func<bool> globalValidator = answersTrue;

    // Effects set up before the holder came alive are kept: a room sets up its first items while the tree
    // around them is still being built, so their holders are created after the items made their effects.
    protected override void OnCreated()
    {
        foreach (var type in allTypes) mapEffectActivating.TryAdd(type, false);
    }

    public virtual EffectBehaviourSingle<TEffect> setGlobalValidate(Func<bool> validator)
    {
        globalValidator = validator ?? answersTrue;
        return this;
    }

    public virtual EffectBehaviourSingle<TEffect> setCallback(Action<TEffect, EffectEvent>? callback)
    {
        effectActivationChangedCallback = callback;
        return this;
    }

    /// <summary>The type's effect, made on the match clock, enabled and reporting to this holder on first use.</summary>
    public TimedEffect initEffectData(TEffect effectType)
    {
        if (mapEffect.TryGetValue(effectType, out var effect)) return effect;
        effect = new TimedEffect(StageContext.timeGetter, StageContext.deltaTimeGetter);
        effect.setEnabled(true);
        effect.setActivationCallback(e => onEffectEvent(effectType, e));
        mapEffect.Add(effectType, effect);
        effectsInOrder.Add(effect);
        typesInOrder.Add(effectType);
        return effect;
    }

    public TimedEffect? getEffectSingle(TEffect effectType) => mapEffect.GetValueOrDefault(effectType);

    /// <summary>Applies a record by its stacking rule; the cooldown is not started.</summary>
    public bool applyEffect(TEffect effectType, EffectStat effectStat)
    {
        var effect = initEffectData(effectType);
        effect.setEffectStat(effectStat, false);
        return effect.activate();
    }

    public bool applyEffect(TEffect effectType, float value, float duration) =>
        initEffectData(effectType).activateNoStackLonger(value, StageContext.getEffectEndTime(duration));

    public bool applyEffectStackedValue(TEffect effectType, float value, float duration) =>
        initEffectData(effectType).activateStackedValue(value, StageContext.getEffectEndTime(duration));

    public void deactivate(TEffect effectType) => getEffectSingle(effectType)?.deactivate();

    public void deactivateStackedValue(TEffect effectType, float value) => getEffectSingle(effectType)?.deactivateStackedValue(value);

    public bool isEffectActivating(TEffect effectType) => mapEffectActivating.GetValueOrDefault(effectType);

    public float getEffectValue(TEffect effectType) => getEffectSingle(effectType)?.percent ?? 0f;

    public int getEffectLayerStacked(TEffect effectType) => getEffectSingle(effectType)?.layerStacked ?? 0;

    /// <summary>Clears one type without a report; its marker stays as it is.</summary>
    public void resetSkillEffectType(TEffect effectType)
    {
        getEffectSingle(effectType)?.reset();
        mapEffectActivating[effectType] = false;
    }

    /// <summary>Clears every effect for reuse: markers hidden, Deactivate reported for the types that were active.</summary>
    public void resetAllSkillEffects()
    {
        for (int i = 0; i < effectsInOrder.Count; i++) effectsInOrder[i].reset();
        foreach (var type in allTypes)
        {
            setMarker(type, false);
            if (!mapEffectActivating[type]) continue;
            mapEffectActivating[type] = getEffectSingle(type)?.isActivating ?? false;
            effectActivationChangedCallback?.Invoke(type, EffectEvent.Deactivate);
        }
    }

    /// <summary>
    /// Steps every effect (expiry, follow-on, cooldown) and re-fires those whose cooldown is over when both
    /// validators agree. A type made during the walk is stepped from the next frame.
    /// </summary>
    public void onGameFrame()
    {
        int count = effectsInOrder.Count;
        for (int i = 0; i < count; i++)
        {
            var effect = effectsInOrder[i];
            effect.onFrame();
            // The holder's validator only reads state, so it may wait behind the cheaper tests; the effect's own
            // validator may announce a release and stays last.
            if (effect.mayRefire && effect.isCooldownFinished() && globalValidator() && effect.localValidator()) effect.activate();
        }
    }

    void onEffectEvent(TEffect effectType, EffectEvent effectEvent)
    {
        if (effectEvent == EffectEvent.Activate) setMarker(effectType, true);
        else if (effectEvent == EffectEvent.Deactivate) setMarker(effectType, false);
        mapEffectActivating[effectType] = getEffectSingle(effectType)?.isActivating ?? false;
        effectActivationChangedCallback?.Invoke(effectType, effectEvent);
    }

    void setMarker(TEffect effectType, bool shown)
    {
        if (mapSkillEffectMarker.TryGetValue(effectType, out var marker) && marker.IsAlive()) marker.SetActive(shown);
    }
}
