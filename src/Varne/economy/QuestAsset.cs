namespace Varne;

/// <summary>
/// An authored quest: its texts, the daily stars it adds when claimed, and its timed-reward entry, whose count a
/// new period fills and each step of the task takes down.
/// </summary>
public sealed class QuestAsset
{
    public string title = "";
    public string description = "";
    /// <summary>The quest's id, style, cycle and step limit in the timed-reward table.</summary>
    public TimedRewardInfo timedInfo = new();
    /// <summary>Stars added to the day's total when the quest is claimed.</summary>
    public int dailyQuestStarValue;

    /// <summary>The steps the task needs: the step limit less the one kept for the claim.</summary>
    public int questValue => timedInfo.stepLimit - 1;
}
