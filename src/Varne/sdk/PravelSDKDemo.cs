using System.Globalization;
using System.Numerics;
using System.Text;
using Varne;
using Varne.Engine;

namespace PravelSDKNS;

/// <summary>
/// The SDK's test screen: a log over a scrolling column of buttons, each calling one SDK operation with fixed
/// test arguments and logging what came back. It takes over the ad listeners, the purchase listener, the
/// transaction-status handler and the app-jump delegate when it starts, so it only runs in a scene of its own.
/// Session tokens are shortened wherever they are shown, and a button whose call fails logs the failure.
/// </summary>
public sealed partial class PravelSDKDemo : Behaviour, IGuiDrawer
{
    public const string DefaultLogText = "SDK test screen, newest first";
    public const string LogSeparator = "\n";
    public const string TestAdEntry = "demo_entry";
    public const string TestItemId = "demo_item";
    public const string SharedTestValue = "demo_value";
    public const string PurchaseFileName = "sdk-demo-purchase.txt";
    /// <summary>The most of the purchase file that goes to the engine log.</summary>
    public const int PurchaseFileLogChars = 4096;
    public const int TokenShownChars = 4;
    /// <summary>The consent values the native side reports, by key.</summary>
    public static readonly string[] ConsentKeys =
        { "ad_storage", "analytics_storage", "ad_user_data", "ad_personalization", "functionality_storage", "security_storage" };
    public static readonly string ShareImageBase64 = Convert.ToBase64String(Encoding.UTF8.GetBytes("Varne share test picture"));
    public const string ShareLink = "https://varne.example/share";

    /// <summary>The GUI is drawn only while this is set; nothing clears it.</summary>
    public static bool onFront = true;

    [StaticReset]
    static void Reset() => onFront = true;

    public readonly List<string> logs = new();
    public int maxLogsCount = 30;
    public int buttonWith = 300;
    public int buttonHeight = 80;
    public bool hasTestWeb;
    public int screenWidth, screenHeight;
    public Vector2 btnScrollPosition;
    public Vector2 logScrollPosition;
    public int totalScrollHeight = 1000;
    public ShopItemResult? shopItemResult;
    public string? transferCode;

    GuiStyle logStyle, buttonStyle;
    readonly List<DemoRow> rows = new();
    readonly List<DemoRow> itemRows = new();
    int itemRowsAfter;
    ShopItemResult? itemRowsOf;
    string logText = DefaultLogText;
    int logVersion, logTextVersion = -1;

    sealed record DemoRow(string label, Action action, Func<bool>? shown = null);

    static PravelSDKUserPayment payment => PravelSDKUserPayment.instance;
    static BridgeAdapterInterface ads => PravelSDKAd.instance;
    static ImmediateGui gui => ImmediateGui.Of(GameEngine.Current);

    protected override void OnCreated()
    {
        logStyle = GuiStyle.label with { fontSize = 30, wordWrap = true };
        buttonStyle = GuiStyle.button with { fontSize = 28, wordWrap = true };
        buildRows();
    }

    protected override void OnEnabled() => gui.Add(this);

    protected override void OnDisabled() => gui.Remove(this);

    // ---- the log ----

    /// <summary>Writes to the engine log, then to the screen's.</summary>
    public void log(string s)
    {
        Varne.Engine.Log.Info(s);
        append(s);
    }

    void logError(string s)
    {
        Varne.Engine.Log.Error(s);
        append(s);
    }

    void append(string s)
    {
        logs.Add(s);
        logVersion++;
    }

    /// <summary>The default text, then every line from the newest to the oldest, each followed by the separator.</summary>
    public string currentLogText()
    {
        if (logTextVersion == logVersion) return logText;
        var text = new StringBuilder(DefaultLogText).Append(LogSeparator);
        for (int i = logs.Count - 1; i >= 0; i--) text.Append(logs[i]).Append(LogSeparator);
        logText = text.ToString();
        logTextVersion = logVersion;
        return logText;
    }

    /// <summary>A session token as its first characters and its length: enough to tell two apart, not to use one.</summary>
    public static string shortenToken(string? token) =>
        string.IsNullOrEmpty(token) ? "(none)" : $"{token[..Math.Min(TokenShownChars, token.Length)]}... ({token.Length} characters)";

    // ---- start ----

    protected override void OnStarted()
    {
        var g = gui;
        screenWidth = g.ScreenWidth;
        screenHeight = g.ScreenHeight;
        buttonWith = screenWidth / 2;
        buttonHeight = screenHeight / 13;
        btnScrollPosition = logScrollPosition = Vector2.Zero;

        PravelSDK.SetAttributionInfoListener(AttationInfoCallback);
        var sdk = PravelSDK.instance;
        if (sdk != null)
        {
            sdk.setInitSuccessDelegate(InitCallback);
            sdk.appJumpDelegate = AppJumpCallback;
        }
        else logError("The test screen found no SDK facade: its answers will not reach the screen.");
        if (hasTestWeb) ads.SetpravelSDKWebAdListener(new DemoWebAdListener(this));
        ads.PravelSDKAppOpenAdListener = new DemoAppOpenListener(this);
        ads.PravelSDKRewardedVideoListener = new DemoRewardListener(this);
        ads.PravelSDKInterstitialAdListener = new DemoInterListener(this);
        ads.PravelSDKBannerAdListener = new DemoBannerListener(this);
        ads.advertisingActiveListenter = _ =>
        {
            log("An ad became active: showing the app-open ad.");
            ads.ShowAppOpenWithTimeout(5);
        };
        payment.listener = new DemoPurchaseListener(this);
        payment.onTransactionStatus = s => log("Transaction status: " + s.code.ToString(CultureInfo.InvariantCulture));
        sdk?.getRemoteConfigAsync(r => log("Remote configuration answer: " + json(r)));
    }

