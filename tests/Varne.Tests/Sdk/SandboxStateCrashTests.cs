using Varne.Engine;
using Varne.Engine.Tests;
using Varne.NativeSdk;
using Xunit.Abstractions;

namespace Varne.Tests;

/// <summary>
/// The sandbox's state file is a settings store of its own: a crash at any step of the save of a charge or a
/// consume restarts with the state before it or after it, never a mix (an order without its id counted, or lost).
/// </summary>
public sealed class SandboxStateCrashTests : IDisposable
{
    static readonly SandboxProduct Pack = new() { ItemId = "pack.small", Price = 99 };
    static readonly SandboxProduct NoAds = new() { ItemId = "noads", Price = 299, OneTime = true };

    readonly ITestOutputHelper output;
    readonly string root = Path.Combine(Path.GetTempPath(), "varne-sandbox-crash-" + Guid.NewGuid().ToString("N"));
    readonly ILogSink previousSink = Log.Sink;

    public SandboxStateCrashTests(ITestOutputHelper output)
    {
        this.output = output;
        Log.Sink = new MemoryLogSink();
    }

    public void Dispose()
    {
        Log.Sink = previousSink;
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }

    /// <summary>What a restart must find: the next id, the outstanding ids and the one-time products owned.</summary>
    static string Snapshot(SandboxState state, ISettingsStore store) =>
        store.GetString("Sandbox.NextOrderId") + "|" + string.Join(",", state.Outstanding.Select(o => o.gameOrderId + ":" + o.itemId)) +
        "|" + state.Owns(NoAds.ItemId);

    [Fact]
    public void A_crash_while_a_charge_or_a_consume_is_saved_restarts_on_one_whole_state()
    {
        // Each step changes the state from the one before; a crash while it is saved must leave one or the other.
        var operations = new (string name, Action<SandboxState> run)[]
        {
            ("charge a pack", s => s.Charge(Pack, 1000)),
            ("charge the one-time product", s => s.Charge(NoAds, 2000)),
            ("consume the first order", s => s.Consume(s.Outstanding[0].gameOrderId)),
        };
        int cases = 0, mixed = 0, startupExceptions = 0;
        for (int op = 0; op < operations.Length; op++)
        for (int step = CrashingSettingsFileSteps.WriteStep; step <= CrashingSettingsFileSteps.AfterSave; step++)
        foreach (var cut in new[] { 0, 17, 60, 120, 100_000 })
        {
            if (cut != 0 && step != CrashingSettingsFileSteps.WriteStep && step != CrashingSettingsFileSteps.CopyStep) continue;
            cases++;
            var path = Path.Combine(root, cases.ToString("D4"), SandboxState.FileName);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var setup = new FileSettingsStore(path);
            var state = new SandboxState(setup);
            for (int i = 0; i < op; i++) operations[i].run(state);
            var before = Snapshot(state, setup);
            var after = SnapshotAfter(path, operations, op);

            var crashing = new FileSettingsStore(path, new CrashingSettingsFileSteps(step, cut));
            try { operations[op].run(new SandboxState(crashing)); }
            catch (SimulatedCrash) { }

            FileSettingsStore restarted;
            try { restarted = new FileSettingsStore(path); }
            catch (Exception e) { startupExceptions++; output.WriteLine(e.ToString()); continue; }
            var found = Snapshot(new SandboxState(restarted), restarted);
            if (found != before && found != after)
            {
                mixed++;
                output.WriteLine($"{operations[op].name}, step {step}, cut {cut}: {found}, not {before} nor {after}");
            }
        }
        output.WriteLine($"sandbox state: {cases} cases, {mixed} restarts on neither whole state, {startupExceptions} start-up exceptions");
        Assert.Equal(0, mixed);
        Assert.Equal(0, startupExceptions);
    }

    /// <summary>The state after operation <paramref name="op"/>, made in a folder of its own from the same steps.</summary>
    string SnapshotAfter(string path, (string name, Action<SandboxState> run)[] operations, int op)
    {
        var other = Path.Combine(Path.GetDirectoryName(path)!, "after", SandboxState.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(other)!);
        var store = new FileSettingsStore(other);
        var state = new SandboxState(store);
        for (int i = 0; i <= op; i++) operations[i].run(state);
        return Snapshot(new SandboxState(new FileSettingsStore(other)), new FileSettingsStore(other));
    }
}
