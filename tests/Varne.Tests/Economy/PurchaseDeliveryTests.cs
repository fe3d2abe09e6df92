/*
 * Checks what happens to an order between the store's report and its consumption. Tests either
 * send reports by hand, with chosen order ids, or let the sandbox store charge and report by
 * itself. They then compare the diamonds gained, the orders consumed, the pending product and the
 * success and failure events. Diamonds are measured as a difference from a value read after the
 * store has started. An order is granted first, then saved, then consumed, and the recorded order
 * id stops a second grant.
 */
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Economy;

public class PurchaseDeliveryTests : StoreTest
{
    /// <summary>
    /// Both ids need more than 32 bits. Cut down to an int they would become 11 and 12, so the
    /// consumed ids below would no longer match.
    /// </summary>
    const long A = (1L << 32) + 11, B = (1L << 32) + 12;

    int Diamonds => ResourceDiamond.value;

    /// <summary>A purchase charged whose delivery has not come yet: only hand-sent reports deliver.</summary>
    void Pending(PackageType type)
    {
        Sandbox.Switches.NextPayment = SandboxPaymentMode.Buy;
        // The charge goes through but its report is held back, so the product stays pending until
        // the test calls Report.
        Sandbox.Switches.ChargeWithoutReport = true;
        PurchaseRecordMeta.buyProduct(type);
        Frames(2);
        Assert.Equal(Pid(type), VukIap.pendingProductId);
    }

    /// <summary>
    /// The theory receives only the case names, and the test looks up the delegate and the expected
    /// figures by name.
    /// </summary>
    public static TheoryData<string> DeliveryCases() => new(Deliveries.Keys);

    /// <summary>Each case: what it does, then the diamonds granted, the orders consumed, the pending product left, and the failure events.</summary>
    static readonly Dictionary<string, (Action<PurchaseDeliveryTests> run, int diamonds, long[] consumed, PackageType? pending, int failures)> Deliveries = new()
    {
        ["another product's order while one is pending"] = (t =>
        {
            t.Pending(PackageType.Diamond1);
            // The order is granted under the product it names, not under the pending one, so
            // Diamond1 stays pending.
            t.Report((A, Pid(PackageType.Diamond2)));
        }, 1100, new[] { A }, PackageType.Diamond1, 0),
        ["two orders of the pending product"] = (t =>
        {
            t.Pending(PackageType.Diamond1);
            // The first purchase of a diamond pack is doubled and the second is not: 200 + 100 =
            // 300. Both orders are consumed, and the pending product is cleared.
            t.Report((A, Pid(PackageType.Diamond1)), (B, Pid(PackageType.Diamond1)));
        }, 300, new[] { A, B }, null, 0),
        ["a second purchase before the first delivery"] = (t =>
        {
            t.Pending(PackageType.Diamond1);
            // The second purchase replaces the pending product. The late Diamond1 order is still
            // granted, and it does not clear Diamond2.
            t.Pending(PackageType.Diamond2);
            t.Report((A, Pid(PackageType.Diamond1)));
        }, 200, new[] { A }, PackageType.Diamond2, 0),
        ["one order reported twice"] = (t =>
        {
            t.Report((A, Pid(PackageType.Diamond1)));
            // The repeat grants nothing but is consumed again, which is why A is expected twice in
            // the consumed list.
            t.Report((A, Pid(PackageType.Diamond1)));
        }, 200, new[] { A, A }, null, 0),
        ["an order reported again after a restart"] = (t =>
        {
            t.Report((A, Pid(PackageType.Diamond1)));
            // Recognising the order after this restart depends on the saved record of granted
            // orders, as the static state is gone.
            t.Restart();
            t.Report((A, Pid(PackageType.Diamond1)));
        }, 200, new[] { A, A }, null, 0),
        ["a product no package sells"] = (t =>
        {
            // Without a package there is nothing to grant, so the order is not consumed either and
            // remains with the store.
            t.Report((A, "varne.unknown"));
        }, 0, new long[0], null, 0),
        ["an order without a product"] = (t =>
        {
            // An entry with a null product is skipped without stopping the loop, so the next order
            // in the same report is granted.
            t.Report((A, null), (B, Pid(PackageType.Diamond1)));
        }, 200, new[] { B }, null, 0),
        ["a cancelled payment"] = (t =>
        {
            PurchaseRecordMeta.buyProduct(PackageType.Diamond1);
            t.Frames(2);
            // Cancelling clears the pending product and raises one failure event.
            t.Sandbox.Checkout.Cancel();
            t.Frames(2);
        }, 0, new long[0], null, 1),
        ["a failed payment"] = (t =>
        {
            t.Sandbox.Switches.NextPayment = SandboxPaymentMode.Fail;
            PurchaseRecordMeta.buyProduct(PackageType.Diamond1);
            t.Frames(2);
        }, 0, new long[0], null, 1),
    };

