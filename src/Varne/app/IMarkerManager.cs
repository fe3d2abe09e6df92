namespace Varne;

/// <summary>A widget that manages the marks drawn over it.</summary>
public interface IMarkerManager { }
