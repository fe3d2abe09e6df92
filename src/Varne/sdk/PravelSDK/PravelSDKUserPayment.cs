/*
 * Stores one pair of callbacks per kind of account, catalogue or payment request and hands the
 * request itself to the bridge. A request method returns nothing: it fills its success and failure
 * fields, calls the bridge, and the answer comes back later through those fields. The synchronous
 * methods skip the fields and pass on what the bridge returns. The startPayment variants all end
 * in startPaymentWithEnvIdAndExtraInfo, which builds the order id, and oneStepPayWithEnvId ends in
 * oneStepPay. The shared instance carries all of this state, so replacing it forgets every stored
 * callback.
 */
using Varne;

namespace PravelSDKNS;

/// <summary>
/// The account and payment facade: the callbacks each request kind stored, which the answer receiver calls on
/// the main thread, and the listener of delivered orders.
/// </summary>
public sealed class PravelSDKUserPayment
{
    /// <summary>
    /// Built on first use of the type and replaced by Reset. Code that keeps its own reference
    /// across a reset goes on holding the old object with the old callbacks, so read this property
    /// anew for each use.
    /// </summary>
    public static PravelSDKUserPayment instance { get; private set; } = new(PravelSDKBridgeFactory.instance);

    /// <summary>
    /// Replacing the whole object clears the callback fields, the transaction callback and the
    /// listener in one step, so a new field needs no reset code of its own. The bridge is the one
    /// the factory holds at the moment this runs.
    /// </summary>
    [StaticReset]
    static void Reset() => instance = new PravelSDKUserPayment(PravelSDKBridgeFactory.instance);

    /// <summary>
    /// Fixed for the life of the facade; talking to another bridge takes a new facade.
    /// </summary>
    public readonly PravelSDKBridge bridge;

    /// <summary>
    /// Each field holds the callback of the latest request of its kind, and null means that the
    /// caller wants no answer. Two getUserInfoAsync calls in a row leave only the second pair here,
    /// whichever request is answered first. No method of this class empties a field after an
    /// answer, so a pair and whatever it captures stay referenced until the next request of that
    /// kind or a reset.
    /// </summary>
    public Action<SignOutResult>? signOutSuccess;
    public Action<State>? signOutFailed;
    public Action<AutoLoginResult>? autoLoginAsyncSuccess;
    public Action<State>? autoLoginAsyncFail;
    public Action<CheckLoginResult>? checkLoginAsyncSuccess;
    public Action<State>? checkLoginAsyncFail;
    public Action<LoginResult>? loginWithTypeAsyncSuccess;
    public Action<State>? loginWithTypeAsyncFail;
    public Action<UserInfoResult>? bindWithTypeAsyncSuccess;
    public Action<State>? bindWithTypeAsyncFail;
    public Action<UserInfoResult>? unbindWithTypeAsyncSuccess;
    public Action<State>? unbindWithTypeAsyncFail;
    public Action<UserInfoResult>? getUserInfoAsyncSuccess;
    public Action<State>? getUserInfoAsyncFail;
    public Action<GetBindTransferCodeResult>? getBindTransferCodeSuccess;
    public Action<State>? getBindTransferCodeFail;
    public Action<GenerateTransferCodeResult>? generateTransferCodeSuccess;
    public Action<State>? generateTransferCodeFail;
    public Action<BindTransferCodeResult>? bindTransferCodeSuccess;
    public Action<State>? bindTransferCodeFail;
    public Action<LoginResult>? bindTransferCodeAndReLoginSuccess;
    public Action<State>? bindTransferCodeAndReLoginFail;
    public Action<ShopItemResult>? getShopItemsAsyncSuccess;
    public Action<State>? getShopItemsAsyncFail;
    public Action<StartPaymentResult>? startPaymentSuccess;
    public Action<State>? startPaymentFail;
    /// <summary>
    /// Same result type as startPaymentSuccess but a field of its own, so a one-step payment does
    /// not overwrite the callbacks of a payment still waiting.
    /// </summary>
    public Action<StartPaymentResult>? oneStepPaySuccess;
    public Action<State>? oneStepPayFail;
    /// <summary>
    /// Belongs to no request: starting a payment leaves it alone, and it changes only when it is
    /// set anew.
    /// </summary>
    public Action<State>? onTransactionStatus;
    /// <summary>
    /// No payment method sets this, so it has to be in place before delivered orders are reported.
    /// </summary>
    public IPurchaseItemsListener? listener;

