/*
 * Checks the store bridge from its delayed login to the loaded catalogue, and the purchase records
 * kept beside it. Tests set the sandbox switches first, then make the store object and run the
 * host's time forward until the login and the catalogue have had their turn. What the bridge did
 * is read from the recorded SDK calls and from the static state of VukIap and PurchaseRecordMeta.
 */
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Economy;

public class StoreBridgeTests : StoreTest
{
    int Logins() => Sdk.Runtime.Calls.FindAll(static c => c.Method == "autoLoginAsync").Count;

    [Fact]
    public void The_login_waits_4_scaled_seconds_then_retries_every_5_real_seconds_while_time_stands()
    {
        // The first two logins fail and the third succeeds, so the test sees two retries and then
        // their end.
        Sandbox.Switches.FailingLogins = 2;
        MakeStore();
        Host.RunSeconds(3.9f);
        Assert.Equal(0, Logins());
        Host.RunSeconds(0.3f);
        Frames(2);
        Assert.Equal(1, Logins());

        // A stopped time scale would hold back a scaled wait for good, so a retry that still comes
        // must run on real time.
        Time.TimeScale = 0f;
        Host.RunSeconds(4.8f);
        Assert.Equal(1, Logins());
        Host.RunSeconds(0.4f);
        Frames(2);
        Assert.Equal(2, Logins());
        Host.RunSeconds(5.2f);
        Frames(2);
        Assert.Equal(3, Logins());
        Assert.True(Sandbox.IsLoggedIn);
        // Six seconds is longer than the retry wait, so an unchanged count shows that a successful
        // login ends the loop.
        Host.RunSeconds(6f);
        Assert.Equal(3, Logins());
    }

    [Fact]
    public void A_failed_catalogue_makes_every_product_consumable_and_prices_authored()
    {
        // The switch is set before the store exists, because the catalogue is asked for during
        // start-up.
        Sandbox.Switches.CatalogueFails = true;
        MakeStore();
        Host.RunSeconds(4.5f);
        Assert.Null(VukIap.shopItems);
        Assert.True(VukIap.isConsumableProduct(Pid(PackageType.AdFree)));
        Assert.False(VukIap.isOneTimeProduct(Pid(PackageType.AdFree)));
        Assert.Null(VukIap.getShopItem(Pid(PackageType.Diamond1)));
        // The fallback to consumable needs an id: null is refused even with no catalogue to look
        // in.
        Assert.False(VukIap.isConsumableProduct(null));
        Assert.Equal("$19.99", PurchaseRecordMeta.getFormattedLocalizedPrice(PackageType.Diamond4));
        Assert.Equal(PurchaseRecordMeta.UnknownPriceText, PurchaseRecordMeta.getFormattedLocalizedPrice(PackageType.None));
    }

    [Fact]
    public void A_loaded_catalogue_gives_the_store_price_and_the_one_time_kinds()
    {
        StartedStore();
        Assert.Equal("$0.99", PurchaseRecordMeta.getFormattedLocalizedPrice(PackageType.Diamond1));
        Assert.True(VukIap.isOneTimeProduct(Pid(PackageType.AdFree)));
        Assert.False(VukIap.isConsumableProduct(Pid(PackageType.AdFree)));
        Assert.True(VukIap.isConsumableProduct(Pid(PackageType.Diamond2)));
        Assert.False(VukIap.isConsumableProduct("varne.unknown"));
    }

    [Fact]
    public void Every_store_package_is_in_the_sandbox_catalogue_with_its_price_and_one_time_kind_and_nothing_else_is()
    {
        // Each product becomes one line of id, price and kind. Comparing the sorted lists whole
        // catches a missing, extra, repeated or differing product, whatever order the two sources
        // keep.
        var authored = new List<string>();
        foreach (var p in Data.listProductPackage)
            if (p.packagePricing.priceCurrency == CurrencyType.Iap) authored.Add($"{p.pid} {p.packagePricing.price} {p.isOneTimePackage}");
        var sandbox = new List<string>();
        foreach (var p in SandboxCatalogue.Products) sandbox.Add($"{p.ItemId} {p.Price} {p.OneTime}");
        authored.Sort(StringComparer.Ordinal);
        sandbox.Sort(StringComparer.Ordinal);
        Assert.Equal(authored, sandbox);
        Assert.Equal((VukIap.ConsumableItemType, VukIap.OneTimeItemType), (SandboxCatalogue.ConsumableItemType, SandboxCatalogue.OneTimeItemType));
        // Prices are authored in cents: 99 is shown as $0.99 and 1999 as $19.99. The loop relies
        // on the five diamond packages having consecutive enum values.
        int[] diamondPrices = { 99, 499, 999, 1999, 4999 };
        for (int i = 0; i < 5; i++)
            Assert.Equal(diamondPrices[i], Data.getProductPackage(PackageType.Diamond1 + i)!.packagePricing.price);
    }

    [Fact]
    public void Counts_days_one_time_flags_and_the_ad_free_flag_are_stored_and_survive_a_restart()
    {
        Assert.Equal(1, PurchaseRecordMeta.increasePurchasedCount(PackageType.Gold1));
        Assert.Equal(2, PurchaseRecordMeta.increasePurchasedCount(PackageType.Gold1));
        PurchaseRecordMeta.setLastDayPurchasedPackage(20260305, PackageType.Gold1);
        PurchaseRecordMeta.setPurchasedOneTimeProduct("varne.speed");
        PurchaseRecordMeta.setPurchasedAdFree();
        Assert.True(PurchaseRecordMeta.isAdsFree());

        // The reset drops the static state but not the stored values, so the ad-free flag reads
        // false until init loads it again.
        GameStatics.ResetAll();
        Assert.False(PurchaseRecordMeta.isAdsFree());
        PurchaseRecordMeta.init();
        Assert.True(PurchaseRecordMeta.isAdsFree());
        Assert.Equal((2, 20260305), (PurchaseRecordMeta.getPurchasedCount(PackageType.Gold1), PurchaseRecordMeta.getLastDayPurchasedPackage(PackageType.Gold1)));
        Assert.True(PurchaseRecordMeta.isOneTimeProductPurchased("varne.speed"));
        Assert.False(PurchaseRecordMeta.isOneTimeProductPurchased("varne.adfree"));
        Assert.False(PurchaseRecordMeta.isPurchasedStarterPack());
    }

    [Fact]
    public void Buying_a_package_without_a_product_id_starts_nothing()
    {
        StartedStore();
        // Start-up has already recorded its login, so the list is emptied to leave only what the
        // purchases would call.
        Sdk.Runtime.ClearCalls();
        PurchaseRecordMeta.buyProduct(PackageType.Gold1);
        PurchaseRecordMeta.buyProduct(PackageType.None);
        Assert.Empty(Sdk.Runtime.Calls);
        Assert.Null(VukIap.pendingProductId);
        Assert.Equal(PackageType.None, PurchaseRecordMeta.getCachedPurchasingGood().packageType);
    }
}
