using System.Globalization;
using Varne.Engine;
using Varne.MatchSim;
using Varne.NativeSdk;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Varne.Tests;

/// <summary>
/// Base of the game's tests: a fresh headless engine, a seeded random source, a readable log,
/// a pinned culture and every game static reset.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly MemoryLogSink LogLines = new();
    readonly CultureInfo savedCulture = CultureInfo.CurrentCulture;

    protected GameTest()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Log.Sink = LogLines;
        Log.Enabled = true;
        GameRandom.Source = new SeededRandomSource(12345);
        Host = new HeadlessHost(new GameEngine(new MemorySettingsStore()));
        Sdk = HeadlessSdk.install(Host.Engine);
        GameStatics.ResetAll();
    }

    /// <summary>The native side of the publisher SDK, with the calls it received.</summary>
    protected readonly PravelSdkStandIn Sdk;

    protected GameEngine Engine => Host.Engine;
    protected MemorySettingsStore Store => (MemorySettingsStore)Engine.Settings;

    protected void Frames(int count) => Host.RunFrames(count);
    protected void Frame() => Host.RunFrame();

    public virtual void Dispose()
    {
        CultureInfo.CurrentCulture = savedCulture;
        GC.SuppressFinalize(this);
    }
}
