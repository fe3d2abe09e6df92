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

    /// <summary>
    /// The road an ad takes in the game, up and loaded: the SDK facade started by the stand-in's answer, the ad
    /// manager's default providers, and the stand-in's first loads reported.
    /// </summary>
    protected void StartAdRoad()
    {
        var facade = new GameObject(nameof(PravelSDKNS.PravelSDK)).AddComponent<PravelSDKNS.PravelSDK>();
        for (int i = 0; i < 10 && !facade.hasInit; i++) Frame();
        Assert.True(facade.hasInit, "the SDK stand-in did not answer its start");
        AdManager.instance.setupDefaultProviders();
        Host.RunSeconds(SimulatedAdSwitches.DefaultLoadDelay + 0.1f);
        Assert.True(Sdk.Ads.isLoaded(SimulatedAds.Kind.Rewarded), "the stand-in's rewarded ad did not load");
    }

    public virtual void Dispose()
    {
        CultureInfo.CurrentCulture = savedCulture;
        GC.SuppressFinalize(this);
    }
}
