using Varne.Engine;

namespace Varne;

/// <summary>
/// What the campaign panel and the dungeon rows share: browsing stages up to the campaign's reach, the shown
/// stage's title, and raid and enter buttons that show the stage's stamina cost on their extra label.
/// </summary>
public abstract class StageSelectorBase : Behaviour
{
    public const string TextStageFormat = "Stage {0}";

    public GameObject? buttonNextStage;
    public GameObject? buttonPrevStage;
    public Label? textStage;
    public ButtonText? buttonRaid;
    public ButtonText? buttonEnter;

    public StageInfo shownStage { get; private set; }
    /// <summary>The browsing position of the shown stage.</summary>
    public int shownPosition { get; private set; }

    protected abstract StageInfo stageInfoAt(int position);

    protected virtual void onStageShown() { }

    public void showStage(int position)
    {
        shownPosition = position;
        shownStage = stageInfoAt(position);
        int reached = StageProgressMeta.reachedIndex;
        buttonPrevStage?.SetActive(position > 0);
        buttonNextStage?.SetActive(position < reached && position < StageProgressMeta.totalStageCount - 1);
        if (textStage != null) textStage.Text = CommonUtils.FormatString(TextStageFormat, shownStage.stageId)!;
        // The labels first: a switched-off button's labels cannot be reached.
        string cost = StaminaMeta.getStaminaCostForStage(shownStage.stageId).ToString(GameConstants.gameCulture);
        buttonEnter?.setTextSecondary(cost);
        if (buttonRaid != null)
        {
            buttonRaid.setActive(true);
            buttonRaid.setTextTertiary(cost);
            buttonRaid.setActive(position < reached);
        }
        onStageShown();
    }

    public void onClickButtonNextStage() => showStage(shownPosition + 1);

    public void onClickButtonPrevStage() => showStage(shownPosition - 1);
}
