namespace Varne;

/// <summary>A daily milestone: the claimed stars it needs and what it grants.</summary>
public sealed class QuestMilestone
{
    public readonly int requiredValue;
    public readonly PackageItem reward;

    public QuestMilestone(int requiredValue, PackageItem reward)
    {
        this.requiredValue = requiredValue;
        this.reward = reward;
    }
}