    public void InitCallback(InitSuccessResult? result)
    {
        log("Init answer: " + json(result) + " (the SDK is up)");
        PravelSDK.instance?.UploadIntoGame("demo_server", "Demo server", "demo_role", "Demo role");
        payment.autoLoginAsync(true, r =>
        {
            log("Auto login answered: " + json(r));
            PravelSDK.UploadRoleLogin("demo_server_2", "Second demo server", "demo_role_2", "Second demo role");
        }, failed("Auto login"));
    }

    public void AppJumpCallback(Dictionary<string, object?>? dataDict)
    {
        if (dataDict == null)
        {
            log("App jump without data.");
            return;
        }
        foreach (var (key, value) in dataDict) log($"App jump: {key} = {value}");
    }

    public void AttationInfoCallback(AttributionInfo? info) => log("Attribution heard: " + json(info));

    // ---- answer lines ----

    static string json<T>(T? record) where T : class => record == null ? "none" : Varne.Engine.JsonRecord.ToJson(record);

    Action<T> answered<T>(string kind) where T : class => r => log(kind + " answered: " + json(r));

    Action<State?> failed(string kind) => s => log(kind + " failed: " + json(s));

    Action<LoginResult> loggedIn(string kind) => r => log(kind + " answered: " + loginJson(r));

    Action<StartPaymentResult> paid(string kind) => r => log(kind + " answered: order " + r.gameOrderId.ToString(CultureInfo.InvariantCulture));

    /// <summary>A login answer with its session token shortened.</summary>
    static string loginJson(LoginResult r)
    {
        var shown = new LoginResult
        {
            gameAccountId = r.gameAccountId, saveGameId = r.saveGameId, saveId = r.saveId, loginType = r.loginType,
            sessionToken = shortenToken(r.sessionToken), isNew = r.isNew,
        };
        return json(shown);
    }

    // ---- drawing ----

    public void OnGui(ImmediateGui g)
    {
        if (!onFront) return;
        int w = g.ScreenWidth, h = g.ScreenHeight;
        while (logs.Count > maxLogsCount)
        {
            logs.RemoveAt(0);
            logVersion++;
        }
        logScrollPosition = g.BeginScrollView(new Rect(5, 0, w - 5, h / 4), logScrollPosition, new Rect(5, 0, w - 10, 2000));
        g.Label(new Rect(5, 0, w - 15, h / 4), currentLogText(), logStyle);
        g.EndScrollView();

        int top = h / 4 + 5;
        btnScrollPosition = g.BeginScrollView(new Rect(0, top, w, h - h / 4), btnScrollPosition, new Rect(0, top, w, totalScrollHeight));
        refreshItemRows();
        int y = top;
        for (int i = 0; i < rows.Count; i++)
        {
            drawRow(g, rows[i], ref y);
            if (i == itemRowsAfter)
                for (int j = 0; j < itemRows.Count; j++) drawRow(g, itemRows[j], ref y);
        }
        totalScrollHeight = y + 100;
        g.EndScrollView();
    }

    void drawRow(ImmediateGui g, DemoRow row, ref int y)
    {
        if (row.shown != null && !row.shown()) return;
        y += buttonHeight + 10;
        if (g.Button(new Rect(0, y, buttonWith, buttonHeight), row.label, buttonStyle)) press(row);
    }

    /// <summary>Runs a button's call; a failure of the bridge under it is logged and the screen goes on.</summary>
    void press(DemoRow row)
    {
        try { row.action(); }
        catch (Exception e) { logError($"{row.label} failed: {e.GetType().Name}: {e.Message}"); }
    }

    /// <summary>Touch scrolling: the lower three quarters move the buttons, the top quarter the log.</summary>
    protected override void OnUpdate()
    {
        var g = gui;
        if (g.TouchCount < 1) return;
        var touch = g.GetTouch(0);
        if (touch.phase != TouchPhase.Moved) return;
        int h = g.ScreenHeight;
        if (touch.position.Y < 3 * (h / 4)) btnScrollPosition.Y += touch.deltaPosition.Y;
        else
        {
            logScrollPosition.X -= touch.deltaPosition.X;
            logScrollPosition.Y += touch.deltaPosition.Y;
        }
    }

    /// <summary>One row per catalogue item, made again when the catalogue is replaced.</summary>
    void refreshItemRows()
    {
        if (ReferenceEquals(itemRowsOf, shopItemResult)) return;
        itemRowsOf = shopItemResult;
        itemRows.Clear();
        var items = shopItemResult?.items;
        if (items == null) return;
        foreach (var item in items)
        {
            if (item == null) continue;
            var itemId = item.itemId;
            // The item id and its price only: a longer label would not fit the button at its font size.
            itemRows.Add(new DemoRow($"{itemId} · {item.formattedPrice}", () => buyItem(itemId)));
        }
    }

    /// <summary>Two payment requests under one new order id; the second's handlers replace the first's.</summary>
    void buyItem(string? itemId)
    {
        var orderId = Guid.NewGuid().ToString("D");
        var extraInfo = new Dictionary<string, string> { ["demo_extra"] = "from the test screen" };
        payment.startPaymentWithEnvIdAndExtraInfo(itemId, orderId, PravelSDKBase.DefaultText, extraInfo, paid("Payment with env id"), failed("Payment with env id"));
        payment.startPaymentWithExtraInfo(itemId, orderId, extraInfo, paid("Payment"), failed("Payment"));
    }
}
