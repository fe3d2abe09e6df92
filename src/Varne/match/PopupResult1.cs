namespace Varne;

/// <summary>The second form of the match result.</summary>
public class PopupResult1 : PopupSingleton<PopupResult1> { }
