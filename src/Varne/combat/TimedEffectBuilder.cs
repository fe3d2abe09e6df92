namespace Varne;

/// <summary>A follow-on effect: started when the effect that carries it ends, if its validator agrees.</summary>
public sealed class TimedEffectBuilder
{
    static readonly Func<bool> answersTrue = static () => true;

    public TimedEffectBuilder(TimedEffect effectBuilder) =>
        this.effectBuilder = effectBuilder ?? throw new ArgumentNullException(nameof(effectBuilder));

    /// <summary>The effect to start.</summary>
    public TimedEffect effectBuilder { get; }
    public Func<bool> activationValidator { get; private set; } = answersTrue;

    public TimedEffectBuilder setActivationValidator(Func<bool> validator)
    {
        activationValidator = validator ?? answersTrue;
        return this;
    }
}