    [Theory]
    [MemberData(nameof(DeliveryCases))]
    public void Each_delivered_order_is_granted_once_under_its_own_product_and_consumed_once_saved(string name)
    {
        var (run, diamonds, consumed, pending, failures) = Deliveries[name];
        StartedStore();
        Open(SceneNames.Lobby);
        // Read after the start and the lobby's opening, so only the case's own grant enters the
        // difference.
        int before = Diamonds;
        run(this);
        Assert.Equal(diamonds, Diamonds - before);
        Assert.Equal(consumed, Consumed());
        Assert.Equal(pending == null ? null : Pid(pending.Value), VukIap.pendingProductId);
        Assert.Equal(failures, Failures.heard.Count);
    }

    [Fact]
    public void A_purchase_during_a_match_is_granted_at_once_and_shown_when_the_lobby_opens()
    {
        StartedStore();
        Open(SceneNames.Match);
        int before = Diamonds;
        Report((A, Pid(PackageType.Diamond2)));
        Assert.Equal(1100, Diamonds - before);
        // The grant does not wait for the popup: the diamonds are there during the match, while
        // the reward waits in the unshown count.
        Assert.Null(OpenRewardPopup());
        Assert.Equal(1, IapMeta.unshownRewardCount);

        Open(SceneNames.Lobby);
        var popup = OpenRewardPopup();
        Assert.NotNull(popup);
        Assert.Equal("Diamond 1100", Assert.Single(popup!.listReward!.ConvertAll(i => $"{i.rewardType} {i.amount}")));
        // Showing the reward must not grant it a second time, so the difference is still 1100.
        Assert.Equal(1100, Diamonds - before);
        Assert.Equal(new[] { A }, Consumed());
    }

    [Fact]
    public void While_no_handler_listens_an_order_stays_with_the_store_and_is_granted_once_one_does()
    {
        var store = StartedStore();
        // A disabled handler stops listening. Consuming the order now would lose it, as nothing
        // has granted it.
        store.GetComponent<IapMeta>()!.enabled = false;
        int before = Diamonds;
        Report((A, Pid(PackageType.Diamond1)));
        Assert.Equal((0, 0), (Diamonds - before, Consumed().Count));
        store.GetComponent<IapMeta>()!.enabled = true;
        // The report is sent again here; the order can be granted because the earlier one did not
        // consume it.
        Report((A, Pid(PackageType.Diamond1)));
        Assert.Equal(200, Diamonds - before);
        Assert.Equal(new[] { A }, Consumed());
    }

    [Fact]
    public void A_failed_save_leaves_the_order_unconsumed_and_a_repeat_in_the_same_run_does_not_grant_again()
    {
        StartedStore();
        int before = Diamonds;
        Store.FailSaves = true;
        Report((A, Pid(PackageType.Diamond1)));
        // The diamonds are granted in memory although the save failed. The order stays unconsumed
        // so that the store can report it again if the game dies now.
        Assert.Equal(200, Diamonds - before);
        Assert.Empty(Consumed());
        Report((A, Pid(PackageType.Diamond1)));
        Assert.Empty(Consumed());
        Store.FailSaves = false;
        // The repeated report grants nothing more, but this time the save succeeds, and only then
        // is the order consumed.
        Report((A, Pid(PackageType.Diamond1)));
        Assert.Equal(200, Diamonds - before);
        Assert.Equal(new[] { A }, Consumed());
    }

