/*
 * Answers the SDK's account and shop calls by name. Define registers a handler for each call on a
 * StandInClass; a handler either returns its value directly or passes an operation name and JSON
 * text to the answer callback. A login makes or reuses the account held in SandboxState, then
 * reports the orders still outstanding. A payment runs from Pay through OpenCheckout to Bought,
 * which stores the charged order before it answers success and reports it. An order is repeated in
 * later reports until consumeItem removes it from the state.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>
/// The stand-in's account and store: a device account that logs in by itself, a catalogue of the game's store
/// products, payments through its checkout dialog, and reports of the orders not yet consumed. Its state is kept
/// in a store of its own; <see cref="Switches"/> make it fail the ways a real store can.
/// </summary>
public sealed class SandboxStore
{
    public const string DeviceLoginType = "DEVICE";
    public const string GameId = "varne";
    /// <summary>The failure code of a request the sandbox refuses.</summary>
    public const int RefusedCode = -1;
    /// <summary>The failure code of a payment the player cancelled.</summary>
    public const int CancelledCode = 1;

    /// <summary>
    /// Takes the operation name and its JSON. It is invoked inside the handler, so an answer can
    /// reach the game before the SDK call itself has returned.
    /// </summary>
    readonly Action<string, string> answer;
    /// <summary>
    /// Requests made while a dialog was showing. Their products are already known to exist, but
    /// ownership and the payment switch are read when a request is dequeued.
    /// </summary>
    readonly Queue<(SandboxProduct product, string operation)> waitingCheckouts = new();
    /// <summary>
    /// madeThisRun is not cleared by a sign-off, so a second login in the run that made the account
    /// still reports isNew as true.
    /// </summary>
    bool loggedIn, madeThisRun;
    // A secret: kept in memory only, never logged or stored.
    string sessionToken = "";

    public SandboxStore(ISettingsStore stateStore, SandboxSwitches switches, Action<string, string> answer)
    {
        State = new SandboxState(stateStore);
        Switches = switches;
        this.answer = answer;
    }

    public SandboxState State { get; }
    /// <summary>
    /// Read at the moment of each call, so a switch changed between two calls takes effect on the
    /// second.
    /// </summary>
    public SandboxSwitches Switches { get; }
    public SandboxCheckout Checkout { get; } = new();
    public bool IsLoggedIn => loggedIn;

    /// <summary>
    /// The kinds listed after a handler are the arguments of the call, read as a[0] onwards.
    /// Handlers of Void calls return null, which is why Send, Refuse and the methods built on them
    /// return null too.
    /// </summary>
    internal void Define(StandInClass sdk)
    {
        const NativeKind T = NativeKind.Text, B = NativeKind.Bool;
        const NativeReturn Void = NativeReturn.Void, Bool = NativeReturn.Bool, Text = NativeReturn.Text;

        // account and login
        sdk.Method("isLogin", Bool, _ => loggedIn);
        // Gives -1 while logged out, even though the stored account id is kept for the next login.
        sdk.Method("getGameAccountId", Text, _ => (loggedIn ? State.AccountId : -1L).ToString(CultureInfo.InvariantCulture));
        sdk.Method("getSessionToken", Text, _ => loggedIn ? sessionToken : "");
        sdk.Method("Logout", Void, _ => SignOff());
        // Clears the login as Logout does, but also answers. Success is sent even when no one was
        // logged in.
        sdk.Method("SignOut", Void, _ =>
        {
            SignOff();
            return Send("onSignOutSuccess", new { code = 0, msg = "Signed out of the sandbox account." });
        });
        sdk.Method("UploadRoleLogin", Void, static _ => null, T, T, T, T);
        sdk.Method("autoLoginAsync", Void, _ => AutoLogin(), B);
        sdk.Method("checkLoginAsync", Void, _ => loggedIn
            ? Send("checkLoginSuccess", new { gameId = GameId, gameAccountId = State.AccountId, saveGameId = GameId, saveId = State.AccountId, loginType = DeviceLoginType })
            : Refuse("checkLoginFail", "Not logged in."));
        // The comparison is exact: "DEVICE" logs in, "device" is refused.
        sdk.Method("loginWithTypeAsync", Void, a => a[0].Text == DeviceLoginType ? TypedLogin("loginWithTypeAsyncSuccess")
            : Refuse("loginWithTypeAsyncFail", "The sandbox logs in with the device account only."), T);
        sdk.Method("bindWithTypeAsync", Void, _ => Refuse("bindWithTypeAsyncFail", "The sandbox binds no platform account."), T);
        sdk.Method("unbindWithTypeAsync", Void, _ => Refuse("unbindWithTypeAsyncFail", "The sandbox binds no platform account."), T);
        sdk.Method("getUserInfoAsync", Void, _ => loggedIn ? Send("getUserInfoAsyncSuccess", UserInfo()) : Refuse("getUserInfoAsyncFail", "Not logged in."));
        // The answer names the account and not the code, because the state holds just a hash from
        // which the code cannot be given back.
        sdk.Method("getBindTransferCode", Void, _ => loggedIn && State.HasTransferCode
            ? Send("getBindTransferCodeSuccess", new { gameId = GameId, gameAccountId = State.AccountId })
            : Refuse("getBindTransferCodeFail", "No transfer code was made."));
        sdk.Method("generateTransferCode", Void, _ => GenerateTransferCode());
        // The code is checked against the hash in this sandbox's own state, so one made with
        // another state store is not known here. A login is not required.
        sdk.Method("bindTransferCode", Void, a => IsTransferCode(a[0].Text)
            ? Send("bindTransferCodeSuccess", new { gameId = GameId, gameAccountId = State.AccountId })
            : Refuse("bindTransferCodeFail", "The transfer code is not known."), T);
        // A match logs in to the same stored account under a new session token, then reports the
        // outstanding orders.
        sdk.Method("bindTransferCodeAndReLogin", Void, a => IsTransferCode(a[0].Text)
            ? TypedLogin("bindTransferCodeAndReLoginSuccess")
            : Refuse("bindTransferCodeAndReLoginFail", "The transfer code is not known."), T);

        // shop items and payment
        sdk.Method("getShopItems", Text, _ => Switches.CatalogueFails ? "" : JsonSerializer.Serialize(new { items = CatalogueItems() }));
        sdk.Method("getShopItemsAsync", Void, _ => Switches.CatalogueFails
            ? Refuse("getShopItemsAsyncFail", "The sandbox catalogue is switched off.")
            : Send("getShopItemsAsyncSuccess", new { items = CatalogueItems() }));
        sdk.Method("startPayment", Void, a => Pay(a[0].Text, "startPayment"), T, T);
        // A second signature of the same call. Both take the product id from the first argument
        // and ignore the others.
        sdk.Method("startPayment", Void, a => Pay(a[0].Text, "startPayment"), T, T, T);
        sdk.Method("oneStepPay", Void, a => Pay(a[0].Text, "oneStepPay"), T, T);
        sdk.Method("consumeItem", Void, a => Consume(a[0].Text), T);
        // Reports without asking for a login. An order whose report was held back at purchase is
        // delivered here or at the next login.
        sdk.Method("onResume", Void, _ => ReportOutstanding());
    }

    // ---- account ----

    object? AutoLogin()
    {
        // With FailingLogins at 2, the first two calls are refused and the third logs in. A
        // refusal leaves an existing login as it was.
        if (Switches.TakeLoginFailure()) return Refuse("autoLoginFail", "The sandbox refused this login.");
        LogIn();
        // The login answer goes out before the order report, so the game knows the account by the
        // time its orders arrive.
        Send("autoLoginSuccess", new
        {
            gameId = GameId, gameAccountId = State.AccountId, saveGameId = GameId, saveId = State.AccountId,
            loginType = DeviceLoginType, isNew = madeThisRun,
        });
        return ReportOutstanding();
    }

    /// <summary>
    /// Shared by the typed login and the transfer code login. It does not use up FailingLogins,
    /// which autoLoginAsync alone consults.
    /// </summary>
    object? TypedLogin(string operation)
    {
        LogIn();
        Send(operation, new
        {
            gameAccountId = State.AccountId, saveGameId = GameId, saveId = State.AccountId,
            loginType = DeviceLoginType, sessionToken, isNew = madeThisRun,
        });
        return ReportOutstanding();
    }

    void LogIn()
    {
        if (State.EnsureAccount(NewAccountId)) madeThisRun = true;
        loggedIn = true;
        // 16 random bytes give 32 hex digits. A repeated login replaces the token.
        sessionToken = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
    }

    /// <summary>
    /// Ends the login but leaves the account, the orders and the waiting checkouts untouched.
    /// </summary>
    object? SignOff()
    {
        loggedIn = false;
        sessionToken = "";
        return null;
    }

    /// <summary>An id above the 32-bit range, as the real service hands out.</summary>
    static long NewAccountId() => (1L << 32) + RandomNumberGenerator.GetInt32(1, int.MaxValue);

    /// <summary>
    /// The property names become the JSON keys exactly as spelled, uniqeId included, so renaming
    /// one changes what the game receives.
    /// </summary>
    object UserInfo() => new
    {
        gameId = GameId, gameAccountId = State.AccountId, saveGameId = GameId, saveId = State.AccountId,
        loginInfo = new[] { new { platform = DeviceLoginType, hasLinked = true, uniqeId = State.AccountId.ToString(CultureInfo.InvariantCulture), iconUrl = "", nickName = "Sandbox player" } },
    };

    object? GenerateTransferCode()
    {
        if (!loggedIn) return Refuse("generateTransferCodeFail", "Not logged in.");
        // 6 random bytes give 12 upper-case hex digits. Storing the new hash overwrites the last
        // one, so an earlier code stops matching.
        var code = Convert.ToHexString(RandomNumberGenerator.GetBytes(6));
        State.SetTransferCode(code);
        return Send("generateTransferCodeSuccess", new { transferCode = code });
    }

    bool IsTransferCode(string? code) => State.IsTransferCode(code);

    /// <summary>Where the sandbox says the install came from: nowhere in particular.</summary>
    public string AttributionRecord() => JsonSerializer.Serialize(new
    {
        attrid = "sandbox-install", network = "Organic", campaign = "none", adgroup = "none", creative = "none",
    });

    // ---- catalogue and payment ----

    static List<object> CatalogueItems()
    {
        var items = new List<object>();
        foreach (var p in SandboxCatalogue.Products)
        {
            // Price counts hundredths: 499 becomes "4.99" and 500 becomes "5.00". Dividing by a
            // decimal keeps the cents exact, and the invariant culture keeps the point.
            items.Add(new
            {
                itemId = p.ItemId, itemType = p.ItemType,
                price = (p.Price / 100m).ToString("0.00", CultureInfo.InvariantCulture), currency = "USD", formattedPrice = p.FormattedPrice,
            });
        }
        return items;
    }

    object? Pay(string? itemId, string operation)
    {
        var product = SandboxCatalogue.Find(itemId);
        if (product == null) return Refuse(operation + "Fail", $"The sandbox sells no product {itemId}.");
        // One sheet at a time, as a store shows them: a request made meanwhile gets its own sheet after this one.
        if (Checkout.Showing != null)
        {
            // Nothing is answered yet; the request gets its answer once NextCheckout reaches it.
            waitingCheckouts.Enqueue((product, operation));
            return null;
        }
        return OpenCheckout(product, operation);
    }

    object? OpenCheckout(SandboxProduct product, string operation)
    {
        // Checked on opening, not on queuing: of two waiting requests for one one-time product,
        // the first may buy it and the second is then refused. Coming before TakePaymentMode, a
        // refusal does not use up the one-shot mode.
        if (product.OneTime && State.Owns(product.ItemId)) return Refuse(operation + "Fail", $"{product.ItemId} is owned already.");
        switch (Switches.TakePaymentMode())
        {
            case SandboxPaymentMode.Fail: return Refuse(operation + "Fail", "The sandbox failed this payment.");
            case SandboxPaymentMode.Cancel: return Cancelled(operation);
            case SandboxPaymentMode.Buy: return Bought(product, operation);
            default:
                // The answer waits for the player. Both callbacks answer first and then move the
                // queue on, so answers keep the order of the requests.
                Checkout.Show(product, () => { Bought(product, operation); NextCheckout(); }, () => { Cancelled(operation); NextCheckout(); });
                return null;
        }
    }

    void NextCheckout()
    {
        // A request that is refused, failed, cancelled or bought at once shows no dialog, so the
        // loop goes on to the next. It stops when a dialog opens or the queue is empty.
        while (Checkout.Showing == null && waitingCheckouts.Count > 0)
        {
            var (product, operation) = waitingCheckouts.Dequeue();
            OpenCheckout(product, operation);
        }
    }

    /// <summary>
    /// Uses the same Fail operation as a refusal; the game tells them apart by the code, 1 here and
    /// -1 there.
    /// </summary>
    object? Cancelled(string operation) => Send(operation + "Fail", new { code = CancelledCode, msg = "The player cancelled the payment." });

    object? Bought(SandboxProduct product, string operation)
    {
        // The order is stored before success is sent, so if the app stops in between, the next
        // login still reports it.
        var order = State.Charge(product, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        Log.Info($"Sandbox store: charged order {order.gameOrderId} for {product.ItemId}.");
        Send(operation + "Success", new { gameOrderId = order.gameOrderId });
        if (Switches.ChargeWithoutReport) return null;
        if (Switches.ReportDelaySeconds > 0f)
        {
            // The report is built when the delay ends: it includes orders bought meanwhile and
            // omits those consumed.
            Tweens.DelayedCall(Switches.ReportDelaySeconds, () => ReportOutstanding(), realTime: true);
            return null;
        }
        return ReportOutstanding();
    }

    /// <summary>Sends every outstanding order (twice when switched so); nothing when none is outstanding.</summary>
    object? ReportOutstanding()
    {
        if (State.Outstanding.Count == 0) return null;
        // Serialized before the first answer, so the second copy is identical even if the game
        // consumes an order while handling the first.
        var report = JsonSerializer.Serialize(new { unconsumeItems = State.Outstanding });
        answer("getPurchaseItems", report);
        if (Switches.ReportTwice) answer("getPurchaseItems", report);
        return null;
    }

    /// <summary>Heard before a consume is processed, with the order it names.</summary>
    public event Action<long>? ConsumeArriving;
    /// <summary>The order whose consume the <see cref="SandboxSwitches.StopAtConsume"/> switch stopped; none before.</summary>
    public long? StoppedAtConsume { get; private set; }

    object? Consume(string? text)
    {
        bool read = long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long orderId);
        // Listeners run while the order is still in the state, and also for an id that is not
        // outstanding. The stop switch is read afterwards, so a listener can still set it for this
        // consume.
        if (read) ConsumeArriving?.Invoke(orderId);
        if (read && Switches.StopAtConsume)
        {
            StoppedAtConsume = orderId;
            return null;
        }
        // Text that is not a number skips the state altogether. An order consumed twice lands here
        // the second time; the game gets no answer in either case, just the log line.
        if (!read || !State.Consume(orderId))
            Log.Warning($"Sandbox store: consumeItem for an order it does not hold: {text}");
        return null;
    }

    object? Refuse(string operation, string message) => Send(operation, new { code = RefusedCode, msg = message });

    /// <summary>
    /// Typed as object so that differing anonymous records fit; the serializer writes the
    /// properties of the runtime type.
    /// </summary>
    object? Send(string operation, object record)
    {
        answer(operation, JsonSerializer.Serialize(record));
        return null;
    }
}
