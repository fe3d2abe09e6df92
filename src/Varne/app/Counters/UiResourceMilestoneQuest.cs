namespace Varne;

/// <summary>The counter of the daily quest stars claimed; star icons fly to it from a claimed quest row.</summary>
public sealed class UiResourceMilestoneQuest : UiResourceVisual<UiResourceMilestoneQuest>
{
    public override int readValue() => QuestProgressMeta.getClaimedDailyQuestStar();
}
