namespace Varne;

/// <summary>The quests.</summary>
public class PopupQuest : Popup { }
