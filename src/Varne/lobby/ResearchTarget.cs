namespace Varne;

/// <summary>What a trait research improves.</summary>
public enum ResearchTarget { Hero = 0, Spell = 1 }
