namespace Varne;

/// <summary>The price of a package or item.</summary>
public sealed class PackagePricing
{
    public CurrencyType priceCurrency;
    /// <summary>The store's product id of a paid price; unset for the other prices.</summary>
    public string? pid;
    /// <summary>The amount to pay; a paid price is in hundredths of the money unit.</summary>
    public int price;

    public PackagePricing() { }

    public PackagePricing(CurrencyType priceCurrency, int price)
    {
        this.priceCurrency = priceCurrency;
        this.price = price;
    }

    public bool isPricingIap => priceCurrency == CurrencyType.Iap;
}
