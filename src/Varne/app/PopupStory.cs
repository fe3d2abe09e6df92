namespace Varne;

/// <summary>A short story in panels, ending with the start of the first stage.</summary>
public class PopupStory : Popup { }
