/*
 * Fuzzes the two ways native text enters the SDK: messages pushed to it and text returned from
 * bridge calls. For messages, a table says how each is read and whether something should hear it;
 * listeners on the targets write message names into one shared list, and a send is judged by how
 * far that list and the log grew. A good answer follows each bad one to show that no damage
 * lingers. For bridge results, a fresh runtime returns the mutated text and the outcome of the
 * call is judged directly. Failures are counted and printed, and asserted only at the end.
 */
using System.Reflection;
using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;
using Xunit.Abstractions;

namespace Varne.Tests.Sdk;

/// <summary>
/// Every native message and every text result of the bridge, sent valid and then mutated many ways: nothing crashes
/// or throws out of a frame, each rejected text is one logged error naming its message and reaches no one, and the
/// valid answer sent after it still arrives.
/// </summary>
public class NativeAnswerFuzzTests : SdkTest
{
    /// <summary>
    /// The first 16 cases go through the mutation kinds in order, so none is missed; the other 24
    /// draw their kind at random.
    /// </summary>
    const int CasesPerMessage = 40;
    const int Seed = 20261230;

    readonly ITestOutputHelper output;
    /// <summary>The message each target call answered, in order. The stand-in's own ads and answers arrive too; only the message sent counts.</summary>
    readonly List<string> heard = new();

    public NativeAnswerFuzzTests(ITestOutputHelper output) => this.output = output;

    /// <summary>How each message's text is read: a record, a raw text, or nothing; and whether it has a target at all.</summary>
    enum Text { Record, Raw, Unused }

    /// <summary>
    /// The queued flag decides whether a message may also be sent from a worker thread; the others
    /// are sent only from the test's own thread. The text kind decides whether rejection is an
    /// acceptable outcome: only a Record may be refused.
    /// </summary>
    static readonly (string message, Type? record, Text text, bool queued, bool hasTarget)[] Messages = Build();

    static (string, Type?, Text, bool, bool)[] Build()
    {
        var list = new List<(string, Type?, Text, bool, bool)>();
        // Direct and Queued differ only in the queued flag. A null record type marks the text as
        // Raw, so a message with no record still expects its target to be called whatever the text
        // holds.
        void Direct(Type? record, params string[] names) { foreach (var n in names) list.Add((n, record, record == null ? Text.Raw : Text.Record, false, true)); }
        void Queued(Type? record, params string[] names) { foreach (var n in names) list.Add((n, record, record == null ? Text.Raw : Text.Record, true, true)); }
        Direct(typeof(SimpleAdCallbackInfo), "onRewardedVideoAdPlayStart", "onRewardedVideoAdPlayClosed", "onRewardedVideoAdPlayClicked",
            "onRewardedVideoAdLoaded", "onReward", "onInterstitialAdShow", "onInterstitialAdClose", "onInterstitialAdClick",
            "onInterstitialAdLoaded", "onAdImpress", "onAdClick", "onAdLoaded", "onAppOpenAdShow", "onAppOpenAdClose",
            "onAppOpenAdClick", "onAppOpenAdLoaded", "onAppOpenAdTimeout");
        Direct(typeof(PravelAdFailedInfo), "onRewardedVideoAdLoadFailed", "onInterstitialAdLoadFailed", "onInterstitialAdPlayFail",
            "onAdLoadFailed", "onAppOpenAdLoadFailed");
        Direct(typeof(SimpleAdCallbackFailInfo), "onRewardedVideoAdPlayFail");
        // Nothing listens for this message, so its expected reach is 0 and a good run means
        // neither a call nor an error naming it.
        list.Add(("onAppOpenAdPlayFail", null, Text.Raw, false, false));
        foreach (var n in new[] { "onWebAdLoaded", "onWebAdClose", "onWebAdPlayStart" }) list.Add((n, null, Text.Unused, false, true));
        Direct(null, "onWebAdLoadFailed", "onWebAdPlayFailed", "onWebAdReward", "onAdActive");
        Direct(typeof(OnlineConfigResult), "onlineConfigComplete");
        Queued(typeof(InitSuccessResult), "sdkInitSuccess");
        list.Add(("onAppJumpCallback", null, Text.Raw, true, true));
        list.Add(("shareFacebookAsyncSuccess", null, Text.Unused, true, true));
        Queued(typeof(State), "shareFacebookAsyncFail", "onShowPrivacyOptionsForm", "autoLoginFail", "checkLoginFail",
            "loginWithTypeAsyncFail", "bindWithTypeAsyncFail", "unbindWithTypeAsyncFail", "getUserInfoAsyncFail", "onSignOutFailed",
            "getBindTransferCodeFail", "generateTransferCodeFail", "bindTransferCodeFail", "bindTransferCodeAndReLoginFail",
            "getShopItemsAsyncFail", "startPaymentFail", "oneStepPayFail", "onTransactionStatus");
        Queued(typeof(AttributionInfo), "setAttributionInfo");
        Queued(typeof(AutoLoginResult), "autoLoginSuccess");
        Queued(typeof(CheckLoginResult), "checkLoginSuccess");
        Queued(typeof(LoginResult), "loginWithTypeAsyncSuccess", "bindTransferCodeAndReLoginSuccess");
        Queued(typeof(UserInfoResult), "bindWithTypeAsyncSuccess", "unbindWithTypeAsyncSuccess", "getUserInfoAsyncSuccess");
        Queued(typeof(SignOutResult), "onSignOutSuccess");
        Queued(typeof(GetBindTransferCodeResult), "getBindTransferCodeSuccess");
        Queued(typeof(GenerateTransferCodeResult), "generateTransferCodeSuccess");
        Queued(typeof(BindTransferCodeResult), "bindTransferCodeSuccess");
        Queued(typeof(ShopItemResult), "getShopItemsAsyncSuccess");
        Queued(typeof(StartPaymentResult), "startPaymentSuccess", "oneStepPaySuccess");
        Queued(typeof(PurchaseItems), "getPurchaseItems");
        return list.ToArray();
    }

