namespace Varne;

/// <summary>The shop tiles' shared texts.</summary>
public static class ShopTexts
{
    public const float ToastLifetime = 1.5f;
    public const string ToastLimitReached = "Sold out for now. Come back later!";
    public const string RewardDescription = "You received";
    public const string PricePrefix = "";
    /// <summary>Steps left and the step limit of a tile paid in the game.</summary>
    public const string LimitFormat = "{0}/{1}";

    public static void showLimitReached() => CanvasGlobal.instance?.showToast(ToastLimitReached, ToastLifetime);
}
