namespace Varne;

/// <summary>The economy buffs a hero brings into a match; in a match only the gold per wave is paid.</summary>
public sealed class EconomyBuff
{
    public int startGold;
    public int goldPerWave;
    public float acquisitionBuff;
    public float dropRate;

    public void updateStartGold(int amount) => startGold += amount;

    public void updateGoldPerWave(int amount) => goldPerWave += amount;

    public void updateAcquisitionBuff(float amount) => acquisitionBuff += amount;

    public void updateDropRate(float amount) => dropRate += amount;

    public void stackBuff(EconomyBuff from)
    {
        startGold += from.startGold;
        goldPerWave += from.goldPerWave;
        acquisitionBuff += from.acquisitionBuff;
        dropRate += from.dropRate;
    }
}
