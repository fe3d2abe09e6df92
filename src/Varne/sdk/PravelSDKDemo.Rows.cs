/*
 * Builds the demo's list of rows, each a label with an action and, for some, a condition for being
 * shown. buildRows adds them in drawing order and calls addAdRows, addEventRows and addAccountRows
 * where their rows belong, so moving a call moves its rows. Building only creates the actions; SDK
 * calls happen when a row's action runs. Some actions leave results for later ones: the catalogue
 * answers fill shopItemResult, and a made transfer code is kept for the two rows that bind with
 * it.
 */
using System.Globalization;
using Varne.Engine;

namespace PravelSDKNS;

public sealed partial class PravelSDKDemo
{
    /// <summary>
    /// The helper gives GOOGLE_PLAY, so GAME_CENTER gets no row. Each loop over this array in
    /// addAccountRows adds three rows.
    /// </summary>
    static readonly LOGIN_TYPE[] LoginTypes = { LOGIN_TYPE.DEVICE, LOGIN_TYPE.FACEBOOK, LOGIN_TYPE_HELPER.GetLoginTypeWithSyste() };

    /// <summary>
    /// Without a condition the row gets null; only the two web ad rows pass one.
    /// </summary>
    void add(string label, Action action, Func<bool>? shown = null) => rows.Add(new DemoRow(label, action, shown));

