namespace Varne;

/// <summary>The outside sources that can interrupt a match.</summary>
public enum IngamePausingSource { None = 0, Ad = 1, Iap = 2, Rating = 3, Sharing = 4 }
