using System.Numerics;
using System.Text.RegularExpressions;
using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Sdk;

public class SdkDemoTests : SdkTest
{
    /// <summary>
    /// The expected positions derive from these in whole numbers: the button column starts at 960 /
    /// 4 + 5 = 245, and a button is 960 / 13 = 73 high.
    /// </summary>
    const int W = 540, H = 960;
    PravelSDKDemo demo = null!;

    ImmediateGui Gui => ImmediateGui.Of(Engine);

    /// <summary>The test screen in its own scene, started, with the stand-in's first ads loaded.</summary>
    void Open(bool hasTestWeb = true)
    {
        Engine.App.ScreenWidth = W;
        Engine.App.ScreenHeight = H;
        var sdk = MakeFacade();
        demo = new GameObject(nameof(PravelSDKDemo)).AddComponent<PravelSDKDemo>();
        // Set before the first frame runs, so the screen starts with the choice already made.
        demo.hasTestWeb = hasTestWeb;
        RunUntil(() => sdk.hasInit);
        // The half second beyond the load delay lets the ads that start loading at the init answer
        // finish.
        Host.RunSeconds(SimulatedAdSwitches.DefaultLoadDelay + 0.5f);
    }

    List<GuiCommand> Buttons() => Gui.Commands.Where(static c => c.Control == GuiControl.Button).ToList();
    List<string> Labels() => Buttons().ConvertAll(static c => c.Text);
    /// <summary>
    /// The log text is the first label drawn, so another label drawn ahead of it would break this.
    /// </summary>
    string LogText() => Gui.Commands.First(static c => c.Control == GuiControl.Label).Text;

    /// <summary>
    /// One call is one frame of pointer state; a tap or a drag is a pressed call, perhaps moves,
    /// and a released call.
    /// </summary>
    void Feed(float x, float y, bool held, bool pressed = false, bool released = false)
    {
        Gui.FeedPointer(new Vector2(x, y), held, pressed, released);
        Frame();
    }

    /// <summary>Scrolls the button into the column's view and taps it.</summary>
    void Press(string label)
    {
        Frame();
        var button = Buttons().First(c => c.Text == label);
        // Moves the column so that the button lands 10 below its top edge, at 240 + 5 + 10 = 255;
        // a button at 755 scrolls by 500. Its rectangle is read again after the next frame, since
        // the old one is out of date.
        demo.btnScrollPosition.Y += button.Rect.Y - (H / 4 + 5 + 10);
        Frame();
        button = Buttons().First(c => c.Text == label);
        var at = new Vector2(button.Rect.X + button.Rect.Width / 2, button.Rect.Y + button.Rect.Height / 2);
        Feed(at.X, at.Y, true, pressed: true);
        Feed(at.X, at.Y, false, released: true);
        Frame(); // what the press changed shows from the next pass on
    }

    bool Logged(string fragment) => demo.logs.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    [Fact]
    public void Thirty_one_lines_show_the_newest_thirty_newest_first_and_the_start_logged_its_answers()
    {
        Open();
        Assert.True(Logged("Init answer:") && Logged("Auto login answered:") && Logged("Remote configuration answer:") && Logged("Attribution heard:"));
        demo.logs.Clear();
        for (int i = 1; i <= 31; i++) demo.log("line " + i);
        Frame();
        Assert.Equal(30, demo.logs.Count);
        var expected = PravelSDKDemo.DefaultLogText + "\n" + string.Concat(Enumerable.Range(2, 30).Reverse().Select(i => $"line {i}\n"));
        Assert.Equal(expected, LogText());
    }

