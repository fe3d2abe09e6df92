namespace Varne;

/// <summary>An amount of one currency.</summary>
public sealed class Currency
{
    public CurrencyType type;
    public int value;

    public Currency(CurrencyType type, int value)
    {
        this.type = type;
        this.value = value;
    }
}
