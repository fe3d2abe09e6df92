/*
 * Holds the data that comes from the native SDK around its start: the start answer, device
 * details, remote configuration and install attribution. Three of the records turn themselves into
 * JSON text and back through JsonRecord, while the remote configuration types are plain data
 * without conversions.
 */
using Varne.Engine;

namespace PravelSDKNS;

/// <summary>The native SDK's answer to its start.</summary>
public sealed class InitSuccessResult
{
    /// <summary>
    /// False until set, so a record that nobody filled in does not read as a success.
    /// </summary>
    public bool isSuccess;
    public string? msg;

    public string ToJson() => JsonRecord.ToJson(this);
    /// <summary>
    /// Can give null, so callers check the result before reading its fields.
    /// </summary>
    public static InitSuccessResult? FromJson(string json) => JsonRecord.FromJson<InitSuccessResult>(json);
}

/// <summary>The device and app as the native side sees them; -1 in <see cref="isVpn"/> or <see cref="isProxy"/> means it did not say.</summary>
public sealed class StaticInfo
{
    /// <summary>
    /// The text fields start at the shared default text rather than null, but stay nullable, so a
    /// reader has to expect both.
    /// </summary>
    public string? gameName = PravelSDKBase.DefaultText;
    public string? pn = PravelSDKBase.DefaultText;
    public string? appVersion = PravelSDKBase.DefaultText;
    public string? deviceid = PravelSDKBase.DefaultText;
    public string? platform = PravelSDKBase.DefaultText;
    public string? idfa = PravelSDKBase.DefaultText;
    public string? uid = PravelSDKBase.DefaultText;
    public string? sessionId = PravelSDKBase.DefaultText;
    public string? idfv = PravelSDKBase.DefaultText;
    public string? android_id = PravelSDKBase.DefaultText;
    public string? band = PravelSDKBase.DefaultText;
    public string? model = PravelSDKBase.DefaultText;
    public string? deviceName = PravelSDKBase.DefaultText;
    public string? systemVersion = PravelSDKBase.DefaultText;
    public string? network = PravelSDKBase.DefaultText;
    /// <summary>
    /// Starting at -1 keeps "not said" apart from a reported 0.
    /// </summary>
    public int isVpn = -1;
    public int isProxy = -1;

    public string toJson() => JsonRecord.ToJson(this);
    public static StaticInfo? fromJson(string json) => JsonRecord.FromJson<StaticInfo>(json);
}

/// <summary>The remote configuration as the native SDK fetched it.</summary>
public sealed class OnlineConfigResult
{
    public bool isSuccess;
    /// <summary>
    /// Null until filled, which differs from an empty list.
    /// </summary>
    public List<OnlineParamPair>? data;
}

/// <summary>
/// One entry of the configuration. As entries sit in a list and not a map, nothing here keeps a key
/// from occurring twice.
/// </summary>
public sealed class OnlineParamPair
{
    public string? key;
    public string? value;
}

/// <summary>Where the install came from.</summary>
public sealed class AttributionInfo
{
    public string? attrid = PravelSDKBase.DefaultText;
    public string? network = PravelSDKBase.DefaultText;
    public string? campaign = PravelSDKBase.DefaultText;
    public string? adgroup = PravelSDKBase.DefaultText;
    public string? creative = PravelSDKBase.DefaultText;

    public string ToJson() => JsonRecord.ToJson(this);
    public static AttributionInfo? FromJson(string json) => JsonRecord.FromJson<AttributionInfo>(json);
}
