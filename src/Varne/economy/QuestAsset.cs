namespace Varne;

/// <summary>
/// The authored quest record, as far as the data files carry it so far: texts and the daily star value.
/// Its timed-reward entry comes with the timed rewards.
/// </summary>
public sealed class QuestAsset
{
    public string title = "";
    public string description = "";
    /// <summary>Stars added to the day's total when the quest is claimed.</summary>
    public int dailyQuestStarValue;
}