    /// <summary>Joins an env id and the game's order id into the one order id the payment service reads.</summary>
    public const string EnvIdSeparator = "#";

    public PravelSDKUserPayment(PravelSDKBridge bridge) => this.bridge = bridge;

    // ---- synchronous ----

    public bool isLogin() => bridge.isLogin();
    public long getGameAccountId() => bridge.getGameAccountId();
    public string? getSessionToken() => bridge.getSessionToken();
    public ShopItemResult? getShopItems() => bridge.getShopItems();
    /// <summary>
    /// Takes no callbacks, unlike SignOut, which stores a pair for a later answer.
    /// </summary>
    public void Logout() => bridge.Logout();
    /// <summary>Marks a delivered order as consumed, so the store stops reporting it.</summary>
    public void consumeItem(long gameOrderId) => bridge.consumeItem(gameOrderId);

    // ---- account: each request replaces the callbacks of its kind ----

    public void autoLoginAsync(bool needGooglePlay, Action<AutoLoginResult>? success, Action<State>? fail)
    {
        // The callbacks go in before the bridge is called, here and in each request below. A
        // bridge that answers within the call then finds the new pair; in the opposite order the
        // answer would go to the pair of the previous request.
        autoLoginAsyncSuccess = success;
        autoLoginAsyncFail = fail;
        bridge.autoLoginAsync(needGooglePlay);
    }

    public void checkLoginAsync(Action<CheckLoginResult>? success, Action<State>? fail)
    {
        checkLoginAsyncSuccess = success;
        checkLoginAsyncFail = fail;
        bridge.checkLoginAsync();
    }

    public void loginWithTypeAsync(LOGIN_TYPE loginType, Action<LoginResult>? success, Action<State>? fail)
    {
        loginWithTypeAsyncSuccess = success;
        loginWithTypeAsyncFail = fail;
        bridge.loginWithTypeAsync(loginType);
    }

    public void bindWithTypeAsync(LOGIN_TYPE loginType, Action<UserInfoResult>? success, Action<State>? fail)
    {
        bindWithTypeAsyncSuccess = success;
        bindWithTypeAsyncFail = fail;
        bridge.bindWithTypeAsync(loginType);
    }

    public void unbindWithTypeAsync(LOGIN_TYPE loginType, Action<UserInfoResult>? success, Action<State>? fail)
    {
        unbindWithTypeAsyncSuccess = success;
        unbindWithTypeAsyncFail = fail;
        bridge.unbindWithTypeAsync(loginType);
    }

    public void getUserInfoAsync(Action<UserInfoResult>? success, Action<State>? fail)
    {
        getUserInfoAsyncSuccess = success;
        getUserInfoAsyncFail = fail;
        bridge.getUserInfoAsync();
    }

    public void SignOut(Action<SignOutResult>? success, Action<State>? failed)
    {
        signOutSuccess = success;
        signOutFailed = failed;
        bridge.SignOut();
    }

    public void GetBindTransferCode(Action<GetBindTransferCodeResult>? success, Action<State>? fail)
    {
        getBindTransferCodeSuccess = success;
        getBindTransferCodeFail = fail;
        bridge.getBindTransferCode();
    }

    public void GenerateTransferCode(Action<GenerateTransferCodeResult>? success, Action<State>? fail)
    {
        generateTransferCodeSuccess = success;
        generateTransferCodeFail = fail;
        bridge.generateTransferCode();
    }

    public void BindTransferCode(string? transferCode, Action<BindTransferCodeResult>? success, Action<State>? fail)
    {
        bindTransferCodeSuccess = success;
        bindTransferCodeFail = fail;
        bridge.bindTransferCode(transferCode);
    }

