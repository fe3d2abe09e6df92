using System.Runtime.CompilerServices;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Keeps one <see cref="TimedEffect"/> per effect type for one object, shows the type's authored marker while it
/// is active, tells the owner about every effect event and steps all effects when the owner's game-frame step
/// asks. Effects are made on first use and walked in creation order.
/// </summary>
public abstract class EffectBehaviourSingle<TEffect> : EffectHolderBase where TEffect : struct, Enum
{
    static readonly TEffect[] allTypes = Enum.GetValues<TEffect>();
    // The holder's lookups are arrays indexed by the type's value: the frame asks them for every item and enemy.
    static readonly int slotCount = slotCountOf(allTypes);
    static readonly Func<bool> answersTrue = static () => true;

    /// <summary>Authored: the marker object shown while that type is active; types without an entry have none.</summary>
    public Dictionary<TEffect, GameObject> mapSkillEffectMarker = new();

    readonly TimedEffect?[] effectOfType = new TimedEffect?[slotCount];
    readonly bool[] activatingOfType = new bool[slotCount];
    // The effects and their types in creation order: the frame walk goes by index, without an enumerator.
    readonly List<TimedEffect> effectsInOrder = new();
    readonly List<TEffect> typesInOrder = new();

    Action<TEffect, EffectEvent>? effectActivationChangedCallback;
    Func<bool> globalValidator = answersTrue;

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
        int slot = slotOf(effectType);
        if ((uint)slot >= (uint)slotCount) throw new ArgumentOutOfRangeException(nameof(effectType), effectType, "No such effect type.");
        if (effectOfType[slot] is { } made) return made;
        var effect = new TimedEffect(StageContext.timeGetter, StageContext.deltaTimeGetter) { holder = this };
        effect.setEnabled(true);
        effect.setActivationCallback(e => onEffectEvent(effectType, e));
        effectOfType[slot] = effect;
        effectsInOrder.Add(effect);
        typesInOrder.Add(effectType);
        return effect;
    }

    public TimedEffect? getEffectSingle(TEffect effectType)
    {
        int slot = slotOf(effectType);
        return (uint)slot < (uint)slotCount ? effectOfType[slot] : null;
    }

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

    public bool isEffectActivating(TEffect effectType)
    {
        int slot = slotOf(effectType);
        return (uint)slot < (uint)slotCount && activatingOfType[slot];
    }

    public float getEffectValue(TEffect effectType) => getEffectSingle(effectType)?.percent ?? 0f;

    public int getEffectLayerStacked(TEffect effectType) => getEffectSingle(effectType)?.layerStacked ?? 0;

    /// <summary>Clears one type without a report; its marker stays as it is.</summary>
    public void resetSkillEffectType(TEffect effectType)
    {
        getEffectSingle(effectType)?.reset();
        int slot = slotOf(effectType);
        if ((uint)slot < (uint)slotCount) activatingOfType[slot] = false;
    }

    /// <summary>Clears every effect for reuse: markers hidden, Deactivate reported for the types that were active.</summary>
    public void resetAllSkillEffects()
    {
        for (int i = 0; i < effectsInOrder.Count; i++) effectsInOrder[i].reset();
        foreach (var type in allTypes)
        {
            setMarker(type, false);
            int slot = slotOf(type);
            if (!activatingOfType[slot]) continue;
            activatingOfType[slot] = getEffectSingle(type)?.isActivating ?? false;
            effectActivationChangedCallback?.Invoke(type, EffectEvent.Deactivate);
        }
    }

    /// <summary>
    /// Steps every effect (expiry, follow-on, cooldown) and re-fires those whose cooldown is over when both
    /// validators agree. A type made during the walk is stepped from the next frame. While every effect is idle
    /// the walk would change nothing, so it is skipped until an effect changes.
    /// </summary>
    public void onGameFrame()
    {
        // Closed while every effect rests: most items carry only their idle meteor effects, frame after frame.
        if (!stepGateOpen) return;
        stepGateOpen = false;
        bool walked = false;
        try
        {
            int count = effectsInOrder.Count;
            for (int i = 0; i < count; i++)
            {
                var effect = effectsInOrder[i];
                effect.onFrame();
                // The holder's validator only reads state, so it may wait behind the cheaper tests; the effect's
                // own validator may announce a release and stays last.
                if (effect.mayRefire && effect.isCooldownFinished() && globalValidator() && effect.localValidator()) effect.activate();
                // An effect woken by a later one's report opens the gate through its own change.
                if (effect.hasFrameWork) stepGateOpen = true;
            }
            walked = true;
        }
        finally
        {
            // A walk broken by a failing report leaves the rest unstepped: walk again next frame.
            if (!walked) stepGateOpen = true;
        }
    }

    internal override void stepEffects() => onGameFrame();

    void onEffectEvent(TEffect effectType, EffectEvent effectEvent)
    {
        if (effectEvent == EffectEvent.Activate) setMarker(effectType, true);
        else if (effectEvent == EffectEvent.Deactivate) setMarker(effectType, false);
        activatingOfType[slotOf(effectType)] = getEffectSingle(effectType)?.isActivating ?? false;
        effectActivationChangedCallback?.Invoke(effectType, effectEvent);
    }

    void setMarker(TEffect effectType, bool shown)
    {
        if (mapSkillEffectMarker.TryGetValue(effectType, out var marker) && marker.IsAlive()) marker.SetActive(shown);
    }

    static int slotOf(TEffect effectType) => Unsafe.As<TEffect, int>(ref effectType);

    static int slotCountOf(TEffect[] types)
    {
        if (Enum.GetUnderlyingType(typeof(TEffect)) != typeof(int))
            throw new InvalidOperationException($"{typeof(TEffect).Name} must be an int enum to index an effect holder.");
        int count = 0;
        foreach (var type in types)
        {
            int slot = slotOf(type);
            if (slot < 0) throw new InvalidOperationException($"{typeof(TEffect).Name}.{type} is negative and cannot index an effect holder.");
            count = Math.Max(count, slot + 1);
        }
        return count;
    }
}
