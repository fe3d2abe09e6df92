using Varne.Engine;

namespace Varne;

/// <summary>
/// One survival difficulty: the row at position i enters campaign stage i, the stage of difficulty i. A locked
/// difficulty shows its locked look, which takes no press.
/// </summary>
public class ILvSelectDifficulty : Behaviour
{
    public Difficulty difficultyType;
    public ItemNode? nodeUnlock;

    public StageInfo stageInfo { get; private set; }
    Action? callBack;

    public void setData(int index, Action? callBack)
    {
        stageInfo = StageProgressMeta.getStageInfo(index);
        nodeUnlock?.setPositive(!SurvivalWaveMeta.isDifficultyUnlocked(difficultyType));
        this.callBack = callBack;
    }

    /// <summary>The difficulty is kept whether or not the entry could be paid.</summary>
    public void onClick()
    {
        StageContext.checkToEnterGameStage(stageInfo.stageIndex);
        SurvivalWaveMeta.setSelectedDifficulty(difficultyType);
        callBack?.Invoke();
    }
}