    /// <summary>Hears every listener call, whatever its interface; an ad listener's operations are named as their messages.</summary>
    public class HearingListener : DispatchProxy
    {
        /// <summary>
        /// Nullable because DispatchProxy creates the object through its parameterless constructor;
        /// Hearing fills it in before handing the proxy out, and Invoke relies on that.
        /// </summary>
        public List<string>? heard;
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // Works only while the interface's method names equal the message names, since
            // SendAndSettle compares the two exactly.
            heard!.Add(targetMethod!.Name);
            return null;
        }
    }

    T Hearing<T>() where T : class
    {
        var proxy = DispatchProxy.Create<T, HearingListener>();
        ((HearingListener)(object)proxy).heard = heard;
        return proxy;
    }

    /// <summary>
    /// Static and generic so that ListenEverywhere can close it by reflection over the argument
    /// type of each payment callback. The list is passed in because there is no instance to take it
    /// from.
    /// </summary>
    static Action<T> HearingAction<T>(List<string> heard, string message) => _ => heard.Add(message);

    sealed class HearingOrders(List<string> heard) : IPurchaseItemsListener
    {
        public void getPurchaseItems(PurchaseItems purchaseItems) => heard.Add(nameof(getPurchaseItems));
    }

    /// <summary>The payment callbacks whose message has another name.</summary>
    static readonly Dictionary<string, string> PaymentMessageOf = new()
    {
        ["autoLoginAsyncSuccess"] = "autoLoginSuccess", ["autoLoginAsyncFail"] = "autoLoginFail",
        ["checkLoginAsyncSuccess"] = "checkLoginSuccess", ["checkLoginAsyncFail"] = "checkLoginFail",
        ["signOutSuccess"] = "onSignOutSuccess", ["signOutFailed"] = "onSignOutFailed",
    };

    /// <summary>Every target a native answer can reach counts its calls.</summary>
    void ListenEverywhere()
    {
        var sdk = StartedFacade();
        var ads = PravelSDKAd.instance;
        ads.SetPravelSDKRewardedVideoListener(Hearing<PravelSDKRewardedVideoListener>());
        ads.SetPravelSDKInterstitialAdListener(Hearing<PravelSDKInterstitialAdListener>());
        ads.SetPravelSDKBannerAdListener(Hearing<PravelSDKBannerAdListener>());
        ads.SetPravelSDKAppOpenAdListener(Hearing<PravelSDKAppOpenAdListener>());
        ads.SetpravelSDKWebAdListener(Hearing<PravelSDKWebAdListener>());
        ads.SetAdvertisingActiveListenter(_ => heard.Add("onAdActive"));

        sdk.initSuccessDelegate = _ => heard.Add("sdkInitSuccess");
        sdk.appJumpDelegate = _ => heard.Add("onAppJumpCallback");
        sdk.showPrivacyOptionsFormDelegate = _ => heard.Add("onShowPrivacyOptionsForm");
        sdk.shareFacebookAsyncSuccessAction = _ => heard.Add("shareFacebookAsyncSuccess");
        sdk.shareFacebookAsyncFailAction = _ => heard.Add("shareFacebookAsyncFail");
        sdk.onlineConfigActionList.Add(_ => heard.Add("onlineConfigComplete"));
        AttributionHelper.instance.attributionInfoDelegate = _ => heard.Add("setAttributionInfo");

        var payment = PravelSDKUserPayment.instance;
        // The payment callbacks are public Action<T> fields with differing T, so each gets a
        // delegate made for its own type. A field is recorded under its own name unless
        // PaymentMessageOf maps it: autoLoginAsyncSuccess is heard as autoLoginSuccess. A new
        // callback named differently from its message needs an entry there, or its valid answer
        // counts as unheard.
        var make = typeof(NativeAnswerFuzzTests).GetMethod(nameof(HearingAction), BindingFlags.NonPublic | BindingFlags.Static)!;
        foreach (var field in typeof(PravelSDKUserPayment).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(Action<>))
                field.SetValue(payment, make.MakeGenericMethod(field.FieldType.GetGenericArguments()[0])
                    .Invoke(null, [heard, PaymentMessageOf.GetValueOrDefault(field.Name, field.Name)]));
        // This target is an interface and not an Action<T>, so the loop above passes it by.
        payment.listener = new HearingOrders(heard);
    }

    sealed class Figures
    {
        /// <summary>
        /// In the message test these are totals over the whole table. Valid sends can also raise
        /// the crash and hang counts, because they are given the same object.
        /// </summary>
        public int cases, accepted, rejected, unhandled, crashes, hangs, misreported, lostValid;
        public override string ToString() =>
            $"{cases} cases: {accepted} accepted, {rejected} rejected; {unhandled} unhandled exceptions, {crashes} crashes, {hangs} hangs, " +
            $"{misreported} rejected without exactly one error naming the message or reaching a target anyway, {lostValid} valid answers lost after a bad one";
    }

    /// <summary>Sends one text and reports how many targets heard it and how many errors name the message.</summary>
    (int heard, int namingErrors, int exceptions) SendAndSettle(string message, string? text, bool fromWorker, Figures f)
    {
        // The list and the log are never cleared between sends; remembering their lengths lets the
        // code below look only at what this send added.
        int before = heard.Count;
        int errorsBefore = LogLines.Entries.Count;
        if (fromWorker)
        {
            var worker = new Thread(() => Send(message, text));
            worker.Start();
            // Joining before the frames run means the worker has already handed over its message
            // when the queue is emptied. A worker still busy after 20 seconds is counted as a hang
            // and the test carries on.
            if (!worker.Join(TimeSpan.FromSeconds(20))) f.hangs++;
        }
        else Send(message, text);
        // An exception out of a frame is counted here instead of ending the test, so the remaining
        // messages are still tried.
        try { Frames(3); }
        catch (Exception e)
        {
            f.crashes++;
            output.WriteLine($"{message}: a frame threw {e.GetType().Name}: {e.Message}");
        }
        int naming = 0, exceptions = 0;
        for (int i = errorsBefore; i < LogLines.Entries.Count; i++)
        {
            var (level, line) = LogLines.Entries[i];
            // Exceptions count whatever their text says, but an error counts only if it contains
            // the message name, so a rejection that fails to say what it rejected is noticed.
            if (level == LogLevel.Exception) exceptions++;
            else if (level == LogLevel.Error && line.Contains(message, StringComparison.Ordinal)) naming++;
        }
        int count = 0;
        // Other names may appear in the new entries, so only exact matches with the sent message
        // count.
        for (int i = before; i < heard.Count; i++) if (heard[i] == message) count++;
        return (count, naming, exceptions);
    }

    [Fact]
    public void No_mutated_native_answer_crashes_and_each_valid_one_after_it_still_arrives()
    {
        ListenEverywhere();
        var fuzzer = new NativeAnswerFuzzer(Seed);
        var all = new Figures();
        foreach (var (message, record, text, queued, hasTarget) in Messages)
        {
            // Messages without a record get plain text that is not JSON, except the jump callback,
            // whose text looks like a JSON object although it too is handled as Raw.
            var valid = record != null ? NativeAnswerFuzzer.ValidAnswer(record) : message == "onAppJumpCallback" ? "{\"page\":\"shop\",\"id\":3}" : "a raw answer";
            int expectedReach = hasTarget ? 1 : 0;
            // Cleared before every send, here and in the loop, so that what one delivery leaves in
            // the helper does not carry over to the next.
            AttributionHelper.instance.hasCall = false;
            var first = SendAndSettle(message, valid, false, all);
            // If the unmutated answer does not arrive exactly once, or not at all for a message
            // without a target, later counts would mean nothing, so this stops the test at once.
            Assert.True(first == (expectedReach, 0, 0), $"{message}: the valid answer {valid} gave {first}");

            for (int c = 0; c < CasesPerMessage; c++)
            {
                var (mutated, kind) = fuzzer.Mutate(valid, c < NativeAnswerFuzzer.Kinds ? c : -1);
                all.cases++;
                AttributionHelper.instance.hasCall = false;
                // Queued messages alternate threads: even cases go from this thread, odd ones from
                // a worker. In the opening run through the kinds, kind 3 therefore comes from a
                // worker and kind 4 does not.
                var (heard, naming, exceptions) = SendAndSettle(message, mutated, queued && c % 2 == 1, all);
                all.unhandled += exceptions;
                // Two outcomes are good. Accepted means the expected reach with no error; rejected
                // means a Record text that nobody heard and exactly one error named. A result of
                // one call plus one error fits neither and is misreported.
                if (exceptions == 0 && heard == expectedReach && naming == 0) all.accepted++;
                else if (exceptions == 0 && heard == 0 && naming == 1 && text == Text.Record) all.rejected++;
                else
                {
                    all.misreported++;
                    output.WriteLine($"{message} ({kind}): heard {heard}, {naming} errors naming it, {exceptions} exceptions; text {Shorten(mutated)}");
                }

                AttributionHelper.instance.hasCall = false;
                // Sent from this thread after every case, even an accepted one. Its result must
                // equal the first valid send, so an exception logged here shows up as a lost
                // answer.
                var after = SendAndSettle(message, valid, false, all);
                if (after != (expectedReach, 0, 0))
                {
                    all.lostValid++;
                    output.WriteLine($"{message}: after the {kind} text the valid answer gave {after}");
                }
            }
        }
        output.WriteLine("native messages: " + all);
        // Asserted only after the table is finished, so one run prints every failing case together
        // with the totals.
        Assert.Equal(0, all.unhandled);
        Assert.Equal(0, all.crashes);
        Assert.Equal(0, all.hangs);
        Assert.Equal(0, all.misreported);
        Assert.Equal(0, all.lostValid);
    }

    /// <summary>
    /// Some mutated texts exceed a million characters; only the first 120 and the length are
    /// printed.
    /// </summary>
    static string Shorten(string? text) => text == null ? "(none)" : text.Length > 120 ? text[..120] + $"… ({text.Length} chars)" : text;

    /// <summary>A native class whose one method answers with the given text.</summary>
    void Answering(string method, string? answer, params NativeKind[] kinds)
    {
        // A new runtime for each case holds a single method, so no earlier answer can be returned.
        // The kinds have to describe the arguments the bridge passes for that method.
        var runtime = new StandInRuntime();
        runtime.AddClass(PravelSdkStandIn.SdkClassName).Method(method, NativeReturn.Text, _ => answer, kinds);
        Platform.Runtime = runtime;
    }

    /// <summary>Errors the bridge may hand its caller for an answer it cannot read; anything else is a fault.</summary>
    static bool IsReadFailure(Exception e) => e is System.Text.Json.JsonException or FormatException or OverflowException or NativeCallException;

    [Fact]
    public void Mutated_text_results_of_the_bridge_give_a_value_none_or_an_error_to_the_caller_and_never_anything_else()
    {
        // The last item says whether a read error may reach the caller; where it is false, any
        // exception is a fault. The account id 4294967303 is 2^32 + 7, so a result squeezed into
        // 32 bits would not hold it.
        var results = new (string method, string valid, NativeKind[] kinds, Func<PravelSDKBridge, object?> call, bool mayFail)[]
        {
            ("GetStaticInfo", NativeAnswerFuzzer.ValidAnswer(typeof(StaticInfo)), [], b => b.GetStaticInfo(), true),
            ("getShopItems", NativeAnswerFuzzer.ValidAnswer(typeof(ShopItemResult)), [], b => b.getShopItems(), true),
            ("getGameAccountId", "4294967303", [], b => b.getGameAccountId(), true),
            ("GetLoadingStatusSummary", "{\"rewarded\":\"loaded\",\"banner\":null}", [], b => b.GetLoadingStatusSummary(), true),
            ("tryLaunchOrOpenAppStore", "1", [NativeKind.Text, NativeKind.Text, NativeKind.Text], b => b.tryLaunchOrOpenAppStore("p", "c", null), false),
            ("GetUMPParameters", "{\"gdpr\":\"1\"}", [], b => b.GetUMPParameters(), false),
        };
        var fuzzer = new NativeAnswerFuzzer(Seed + 1);
        int cases = 0, faults = 0, failedToCaller = 0;
        foreach (var (method, valid, kinds, call, mayFail) in results)
        {
            for (int c = 0; c < CasesPerMessage; c++)
            {
                var (mutated, kind) = fuzzer.Mutate(valid, c < NativeAnswerFuzzer.Kinds ? c : -1);
                cases++;
                Answering(method, mutated, kinds);
                try
                {
                    var value = call(Bridge);
                    bool empty = string.IsNullOrEmpty(mutated);
                    // The "or" belongs to the pattern, so both method names are subject to the
                    // empty check. Null or empty text must give null for these two record results;
                    // a blank text is not empty and falls outside this rule.
                    if (method is "GetStaticInfo" or "getShopItems" && empty && value != null) { faults++; output.WriteLine($"{method}: an empty answer gave a value"); }
                    // This result is handed on as text without being parsed, so even broken JSON,
                    // an empty text or null must come back equal to what was sent.
                    if (method == "GetUMPParameters" && !Equals(value, mutated)) { faults++; output.WriteLine($"{method}: the text was changed"); }
                }
                catch (Exception e) when (mayFail && IsReadFailure(e))
                {
                    failedToCaller++;
                    // An empty answer means no value for these two methods, so even a permitted
                    // kind of read error is a fault here.
                    if (method is "GetStaticInfo" or "getShopItems" && string.IsNullOrEmpty(mutated)) { faults++; output.WriteLine($"{method}: an empty answer failed"); }
                }
                catch (Exception e)
                {
                    faults++;
                    output.WriteLine($"{method} ({kind}): {e.GetType().Name}: {e.Message}");
                }
            }
        }
        output.WriteLine($"bridge text results: {cases} cases, {failedToCaller} failed to their caller as read errors, {faults} faults");
        Assert.Equal(0, faults);
    }
}
