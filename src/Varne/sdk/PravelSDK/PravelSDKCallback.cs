/*
 * Turns named text messages from the native side into typed calls on the game's listeners.
 * ReceiveNativeMessage looks the name up in Operations and runs the matching method on this
 * component. Ad methods and onlineConfigComplete do their work at once on the calling thread; the
 * others go through Queue, and most account and payment answers through QueueAnswer on top of it.
 * Parse gives a record or throws UnreadableAnswer, which ReceiveNativeMessage catches for
 * immediate work and Queue catches for deferred work. Listeners are read from the ad, payment and
 * facade instances at the moment of delivery, and an unset one is skipped.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Varne;
using Varne.Engine;

namespace PravelSDKNS;

/// <summary>
/// The receiver of the native SDK's answers, on the facade's receiver child. Ad events and the remote
/// configuration are handled as they arrive; every other answer is queued on the main-thread dispatcher and parsed
/// only when it runs, so answers keep their order. A text that does not read is logged as an error naming its
/// message and reaches no one; the next answer arrives as usual.
/// </summary>
public sealed partial class PravelSDKCallback : Behaviour, INativeMessageReceiver
{
    const string AdPrefix = "[PravelSDK ad] ";

    public static PravelSDKCallback? instance;

    [StaticReset]
    static void Reset() => instance = null;

    /// <summary>
    /// The latest component created becomes the current receiver, replacing an earlier one without
    /// a check.
    /// </summary>
    protected override void OnCreated() => instance = this;

    /// <summary>
    /// The result says whether the name is known, not whether the answer was usable: an unreadable
    /// ad text still gives true, and a queued answer gives true before its text has been parsed.
    /// </summary>
    public bool ReceiveNativeMessage(string operation, string? text)
    {
        // The handlers in the table take the receiver as their first argument, so they are not
        // bound to one component.
        if (!Operations.TryGetValue(operation, out var handle)) return false;
        // Just UnreadableAnswer is caught here. An exception thrown by a listener during an
        // immediate ad event passes on to the caller of this method.
        try { handle(this, text); }
        catch (UnreadableAnswer e) { LogDropped(operation, e); }
        return true;
    }

    /// <summary>An answer whose text does not read as what its message carries; it reaches no one.</summary>
    sealed class UnreadableAnswer(string reason, Exception? cause = null) : Exception(reason, cause);

    /// <summary>
    /// Shared by the immediate and the queued path, so both report a dropped answer in the same
    /// form. The text itself is not added to the line, just the reason.
    /// </summary>
    static void LogDropped(string operation, UnreadableAnswer e) =>
        Log.Error($"{PravelSDKBase.prefix}The {operation} answer does not read and is dropped: {e.Message}");

    /// <summary>
    /// Gives a record that is never null, so callers can use its members without a check of the
    /// record itself; single fields in it may still be null.
    /// </summary>
    static T Parse<T>(string? text) where T : class
    {
        // Missing text is refused before the reader sees it, which gives the log a plain reason
        // instead of an argument error.
        if (text == null) throw new UnreadableAnswer("it carries no text.");
        T? record;
        // These four exception types are taken to mean that the text does not fit the record, and
        // are turned into the one type the callers catch. Other types pass through untouched.
        try { record = JsonRecord.FromJson<T>(text); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            throw new UnreadableAnswer(e.Message, e);
        }
        // A reader that returns null without throwing also counts as unreadable. For a State the
        // reason then reads "it is no State."
        return record ?? throw new UnreadableAnswer($"it is no {typeof(T).Name}.");
    }

    /// <summary>
    /// Both properties look the instance up on each use, so a listener set after this component was
    /// created is still found.
    /// </summary>
    static BridgeAdapterInterface ads => PravelSDKAd.instance;
    static PravelSDKUserPayment payment => PravelSDKUserPayment.instance;

    /// <summary>Runs the answer on the main thread; one that does not read is logged under its message and dropped.</summary>
    void Queue(Action action, [CallerMemberName] string operation = "") => gameObject.Engine.MainThread.Enqueue(() =>
    {
        try { action(); }
        catch (UnreadableAnswer e) { LogDropped(operation, e); }
    });

    /// <summary>
    /// A null text adds nothing after the name, so callers pass null to keep a text out of the log.
    /// </summary>
    static void LogAd(string operation, string? text) => Log.Info(AdPrefix + operation + " " + text);

    // ---- rewarded ads ----

    public void onRewardedVideoAdPlayStart(string? text) { LogAd(nameof(onRewardedVideoAdPlayStart), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKRewardedVideoListener?.onRewardedVideoAdPlayStart(i.unitId, i.callbackInfo); }
    /// <summary>
    /// The text is parsed before the listener is looked at, so an unreadable answer is logged even
    /// when no listener is set. The other ad methods that parse a record follow the same order:
    /// log, parse, deliver.
    /// </summary>
    public void onRewardedVideoAdPlayClosed(string? text) { LogAd(nameof(onRewardedVideoAdPlayClosed), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKRewardedVideoListener?.onRewardedVideoAdPlayClosed(i.unitId, i.callbackInfo); }
    public void onRewardedVideoAdPlayClicked(string? text) { LogAd(nameof(onRewardedVideoAdPlayClicked), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKRewardedVideoListener?.onRewardedVideoAdPlayClicked(i.unitId, i.callbackInfo); }
    public void onRewardedVideoAdLoaded(string? text) { LogAd(nameof(onRewardedVideoAdLoaded), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKRewardedVideoListener?.onRewardedVideoAdLoaded(i.unitId, i.callbackInfo); }
    /// <summary>
    /// Delivered separately from the closed event, in whatever order the two messages arrive;
    /// nothing here pairs them or holds one back for the other.
    /// </summary>
    public void onReward(string? text) { LogAd(nameof(onReward), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKRewardedVideoListener?.onReward(i.unitId, i.callbackInfo); }
    /// <summary>
    /// A failed load carries a PravelAdFailedInfo, with errorCode and errorMsg, instead of the ad
    /// record used by the success events.
    /// </summary>
    public void onRewardedVideoAdLoadFailed(string? text) { LogAd(nameof(onRewardedVideoAdLoadFailed), text); var f = Parse<PravelAdFailedInfo>(text); ads.PravelSDKRewardedVideoListener?.onRewardedVideoAdLoadFailed(f.unitId, f.errorCode, f.errorMsg); }
    /// <summary>
    /// A failed rewarded play is read as SimpleAdCallbackFailInfo, whose fields are code and
    /// message. It differs from the load failure above and from the interstitial play failure, so
    /// the record types cannot be swapped.
    /// </summary>
    public void onRewardedVideoAdPlayFail(string? text) { LogAd(nameof(onRewardedVideoAdPlayFail), text); var f = Parse<SimpleAdCallbackFailInfo>(text); ads.PravelSDKRewardedVideoListener?.onRewardedVideoAdPlayFail(f.unitId, f.code, f.message); }

    // ---- interstitial ads ----

    public void onInterstitialAdShow(string? text) { LogAd(nameof(onInterstitialAdShow), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKInterstitialAdListener?.onInterstitialAdShow(i.unitId, i.callbackInfo); }
    public void onInterstitialAdClose(string? text) { LogAd(nameof(onInterstitialAdClose), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKInterstitialAdListener?.onInterstitialAdClose(i.unitId, i.callbackInfo); }
    public void onInterstitialAdClick(string? text) { LogAd(nameof(onInterstitialAdClick), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKInterstitialAdListener?.onInterstitialAdClick(i.unitId, i.callbackInfo); }
    public void onInterstitialAdLoaded(string? text) { LogAd(nameof(onInterstitialAdLoaded), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKInterstitialAdListener?.onInterstitialAdLoaded(i.unitId, i.callbackInfo); }
    public void onInterstitialAdLoadFailed(string? text) { LogAd(nameof(onInterstitialAdLoadFailed), text); var f = Parse<PravelAdFailedInfo>(text); ads.PravelSDKInterstitialAdListener?.onInterstitialAdLoadFailed(f.unitId, f.errorCode, f.errorMsg); }
    /// <summary>
    /// Unlike its rewarded counterpart, this play failure has the same record type as the load
    /// failure.
    /// </summary>
    public void onInterstitialAdPlayFail(string? text) { LogAd(nameof(onInterstitialAdPlayFail), text); var f = Parse<PravelAdFailedInfo>(text); ads.PravelSDKInterstitialAdListener?.onInterstitialAdPlayFail(f.unitId, f.errorCode, f.errorMsg); }

    // ---- banner ----

    public void onAdImpress(string? text) { LogAd(nameof(onAdImpress), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKBannerAdListener?.onAdImpress(i.unitId, i.callbackInfo); }
    public void onAdClick(string? text) { LogAd(nameof(onAdClick), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKBannerAdListener?.onAdClick(i.unitId, i.callbackInfo); }
    public void onAdLoaded(string? text) { LogAd(nameof(onAdLoaded), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKBannerAdListener?.onAdLoaded(i.unitId, i.callbackInfo); }
    /// <summary>
    /// The banner listener hears a failure to load but has no play failure, so this is the one
    /// banner method that reads the failure record.
    /// </summary>
    public void onAdLoadFailed(string? text) { LogAd(nameof(onAdLoadFailed), text); var f = Parse<PravelAdFailedInfo>(text); ads.PravelSDKBannerAdListener?.onAdLoadFailed(f.unitId, f.errorCode, f.errorMsg); }

    // ---- app-open ads ----

    public void onAppOpenAdShow(string? text) { LogAd(nameof(onAppOpenAdShow), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKAppOpenAdListener?.onAppOpenAdShow(i.unitId, i.callbackInfo); }
    public void onAppOpenAdClose(string? text) { LogAd(nameof(onAppOpenAdClose), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKAppOpenAdListener?.onAppOpenAdClose(i.unitId, i.callbackInfo); }
    public void onAppOpenAdClick(string? text) { LogAd(nameof(onAppOpenAdClick), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKAppOpenAdListener?.onAppOpenAdClick(i.unitId, i.callbackInfo); }
    public void onAppOpenAdLoaded(string? text) { LogAd(nameof(onAppOpenAdLoaded), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKAppOpenAdListener?.onAppOpenAdLoaded(i.unitId, i.callbackInfo); }
    /// <summary>The text is a whole ad record, but the listener hears only which unit timed out.</summary>
    public void onAppOpenAdTimeout(string? text) { LogAd(nameof(onAppOpenAdTimeout), text); var i = Parse<SimpleAdCallbackInfo>(text); ads.PravelSDKAppOpenAdListener?.onAppOpenAdTimeout(i.unitId); }
    /// <summary>
    /// Hands over code and message, unlike the timeout, which passes the unit alone.
    /// </summary>
    public void onAppOpenAdLoadFailed(string? text) { LogAd(nameof(onAppOpenAdLoadFailed), text); var f = Parse<PravelAdFailedInfo>(text); ads.PravelSDKAppOpenAdListener?.onAppOpenAdLoadFailed(f.unitId, f.errorCode, f.errorMsg); }
    /// <summary>No listener hears a failed app-open play; the log line is its only trace.</summary>
    public void onAppOpenAdPlayFail(string? text) => LogAd(nameof(onAppOpenAdPlayFail), text);

    // ---- web ads and the ad-active notice ----

    public void onWebAdLoaded(string? text) { LogAd(nameof(onWebAdLoaded), null); ads.pravelSDKWebAdListener?.onWebAdLoaded(); }
    /// <summary>
    /// Like onWebAdLoaded and onWebAdPlayStart, this event has no argument for the listener; a text
    /// that comes with it is neither logged nor passed on.
    /// </summary>
    public void onWebAdClose(string? text) { LogAd(nameof(onWebAdClose), null); ads.pravelSDKWebAdListener?.onWebAdClose(); }
    public void onWebAdPlayStart(string? text) { LogAd(nameof(onWebAdPlayStart), null); ads.pravelSDKWebAdListener?.onWebAdPlayStart(); }
    /// <summary>
    /// The three web events that carry a text pass it on raw. Nothing is parsed, so they cannot end
    /// as an unreadable answer, and the listener must cope with null.
    /// </summary>
    public void onWebAdLoadFailed(string? text) { LogAd(nameof(onWebAdLoadFailed), text); ads.pravelSDKWebAdListener?.onWebAdLoadFailed(text); }
    public void onWebAdPlayFailed(string? text) { LogAd(nameof(onWebAdPlayFailed), text); ads.pravelSDKWebAdListener?.onWebAdPlayFailed(text); }
    public void onWebAdReward(string? text) { LogAd(nameof(onWebAdReward), text); ads.pravelSDKWebAdListener?.onWebAdReward(text); }

    /// <summary>
    /// The text goes to the delegate unparsed and may be null. It runs on the thread that delivered
    /// the message, not through Queue.
    /// </summary>
    public void onAdActive(string? text)
    {
        Log.Info($"{AdPrefix}An ad is active: {text}");
        ads.advertisingActiveListenter?.Invoke(text);
    }

    // ---- remote configuration, as it arrives ----

    public void onlineConfigComplete(string? text)
    {
        Log.Info($"{PravelSDKBase.prefix}Remote configuration: {text}");
        // The parse is an argument of a null-conditional call, so it happens just when a facade
        // exists. Without one the text is logged above and not read at all.
        PravelSDK.instance?.fetchComplete(Parse<OnlineConfigResult>(text));
    }

    // ---- the facade's answers, on the main thread ----

    public void sdkInitSuccess(string? text) => Queue(() =>
    {
        Log.Info($"{PravelSDKBase.prefix}Init answer: {text}");
        // Parsing into a local first means that an unreadable init answer is reported even when
        // there is no facade to receive it. In that case initSuccess is not called.
        var result = Parse<InitSuccessResult>(text);
        PravelSDK.instance?.initSuccess(result);
    });

    /// <summary>
    /// The one queued answer that survives an unreadable text: the delegate is still invoked, with
    /// a null map, instead of the answer being dropped.
    /// </summary>
    public void onAppJumpCallback(string? text) => Queue(() =>
    {
        Log.Info($"{PravelSDKBase.prefix}App jump: {text}");
        // Anything but a readable top-level object gives no map.
        Dictionary<string, object?>? map = null;
        // A missing text is read as the JSON literal null. The exceptions are swallowed here,
        // before Queue could see them, so map keeps its null and the jump is still announced.
        try { map = PravelSDKJson.DeserializeMap(text ?? "null"); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException) { }
        PravelSDK.instance?.appJumpDelegate?.Invoke(map);
    });

    /// <summary>The answer's own text is not passed on.</summary>
    public void shareFacebookAsyncSuccess(string? text) => Queue(() => PravelSDK.instance?.shareFacebookAsyncSuccess());

    /// <summary>
    /// Unlike the success answer, this one needs its text: without a readable State the facade is
    /// not told of the failure, and an error is logged under this method's name.
    /// </summary>
    public void shareFacebookAsyncFail(string? text) => Queue(() =>
    {
        var state = Parse<State>(text);
        PravelSDK.instance?.shareFacebookAsyncFail(state);
    });

    /// <summary>
    /// The delegate receives a State whether the form went well or not; there is no separate
    /// failure message for the form here, so the listener has to look into the State.
    /// </summary>
    public void onShowPrivacyOptionsForm(string? text) => Queue(() =>
    {
        Log.Info($"{PravelSDKBase.prefix}Privacy options form: {text}");
        var state = Parse<State>(text);
        PravelSDK.instance?.showPrivacyOptionsFormDelegate?.Invoke(state);
    });

    /// <summary>
    /// Stores the raw text and then tells the helper. Both steps run in the queued action, so
    /// settings are touched on the main thread.
    /// </summary>
    public void setAttributionInfo(string? text) => Queue(() =>
    {
        Log.Info($"{PravelSDKBase.prefix}Attribution: {text}");
        // A blank answer skips the store, so an attribution saved by an earlier answer is kept.
        if (!string.IsNullOrWhiteSpace(text))
        {
            var store = GameEngine.Current.Settings;
            // The text is saved as received and before it is parsed, so what is stored does not
            // depend on Parse succeeding below. A reader of this key has to do its own parsing.
            store.SetString(AttributionHelper.StoredKey, text);
            store.Save();
        }
        // A blank answer says nothing about the install: the listener hears none.
        AttributionHelper.instance.SetAttributionInfo(string.IsNullOrWhiteSpace(text) ? null : Parse<AttributionInfo>(text));
    });

    // ---- account and payment answers, on the main thread ----

    // The answers can carry session tokens: the log names the message only.
    void QueueAnswer<T>(string operation, string? text, Func<PravelSDKUserPayment, Action<T>?> target) where T : class => Queue(() =>
    {
        // The operation is passed on to Queue explicitly, because the caller name filled in by the
        // compiler would be QueueAnswer for all of these answers.
        Log.Info(PravelSDKBase.prefix + "Answer " + operation);
        var record = Parse<T>(text);
        // The target is picked when the queued action runs, not when the answer arrives. A
        // callback replaced in between gets the answer, and a null one lets it go without an
        // error.
        target(payment)?.Invoke(record);
    }, operation);

    /// <summary>
    /// Each method below ties a message name to a record type and a callback field. The selector is
    /// a static lambda, so it captures nothing and reads the field from the instance it is given.
    /// </summary>
    public void autoLoginSuccess(string? text) => QueueAnswer<AutoLoginResult>(nameof(autoLoginSuccess), text, static p => p.autoLoginAsyncSuccess);
    public void autoLoginFail(string? text) => QueueAnswer<State>(nameof(autoLoginFail), text, static p => p.autoLoginAsyncFail);
    public void checkLoginSuccess(string? text) => QueueAnswer<CheckLoginResult>(nameof(checkLoginSuccess), text, static p => p.checkLoginAsyncSuccess);
    public void checkLoginFail(string? text) => QueueAnswer<State>(nameof(checkLoginFail), text, static p => p.checkLoginAsyncFail);
    public void loginWithTypeAsyncSuccess(string? text) => QueueAnswer<LoginResult>(nameof(loginWithTypeAsyncSuccess), text, static p => p.loginWithTypeAsyncSuccess);
    public void loginWithTypeAsyncFail(string? text) => QueueAnswer<State>(nameof(loginWithTypeAsyncFail), text, static p => p.loginWithTypeAsyncFail);
    /// <summary>
    /// Binding and unbinding answer with a UserInfoResult, the same record as
    /// getUserInfoAsyncSuccess, not with a LoginResult.
    /// </summary>
    public void bindWithTypeAsyncSuccess(string? text) => QueueAnswer<UserInfoResult>(nameof(bindWithTypeAsyncSuccess), text, static p => p.bindWithTypeAsyncSuccess);
    public void bindWithTypeAsyncFail(string? text) => QueueAnswer<State>(nameof(bindWithTypeAsyncFail), text, static p => p.bindWithTypeAsyncFail);
    public void unbindWithTypeAsyncSuccess(string? text) => QueueAnswer<UserInfoResult>(nameof(unbindWithTypeAsyncSuccess), text, static p => p.unbindWithTypeAsyncSuccess);
    public void unbindWithTypeAsyncFail(string? text) => QueueAnswer<State>(nameof(unbindWithTypeAsyncFail), text, static p => p.unbindWithTypeAsyncFail);
    public void getUserInfoAsyncSuccess(string? text) => QueueAnswer<UserInfoResult>(nameof(getUserInfoAsyncSuccess), text, static p => p.getUserInfoAsyncSuccess);
    public void getUserInfoAsyncFail(string? text) => QueueAnswer<State>(nameof(getUserInfoAsyncFail), text, static p => p.getUserInfoAsyncFail);
    /// <summary>
    /// The message names begin with "on" while the callback fields are signOutSuccess and
    /// signOutFailed, so the two cannot be derived from each other.
    /// </summary>
    public void onSignOutSuccess(string? text) => QueueAnswer<SignOutResult>(nameof(onSignOutSuccess), text, static p => p.signOutSuccess);
    public void onSignOutFailed(string? text) => QueueAnswer<State>(nameof(onSignOutFailed), text, static p => p.signOutFailed);
    public void getBindTransferCodeSuccess(string? text) => QueueAnswer<GetBindTransferCodeResult>(nameof(getBindTransferCodeSuccess), text, static p => p.getBindTransferCodeSuccess);
    public void getBindTransferCodeFail(string? text) => QueueAnswer<State>(nameof(getBindTransferCodeFail), text, static p => p.getBindTransferCodeFail);
    public void generateTransferCodeSuccess(string? text) => QueueAnswer<GenerateTransferCodeResult>(nameof(generateTransferCodeSuccess), text, static p => p.generateTransferCodeSuccess);
    public void generateTransferCodeFail(string? text) => QueueAnswer<State>(nameof(generateTransferCodeFail), text, static p => p.generateTransferCodeFail);
    public void bindTransferCodeSuccess(string? text) => QueueAnswer<BindTransferCodeResult>(nameof(bindTransferCodeSuccess), text, static p => p.bindTransferCodeSuccess);
    public void bindTransferCodeFail(string? text) => QueueAnswer<State>(nameof(bindTransferCodeFail), text, static p => p.bindTransferCodeFail);
    /// <summary>
    /// Gives a LoginResult, as loginWithTypeAsyncSuccess does, where plain bindTransferCodeSuccess
    /// gives a BindTransferCodeResult.
    /// </summary>
    public void bindTransferCodeAndReLoginSuccess(string? text) => QueueAnswer<LoginResult>(nameof(bindTransferCodeAndReLoginSuccess), text, static p => p.bindTransferCodeAndReLoginSuccess);
    public void bindTransferCodeAndReLoginFail(string? text) => QueueAnswer<State>(nameof(bindTransferCodeAndReLoginFail), text, static p => p.bindTransferCodeAndReLoginFail);
    public void getShopItemsAsyncSuccess(string? text) => QueueAnswer<ShopItemResult>(nameof(getShopItemsAsyncSuccess), text, static p => p.getShopItemsAsyncSuccess);
    public void getShopItemsAsyncFail(string? text) => QueueAnswer<State>(nameof(getShopItemsAsyncFail), text, static p => p.getShopItemsAsyncFail);
    public void startPaymentSuccess(string? text) => QueueAnswer<StartPaymentResult>(nameof(startPaymentSuccess), text, static p => p.startPaymentSuccess);
    public void startPaymentFail(string? text) => QueueAnswer<State>(nameof(startPaymentFail), text, static p => p.startPaymentFail);
    /// <summary>
    /// Shares StartPaymentResult with startPaymentSuccess but goes to its own callback, so a
    /// handler set for one payment path does not hear the other.
    /// </summary>
    public void oneStepPaySuccess(string? text) => QueueAnswer<StartPaymentResult>(nameof(oneStepPaySuccess), text, static p => p.oneStepPaySuccess);
    public void oneStepPayFail(string? text) => QueueAnswer<State>(nameof(oneStepPayFail), text, static p => p.oneStepPayFail);
    /// <summary>
    /// A single message without a success and failure pair; the outcome has to be read from the
    /// State.
    /// </summary>
    public void onTransactionStatus(string? text) => QueueAnswer<State>(nameof(onTransactionStatus), text, static p => p.onTransactionStatus);

    /// <summary>
    /// Goes through Queue directly instead of QueueAnswer because it delivers to a listener object
    /// and must repair the record between parsing and delivery.
    /// </summary>
    public void getPurchaseItems(string? text) => Queue(() =>
    {
        // Names the message without its text, as QueueAnswer does for the other payment answers.
        Log.Info(PravelSDKBase.prefix + "Answer " + nameof(getPurchaseItems));
        var items = Parse<PurchaseItems>(text);
        // A report without its list reports no order.
        items.unconsumeItems ??= new List<UnconsumeItem>();
        // The listener can walk unconsumeItems without a null check: a report lacking the list
        // arrives with an empty one.
        payment.listener?.getPurchaseItems(items);
    });
}
