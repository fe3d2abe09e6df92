namespace Varne;

/// <summary>The choice of play mode.</summary>
public class PopupSelectPlayMode : Popup { }
