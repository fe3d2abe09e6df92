using System.Collections;
using PravelSDKNS;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The store bridge over the SDK's payment service: logs in, keeps the catalogue, starts a purchase and turns the
/// store's reports of delivered orders into granted purchases. It lives on the kept store object beside the
/// purchase handler, so deliveries and login retries go on in every scene.
/// </summary>
public sealed class VukIap : Behaviour, IPurchaseItemsListener
{
    /// <summary>The kinds the store names in <see cref="ShopItem.itemType"/>.</summary>
    public const string ConsumableItemType = "CONSUMABLE";
    public const string OneTimeItemType = "NON_CONSUMABLE";

    public const float StartupDelay = 4f;
    public const float LoginRetryDelay = 5f;
    const string Prefix = "[Store] ";

    public static VukIap? instance;
    public static List<ShopItem>? shopItems;
    public static string? pendingProductId;

    static PravelSDKUserPayment payment => PravelSDKUserPayment.instance;

    [StaticReset]
    static void reset()
    {
        instance = null;
        shopItems = null;
        pendingProductId = null;
    }

    protected override void OnCreated()
    {
        // One bridge per run: a later copy would log in and ask for the catalogue again.
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnStarted()
    {
        if (ReferenceEquals(instance, this)) StartRoutine(startup());
    }

    IEnumerator startup()
    {
        yield return new WaitSeconds(StartupDelay);
        payment.setIPurchaseItemsListener(this);
        tryLogin();
        payment.getShopItemsAsync(onShopItemsLoaded, onQueryFailed);
    }

    // ---- login ----

    public static void tryLogin() => payment.autoLoginAsync(false, onLoggedIn, onLoginFailed);

    static void onLoggedIn(AutoLoginResult result) => Log.Info(Prefix + "Logged in as account " + result.gameAccountId);

    /// <summary>Retried every 5 s without end, in real time, so a paused game keeps trying.</summary>
    static void onLoginFailed(State state)
    {
        Log.Warning(Prefix + "Login failed: " + state.msg);
        Tweens.DelayedCall(LoginRetryDelay, tryLogin, realTime: true);
    }

    // ---- catalogue ----

    static void onShopItemsLoaded(ShopItemResult result) => shopItems = result.items;

    /// <summary>The catalogue stays as it was: prices fall back to the authored ones, every product counts as consumable.</summary>
    static void onQueryFailed(State state) => Log.Warning(Prefix + "The catalogue did not load: " + state.msg);

    public static ShopItem? getShopItem(string? pid)
    {
        if (shopItems == null) return null;
        foreach (var item in shopItems)
            if (item != null && item.itemId == pid) return item;
        return null;
    }

    public static bool isConsumableProduct(string? pid)
    {
        if (pid == null) return false;
        if (shopItems == null || shopItems.Count == 0) return true;
        return hasItemOfType(pid, ConsumableItemType);
    }

    public static bool isOneTimeProduct(string? pid)
    {
        if (pid == null || shopItems == null || shopItems.Count == 0) return false;
        return hasItemOfType(pid, OneTimeItemType);
    }

    static bool hasItemOfType(string pid, string itemType)
    {
        foreach (var item in shopItems!)
            if (item != null && item.itemId == pid && item.itemType == itemType) return true;
        return false;
    }

    // ---- buying ----

    public static void buyProduct(string pid)
    {
        pendingProductId = pid;
        Log.Info(Prefix + "Buying " + pid);
        try { payment.startPayment(pid, "", onPaymentStarted, onPaymentFailed); }
        catch (NativeCallException e) { onPaymentFailed(new State(-1, e.Message)); }
    }

    /// <summary>A started payment is no purchase yet: the delivery comes in a report of orders.</summary>
    static void onPaymentStarted(StartPaymentResult result) => Log.Info(Prefix + "Payment started, order " + result.gameOrderId);

    static void onPaymentFailed(State state)
    {
        Log.Info(Prefix + "Payment failed: " + state.msg);
        if (pendingProductId == null) return;
        var pid = pendingProductId;
        pendingProductId = null;
        EventBus.TriggerEvent(new PurchaseFailedEvent(pid));
    }

    // ---- deliveries ----

    /// <summary>
    /// Each reported order, in list order: one granted before is only consumed; one of a known product is granted
    /// under its own package, recorded in the ledger in the same save, and consumed once that save is on disk.
    /// Orders that cannot be granted now stay with the store, which reports them again.
    /// </summary>
    public void getPurchaseItems(PurchaseItems purchaseItems)
    {
        var orders = purchaseItems?.unconsumeItems;
        if (orders == null) return;
        foreach (var order in orders) handleOrder(order);
    }

    static void handleOrder(UnconsumeItem? order)
    {
        if (order == null || string.IsNullOrEmpty(order.itemId))
        {
            Log.Warning(Prefix + "An order without a product was left with the store: " + order?.gameOrderId);
            return;
        }
        long id = order.gameOrderId;
        if (GrantedOrderLedger.contains(id))
        {
            if (!GrantedOrderLedger.ensureSaved(id))
            {
                Log.Error(Prefix + $"Order {id} was granted but is not saved yet; it stays with the store.");
                return;
            }
            clearPendingIf(order.itemId);
            consume(id);
            return;
        }
        var package = PersistenceAsset.instance?.getProductPackageByPid(order.itemId);
        if (package == null)
        {
            Log.Warning(Prefix + $"Order {id} is for {order.itemId}, which no package sells; it stays with the store.");
            return;
        }
        if (!IapMeta.isListening)
        {
            Log.Info(Prefix + $"Order {id} waits: no purchase handler listens.");
            return;
        }
        bool granted = false, recorded = false, saved;
        Settings.BeginBatch();
        try
        {
            PurchaseSuccessEvent.trigger(package.packageType);
            recorded = GrantedOrderLedger.add(id);
            granted = true;
        }
        catch (Exception e) { Log.Error(Prefix + $"Granting order {id} failed; it stays with the store: {e}"); }
        finally { saved = Settings.EndBatch(); }
        if (!granted) return;
        clearPendingIf(order.itemId);
        if (!recorded)
        {
            // The store refused the writes: nothing of the grant is kept, so the order waits for a later report.
            Log.Error(Prefix + $"Order {id} could not be recorded as granted (the settings store refused the write); it stays with the store.");
            return;
        }
        if (!saved)
        {
            Log.Error(Prefix + $"Order {id} was granted but the save failed; it stays with the store.");
            return;
        }
        GrantedOrderLedger.confirmSaved(id);
        consume(id);
    }

    static void clearPendingIf(string itemId)
    {
        if (pendingProductId == itemId) pendingProductId = null;
    }

    static void consume(long gameOrderId)
    {
        try { payment.consumeItem(gameOrderId); }
        catch (NativeCallException e) { Log.Error(Prefix + $"Order {gameOrderId} could not be consumed: {e.Message}"); }
    }
}
