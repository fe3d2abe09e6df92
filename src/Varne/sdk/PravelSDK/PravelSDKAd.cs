using Varne;

namespace PravelSDKNS;

/// <summary>Holds the SDK's ad adapter, around the one bridge.</summary>
public static class PravelSDKAd
{
    public static BridgeAdapterInterface instance { get; private set; } = new(PravelSDKBridgeFactory.instance);

    // The adapter holds the registered listeners; a fresh run starts with none.
    [StaticReset]
    static void Reset() => instance = new BridgeAdapterInterface(PravelSDKBridgeFactory.instance);
}
