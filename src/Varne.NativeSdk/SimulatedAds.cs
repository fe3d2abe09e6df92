/*
 * Runs rewarded, interstitial, app-open and web ads through one cycle: a scheduled load, a show, a
 * close, then the next load. The handlers registered in define start the shows, and RunFrame moves
 * everything that waits on time, so without frames no load finishes and no time-out fires.
 * Per-format state sits in two arrays indexed by Kind, while a single panel is shared, so one ad
 * at a time can be open. Outcomes leave through the send delegate as a message name with a JSON
 * text, a plain text or null. Loading waits for onStarted; web ads also need their listener to be
 * set.
 */
using System.Text.Json;
using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>
/// The stand-in's ads. After the init answer, and after every close, each format loads after a delay and reports
/// it; a show opens the panel on the stand-in's top canvas and answers with the messages a device's SDK sends.
/// Delays and the countdown run in real time. The stand-in never pauses the game or its sound: that is the
/// game's own ad layer's doing.
/// </summary>
public sealed class SimulatedAds : IInputProcessor, IFrameSystem
{
    /// <summary>
    /// The numbers index loaded, loadDue and Descriptions, and RunFrame casts its loop index back
    /// to a Kind, so they must stay 0 to 3 without gaps and in step with KindCount.
    /// </summary>
    public enum Kind { Rewarded = 0, Interstitial = 1, AppOpen = 2, Web = 3 }

    public const string UnitId = "stand-in-unit";
    public const string Network = "stand-in";
    public const int NoFillCode = 3;
    public const string NoFillMessage = "No ad filled the request.";
    public const int NotLoadedCode = 4;
    public const string NotLoadedMessage = "No ad is loaded.";
    public const string WebRewardText = "web ad watched";
    /// <summary>Ahead of the UI's input, so the game never sees the back key while the panel shows.</summary>
    public const int BackKeyOrder = -1000;
    const int KindCount = 4;

    static readonly string[] Descriptions =
    {
        "A simulated rewarded ad. Watch it to the end for your reward.",
        "A simulated interstitial ad.",
        "A simulated app-open ad.",
        "A simulated web ad. Watch it to the end for your reward.",
    };

    readonly GameEngine engine;
    readonly Action<string, string?> send;
    /// <summary>
    /// The fixed seed gives the same run of filled and unfilled loads for the same order of draws,
    /// so a partial fill rate can be repeated.
    /// </summary>
    readonly Random fillDraws = new(4242);
    readonly bool[] loaded = new bool[KindCount];
    /// <summary>
    /// Due time of a format's pending load in unscaled seconds; a negative value means none is
    /// scheduled.
    /// </summary>
    readonly float[] loadDue = { -1f, -1f, -1f, -1f };
    readonly Action closeClicked;
    SimulatedAdPanel? panel;
    /// <summary>
    /// Keeps its last value after a close, so it means something only while the panel is open;
    /// panelKind guards for that.
    /// </summary>
    Kind showing;
    float openedAt;
    /// <summary>
    /// Deadline of an app-open show that could not be served, on the same clock as loadDue;
    /// negative when there is none.
    /// </summary>
    float appOpenTimeoutAt = -1f;
    bool started, webListening, bannerShown;

    internal SimulatedAds(GameEngine engine, Action<string, string?> send)
    {
        this.engine = engine;
        this.send = send;
        closeClicked = onClickClose;
        engine.AddInputProcessor(this);
        engine.AddSystem(FramePhase.Tweens, this);
    }

    public SimulatedAdSwitches Switches { get; } = new();

    public bool isLoaded(Kind kind) => loaded[(int)kind];
    public bool isPanelOpen => panel != null && panel.isPanelOpen;
    public Kind? panelKind => isPanelOpen ? showing : null;
    public bool isBannerShown => panel != null && panel.isBannerShown;
    public string? countdownText => isPanelOpen ? panel!.countdownText : null;
    /// <summary>Panels opened so far.</summary>
    public int showCount { get; private set; }

    public int InputOrder => BackKeyOrder;

