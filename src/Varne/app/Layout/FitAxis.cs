namespace Varne;

/// <summary>The side of a rect that a fitter matches.</summary>
public enum FitAxis { Width = 0, Height = 1 }
