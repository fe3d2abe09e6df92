namespace Varne;

/// <summary>The kind of match being played.</summary>
public enum PlayMode { None = 0, Stage = 1, Dungeon = 2, MagicTower = 3, Difficulty = 4 }
