namespace Varne;

/// <summary>The raid dungeons.</summary>
public enum DungeonType { Gold = 0, Soul = 1, Time = 2 }
