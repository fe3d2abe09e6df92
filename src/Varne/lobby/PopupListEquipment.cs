namespace Varne;

/// <summary>The list of equipment.</summary>
public class PopupListEquipment : Popup { }
