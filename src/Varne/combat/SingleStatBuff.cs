namespace Varne;

/// <summary>One <see cref="BuffStat"/> that applies to every item.</summary>
public sealed class SingleStatBuff
{
    public BuffStat buffStat = new();

    public void stackBuff(SingleStatBuff from) => buffStat.stackBuff(from.buffStat);
}
