/*
 * Plays purchases through whole game runs that share one folder, so what a run saved is what the
 * next one finds. A test prepares a folder, starts a run, makes purchases under faults, lets the
 * store settle and calls Verify, which restarts once more and compares three sources: charges from
 * the sandbox's log, grants from the settings file, and the balances in the game. The differences
 * are summed in Figures and asserted at the end. The fields for folder, switches and save steps
 * are read when a run starts, so they must be set before Start.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using PravelSDKNS;
using Varne.Engine;
using Varne.Engine.Tests;
using Varne.MatchSim;
using Varne.NativeSdk;
using Xunit.Abstractions;

namespace Varne.Tests.Economy;

/// <summary>
/// The whole game headless over a data folder of its own (settings and the sandbox's state in files), bought from
/// through the purchase records, with the sandbox misbehaving, crashes (the engine dropped without its quit) and
/// clean restarts between. Whatever happens, every charged order is granted exactly once and consumed only after
/// its grant is on disk.
/// </summary>
public sealed partial class PurchaseFaultMatrixTests : IDisposable
{
    readonly ITestOutputHelper output;
    /// <summary>
    /// This log also serves as data: the charged orders are read from its messages, so it has to
    /// outlive the runs of a case.
    /// </summary>
    readonly MemoryLogSink log = new();
    /// <summary>
    /// A fresh identifier gives each test instance its own folder, so instances cannot read each
    /// other's saves.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "varne-purchases-" + Guid.NewGuid().ToString("N"));
    readonly CultureInfo savedCulture = CultureInfo.CurrentCulture;
    /// <summary>
    /// Log.Sink and the culture are global state, kept here so that Dispose can put them back for
    /// the tests that follow.
    /// </summary>
    readonly ILogSink savedSink = Log.Sink;

    public PurchaseFaultMatrixTests(ITestOutputHelper output)
    {
        this.output = output;
        // A fixed culture keeps number and price text independent of the machine's settings.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Log.Sink = log;
        Log.Enabled = true;
    }

    public void Dispose()
    {
        Log.Sink = savedSink;
        CultureInfo.CurrentCulture = savedCulture;
        // A folder that cannot be deleted, for instance because a dropped run still holds a file
        // open, must not fail the test.
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The key holds the granted order ids, separated by commas. It must equal the key the purchase
    /// code writes, or the checks find no grants at all.
    /// </summary>
    const string LedgerKey = "Purchase.GrantedOrders";
    /// <summary>
    /// Orders for this product are never granted, so the checks for lost and outstanding orders
    /// leave them out.
    /// </summary>
    const string UnknownPid = "varne.not.sold";

    /// <summary>The save whose new contents the test picks crashes at one of its steps; after that the process is gone.</summary>
    sealed class CrashOnSaveCarrying(Func<string, bool> isTarget, int step, int cut) : SettingsFileSteps
    {
        readonly CrashingSettingsFileSteps crash = new(step, cut);
        /// <summary>
        /// Decided in WriteTemp, where the new contents are visible, and used by the later steps of
        /// the same save. WriteTemp must therefore be the first step of a save.
        /// </summary>
        bool targeted;
        /// <summary>
        /// Once true it stays true, and every later step throws, so code still running in the dead
        /// process cannot change the folder.
        /// </summary>
        public bool Crashed { get; private set; }

        public override void WriteTemp(FileStream temp, byte[] bytes)
        {
            if (Crashed) throw new SimulatedCrash(0);
            // The decision is made from the full new contents, before a byte is written, so a
            // crash in the write step itself can still be aimed at the right save.
            targeted = isTarget(System.Text.Encoding.UTF8.GetString(bytes));
            Step(() => (targeted ? crash : Disk).WriteTemp(temp, bytes));
        }
        public override void FlushTemp(FileStream temp) => Step(() => (targeted ? crash : Disk).FlushTemp(temp));
        public override void CopyToBackupTemp(string main, string backupTemp) => Step(() => (targeted ? crash : Disk).CopyToBackupTemp(main, backupTemp));
        public override void RenameOverBackup(string backupTemp, string backup) => Step(() => (targeted ? crash : Disk).RenameOverBackup(backupTemp, backup));
        public override void RenameOverMain(string temp, string main)
        {
            Step(() => (targeted ? crash : Disk).RenameOverMain(temp, main));
            // Step 6 is a crash right after the save went in place, before anything else runs.
            if (targeted && step == CrashingSettingsFileSteps.AfterSave)
            {
                Crashed = true;
                throw new SimulatedCrash(step);
            }
        }

        /// <summary>
        /// Runs one step and notes a simulated crash before passing it on. The test can then see
        /// the crash in Crashed even if the engine catches the exception.
        /// </summary>
        void Step(Action action)
        {
            if (Crashed) throw new SimulatedCrash(0);
            try { action(); }
            catch (SimulatedCrash) { Crashed = true; throw; }
        }
    }

    /// <summary>One run of the game over the folder: from the loading screen to the lobby with the store logged in.</summary>
    sealed class GameRun
    {
        public readonly HeadlessHost Host;
        public readonly PravelSdkStandIn Sdk;
        public readonly FileSettingsStore Settings;
        public readonly Recorder<PurchaseFailedEvent> Failures;
        public GameEngine Engine => Host.Engine;

        /// <summary>
        /// The order matters here. The static state of the previous run is cleared first, then
        /// settings, configuration and SDK are put in place, and only then does the content start,
        /// since it reads them.
        /// </summary>
        public GameRun(string dir, SandboxSwitches switches, SettingsFileSteps? steps, Action<long> consumeArriving)
        {
            GameStatics.ResetAll();
            // The fixed seed keeps the game's own draws the same from run to run.
            GameRandom.Source = new SeededRandomSource(12345);
            Settings = new FileSettingsStore(Path.Combine(dir, FileSettingsStore.FileName), steps ?? SettingsFileSteps.Disk);
            Host = new HeadlessHost(new GameEngine(Settings));
            NativePlatform.Of(Engine).StreamingAssets = new MemoryStreamingAssets { [PravelSDKConfig.fileNames[0]] = HeadlessSdk.ConfigText };
            // The sandbox keeps its orders in a second file of the same folder, so they outlive a
            // crash just as a real store's records would.
            Sdk = PravelSdkStandIn.Install(Engine, new FileSettingsStore(Path.Combine(dir, SandboxState.FileName)), switches);
            // Subscribed before the game starts, because a login can report old orders and consume
            // them before the constructor returns.
            Sdk.Sandbox.ConsumeArriving += consumeArriving;
            SettingsMeta.setPresentedTutorial();
            GameContent.start(Engine);
            Failures = new Recorder<PurchaseFailedEvent>();
            // A wait that runs out does not throw; the run then carries on in the wrong scene and
            // the test's own checks have to notice.
            RunUntil(() => Engine.Scenes.ActiveSceneName == SceneNames.Lobby, 12f);
            // The shop items arrive after the login, which comes only after the startup delay; 3 s
            // are allowed on top of it.
            RunUntil(() => VukIap.shopItems != null, VukIap.StartupDelay + 3f);
        }

        public void RunUntil(Func<bool> done, float maxSeconds)
        {
            // The condition is tested before each frame, so no frame runs if it already holds.
            // Reaching the limit is silent, and callers check the condition themselves if it
            // matters.
            for (float t = 0f; t < maxSeconds && !done(); t += Host.Step) Host.RunFrame();
        }

        public void Seconds(float seconds) => Host.RunSeconds(seconds);

        public void Buy(PackageType type, SandboxPaymentMode mode = SandboxPaymentMode.Buy)
        {
            Sdk.Sandbox.Switches.NextPayment = mode;
            PurchaseRecordMeta.buyProduct(type);
            // Half a second lets the payment and an undelayed report go through. A report with a
            // longer delay is still on its way when this returns.
            Seconds(0.5f);
        }

        public int Diamonds => ResourceDiamond.value;
    }

    GameRun? run;
    string dir = "";
    SandboxSwitches switches = new();
    /// <summary>
    /// Null means ordinary disk steps. A run takes this value when it starts, so a later change
    /// affects only the next run.
    /// </summary>
    SettingsFileSteps? steps;
    int consumedBeforeSaved;

    /// <summary>
    /// Each case starts with no saves, no faults and zeroed counters. The log is cleared too, or
    /// Charged would count the orders of the previous case.
    /// </summary>
    void NewFolder(string name)
    {
        dir = Path.Combine(root, name);
        Directory.CreateDirectory(dir);
        switches = new SandboxSwitches();
        steps = null;
        consumedBeforeSaved = 0;
        failureEvents = 0;
        log.Entries.Clear();
    }

    /// <summary>
    /// Relies on the settings file keeping each key and its value on one line. The result is empty
    /// if no order was ever recorded.
    /// </summary>
    static string LedgerLine(string contents) =>
        contents.Split('\n').FirstOrDefault(l => l.Contains($"\"{LedgerKey}\"", StringComparison.Ordinal)) ?? "";

    /// <summary>Picks the next save that records a granted order: its ledger differs from the one in the file now.</summary>
    Func<string, bool> NextGrantSave()
    {
        var path = Path.Combine(dir, FileSettingsStore.FileName);
        // The ledger is read now, not when the save comes, so call this after NewFolder and after
        // the last save of the previous run.
        var now = LedgerLine(File.Exists(path) ? File.ReadAllText(path) : "");
        // A save without the ledger, or with an unchanged one, is passed over. In a new folder the
        // baseline is empty, so the first save with a ledger line is picked.
        return contents => LedgerLine(contents) is var line && line.Length > 0 && line != now;
    }

    /// <summary>A consume may only arrive for an order whose grant is already in the settings file.</summary>
    void CheckGrantSaved(long orderId)
    {
        var onDisk = File.Exists(Path.Combine(dir, FileSettingsStore.FileName))
            ? File.ReadAllText(Path.Combine(dir, FileSettingsStore.FileName)) : "";
        var line = LedgerLine(onDisk);
        // The word boundaries keep order 12 from being found inside 123. A breach is counted
        // rather than thrown, so the case runs to its end and Verify can report it.
        if (!Regex.IsMatch(line, $@"\b{orderId}\b"))
        {
            consumedBeforeSaved++;
            output.WriteLine($"order {orderId} was consumed before its grant was saved");
        }
    }

    /// <summary>
    /// Each run has its own recorder, so the count is added up here before a run is dropped.
    /// </summary>
    int failureEvents;

    GameRun Start() => run = new GameRun(dir, switches, steps, CheckGrantSaved);

    /// <summary>The process dies: no quit step, nothing more is saved.</summary>
    GameRun Crash()
    {
        // The events are collected while the run still exists. Clearing steps then lets the next
        // run save normally instead of crashing again.
        failureEvents += run!.Failures.heard.Count;
        run = null;
        steps = null;
        return Start();
    }

    GameRun CleanRestart()
    {
        failureEvents += run!.Failures.heard.Count;
        // Unlike in Crash, the engine gets its quit step, so whatever it saves on quitting reaches
        // the folder.
        run.Engine.Quit();
        run = null;
        steps = null;
        return Start();
    }

    /// <summary>Runs until the store has nothing outstanding but orders no package sells, or gives up after a while.</summary>
    void Settle()
    {
        // Orders for the unknown product stay outstanding for good; without the exception, a case
        // with one would wait the full 10 s.
        run!.RunUntil(() => run.Sdk.Sandbox.State.Outstanding.All(o => o.itemId == UnknownPid), 10f);
        run.Seconds(0.5f);
    }

    /// <summary>
    /// Reads the charges from the log, since they span several runs. If the sandbox's message
    /// changes, this list becomes empty and Verify counts the granted orders as never charged.
    /// </summary>
    List<long> Charged() => log.Entries.Select(e => Regex.Match(e.Message, @"^Sandbox store: charged order (\d+) for ([\w.]+)\."))
        .Where(m => m.Success).Select(m => long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();

    /// <summary>
    /// ToDictionary throws if one order id was charged twice, so the ids must be unique within a
    /// case.
    /// </summary>
    Dictionary<long, string> ChargedProducts() => log.Entries.Select(e => Regex.Match(e.Message, @"^Sandbox store: charged order (\d+) for ([\w.]+)\."))
        .Where(m => m.Success).ToDictionary(m => long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m => m.Groups[2].Value);

    List<long> GrantedOnDisk()
    {
        // A new store reads the file afresh, so grants that exist only in the running game's
        // memory do not count.
        var store = new FileSettingsStore(Path.Combine(dir, FileSettingsStore.FileName));
        return store.GetString(LedgerKey).Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => long.Parse(t, CultureInfo.InvariantCulture)).ToList();
    }

    /// <summary>
    /// The totals run over all cases of a test and are asserted once at the end, so one bad case
    /// does not hide the results of the others.
    /// </summary>
    sealed class Figures
    {
        public int cases, lost, doubled, consumedBeforeSaved, wrongCurrencies, wrongRecords, leftOutstanding, wrongFailureEvents;
        public override string ToString() =>
            $"{cases} cases: {lost} purchases lost, {doubled} doubled, {consumedBeforeSaved} consumed before their grant was saved, " +
            $"{wrongCurrencies} with stored diamonds other than granted, {wrongRecords} purchase counts other than granted, {leftOutstanding} with orders left outstanding, {wrongFailureEvents} with wrong failure events";
    }

    /// <summary>Diamonds the granted orders bring: a diamond pack doubles on its first purchase only.</summary>
    static int DiamondsOf(IEnumerable<string> grantedPids)
    {
        int total = 0;
        // Add returns true only the first time, so only a product's first grant doubles. With a
        // pack of 100 granted twice, the sum is 200 + 100 = 300.
        var seen = new HashSet<string>();
        foreach (var pid in grantedPids)
        {
            var package = PersistenceAsset.instance!.getProductPackageByPid(pid)!;
            int amount = package.listPackage!.Where(i => i.rewardType == RewardType.Diamond).Sum(i => i.amount);
            // The doubling goes by the package's name: other packages that contain diamonds count
            // with their plain amount.
            bool doubles = package.packageType.ToString().StartsWith("Diamond", StringComparison.Ordinal);
            total += doubles && seen.Add(pid) ? amount * 2 : amount;
        }
        return total;
    }

    /// <summary>Checks the promises once the case has settled, and adds what it finds to the figures.</summary>
    void Verify(string name, int startDiamonds, int expectedFailureEvents, Figures f)
    {
        // What counts is what a later run finds: quit cleanly, start again, let the store report what is left.
        CleanRestart();
        Settle();
        // Adds the last run's events. No restart may follow in this method, or they would be
        // counted twice.
        failureEvents += run!.Failures.heard.Count;
        f.cases++;
        var charged = Charged();
        var products = ChargedProducts();
        var granted = GrantedOnDisk();
        // Lost means charged but missing from the saved ledger, the unknown product aside.
        int lost = charged.Count(id => products[id] != UnknownPid && !granted.Contains(id));
        // Counts ids that the ledger repeats, plus entries that were never charged. With 7 charged
        // and a ledger of 7, 7, 9, that gives 1 + 1 = 2.
        int doubled = granted.GroupBy(id => id).Count(g => g.Count() > 1) + granted.Count(id => !charged.Contains(id));
        f.lost += lost;
        f.doubled += doubled;
        f.consumedBeforeSaved += consumedBeforeSaved;
        // The filter drops ids that were never charged, which would have no product to look up;
        // they are already counted as doubled.
        int expected = startDiamonds + DiamondsOf(granted.Where(products.ContainsKey).Select(id => products[id]));
        // The purchase records come in the grant's own save: each pack's count is the number of its granted orders.
        foreach (var group in granted.Where(products.ContainsKey).GroupBy(id => products[id]))
        {
            var type = PersistenceAsset.instance!.getProductPackageByPid(group.Key)!.packageType;
            if (PurchaseRecordMeta.getPurchasedCount(type) != group.Count())
            {
                f.wrongRecords++;
                output.WriteLine($"{name}: {type} counted {PurchaseRecordMeta.getPurchasedCount(type)} purchases for {group.Count()} granted orders");
            }
        }
        // The balance is compared as a whole, so a doubled bonus or a missing grant shows up even
        // when the ledger itself looks right.
        bool currenciesRight = run!.Diamonds == expected;
        if (!currenciesRight) f.wrongCurrencies++;
        int outstanding = run.Sdk.Sandbox.State.Outstanding.Count(o => o.itemId != UnknownPid);
        if (outstanding > 0) f.leftOutstanding++;
        // Too few events are as wrong as too many: a missed one would leave a cancelled purchase
        // unnoticed.
        if (failureEvents != expectedFailureEvents) f.wrongFailureEvents++;
        output.WriteLine($"{name}: charged {string.Join(",", charged)}; granted {string.Join(",", granted)}; diamonds {run.Diamonds} (expected {expected}); " +
            $"{outstanding} outstanding; {failureEvents} failure events (expected {expectedFailureEvents}); {consumedBeforeSaved} consumed before saved");
    }

    static void AssertClean(Figures f)
    {
        Assert.Equal(0, f.lost);
        Assert.Equal(0, f.doubled);
        Assert.Equal(0, f.consumedBeforeSaved);
        Assert.Equal(0, f.wrongCurrencies);
        Assert.Equal(0, f.wrongRecords);
        Assert.Equal(0, f.leftOutstanding);
        Assert.Equal(0, f.wrongFailureEvents);
    }

    /// <summary>Each case: what it does in a fresh folder (the game already in its lobby), and the failure events it must raise.</summary>
    static readonly (string name, int failures, Action<PurchaseFaultMatrixTests> act)[] Cases =
    [
        ("duplicate report", 0, t =>
        {
            // The switch is on only for this purchase, so later reports in the case come once.
            t.run!.Sdk.Sandbox.Switches.ReportTwice = true;
            t.run.Buy(PackageType.Diamond1);
            t.run.Sdk.Sandbox.Switches.ReportTwice = false;
        }),
        ("restart with outstanding orders", 0, t =>
        {
            // The order is charged but not reported, and the crash follows. Only the report after
            // the next login can bring the grant.
            t.run!.Sdk.Sandbox.Switches.ChargeWithoutReport = true;
            t.run.Buy(PackageType.Diamond1);
            t.run.Sdk.Sandbox.Switches.ChargeWithoutReport = false;
            t.Crash();
        }),
        ("delivery during a match", 0, t =>
        {
            // The delay of 2 s outlasts the half second in Buy, so the report arrives after the
            // match has been loaded.
            t.run!.Sdk.Sandbox.Switches.ReportDelaySeconds = 2f;
            t.run.Buy(PackageType.Diamond2);
            t.run.Sdk.Sandbox.Switches.ReportDelaySeconds = 0f;
            t.run.Engine.Scenes.LoadScene(SceneNames.Match);
            t.run.Seconds(3f);
            Assert.Equal(SceneNames.Match, t.run.Engine.Scenes.ActiveSceneName);
            // The reward is granted but not shown during the match; the lobby then clears the
            // count.
            Assert.Equal(1, IapMeta.unshownRewardCount);
            t.run.Engine.Scenes.LoadScene(SceneNames.Lobby);
            t.run.Seconds(1f);
            Assert.Equal(0, IapMeta.unshownRewardCount);
        }),
        ("crash between grant and consume", 0, t =>
        {
            t.run!.Sdk.Sandbox.Switches.StopAtConsume = true;
            t.run.Buy(PackageType.Diamond1);
            // Shows that the purchase got as far as the consume, so the crash falls after the
            // saved grant. The next report must not grant the order again.
            Assert.NotNull(t.run.Sdk.Sandbox.StoppedAtConsume);
            t.run.Sdk.Sandbox.Switches.StopAtConsume = false;
            t.Crash();
        }),
        ("cancel", 1, t =>
        {
            t.run!.Buy(PackageType.Diamond1, SandboxPaymentMode.Cancel);
            // The pending product must be cleared, or it would remain after a payment that never
            // took place.
            Assert.Null(VukIap.pendingProductId);
        }),
        ("fail", 1, t =>
        {
            t.run!.Buy(PackageType.Diamond1, SandboxPaymentMode.Fail);
            Assert.Null(VukIap.pendingProductId);
        }),
        ("another product's order pending", 0, t =>
        {
            t.run!.Sdk.Sandbox.Switches.ChargeWithoutReport = true;
            t.run.Buy(PackageType.Diamond1);
            // Diamond1 is charged but unreported when Diamond2 is bought. Both orders must be
            // granted, each under its own product.
            t.run.Sdk.Sandbox.Switches.ChargeWithoutReport = false;
            t.run.Buy(PackageType.Diamond2);
        }),
        ("save fails (disk full)", 0, t =>
        {
            t.run!.Settings.FailSaves = true;
            t.run.Buy(PackageType.Diamond1);
            t.run.Seconds(1f);
            // With the save failing, the order may not be consumed and so stays with the store.
            // Once saving works again, a later report can complete it.
            Assert.Single(t.run.Sdk.Sandbox.State.Outstanding);
            t.run.Settings.FailSaves = false;
        }),
        ("writes refused, then accepted", 0, t =>
        {
            t.run!.Settings.FailWrites = true;
            t.run.Buy(PackageType.Diamond1);
            t.run.Seconds(1f);
            t.run.Settings.FailWrites = false;
        }),
        ("one-time product bought twice", 1, t =>
        {
            t.run!.Buy(PackageType.AdFree);
            t.run.Seconds(1f);
            t.run.Buy(PackageType.AdFree);
            Assert.True(PurchaseRecordMeta.isAdsFree());
            // The refused second purchase raises the expected failure event and leaves the count
            // at 1.
            Assert.Equal(1, PurchaseRecordMeta.getPurchasedCount(PackageType.AdFree));
        }),
        ("unknown product", 0, t =>
        {
            // An order the store holds for a product no package sells, as an older build might have left it.
            t.run!.Sdk.Sandbox.State.Charge(new SandboxProduct { ItemId = UnknownPid, Price = 1 }, 0);
            t.CleanRestart();
            t.Settle();
            t.CleanRestart();
            t.Settle();
            // After two further runs the order is still there: it was neither granted nor
            // consumed.
            Assert.Single(t.run!.Sdk.Sandbox.State.Outstanding);
            // Each report of it is logged, once per run here.
            Assert.True(t.log.Entries.Count(e => e.Message.Contains("which no package sells", StringComparison.Ordinal)) >= 2);
        }),
    ];

    [Fact]
    public void Every_case_of_the_fault_matrix_grants_each_charged_order_once()
    {
        var f = new Figures();
        foreach (var (name, failures, act) in Cases)
        {
            // The case name becomes a folder name, so spaces turn into hyphens, and apostrophes
            // and brackets are dropped.
            NewFolder(name.Replace(' ', '-').Replace("'", "").Replace("(", "").Replace(")", ""));
            Start();
            // The balance is read before the purchase, so Verify can add the expected grants to
            // it.
            int start = run!.Diamonds;
            act(this);
            Settle();
            Verify(name, start, failures, f);
        }
        output.WriteLine("fault matrix: " + f);
        AssertClean(f);
    }

    [Fact]
    public void A_crash_at_any_step_of_the_grants_save_leaves_one_grant_in_all()
    {
        var f = new Figures();
        // Covers each save step from the first write to the moment after the file is in place.
        for (int step = CrashingSettingsFileSteps.WriteStep; step <= CrashingSettingsFileSteps.AfterSave; step++)
        {
            NewFolder("grant-save-step-" + step);
            // The first save that writes the ledger is the grant's own, gathered with the diamonds and the records.
            var crash = new CrashOnSaveCarrying(NextGrantSave(), step, cut: 40);
            // Set before Start, because the settings store receives its steps when it is created.
            steps = crash;
            Start();
            int start = run!.Diamonds;
            run.Buy(PackageType.Diamond1);
            run.RunUntil(() => crash.Crashed, 3f);
            // Without this check the test would pass even if no crash had taken place.
            Assert.True(crash.Crashed, $"the grant's save was never made (step {step})");
            // The folder now holds either the old ledger or the new one. With the old, the next
            // report grants the order; with the new, it is recognised and only consumed.
            Crash();
            Settle();
            Verify($"crash at step {step} of the grant's save", start, 0, f);
        }
        output.WriteLine("grant-save crashes: " + f);
        AssertClean(f);
    }

    [Fact]
    public void Seeded_sequences_of_buys_faults_scene_changes_and_restarts_lose_and_double_nothing()
    {
        var f = new Figures();
        for (int seed = 1; seed <= 10; seed++)
        {
            // A fixed seed per sequence makes a failure repeatable, and the trace in the output
            // shows its steps.
            var random = new Random(seed * 7919);
            NewFolder("sequence-" + seed);
            Start();
            int start = run!.Diamonds;
            int expectedFailures = 0;
            // The ownership outlives crashes and restarts, so this flag is kept for the whole
            // sequence.
            bool adFreeCharged = false;
            var trace = new List<string>();
            for (int step = 0; step < 12; step++)
            {
                // Fetched anew in each step, as a restart replaces the run and its sandbox.
                var sandbox = run!.Sdk.Sandbox;
                // Of ten equally likely values, three buy a diamond pack, one buys AdFree and one
                // resets the switches. One changes the scene, three restart in different ways, and
                // the last one waits.
                switch (random.Next(10))
                {
                    case 0: case 1: case 2:
                    {
                        var pack = random.Next(2) == 0 ? PackageType.Diamond1 : PackageType.Diamond2;
                        // One in six is cancelled, one in six fails, and the other four go
                        // through.
                        var mode = random.Next(6) switch { 0 => SandboxPaymentMode.Cancel, 1 => SandboxPaymentMode.Fail, _ => SandboxPaymentMode.Buy };
                        // Cancelled and failed payments each raise one failure event; a charged
                        // one raises none, even if its report is late.
                        if (mode != SandboxPaymentMode.Buy) expectedFailures++;
                        trace.Add($"buy {pack} ({mode})");
                        run.Buy(pack, mode);
                        break;
                    }
                    case 3:
                        // A one-time product owned already is refused by the store.
                        if (adFreeCharged) expectedFailures++;
                        adFreeCharged = true;
                        trace.Add("buy AdFree");
                        run.Buy(PackageType.AdFree);
                        break;
                    case 4:
                        // These switches stay on for the following steps and are handed on by the
                        // restarts below, so faults can overlap.
                        sandbox.Switches.ReportTwice = random.Next(2) == 0;
                        sandbox.Switches.ChargeWithoutReport = random.Next(3) == 0;
                        sandbox.Switches.StopAtConsume = random.Next(4) == 0;
                        sandbox.Switches.ReportDelaySeconds = random.Next(3) == 0 ? 1.5f : 0f;
                        trace.Add($"switches twice={sandbox.Switches.ReportTwice} silent={sandbox.Switches.ChargeWithoutReport} stop={sandbox.Switches.StopAtConsume} delay={sandbox.Switches.ReportDelaySeconds}");
                        break;
                    case 5:
                    {
                        var scene = run.Engine.Scenes.ActiveSceneName == SceneNames.Lobby ? SceneNames.Match : SceneNames.Lobby;
                        trace.Add("to " + scene);
                        run.Engine.Scenes.LoadScene(scene);
                        run.Seconds(1f);
                        break;
                    }
                    case 6:
                    {
                        // The next grant's save dies at one of its steps.
                        int crashStep = random.Next(CrashingSettingsFileSteps.WriteStep, CrashingSettingsFileSteps.AfterSave + 1);
                        trace.Add($"crash; the next grant's save dies at step {crashStep}");
                        var keep = switches;
                        // The next run takes over the current switches, so the faults that were on
                        // continue.
                        switches = sandbox.Switches;
                        failureEvents += run.Failures.heard.Count;
                        // This run quits properly; the crash is meant for the next one. Quitting
                        // first means that NextGrantSave compares against the ledger as the quit
                        // left it.
                        run.Engine.Quit();
                        steps = new CrashOnSaveCarrying(NextGrantSave(), crashStep, cut: random.Next(200));
                        run = null;
                        Start();
                        // The field served only to hand the switches to Start and gets its earlier
                        // value back.
                        switches = keep;
                        break;
                    }
                    case 7:
                        trace.Add("crash");
                        // Taken from the running sandbox before it is dropped, so the next run has
                        // the same faults.
                        switches = sandbox.Switches;
                        Crash();
                        break;
                    case 8:
                        trace.Add("clean restart");
                        switches = sandbox.Switches;
                        CleanRestart();
                        break;
                    default:
                        trace.Add("wait");
                        run.Seconds(2f);
                        break;
                }
                // Any step may trigger the armed save. The process then counts as dead, so a new
                // run must start before the next step; Crash also clears the steps, so this does
                // not repeat.
                if (steps is CrashOnSaveCarrying { Crashed: true })
                {
                    trace.Add("(the grant's save crashed)");
                    Crash();
                }
            }
            // The end: every switch off, and the game runs until no report is pending.
            switches = new SandboxSwitches();
            // If a crash is still armed, the run is dropped without quitting, so no further save
            // passes through the crashing steps. Otherwise it restarts cleanly.
            if (steps is CrashOnSaveCarrying) Crash();
            else CleanRestart();
            Settle();
            output.WriteLine($"sequence {seed}: " + string.Join("; ", trace));
            // Verify restarts once more, so the result is judged by what is on disk and not by
            // what the last run remembers.
            Verify($"sequence {seed}", start, expectedFailures, f);
        }
        output.WriteLine("seeded sequences: " + f);
        AssertClean(f);
    }
}
