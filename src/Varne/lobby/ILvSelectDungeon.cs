namespace Varne;

/// <summary>
/// One raid dungeon's row: browses its stages, enters it for one of its tickets (always at its first stage), or
/// opens its raid popup once a stage of it has been cleared.
/// </summary>
public class ILvSelectDungeon : StageSelectorBase
{
    public const string TextRaidLocked = "Clear a stage of this dungeon to raid it.";
    public const string TextClearedTitle = "Already cleared";
    public const string TextClearedContent = "You have cleared this stage. Raid it for its reward instead?";
    public const string TextClearedRaid = "Raid";
    public const string TextClearedPlay = "Play";
    const float ToastSeconds = 1.5f;

    public DungeonType dungeonType;

    protected override void OnStarted() => showStage(DungeonMeta.getMaxClearedStage(dungeonType));

    protected override StageInfo stageInfoAt(int position) => DungeonMeta.getStageInfo(dungeonType, 0, position);

    public void onClickButtonEnter()
    {
        if (DungeonMeta.getTicketCount(dungeonType) <= 0)
        {
            CanvasGlobal.instance!.showPopupGetDungeonTicket();
            return;
        }
        if (DungeonMeta.getClearedState(dungeonType, shownStage.stageIndex) != 2)
        {
            enterFirstStage();
            return;
        }
        CanvasGlobal.instance!.showDialogTwoButton(TextClearedTitle, TextClearedContent, TextClearedRaid, TextClearedPlay)
            .setActionOnLeftButtonClick(openRaid)
            .setActionOnRightButtonClick(enterFirstStage);
    }

    public void onClickButtonRaid()
    {
        if (DungeonMeta.getMaxClearedStage(dungeonType) > 0) openRaid();
        else CanvasGlobal.instance?.showToast(TextRaidLocked, ToastSeconds);
    }

    void openRaid() => CanvasGlobal.instance!.showPopupRaidDungeon(dungeonType);

    // Whichever stage is shown, an entry plays the dungeon's first stage.
    void enterFirstStage()
    {
        if (StageContext.checkToEnterGameDungeon(DungeonMeta.getStageInfo(dungeonType, 0)))
            PopupSelectStageV2.instance?.Close();
    }
}
