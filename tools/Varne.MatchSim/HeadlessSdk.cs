using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.MatchSim;

/// <summary>
/// The publisher SDK's native side for a headless game: the desktop stand-in, with a small configuration of its
/// own format held in memory in place of the program's streaming assets.
/// </summary>
public static class HeadlessSdk
{
    public const string ConfigText = "# headless run\nsdk = headless-stand-in\n";

    public static PravelSdkStandIn install(GameEngine engine)
    {
        NativePlatform.Of(engine).StreamingAssets = new MemoryStreamingAssets { [PravelSDKConfig.fileNames[0]] = ConfigText };
        return PravelSdkStandIn.Install(engine);
    }
}