    /// <summary>
    /// Answers with a LoginResult like loginWithTypeAsync, but through its own pair, so a handler
    /// meant for both logins must be passed to both.
    /// </summary>
    public void BindTransferCodeAndReLogin(string? transferCode, Action<LoginResult>? success, Action<State>? fail)
    {
        bindTransferCodeAndReLoginSuccess = success;
        bindTransferCodeAndReLoginFail = fail;
        bridge.bindTransferCodeAndReLogin(transferCode);
    }

    // ---- catalogue and payment ----

    public void getShopItemsAsync(Action<ShopItemResult>? success, Action<State>? fail)
    {
        getShopItemsAsyncSuccess = success;
        getShopItemsAsyncFail = fail;
        bridge.getShopItemsAsync();
    }

    /// <summary>
    /// Starts a payment. The purchase itself arrives later in a report of delivered orders to
    /// <see cref="listener"/>; the success answer only names the native order.
    /// </summary>
    public void startPaymentWithEnvIdAndExtraInfo(string? itemId, string? cpOrderId, string? envId, Dictionary<string, string>? extraInfo,
        Action<StartPaymentResult>? success, Action<State>? fail)
    {
        startPaymentSuccess = success;
        startPaymentFail = fail;
        // With env id "s1" and order id "42" the service gets "s1#42"; with a null or empty env id
        // it gets plain "42", without a separator.
        var orderId = string.IsNullOrEmpty(envId) ? cpOrderId : envId + EnvIdSeparator + cpOrderId;
        // A null map becomes an empty one, so the bridge gets a map in either case.
        bridge.startPayment(itemId, orderId, extraInfo ?? new Dictionary<string, string>());
    }

    /// <summary>
    /// The null env id leaves the order id as the caller gave it.
    /// </summary>
    public void startPayment(string? itemId, string? cpOrderId, Action<StartPaymentResult>? success, Action<State>? fail) =>
        startPaymentWithEnvIdAndExtraInfo(itemId, cpOrderId, null, null, success, fail);

    public void startPaymentWithExtraInfo(string? itemId, string? cpOrderId, Dictionary<string, string>? extraInfo,
        Action<StartPaymentResult>? success, Action<State>? fail) =>
        startPaymentWithEnvIdAndExtraInfo(itemId, cpOrderId, null, extraInfo, success, fail);

    public void startPaymentWithEnvId(string? itemId, string? cpOrderId, string? envId, Action<StartPaymentResult>? success, Action<State>? fail) =>
        startPaymentWithEnvIdAndExtraInfo(itemId, cpOrderId, envId, null, success, fail);

    /// <summary>
    /// Passes the order id on unchanged and has no place for extra info. Only oneStepPayWithEnvId
    /// adds the separator, so order "42" without an env id is "42" here and "#42" there.
    /// </summary>
    public void oneStepPay(string? itemId, string? cpOrderId, Action<StartPaymentResult>? success, Action<State>? fail)
    {
        oneStepPaySuccess = success;
        oneStepPayFail = fail;
        bridge.oneStepPay(itemId, cpOrderId);
    }

    /// <summary>Always joins: an absent or empty env id leaves the order id starting with the separator.</summary>
    public void oneStepPayWithEnvId(string? itemId, string? cpOrderId, string? envId, Action<StartPaymentResult>? success, Action<State>? fail) =>
        oneStepPay(itemId, (envId ?? "") + EnvIdSeparator + cpOrderId, success, fail);

    /// <summary>
    /// Replaces the earlier callback rather than adding to it; null removes it.
    /// </summary>
    public void setTransactionStatusListener(Action<State>? callback) => onTransactionStatus = callback;

    /// <summary>
    /// Holds a single listener: a second call displaces the first, and null stops the delivery of
    /// orders to it.
    /// </summary>
    public void setIPurchaseItemsListener(IPurchaseItemsListener? purchaseItemsListener) => listener = purchaseItemsListener;
}
