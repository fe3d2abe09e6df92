namespace Varne;

/// <summary>Which way a character's art faces.</summary>
public enum FaceDirection { Left = 0, Right = 1 }
