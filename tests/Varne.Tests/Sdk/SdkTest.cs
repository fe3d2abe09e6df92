using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Sdk;

/// <summary>A headless engine with the SDK's native stand-in installed, and helpers to start the facade and talk to it.</summary>
public abstract class SdkTest : GameTest
{
    protected static PravelSDKBridge Bridge => PravelSDKBridgeFactory.instance;
    protected NativePlatform Platform => NativePlatform.Of(Engine);

    /// <summary>The calls the stand-in received, each as method(arguments).</summary>
    protected List<string> Calls() => Sdk.Runtime.Calls.ConvertAll(static c => c.Describe());

    protected MemoryStreamingAssets UseFiles(params (string name, string text)[] files)
    {
        var assets = new MemoryStreamingAssets();
        foreach (var (name, text) in files) assets[name] = text;
        Platform.StreamingAssets = assets;
        return assets;
    }

    /// <summary>A facade on its own object, as the loading scene places it; it starts on the next frame.</summary>
    protected static PravelSDK MakeFacade(string? configText = null)
    {
        var sdk = new GameObject(nameof(PravelSDK)).AddComponent<PravelSDK>();
        sdk.configText = configText;
        return sdk;
    }

    /// <summary>A facade that has started and heard the stand-in's init answer.</summary>
    protected PravelSDK StartedFacade()
    {
        var sdk = MakeFacade();
        RunUntil(() => sdk.hasInit);
        return sdk;
    }

    protected void RunUntil(Func<bool> done, int maxFrames = 30)
    {
        for (int i = 0; i < maxFrames && !done(); i++) Frame();
        Assert.True(done(), "the awaited SDK answer did not come");
    }

    protected void Send(string operation, string? text) => Platform.Messages.Send(PravelSDK.ReceiverObjectName, operation, text);

    protected int Errors => LogLines.Count(LogLevel.Error) + LogLines.Count(LogLevel.Exception);
}
