namespace PravelSDKNS;

/// <summary>What an ad network reports with an ad event.</summary>
public sealed class CallbackInfo
{
    public double revenue;
    public string? network;
    public string? placementId;
    public string? adsourceId;

    public double GetRevenue() => revenue;
    public string? GetNetworkFirmId() => network;
    public string? GetNetworkPlacement() => placementId;
    public string? GetAdSourceId() => adsourceId;

    /// <summary>Always a new empty map: the native side reports no further details.</summary>
    public Dictionary<string, string> GetAdditionInfo() => new();
}

public sealed class SimpleAdCallbackInfo
{
    public string? unitId;
    public CallbackInfo? callbackInfo;
}

/// <summary>The failure of a rewarded ad's play, which reports its code as text.</summary>
public sealed class SimpleAdCallbackFailInfo
{
    public string? unitId;
    public string? code;
    public string? message;
}

public sealed class PravelAdFailedInfo
{
    public string? unitId;
    public int errorCode;
    public string? errorMsg;
}
