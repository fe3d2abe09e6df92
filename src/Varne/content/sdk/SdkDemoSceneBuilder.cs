using PravelSDKNS;
using Varne.Engine;

namespace Varne;

/// <summary>The SDK's test screen on its own: the facade and the screen, none of the game's objects.</summary>
internal static class SdkDemoSceneBuilder
{
    public static void build(GameEngine engine)
    {
        new GameObject(nameof(PravelSDK)).AddComponent<PravelSDK>();
        // The stand-in serves web ads, so the screen offers their rows.
        var demo = new GameObject(nameof(PravelSDKDemo)).AddComponent<PravelSDKDemo>();
        demo.hasTestWeb = true;
    }
}
