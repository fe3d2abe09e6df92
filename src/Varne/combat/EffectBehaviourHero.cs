namespace Varne;

/// <summary>The timed effects of a hero.</summary>
public sealed class EffectBehaviourHero : EffectBehaviourSingle<HeroEffectType> { }
