namespace Varne;

/// <summary>
/// One activatable effect of one kind on one object (a slow, a curse, a skill on its cooldown, a meteor mark),
/// on the match clock: its value, end time, stack count and cooldown, and the rule by which a new activation
/// meets a running one. It reports each change to its one listener. Setters return the effect, so calls chain.
/// </summary>
public sealed class TimedEffect
{
    /// <summary>The end time of an effect without an end: later than any match lasts.</summary>
    public const float NoEndTime = 10_000_000f;

    static readonly Func<bool> answersFalse = static () => false;

    readonly RcGetter<float> mTimeGetter;
    readonly RcGetter<float> mDeltaTimeGetter;

    public TimedEffect(RcGetter<float> timeGetter, RcGetter<float> deltaTimeGetter)
    {
        mTimeGetter = timeGetter ?? throw new ArgumentNullException(nameof(timeGetter));
        mDeltaTimeGetter = deltaTimeGetter ?? throw new ArgumentNullException(nameof(deltaTimeGetter));
    }

    /// <summary>The current value; the effect is active while it is above 0.</summary>
    public float percent { get; private set; }
    /// <summary>Match time at which it ends; 0 = none.</summary>
    public float endTime { get; private set; }
    /// <summary>Seconds of cooldown left; counts down while above 0.</summary>
    public float cooldown { get; private set; }
    public int id { get; private set; }
    public bool isEnabled { get; private set; }
    public int layerStacked { get; private set; }
    public long effectExtraValueLong { get; private set; }
    public float effectExtraValueFloat { get; private set; }
    public object? effectExtraValueObject { get; private set; }
    /// <summary>Must answer true before the holder re-fires the effect after its cooldown.</summary>
    public Func<bool> localValidator { get; private set; } = answersFalse;
    public EffectStat effectStat { get; private set; }
    public RcGetter<float> timeGetter => mTimeGetter;
    public RcGetter<float> deltaTimeGetter => mDeltaTimeGetter;
    public Action<EffectEvent>? activationCallback { get; private set; }
    public Action? effectAction { get; private set; }
    /// <summary>The follow-on effect started when this one ends.</summary>
    public TimedEffectBuilder? sequentialEffect { get; private set; }

    public bool isActivating => percent > 0f;

    public bool isCooldownFinished() => cooldown <= 0f;

    /// <summary>Whether a validator was given: without one the holder never re-fires the effect, so it asks nothing.</summary>
    public bool mayRefire => !ReferenceEquals(localValidator, answersFalse);

    /// <summary>Whether a frame step could change anything: it can expire, its cooldown runs, or it may re-fire.</summary>
    public bool hasFrameWork => (percent > 0f && endTime > 0f) || cooldown > 0f || mayRefire;

    // The holder that steps this effect; every change below opens its gate.
    internal EffectHolderBase? holder;

    void stir()
    {
        holder?.openStepGate();
    }

    /// <summary>The end time of an effect of this duration started now: a negative duration never ends.</summary>
    public static float endTimeOf(float now, float duration) => duration >= 0f ? now + duration : NoEndTime;

    public TimedEffect setEnabled(bool isEnabled)
    {
        stir();
        this.isEnabled = isEnabled;
        if (!isEnabled)
        {
            cooldown = 0f;
            deactivate();
        }
        return this;
    }

    /// <summary>Stores the record; with <paramref name="alsoSetCooldown"/> an enabled effect starts on its cooldown.</summary>
    public TimedEffect setEffectStat(EffectStat effectStat, bool alsoSetCooldown)
    {
        stir();
        this.effectStat = effectStat;
        if (alsoSetCooldown && isEnabled) cooldown = effectStat.cooldown;
        return this;
    }

    public TimedEffect setActivationCallback(Action<EffectEvent>? callback)
    {
        activationCallback = callback;
        return this;
    }

    public TimedEffect setEffectAction(Action? action)
    {
        effectAction = action;
        return this;
    }

    public TimedEffect setLocalValidator(Func<bool> validator)
    {
        stir();
        localValidator = validator ?? answersFalse;
        return this;
    }

    public TimedEffect setId(int id)
    {
        this.id = id;
        return this;
    }

    public TimedEffect setExtraValue(long value)
    {
        effectExtraValueLong = value;
        return this;
    }

    public TimedEffect setExtraValue(float value)
    {
        effectExtraValueFloat = value;
        return this;
    }

    public TimedEffect setExtraValue(object? value)
    {
        effectExtraValueObject = value;
        return this;
    }

    public TimedEffect append(TimedEffectBuilder? sequentialEffect)
    {
        this.sequentialEffect = sequentialEffect;
        return this;
    }