    /// <summary>
    /// Methods are looked up by name, argument kinds and result kind together, so a changed kind
    /// here makes the game's call fail as not found. The text arguments are accepted but not read:
    /// every unit id reaches the same ad of its format.
    /// </summary>
    internal void define(StandInClass sdk)
    {
        const NativeKind T = NativeKind.Text, F = NativeKind.Float, I = NativeKind.Int;
        sdk.Method("SetWebAdListener", NativeReturn.Void, _ => { listenToWebAds(); return null; });
        sdk.Method("IsWebAdReady", NativeReturn.Bool, _ => loaded[(int)Kind.Web]);
        sdk.Method("ShowUrl", NativeReturn.Void, _ => { show(Kind.Web); return null; });
        sdk.Method("ShowAppOpenWithTimeout", NativeReturn.Void, a => { showAppOpen(a[0].Float); return null; }, F);
        sdk.Method("HasInterstitial", NativeReturn.Bool, _ => loaded[(int)Kind.Interstitial], T);
        sdk.Method("ShowInterstitial", NativeReturn.Void, _ => { show(Kind.Interstitial); return null; }, T);
        sdk.Method("HasReward", NativeReturn.Bool, _ => loaded[(int)Kind.Rewarded], T);
        sdk.Method("ShowReward", NativeReturn.Void, _ => { show(Kind.Rewarded); return null; }, T);
        sdk.Method("ShowOrReShowBanner", NativeReturn.Void, _ => { showBanner(); return null; }, I);
        sdk.Method("HideBanner", NativeReturn.Void, _ => { Panel.hideBanner(); return null; });
        // Clearing bannerShown makes the next show announce the banner again; HideBanner leaves it
        // set, so showing after a hide sends no messages.
        sdk.Method("RemoveBanner", NativeReturn.Void, _ => { Panel.hideBanner(); bannerShown = false; return null; });
        sdk.Method("SetBannerBackgroundColor", NativeReturn.Void,
            a => { Panel.setBannerColor(new Color(a[0].Float, a[1].Float, a[2].Float, a[3].Float)); return null; }, F, F, F, F);
        sdk.Method("GetLoadingStatusSummary", NativeReturn.Text, _ => loadingSummary());
    }

    /// <summary>
    /// Created on first use. The query properties read the field instead, so asking about the panel
    /// never creates one.
    /// </summary>
    SimulatedAdPanel Panel => panel ??= new SimulatedAdPanel(closeClicked);

    float now => engine.Time.UnscaledTime;

    /// <summary>The SDK has answered its start: the formats begin to load.</summary>
    internal void onStarted()
    {
        started = true;
        scheduleLoad(Kind.Rewarded);
        scheduleLoad(Kind.Interstitial);
        scheduleLoad(Kind.AppOpen);
        if (webListening) scheduleLoad(Kind.Web);
    }

    void listenToWebAds()
    {
        webListening = true;
        // Before the start only the flag is kept, and onStarted schedules the load. The other two
        // checks stop a repeated call from restarting a pending load or replacing a loaded ad.
        if (started && !loaded[(int)Kind.Web] && loadDue[(int)Kind.Web] < 0f) scheduleLoad(Kind.Web);
    }

    void scheduleLoad(Kind kind) => loadDue[(int)kind] = now + Switches.loadDelaySeconds;

    // ---- each frame: loads, the app-open time-out, the panel's countdown and its answer without a click ----

    public void RunFrame(FramePhase phase)
    {
        float t = now;
        for (int i = 0; i < KindCount; i++)
        {
            if (loadDue[i] < 0f || t < loadDue[i]) continue;
            // Cleared before the message goes out, so a load scheduled while that message is
            // handled is not wiped.
            loadDue[i] = -1f;
            finishLoad((Kind)i);
        }
        if (appOpenTimeoutAt >= 0f && t >= appOpenTimeoutAt)
        {
            appOpenTimeoutAt = -1f;
            send("onAppOpenAdTimeout", info());
        }
        if (!isPanelOpen) return;
        // Opened at 10 with a 5 second countdown, the panel has 3 seconds left at 12; the value
        // reaches zero and goes below it if nobody closes the panel.
        float left = openedAt + Switches.countdownSeconds - t;
        panel!.showCountdown(left, showing is Kind.Rewarded or Kind.Web);
        // Closes on the first frame that finds the panel open and never rewards, even with a
        // countdown of zero. Complete waits for the countdown in every format, and any other
        // answer leaves the panel to a click or the back key.
        if (Switches.answer == SimulatedAdAnswer.CloseEarly) closePanel(completed: false);
        else if (Switches.answer == SimulatedAdAnswer.Complete && left <= 0f) closePanel(completed: true);
    }

    void finishLoad(Kind kind)
    {
        // A rate of 1 or more always fills and 0 or less never does, both without using up a draw.
        // At 0.25 a draw of 0.1 fills and one of 0.6 does not.
        bool filled = Switches.fill >= 1f || (Switches.fill > 0f && fillDraws.NextSingle() < Switches.fill);
        loaded[(int)kind] = filled;
        switch (kind)
        {
            case Kind.Rewarded:
                send(filled ? "onRewardedVideoAdLoaded" : "onRewardedVideoAdLoadFailed", filled ? info() : failure(NoFillCode, NoFillMessage));
                break;
            case Kind.Interstitial:
                send(filled ? "onInterstitialAdLoaded" : "onInterstitialAdLoadFailed", filled ? info() : failure(NoFillCode, NoFillMessage));
                break;
            case Kind.AppOpen:
                send(filled ? "onAppOpenAdLoaded" : "onAppOpenAdLoadFailed", filled ? info() : failure(NoFillCode, NoFillMessage));
                break;
            case Kind.Web:
                send(filled ? "onWebAdLoaded" : "onWebAdLoadFailed", filled ? null : NoFillMessage);
                break;
        }
    }

    // ---- shows ----