    /// <summary>Every fixed row in drawing order; the catalogue's item rows go after the synchronous catalogue.</summary>
    void buildRows()
    {
        // Looked up each time an action runs, so the rows can be built before the facade exists;
        // running such an action without one throws.
        var sdk = static () => PravelSDK.instance ?? throw new InvalidOperationException("There is no SDK facade.");
        // A function and not a value, so hasTestWeb is read whenever the condition is asked, not
        // once while building.
        Func<bool> web = () => hasTestWeb;

        add("Open another app or its store page", () =>
        {
            log("Opening another app or its store page.");
            int result = sdk().tryLaunchOrOpenAppStore("net.varne.other", "net.varne.other.MainActivity",
                new Dictionary<string, object?> { ["from"] = "sdk-demo", ["level"] = 123, ["rate"] = 123.5f });
            log("App store launch answered " + result.ToString(CultureInfo.InvariantCulture));
        });
        add("Consent parameters", () =>
        {
            log("Reading the consent parameters.");
            var answer = PravelSDK.GetUMPParameters();
            // No answer and JSON that is no object both give a null map, and each key below then
            // logs false. Text that is not JSON throws instead.
            var map = answer == null ? null : PravelSDKJson.DeserializeMap(answer);
            // Only a JSON true counts: a missing key, the text "true" and the number 1 all log
            // false.
            foreach (var key in ConsentKeys)
                log($"Consent {key}: {(map != null && map.TryGetValue(key, out var v) && v is true ? "true" : "false")}");
        });
        add("Privacy options required?", () =>
        {
            log("Asking whether privacy options are required.");
            log("Privacy options required: " + (PravelSDK.IsPrivacyOptionsRequired() ? "true" : "false"));
        });
        add("Privacy options form", () =>
        {
            log("Showing the privacy options form.");
            // Only code 200 counts as done. A null state takes the failure branch, where its code
            // and message print as nothing: "failed (): ".
            sdk().ShowPrivacyOptionsForm(s => log(s != null && s.code == 200
                ? $"Privacy options form done ({s.code}): {s.msg}"
                : $"Privacy options form failed ({s?.code}): {s?.msg}"));
        });
        add("Debug geography: EEA", () =>
        {
            log("Setting the debug geography to the EEA.");
            PravelSDK.SetDebugGeography(1);
        });
        add("Custom event", () =>
        {
            log("Sending a custom event.");
            PravelSDK.logThirdEventWithCustomEvent(new CustomEvent
            {
                eventName = "demo_custom_event",
                partnerParameter = new() { ["partner_key"] = "partner_value" },
                revenue = new() { ["revenue"] = 0.1 },
            });
        });
        add("Web ad ready?", () => log("Web ad ready: " + (ads.IsWebAdReady() ? "true" : "false")), web);
        add("Show the web ad", () =>
        {
            log("Showing the web ad.");
            ads.ShowUrl();
        }, web);
        // Adds two rows with the same label and the same action.
        for (int i = 0; i < 2; i++)
            add("Show the app-open ad", () =>
            {
                log("Showing the app-open ad.");
                ads.ShowAppOpenWithTimeout(5);
            });
        // The same four rows for each ad entry. The second argument only names the entry in the
        // labels; the ad calls and log lines use the first.
        addAdRows(PravelSDKBase.DefaultText, "default entry");
        addAdRows(TestAdEntry, "test entry");
        add("Banner colour", () =>
        {
            log("Banner colour");
            ads.SetBannerBackgroundColor(0.5f, 0.2f, 0.8f, 1f);
        });
        // Each pass has its own pos, so each action keeps its position.
        foreach (var pos in new[] { BannerPos.TOP, BannerPos.BOTTOM, BannerPos.SAFE_TOP, BannerPos.SAFE_BOTTOM })
            add("Banner at " + pos, () =>
            {
                // The line tells only top from bottom, so SAFE_TOP logs the same as TOP; the label
                // carries the exact position.
                log(pos is BannerPos.TOP or BannerPos.SAFE_TOP ? "Showing the banner at the top." : "Showing the banner at the bottom.");
                // The cast passes the enum's number, 0 for TOP up to 3 for SAFE_BOTTOM, so
                // renumbering BannerPos changes what is asked for.
                ads.ShowOrReShowBanner((int)pos);
            });
        add("Hide the banner", () =>
        {
            log("Taking the banner away.");
            ads.HideBanner();
        });
        add("Remove the banner", () =>
        {
            log("Taking the banner away.");
            ads.RemoveBanner();
        });
        addEventRows();
        add("Remote configuration", () =>
        {
            log("Reading the remote configuration.");
            var pairs = sdk().getRemoteConfigSync();
            // Null means that nothing has been fetched yet, while an empty configuration logs a
            // count of 0.
            log(pairs != null ? "Remote configuration pairs: " + pairs.Count.ToString(CultureInfo.InvariantCulture) : "No remote configuration yet.");
        });
        add("Purchase event", () =>
        {
            log("Sending a purchase event.");
            // The price goes in twice, as the number 0.99 and as display text; keep the two in
            // step when changing either.
            PravelSDK.LogPaySuccess("demo_store", "demo_transaction", "demo_product", GameEngine.Current.DeviceClock.GetLocalNow().DateTime,
                0.99m, "$0.99", "USD");
            // Read after the event call, so the excerpt shows the file as it stands once that call
            // has returned. A null result writes no line.
            var file = GameEngine.Current.App.TextFiles.ReadStart(PurchaseFileName, PurchaseFileLogChars);
            if (file != null) Varne.Engine.Log.Info($"{PurchaseFileName} (its first {PurchaseFileLogChars} characters at most): {file}");
        });
        add("Attribution", () =>
        {
            var info = PravelSDK.GetAttributionInfo();
            log(info != null ? "Attribution: " + info.ToJson() : "No attribution yet.");
        });
        add("Ad loading summary", () =>
        {
            var summary = ads.GetLoadingStatusSummary();
            log(summary != null ? "Ad loading: " + PravelSDKJson.Serialize(summary) : "No ad loading summary.");
        });
        add("Device information", () =>
        {
            var info = sdk().GetStaticInfo();
            log(info != null ? "Device: " + info.toJson() : "No device information.");
        });
        addAccountRows();
        add("Catalogue, answered later", () => payment.getShopItemsAsync(r =>
        {
            // Kept for the catalogue's item rows. The answer replaces the earlier catalogue
            // whatever it holds.
            shopItemResult = r;
            log("Catalogue answered: " + json(r));
        }, failed("Catalogue")));
        add("Catalogue, at once", () =>
        {
            var result = payment.getShopItems();
            // A missing result leaves the earlier catalogue in place, so this row cannot wipe one
            // that was answered later.
            if (result != null) shopItemResult = result;
            log(result != null ? "Catalogue: " + json(result) : "No catalogue.");
        });
        // The index of the row just added: with 40 rows in the list it is 39. It must stay
        // directly after the synchronous catalogue row, since a row added in between would move
        // the item rows below that one.
        itemRowsAfter = rows.Count - 1;
        add("One-step payment", () => payment.oneStepPay(TestItemId, PravelSDKBase.DefaultText, paid("One-step payment"), failed("One-step payment")));
        add("Share a link", () =>
        {
            log("Share a link");
            // A link goes with null picture bytes, and the picture row below does the reverse.
            sdk().shareFacebook(ShareLink, null, _ => log("The link was shared."), failed("Sharing the link"));
        });
        add("Share a picture", () =>
        {
            // Decoded on each press, so bad Base64 text would throw here and not while building.
            // Four characters carry three bytes, so 400 characters without padding log as 300
            // bytes.
            var bytes = Convert.FromBase64String(ShareImageBase64);
            log($"Sharing a picture of {bytes.Length} bytes, from Base64 text of {ShareImageBase64.Length} characters.");
            sdk().shareFacebook(null, bytes, _ => log("The picture was shared."), failed("Sharing the picture"));
        });
    }

