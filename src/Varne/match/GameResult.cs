namespace Varne;

/// <summary>How a match ended.</summary>
public enum GameResult { None = 0, Win = 1, Lose = 2 }