    void show(Kind kind)
    {
        if (isPanelOpen)
        {
            Log.Warning($"The stand-in was asked to show a {kind} ad while its ad panel is open; the request is ignored.");
            return;
        }
        // A forced failure leaves a loaded ad loaded, so the following show can still use it. The
        // switch is spent by one request, even one that would have failed anyway; a request
        // ignored above does not spend it.
        bool fails = Switches.failNextShow || !loaded[(int)kind];
        if (Switches.failNextShow) Switches.failNextShow = false;
        if (fails)
        {
            // App-open has no case because showAppOpen checks the same two conditions before it
            // calls show.
            switch (kind)
            {
                case Kind.Rewarded:
                    // This message carries its code as text under "code", unlike the numeric
                    // "errorCode" that failure writes.
                    send("onRewardedVideoAdPlayFail", Json(new Dictionary<string, object?>
                    {
                        ["unitId"] = UnitId,
                        ["code"] = NotLoadedCode.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        ["message"] = NotLoadedMessage,
                    }));
                    break;
                case Kind.Interstitial:
                    send("onInterstitialAdPlayFail", failure(NotLoadedCode, NotLoadedMessage));
                    break;
                case Kind.Web:
                    send("onWebAdPlayFailed", NotLoadedMessage);
                    break;
            }
            return;
        }
        // A show uses up its ad. The state is complete before the start message is sent, so a
        // handler that asks at once sees the ad gone and the panel's kind set.
        loaded[(int)kind] = false;
        showCount++;
        showing = kind;
        openedAt = now;
        Panel.open(Descriptions[(int)kind]);
        switch (kind)
        {
            case Kind.Rewarded: send("onRewardedVideoAdPlayStart", info()); break;
            case Kind.Interstitial: send("onInterstitialAdShow", info()); break;
            case Kind.AppOpen: send("onAppOpenAdShow", info()); break;
            case Kind.Web: send("onWebAdPlayStart", null); break;
        }
    }

    void showAppOpen(float timeout)
    {
        if (isPanelOpen)
        {
            Log.Warning("The stand-in was asked to show an app-open ad while its ad panel is open; the request is ignored.");
            return;
        }
        if (!loaded[(int)Kind.AppOpen] || Switches.failNextShow)
        {
            Switches.failNextShow = false;
            // As a device does: the ad does not come within the time given.
            appOpenTimeoutAt = now + MathF.Max(0f, timeout);
            return;
        }
        show(Kind.AppOpen);
    }

    void showBanner()
    {
        Panel.showBanner();
        if (bannerShown) return;
        bannerShown = true;
        send("onAdLoaded", info());
        send("onAdImpress", info());
    }

    /// <summary>
    /// With a 5 second countdown, closing after 4 seconds gives no reward and closing at exactly 5
    /// does.
    /// </summary>
    void onClickClose() => closePanel(completed: now - openedAt >= Switches.countdownSeconds);

    /// <summary>A click on the close button or the back key: the reward only once the countdown has run out.</summary>
    public void closePanel(bool completed)
    {
        // A second close of the same ad ends here, so it sends no second reward or close message.
        if (!isPanelOpen) return;
        panel!.close();
        // Copied because a handler of the messages below may open another ad and change showing;
        // the reload must be for the ad that closed.
        var kind = showing;
        switch (kind)
        {
            case Kind.Rewarded:
                // The reward goes out before the close message, so a game that settles the result
                // on close already knows of it.
                if (completed) send("onReward", info());
                send("onRewardedVideoAdPlayClosed", info());
                break;
            case Kind.Interstitial:
                send("onInterstitialAdClose", info());
                break;
            case Kind.AppOpen:
                send("onAppOpenAdClose", info());
                break;
            case Kind.Web:
                if (completed) send("onWebAdReward", WebRewardText);
                send("onWebAdClose", null);
                break;
        }
        scheduleLoad(kind);
    }

    public void ProcessInput(InputState input)
    {
        // With no panel open the key is left unconsumed for the processors after this one.
        if (!input.BackPressedThisFrame || !isPanelOpen) return;
        input.ConsumeBack();
        onClickClose();
    }

    string loadingSummary() => Json(new Dictionary<string, object?>
    {
        ["rewarded"] = state(Kind.Rewarded),
        ["interstitial"] = state(Kind.Interstitial),
        ["appOpen"] = state(Kind.AppOpen),
        ["web"] = state(Kind.Web),
        ["banner"] = bannerShown ? "shown" : "none",
    });

    /// <summary>
    /// Loaded wins over a pending load; "not loaded" covers a format that is unfilled, on show or
    /// not yet started.
    /// </summary>
    string state(Kind kind) => loaded[(int)kind] ? "loaded" : loadDue[(int)kind] >= 0f ? "loading" : "not loaded";

    static string info() => Json(new Dictionary<string, object?>
    {
        ["unitId"] = UnitId,
        ["callbackInfo"] = new Dictionary<string, object?> { ["revenue"] = 0.0, ["network"] = Network, ["placementId"] = UnitId, ["adsourceId"] = Network },
    });

    static string failure(int code, string message) => Json(new Dictionary<string, object?>
    {
        ["unitId"] = UnitId,
        ["errorCode"] = code,
        ["errorMsg"] = message,
    });

    static string Json(Dictionary<string, object?> map) => JsonSerializer.Serialize(map);
}
