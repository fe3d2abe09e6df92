namespace Varne;

/// <summary>A hero's spell-training record: the group stat table and the exp-orb buff.</summary>
public sealed class GroupStatBuffFlags : IGroupStatHolder, IExpOrbBuffHolder
{
    // The record's authored shape carries nine values and fourteen flags; nothing in a match reads them.
    public readonly float[] values = new float[9];
    public readonly bool[] flags = new bool[14];

    public StatBuffTable groupStat { get; set; } = new();
    public DropRateBuff expOrbBuff { get; set; } = new();
}
