/*
 * Sums drop-rate amounts in one field; stacking adds another buff's total, leaving that unchanged.
 */
namespace Varne;

/// <summary>One additive drop-rate buff.</summary>
public sealed class DropRateBuff
{
    public float dropRate;

    public void updateDropRate(float amount) => dropRate += amount;

    public void stackBuff(DropRateBuff from) => dropRate += from.dropRate;
}
