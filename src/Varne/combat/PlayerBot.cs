namespace Varne;

/// <summary>A hero played by the game.</summary>
public class PlayerBot : Player { }
