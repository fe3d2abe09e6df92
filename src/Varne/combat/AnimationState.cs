namespace Varne;

/// <summary>What the human hero's model plays while it walks.</summary>
public enum AnimationState { Idle = 0, Run = 1 }