    public TimedEffect setCooldown(float cooldown)
    {
        stir();
        if (isEnabled) this.cooldown = cooldown;
        return this;
    }

    public TimedEffect updateCooldown(float amount)
    {
        stir();
        cooldown += amount;
        return this;
    }

    /// <summary>Moves the end of a running effect; nothing is reported.</summary>
    public TimedEffect updateEndTime(float endTime)
    {
        stir();
        if (isEnabled && isActivating) this.endTime = endTime;
        return this;
    }

    /// <summary>Applies the stored record by its stacking rule; whether it took.</summary>
    public bool activate()
    {
        var stat = effectStat;
        float v = stat.value;
        float d = stat.duration;
        switch (stat.stackType)
        {
            case EffectStackType.NoStackLonger: return activateNoStackLonger(v, endTimeOf(mTimeGetter(), d));
            case EffectStackType.NoStackShorter: return activateNoStackShorter(v, endTimeOf(mTimeGetter(), d));
            case EffectStackType.StackValue: return activateStackedValue(v, endTimeOf(mTimeGetter(), d));
            case EffectStackType.StackTime: return activateStackedTime(v, d);
            default: return false;
        }
    }

    /// <summary>Replaces the running effect only when the new end time is strictly later.</summary>
    public bool activateNoStackLonger(float value, float endTime)
    {
        if (refuses(value) || !(endTime > this.endTime)) return false;
        return replaceWith(value, endTime);
    }

    /// <summary>Replaces the running effect when it has no end time yet or the new one is strictly earlier.</summary>
    public bool activateNoStackShorter(float value, float endTime)
    {
        if (refuses(value) || !(this.endTime == 0f || endTime < this.endTime)) return false;
        return replaceWith(value, endTime);
    }

    /// <summary>Adds the value as one more stack; the end time is replaced, also by an earlier one.</summary>
    public bool activateStackedValue(float value, float endTime)
    {
        if (refuses(value)) return false;
        stir();
        bool wasActive = isActivating;
        percent += value;
        this.endTime = endTime;
        layerStacked++;
        return tookEffect(wasActive);
    }

    /// <summary>Keeps the larger value and extends the time; a negative duration never ends.</summary>
    public bool activateStackedTime(float value, float duration)
    {
        if (refuses(value)) return false;
        stir();
        bool wasActive = isActivating;
        percent = MathF.Max(percent, value);
        endTime = duration < 0f ? NoEndTime : MathF.Max(endTime, mTimeGetter()) + duration;
        layerStacked = 1;
        return tookEffect(wasActive);
    }

    /// <summary>Ends the effect (reported also when it was not active); the cooldown stays.</summary>
    public void deactivate()
    {
        percent = 0f;
        endTime = 0f;
        clearExtraValues();
        activationCallback?.Invoke(EffectEvent.Deactivate);
        if (layerStacked > 0) layerStacked--;
    }

    /// <summary>Removes one stacked value; one that covers the rest ends the effect.</summary>
    public void deactivateStackedValue(float value)
    {
        if (value <= 0f || !isEnabled) return;
        if (value >= percent)
        {
            deactivate();
            return;
        }
        percent -= value;
        if (layerStacked > 0) layerStacked--;
        activationCallback?.Invoke(EffectEvent.UpdateValue);
    }

    /// <summary>The per-frame step: expiry (then the follow-on), then the cooldown.</summary>
    public void onFrame()
    {
        if (percent > 0f && endTime > 0f && mTimeGetter() > endTime)
        {
            deactivate();
            var next = sequentialEffect;
            if (next != null && next.activationValidator()) next.effectBuilder.activate();
        }
        if (cooldown > 0f) cooldown -= mDeltaTimeGetter();
    }

    /// <summary>Clears the effect without a report; cooldown, flag, record, callbacks and follow-on stay.</summary>
    public void reset()
    {
        percent = 0f;
        endTime = 0f;
        layerStacked = 0;
        clearExtraValues();
    }

    bool refuses(float value) => value <= 0f || !isEnabled;

    // The replacing rules take the new value even when it is smaller than the running one.
    bool replaceWith(float value, float endTime)
    {
        stir();
        bool wasActive = isActivating;
        percent = value;
        this.endTime = endTime;
        layerStacked = 1;
        return tookEffect(wasActive);
    }

    bool tookEffect(bool wasActive)
    {
        effectAction?.Invoke();
        if (isEnabled) cooldown = effectStat.cooldown;
        activationCallback?.Invoke(wasActive ? EffectEvent.UpdateValue : EffectEvent.Activate);
        return true;
    }

    void clearExtraValues()
    {
        effectExtraValueLong = 0;
        effectExtraValueFloat = 0f;
        effectExtraValueObject = null;
    }
}
