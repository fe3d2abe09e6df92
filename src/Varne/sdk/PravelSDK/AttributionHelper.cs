using Varne;
using Varne.Engine;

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
        if (attributionInfoDelegate != null && !hasCall) Call(newInfo);
    }

    /// <summary>Stores the listener; an answer already here is handed to it at once, unless a listener has had one.</summary>
    public void SetAttributionInfoListener(Action<AttributionInfo?>? listener)
    {
        attributionInfoDelegate = listener;
        if (info != null && listener != null && !hasCall) Call(info);
    }

    /// <summary>
    /// The answer of this run, or else the one stored by an earlier run. A stored text that does not read fails to
    /// the caller and stays stored.
    /// </summary>
    public AttributionInfo? GetAttributionInfo()
    {
        if (info != null) return info;
        var store = GameEngine.Current.Settings;
        if (!store.HasKey(StoredKey)) return null;
        var text = store.GetString(StoredKey);
        if (!string.IsNullOrWhiteSpace(text)) info = AttributionInfo.FromJson(text);
        return info;
    }

    /// <summary>Hands the listener what is known now, present or not, unless it has been called already.</summary>
    public void CallOnce()
    {
        if (attributionInfoDelegate != null && !hasCall) Call(info);
    }

    void Call(AttributionInfo? value)
    {
        hasCall = true;
        attributionInfoDelegate!(value);
    }
}
