namespace Varne;

public enum FaceDirection { Left = 0, Right = 1 }

/// <summary>Where a facing collider moves the touching character's model among its siblings.</summary>
public enum SiblingReorder { None = 0, FirstSibling = 1, LastSibling = 2 }
