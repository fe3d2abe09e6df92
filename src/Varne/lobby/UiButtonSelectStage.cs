namespace Varne;

/// <summary>The world page's way into the stage selection.</summary>
public class UiButtonSelectStage : MetaPopupEntrance<PopupSelectStageV2> { }