    /// <summary>
    /// The ready rows write "True" and "False" with capitals, unlike the web ad row, which matters
    /// to anything that searches the log.
    /// </summary>
    void addAdRows(string entry, string named)
    {
        add($"Rewarded ready? ({named})", () => log($"Rewarded ad ready ({entry}): " + (ads.HasReward(entry) ? "True" : "False")));
        add($"Show a rewarded ad ({named})", () =>
        {
            log($"Showing a rewarded ad ({entry}).");
            ads.ShowReward(entry);
        });
        add($"Interstitial ready? ({named})", () => log($"Interstitial ready ({entry}): " + (ads.HasInterstitial(entry) ? "True" : "False") + "."));
        add($"Show an interstitial ({named})", () =>
        {
            log($"Showing an interstitial ({entry}).");
            ads.ShowInterstitial(entry);
        });
    }

    void addEventRows()
    {
        // A constant, so the actions below capture no variable for it.
        const string v = SharedTestValue;
        add("Event with two parameters", () =>
        {
            log("Sending an event with two parameters.");
            PravelSDK.Log("demo_event_two", new Dictionary<string, string> { ["key_one"] = "value_one", ["key_two"] = "value_two" });
        });
        // This row and the three after it write no line of their own before sending, unlike the
        // row above.
        add("event_three_params", () => PravelSDK.Log("event_three_params", new Dictionary<string, string> { ["param_a"] = v, ["param_b"] = v, ["param_c"] = v }));
        add("event_five_params", () => PravelSDK.Log("event_five_params", new Dictionary<string, string>
        {
            ["param_a"] = v, ["param_b"] = v, ["param_c"] = v, ["param_d"] = "text_d", ["param_e"] = v,
        }));
        // The six parameters of event_six_params plus revenue, which travels as text because the
        // map holds only strings.
        add("event_seven_params", () => PravelSDK.Log("event_seven_params", new Dictionary<string, string>
        {
            ["param_a"] = v, ["param_b"] = v, ["param_c"] = v, ["param_f"] = v, ["param_g"] = v, ["param_h"] = v, ["revenue"] = "0.5",
        }));
        add("event_six_params", () => PravelSDK.Log("event_six_params", new Dictionary<string, string>
        {
            ["param_a"] = v, ["param_b"] = v, ["param_c"] = v, ["param_f"] = v, ["param_g"] = v, ["param_h"] = v,
        }));
        for (int i = 0; i < CustomEvent.PricedTags.Length; i++)
        {
            // Copied inside the loop because i is one variable shared by all passes: an action
            // reading i later would see the array's length. The first and last flags are worked
            // out here for the same reason.
            var tag = CustomEvent.PricedTags[i];
            bool first = i == 0, last = i == CustomEvent.PricedTags.Length - 1;
            add("Tagged event: " + tag, () =>
            {
                // A new map for each press, so no event shares its map with an earlier one. With
                // three tags, the first event also carries the note, the third also the order id,
                // and the middle one only currency and price. A single tag would be both first and
                // last and carry both.
                var logsMap = new Dictionary<string, object?> { [PravelSDK.CurrencyKey] = "USD", [CustomEvent.PriceKey] = 0.1m };
                if (first) logsMap["note"] = "first tag";
                if (last) logsMap[nameof(CustomEvent.orderId)] = v;
                PravelSDK.logThirdEventWithCustomEvent(new CustomEvent { eventName = "demo_tagged_" + tag, eventTag = tag, logs = logsMap });
            });
        }
    }

