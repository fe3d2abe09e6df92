using Varne.Engine;

namespace Varne;

/// <summary>
/// The settings: switches for music, sound effects and vibration, the app's version, and the help and policy
/// pages. The switches are read afresh every time the popup is switched on.
/// </summary>
public class PopupSetting : Popup
{
    public const string VersionPrefix = "Version ";

    // The help link: three fixed parts, then the escaped subject (the fourth part and the product name).
    public const string HelpLinkScheme = "https://";
    public const string HelpLinkHost = "support.varne.example";
    public const string HelpLinkPath = "/contact?subject=";
    public const string HelpSubjectPrefix = "Help with ";
    public const string PolicyLink = "https://varne.example/privacy";

    const float VolumeOff = 0f;
    const float VolumeOn = 1f;

    public ItemNode nodeMusic = null!;
    public ItemNode nodeSound = null!;
    public ItemNode nodeVibration = null!;
    public Label textVersion = null!;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        updateUi();
    }

    public void updateUi()
    {
        nodeMusic.setPositive(SettingsMeta.music > 0f);
        nodeSound.setPositive(SettingsMeta.soundFx > 0f);
        nodeVibration.setPositive(SettingsMeta.isVibrationEnabled);
        textVersion.Text = VersionPrefix + Application.Version;
    }

    /// <summary>Any volume but silence switches to silence; silence switches to full.</summary>
    public void onClickButtonMusic()
    {
        SettingsMeta.setMusicVolume(toggledVolume(SettingsMeta.music));
        nodeMusic.setPositive(SettingsMeta.music > 0f);
    }

    public void onClickButtonSound()
    {
        SettingsMeta.setSoundFxVolume(toggledVolume(SettingsMeta.soundFx));
        nodeSound.setPositive(SettingsMeta.soundFx > 0f);
    }

    public void onClickButtonVibration()
    {
        SettingsMeta.setVibration(!SettingsMeta.isVibrationEnabled);
        nodeVibration.setPositive(SettingsMeta.isVibrationEnabled);
    }

    public void onClickButtonHelp() => Application.OpenUrl(helpLink(Application.ProductName));

    public void onClickButtonPolicy() => Application.OpenUrl(PolicyLink);

    public void onClickButtonDebugMode() { }

    public void onClickButtonOtherGames() { }

    public static string helpLink(string productName) =>
        HelpLinkScheme + HelpLinkHost + HelpLinkPath + CommonUtils.escapeStringToUrl(HelpSubjectPrefix + productName);

    static float toggledVolume(float current) => current == VolumeOff ? VolumeOn : VolumeOff;
}