    [Theory]
    [InlineData(true, "Web ad ready?", "Show the web ad")]
    [InlineData(false, "Show the app-open ad", "Show the app-open ad")]
    public void Without_the_web_rows_the_app_open_rows_take_their_places(bool hasTestWeb, string seventh, string eighth)
    {
        Open(hasTestWeb);
        Frame();
        var buttons = Buttons();
        Assert.Equal((seventh, eighth), (buttons[6].Text, buttons[7].Text));
        // 73 + 10 = 83 from one row to the next, so the first button lies at 245 + 83 = 328 and
        // the seventh at 245 + 7 * 83 = 826.
        int pitch = H / 13 + 10;
        Assert.Equal(H / 4 + 5 + 7 * pitch, (int)buttons[6].Rect.Y);
        Assert.Equal(new Rect(0, H / 4 + 5 + pitch, W / 2, H / 13), buttons[0].Rect);
        Assert.Equal(hasTestWeb, PravelSDKAd.instance.pravelSDKWebAdListener is PravelSDKDemo.DemoWebAdListener);
        // Leaving out the web rows removes two buttons, and the later rows move up instead of
        // leaving a gap.
        Assert.Equal(hasTestWeb ? 63 : 61, buttons.Count);
    }

    [Fact]
    public void An_item_row_sends_two_payments_under_one_order_id_each_with_its_own_checkout()
    {
        Open();
        Frame();
        var labels = Labels();
        // With no catalogue fetched yet the two rows are neighbours; the item rows are later
        // expected between them.
        Assert.Equal(labels.IndexOf("Catalogue, at once") + 1, labels.IndexOf("One-step payment"));

        Press("Catalogue, at once");
        var first = SandboxCatalogue.Products[0];
        var itemRow = $"{first.ItemId} · {first.FormattedPrice}";
        labels = Labels();
        Assert.Equal(labels.IndexOf("Catalogue, at once") + 1, labels.IndexOf(itemRow));
        Assert.Equal(labels.IndexOf(itemRow) + SandboxCatalogue.Products.Count, labels.IndexOf("One-step payment"));

        // Forgets the calls made so far, so that the payments counted below come from this one
        // press.
        Sdk.Runtime.ClearCalls();
        Press(itemRow);
        var payments = Calls().Where(static c => c.StartsWith("startPayment(", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, payments.Count);
        // Picks the order id out of each described call by its GUID form; a call without one would
        // give an empty text.
        var ids = payments.ConvertAll(static p => Regex.Match(p, "([0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12})").Value);
        Assert.Equal(ids[0], ids[1]);
        Assert.Contains($"\"{PravelSDKBase.DefaultText}#{ids[0]}\"", payments[0]);

        // The checkouts queue up: the first Buy brings up the second payment's checkout for the
        // same item, and the second Buy leaves none showing.
        Assert.Equal(first.ItemId, Sdk.Sandbox.Checkout.Showing!.ItemId);
        Sdk.Sandbox.Checkout.Buy();
        Assert.Equal(first.ItemId, Sdk.Sandbox.Checkout.Showing!.ItemId);
        Sdk.Sandbox.Checkout.Buy();
        Assert.Null(Sdk.Sandbox.Checkout.Showing);
        Frames(3);
        Assert.Equal(2, demo.logs.Count(static l => l.StartsWith("Payment answered: order ", StringComparison.Ordinal)));
        Assert.True(Logged("Consumed: " + first.ItemId));
        // Both purchases must have been consumed after their answers, or they would still be
        // outstanding here.
        Assert.Empty(Sdk.Sandbox.State.Outstanding);
    }

    [Theory]
    [InlineData(0, "Privacy options form done (200)")]
    [InlineData(7, "Privacy options form failed (7)")]
    public void A_privacy_answer_of_200_uses_the_success_line_and_any_other_the_failure_line(int failCode, string line)
    {
        Open();
        // Zero stands for no failure and is answered as 200; another value is passed on as the
        // answer's own code, as 7 is here.
        Sdk.Consent.privacyFailCode = failCode;
        Press("Privacy options form");
        Sdk.Consent.closeForm();
        Frames(2);
        Assert.True(Logged(line));
    }

    [Fact]
    public void A_consent_key_missing_from_the_answer_logs_false()
    {
        Open();
        // One key is removed and another set to false, to show that both log the same;
        // analytics_storage is left alone and stays true.
        Sdk.Consent.granted.Remove("ad_user_data");
        Sdk.Consent.granted["ad_storage"] = false;
        Press("Consent parameters");
        Assert.True(Logged("Consent ad_user_data: false"));
        Assert.True(Logged("Consent ad_storage: false"));
        Assert.True(Logged("Consent analytics_storage: true"));
    }

    [Fact]
    public void The_session_token_shows_only_its_start_and_length_and_the_purchase_file_only_its_first_4096_characters()
    {
        Open();
        Press("Log in with DEVICE");
        Frames(2);
        var token = Bridge.getSessionToken()!;
        Assert.Equal(32, token.Length);
        Press("Account id and session token");
        // The first four characters and the length are enough to recognise a token; the checks
        // below make sure the whole token reaches neither the screen's log nor the engine's.
        var shortened = $"{token[..4]}... (32 characters)";
        Assert.True(Logged("\"sessionToken\":\"" + shortened + "\""));
        Assert.True(Logged("Session token: " + shortened));
        Assert.DoesNotContain(demo.logs, l => l.Contains(token, StringComparison.Ordinal));
        Assert.False(LogLines.Contains(LogLevel.Info, token));

        // The tail starts right after character 4096, so "xtail" could appear in the log only if
        // the cut came too late.
        Engine.App.TextFiles = new MemoryTextFiles { [PravelSDKDemo.PurchaseFileName] = new string('x', 4096) + "tail" };
        Press("Purchase event");
        Assert.True(LogLines.Contains(LogLevel.Info, new string('x', 4096)));
        Assert.False(LogLines.Contains(LogLevel.Info, "xtail"));
        Assert.False(Logged("xxxx"));
    }

    [Fact]
    public void The_transfer_code_rows_do_nothing_until_a_code_was_made()
    {
        Open();
        Sdk.Runtime.ClearCalls();
        // Compared after both presses, since a row without a code must not even add a log line.
        int lines = demo.logs.Count;
        Press("Bind with the transfer code");
        Press("Bind with the code and log in again");
        Assert.Empty(Calls());
        Assert.Equal(lines, demo.logs.Count);

        Press("Make a transfer code");
        Frames(2);
        Press("Bind with the transfer code");
        Frames(2);
        Assert.True(Logged("Bind with the code answered: "));
    }

    [Fact]
    public void A_failing_call_under_a_button_is_logged_and_the_screen_goes_on()
    {
        Open();
        Platform.Runtime = NoNativeRuntime.Instance;
        Press("Privacy options required?");
        Assert.True(Logged("Privacy options required? failed: "));
        Assert.True(LogLines.Contains(LogLevel.Error, "Privacy options required? failed: "));
        // A second button still answers, so the failure did not stop the drawing or the input of
        // later frames.
        Press("Attribution");
        Assert.True(Logged("Attribution: "));
    }

    [Fact]
    public void A_drag_in_the_lower_three_quarters_scrolls_the_buttons_and_in_the_top_quarter_the_log()
    {
        Open();
        // Fills the log beyond its quarter of the screen, so that it has somewhere to scroll.
        for (int i = 0; i < 30; i++) demo.log("filler " + i);
        // The press point decides which part scrolls: 800 lies below the border at 240, and moving
        // up to 700 scrolls the buttons by 100. The press at 100 belongs to the log and moves it
        // by 40, and dragging down by 30 then takes it back to 10.
        Feed(400, 800, true, pressed: true);
        Feed(400, 700, true);
        Feed(400, 700, false, released: true);
        Assert.Equal((0f, 100f), (demo.logScrollPosition.Y, demo.btnScrollPosition.Y));

        Feed(300, 100, true, pressed: true);
        Feed(300, 60, true);
        Feed(300, 60, false, released: true);
        Assert.Equal((40f, 100f), (demo.logScrollPosition.Y, demo.btnScrollPosition.Y));
        Feed(300, 60, true, pressed: true);
        Feed(300, 90, true);
        Assert.Equal(10f, demo.logScrollPosition.Y);
    }

    [Fact]
    public void A_steady_frame_of_the_test_screen_allocates_nothing()
    {
        Open();
        // These frames do the first-time work before the count starts, so that the 120 measured
        // ones show the steady cost.
        Frames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
