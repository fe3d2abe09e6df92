namespace Varne;

/// <summary>Asks for a rating of the app.</summary>
public class PopupRating : Popup { }
