namespace Varne;

/// <summary>The settings: music, sound, vibration, the version and the help links.</summary>
public class PopupSetting : Popup { }