    /// <summary>The two transfer-code rows are always there; without a code they do nothing.</summary>
    void addAccountRows()
    {
        add("Auto login", () => payment.autoLoginAsync(true, answered<AutoLoginResult>("Auto login"), failed("Auto login")));
        add("Check login", () => payment.checkLoginAsync(answered<CheckLoginResult>("Check login"), failed("Check login")));
        // Three loops rather than one keep the rows grouped by action: all logins, then all binds,
        // then all unbinds.
        foreach (var type in LoginTypes)
            add("Log in with " + type, () => payment.loginWithTypeAsync(type, loggedIn("Login with " + type), failed("Login with " + type)));
        foreach (var type in LoginTypes)
            add("Bind " + type, () => payment.bindWithTypeAsync(type, answered<UserInfoResult>("Bind " + type), failed("Bind " + type)));
        foreach (var type in LoginTypes)
            add("Unbind " + type, () => payment.unbindWithTypeAsync(type, answered<UserInfoResult>("Unbind " + type), failed("Unbind " + type)));
        add("Account id and session token", () =>
        {
            log("Account id: " + payment.getGameAccountId().ToString(CultureInfo.InvariantCulture));
            log("Session token: " + shortenToken(payment.getSessionToken()));
        });
        add("User information", () =>
        {
            // The id is read at once and logged before the request, so it may stand in the log
            // well ahead of the answer.
            log("Account id: " + payment.getGameAccountId().ToString(CultureInfo.InvariantCulture));
            payment.getUserInfoAsync(answered<UserInfoResult>("User information"), failed("User information"));
        });
        // Logout has no callbacks, so no answer line follows this row.
        add("Log out", () => payment.Logout());
        add("Sign out", () => payment.SignOut(answered<SignOutResult>("Sign out"), failed("Sign out")));
        add("Bound transfer code?", () => payment.GetBindTransferCode(answered<GetBindTransferCodeResult>("Bound transfer code"), failed("Bound transfer code")));
        add("Make a transfer code", () => payment.GenerateTransferCode(r =>
        {
            // Overwrites the earlier code even when the answer holds none; a null here turns the
            // two rows below back into rows that do nothing.
            transferCode = r.transferCode;
            log("Transfer code answered: " + json(r));
        }, failed("Transfer code")));
        add("Bind with the transfer code", () =>
        {
            // Checked on each press, so the row starts working as soon as a code has been
            // answered, without rebuilding the list.
            if (transferCode != null) payment.BindTransferCode(transferCode, answered<BindTransferCodeResult>("Bind with the code"), failed("Bind with the code"));
        });
        add("Bind with the code and log in again", () =>
        {
            // The answer is a LoginResult, so it goes through loggedIn like the login rows, not
            // through answered as in the plain bind above.
            if (transferCode != null) payment.BindTransferCodeAndReLogin(transferCode, loggedIn("Bind and log in again"), failed("Bind and log in again"));
        });
    }
}
