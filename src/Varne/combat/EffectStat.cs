namespace Varne;

/// <summary>How an activation meets a running timed effect.</summary>
public enum EffectStackType { NoStackLonger = 0, NoStackShorter = 1, StackValue = 2, StackTime = 3 }

/// <summary>The settings of a timed effect, copied by value. (The effect engine comes with combat.)</summary>
public struct EffectStat
{
    public EffectStackType stackType;
    /// <summary>A fraction such as 0.3 for 30 %, or an amount.</summary>
    public float value;
    /// <summary>Seconds; a negative duration means no end.</summary>
    public float duration;
    /// <summary>Seconds before the effect may fire again.</summary>
    public float cooldown;
}
