/*
 * Sends damaged versions of one unconsumed-order report to the started store and checks that the
 * order in it is paid out exactly once. The loop compares balance, consumed orders and new log
 * lines around each report, and sorts the reports into dropped and accepted ones by the error that
 * was logged. An intact report follows at the end, so the order is granted even if no damaged one
 * got through. A second test covers reports that read well but carry no orders.
 */
using Varne.Engine;
using Varne.Tests.Sdk;
using Xunit.Abstractions;

namespace Varne.Tests.Economy;

/// <summary>
/// The unconsumed-orders report, mutated every way the fuzzer knows, reaches the real store handler: a report that
/// does not read grants and consumes nothing, and the order it carried is granted once when a readable one comes.
/// </summary>
public class PurchaseReportFuzzTests : StoreTest
{
    /// <summary>
    /// 4294967317, which does not fit in 32 bits: cut down to an int it would become 21, and the
    /// final Contains check would fail.
    /// </summary>
    const long Order = (1L << 32) + 21;
    readonly ITestOutputHelper output;

    public PurchaseReportFuzzTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void A_report_that_does_not_read_grants_and_consumes_nothing_and_the_order_is_granted_once()
    {
        StartedStore();
        Open(SceneNames.Lobby);
        var valid = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["unconsumeItems"] = new[] { new Dictionary<string, object?> { ["gameOrderId"] = Order, ["itemId"] = Pid(PackageType.Diamond1) } },
        });
        var fuzzer = new NativeAnswerFuzzer(77);
        int start = ResourceDiamond.value;
        int cases = 0, rejected = 0, grantedOnRejected = 0, consumedOnRejected = 0, grants = 0, exceptions = 0;
        for (int c = 0; c < 60; c++)
        {
            // The first cases pass their own index as the kind, so that the kinds are gone through
            // in turn; later cases pass -1.
            var (text, kind) = fuzzer.Mutate(valid, c < NativeAnswerFuzzer.Kinds ? c : -1);
            cases++;
            // Taken anew for each case, so that a change is charged to the report that caused it.
            int diamonds = ResourceDiamond.value, consumed = Consumed().Count, logged = LogLines.Entries.Count;
            SendReport(text!);
            bool dropped = false;
            for (int i = logged; i < LogLines.Entries.Count; i++)
            {
                var (level, line) = LogLines.Entries[i];
                if (level == LogLevel.Exception) exceptions++;
                // An error line naming getPurchaseItems is how the test recognises a dropped
                // report.
                if (level == LogLevel.Error && line.Contains("getPurchaseItems", StringComparison.Ordinal)) dropped = true;
            }
            if (ResourceDiamond.value != diamonds) grants++;
            if (dropped)
            {
                rejected++;
                if (ResourceDiamond.value != diamonds) grantedOnRejected++;
                if (Consumed().Count != consumed) consumedOnRejected++;
            }
            else if (ResourceDiamond.value != diamonds) output.WriteLine($"granted by the {kind} report");
        }
        SendReport(valid);
        // Counts the intact report's grant only if no earlier report had granted. A repeated grant
        // here would leave grants at 1, but the total below would exceed 200.
        if (ResourceDiamond.value != start && grants == 0) grants++;
        output.WriteLine($"purchase reports: {cases} cases, {rejected} dropped, {grantedOnRejected} granted and {consumedOnRejected} consumed when dropped, {grants} grants of the one order, {exceptions} exceptions");
        Assert.Equal(0, exceptions);
        Assert.Equal(0, grantedOnRejected);
        Assert.Equal(0, consumedOnRejected);
        Assert.Equal(1, grants);
        Assert.Equal(200, ResourceDiamond.value - start);
        Assert.Contains(Order, Consumed());
    }

    [Fact]
    public void A_report_without_its_list_reads_as_no_order()
    {
        StartedStore();
        int before = ResourceDiamond.value;
        SendReport("{}");
        // A missing list and a null list must both read as no orders, without an error in the log.
        SendReport("{\"unconsumeItems\":null}");
        Assert.Equal(0, ResourceDiamond.value - before);
        Assert.Empty(Consumed());
        Assert.Equal(0, LogLines.Count(LogLevel.Error) + LogLines.Count(LogLevel.Exception));
    }
}
