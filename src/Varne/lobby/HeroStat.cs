namespace Varne;

/// <summary>The order of hero lists.</summary>
public enum HeroSorting { Grade = 0, Level = 1 }

/// <summary>The stats a hero grade shows at a level: crit rate and damage as fractions, start coins as a count.</summary>
public sealed class HeroStat
{
    public float critRate;
    public float critDamage;
    public float startCoin;

    public HeroStat(float critRate, float critDamage, float startCoin)
    {
        this.critRate = critRate;
        this.critDamage = critDamage;
        this.startCoin = startCoin;
    }
}
