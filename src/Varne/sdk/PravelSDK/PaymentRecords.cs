namespace PravelSDKNS;

/// <summary>A store catalogue entry.</summary>
public sealed class ShopItem
{
    /// <summary>The store product id.</summary>
    public string? itemId;
    /// <summary>The product's kind as the store reports it.</summary>
    public string? itemType;
    public string? price;
    public string? currency;
    /// <summary>The price as the store formats it for the player.</summary>
    public string? formattedPrice;
}

public sealed class ShopItemResult
{
    public List<ShopItem>? items;
}

public sealed class StartPaymentResult
{
    public long gameOrderId;
}

/// <summary>The report of delivered orders not yet consumed.</summary>
public sealed class PurchaseItems
{
    public List<UnconsumeItem>? unconsumeItems = new();
}

public sealed class UnconsumeItem
{
    public long gameOrderId;
    public string? itemId;
    public long createTime;
    public long purchaseTime;
    public int status;
}
