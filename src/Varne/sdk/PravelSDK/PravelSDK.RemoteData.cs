namespace PravelSDKNS;

/// <summary>The install attribution and the remote configuration: answers kept for callers who ask before or after them.</summary>
public sealed partial class PravelSDK
{
    public static void SetAttributionInfoListener(Action<AttributionInfo?>? callback) => AttributionHelper.instance.SetAttributionInfoListener(callback);

    public static AttributionInfo? GetAttributionInfo() => AttributionHelper.instance.GetAttributionInfo();

    /// <summary>Served at once when an answer is here, failed or not; otherwise the callback waits for the answer.</summary>
    public void getRemoteConfigAsync(Action<OnlineConfigResult?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (onlineConfigResult != null) callback(onlineConfigResult);
        else onlineConfigActionList.Add(callback);
    }

    /// <summary>The pairs of a successful answer; none before the answer or after a failed one.</summary>
    public List<OnlineParamPair>? getRemoteConfigSync() => onlineConfigResult is { isSuccess: true } result ? result.data : null;
}
