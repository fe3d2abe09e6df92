namespace Varne;

/// <summary>How an activation meets a running timed effect.</summary>
public enum EffectStackType
{
    /// <summary>Replace, only if the new end time is later.</summary>
    NoStackLonger = 0,
    /// <summary>Replace, only if there is no end time yet or the new one is earlier.</summary>
    NoStackShorter = 1,
    /// <summary>Add the value, count one more stack.</summary>
    StackValue = 2,
    /// <summary>Keep the larger value, extend the time.</summary>
    StackTime = 3,
}

/// <summary>What a timed effect reports to its listener.</summary>
public enum EffectEvent { Activate = 0, Deactivate = 1, UpdateValue = 2 }

/// <summary>The settings of a timed effect, copied by value: authored in skill, item and boss data or built in code.</summary>
public struct EffectStat
{
    public EffectStackType stackType;
    /// <summary>A fraction such as 0.3 for 30 %, or an amount.</summary>
    public float value;
    /// <summary>Seconds; a negative duration means no end.</summary>
    public float duration;
    /// <summary>Seconds before the effect may fire again.</summary>
    public float cooldown;

    public EffectStat(EffectStackType stackType, float value, float duration, float cooldown)
    {
        this.stackType = stackType;
        this.value = value;
        this.duration = duration;
        this.cooldown = cooldown;
    }

    public EffectStat setValue(float value)
    {
        this.value = value;
        return this;
    }

    public EffectStat setDuration(float duration)
    {
        this.duration = duration;
        return this;
    }

    public EffectStat setCooldown(float cooldown)
    {
        this.cooldown = cooldown;
        return this;
    }

    public readonly EffectStat clone() => this;
}
