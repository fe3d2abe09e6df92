using Varne;

namespace PravelSDKNS;

/// <summary>
/// The account and payment facade: the callbacks each request kind stored, which the answer receiver calls on
/// the main thread, and the listener of delivered orders.
/// </summary>
public sealed class PravelSDKUserPayment
{
    public static PravelSDKUserPayment instance { get; private set; } = new(PravelSDKBridgeFactory.instance);

    [StaticReset]
    static void Reset() => instance = new PravelSDKUserPayment(PravelSDKBridgeFactory.instance);

    public readonly PravelSDKBridge bridge;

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
    public Action<StartPaymentResult>? oneStepPaySuccess;
    public Action<State>? oneStepPayFail;
    public Action<State>? onTransactionStatus;
    public IPurchaseItemsListener? listener;

    public PravelSDKUserPayment(PravelSDKBridge bridge) => this.bridge = bridge;
}
