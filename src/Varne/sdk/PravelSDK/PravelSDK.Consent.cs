namespace PravelSDKNS;

/// <summary>The native SDK's own consent calls; the form's answer comes back as a native message.</summary>
public sealed partial class PravelSDK
{
    public static string? GetUMPParameters() => bridge.GetUMPParameters();

    public static bool IsPrivacyOptionsRequired() => bridge.IsPrivacyOptionsRequired();

    public static void SetDebugGeography(int index) => bridge.SetDebugGeography(index);

    /// <summary>A new request replaces the stored callback; the answer calls the one stored then.</summary>
    public void ShowPrivacyOptionsForm(Action<State?>? callback)
    {
        showPrivacyOptionsFormDelegate = callback;
        bridge.ShowPrivacyOptionsForm();
    }
}
