namespace Varne;

/// <summary>The stage selection.</summary>
public class PopupSelectStageV2 : PopupSingleton<PopupSelectStageV2> { }
