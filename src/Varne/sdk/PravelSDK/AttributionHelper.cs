using Varne;

namespace PravelSDKNS;

/// <summary>Keeps the install-attribution answer and hands it once to its listener.</summary>
public sealed class AttributionHelper
{
    /// <summary>The stored-settings key of the last attribution answer, as its raw text.</summary>
    public const string StoredKey = "PravelSDK.attributionInfo";

    public static AttributionHelper instance { get; private set; } = new();

    [StaticReset]
    static void Reset() => instance = new AttributionHelper();

    public static AttributionHelper GetInstance() => instance;

    public AttributionInfo? info;
    public Action<AttributionInfo?>? attributionInfoDelegate;
    /// <summary>Set once the delegate has been called; it is called at most once a run.</summary>
    public bool hasCall;

    public void SetAttributionInfo(AttributionInfo? newInfo)
    {
        info = newInfo;
        if (attributionInfoDelegate == null || hasCall) return;
        attributionInfoDelegate(newInfo);
        hasCall = true;
    }
}