    [Theory]
    [InlineData("{\"unconsumeItems\":null}")]
    [InlineData("{}")]
    public void A_report_without_a_list_reads_as_empty(string text)
    {
        StartedStore();
        Pending(PackageType.Diamond1);
        SendReport(text);
        // An empty report is no answer to the pending purchase, so it neither clears the product
        // nor counts as a failure.
        Assert.Equal(Pid(PackageType.Diamond1), VukIap.pendingProductId);
        Assert.Empty(Failures.heard);
        Assert.Equal(0, LogLines.Count(LogLevel.Error) + LogLines.Count(LogLevel.Exception));
    }

    [Fact]
    public void Bought_through_the_checkout_the_sandbox_order_is_granted_consumed_and_no_longer_outstanding()
    {
        StartedStore();
        Open(SceneNames.Lobby);
        int before = Diamonds;
        PurchaseRecordMeta.buyProduct(PackageType.Diamond1);
        Frames(2);
        Assert.Equal("$0.99", Sandbox.Checkout.PriceShown);
        Sandbox.Checkout.Buy();
        Frames(3);
        Assert.Equal(200, Diamonds - before);
        Assert.Empty(Sandbox.State.Outstanding);
        Assert.Null(VukIap.pendingProductId);
        Assert.Single(Successes.heard);
        // The sandbox's own ids also exceed 32 bits, so this path checks the wide ids as well.
        Assert.True(Consumed()[0] > uint.MaxValue);
    }

    [Fact]
    public void An_order_charged_before_a_crash_is_reported_after_the_next_login_and_granted_once()
    {
        StartedStore();
        Sandbox.Switches.ChargeWithoutReport = true;
        Sandbox.Switches.NextPayment = SandboxPaymentMode.Buy;
        int before = Diamonds;
        PurchaseRecordMeta.buyProduct(PackageType.Diamond1);
        Frames(3);
        Assert.Equal(0, Diamonds - before);
        // The player has been charged, but the order is known only to the store, so the next login
        // has to bring it back.
        Assert.Single(Sandbox.State.Outstanding);

        Restart();
        Assert.Equal(200, Diamonds - before);
        Assert.Empty(Sandbox.State.Outstanding);
    }

    [Fact]
    public void Reports_sent_twice_or_late_still_grant_once()
    {
        StartedStore();
        Sandbox.Switches.ReportTwice = true;
        Sandbox.Switches.ReportDelaySeconds = 2f;
        Sandbox.Switches.NextPayment = SandboxPaymentMode.Buy;
        int before = Diamonds;
        PurchaseRecordMeta.buyProduct(PackageType.Diamond1);
        // Three frames end well before the report delay of 2 s, so nothing may be granted yet. The
        // 2.1 s below pass it.
        Frames(3);
        Assert.Equal(0, Diamonds - before);
        Host.RunSeconds(2.1f);
        Frames(3);
        Assert.Equal(200, Diamonds - before);
        Assert.Single(Successes.heard);
        Assert.Empty(Sandbox.State.Outstanding);
    }

    [Fact]
    public void A_one_time_product_already_owned_is_refused_by_the_store()
    {
        StartedStore();
        Sandbox.Switches.NextPayment = SandboxPaymentMode.Buy;
        PurchaseRecordMeta.buyProduct(PackageType.AdFree);
        Frames(3);
        Assert.True(PurchaseRecordMeta.isAdsFree());
        PurchaseRecordMeta.buyProduct(PackageType.AdFree);
        Frames(3);
        // The refusal raises a failure event and no second success, so each list holds one entry.
        Assert.Single(Failures.heard);
        Assert.Single(Successes.heard);
    }
}
