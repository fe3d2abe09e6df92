namespace PravelSDKNS;

/// <summary>Holds the one bridge of the SDK layer.</summary>
public static class PravelSDKBridgeFactory
{
    public static readonly PravelSDKBridge instance = newBridge();

    /// <summary>
    /// Always the Android bridge: a platform without the native SDK installs a native runtime of its own below it
    /// (or none, and every call fails), so the game side is the same everywhere.
    /// </summary>
    public static PravelSDKBridge newBridge() => new PravelSDKBridgeAndroid();
}
