using Varne.Engine;

namespace Varne;

/// <summary>The player's stored profile.</summary>
public sealed class UserProfile
{
    public string username = "";
    public string accountId = "";
    public string extraTextA = "";
    public string linkKind = "";
    public string linkId = "";
    public string legacyLinkId = "";
    public string extraTextB = "";
    public long xp;
    /// <summary>Carried with the profile, never stored.</summary>
    public List<int> extraNumbers = new();
}

/// <summary>The main user's profile, loaded once per process from the settings store.</summary>
public static class UserProfileMeta
{
    const string KeyUsername = "User.Name";
    const string KeyAccountId = "User.AccountId";
    const string KeyExtraTextA = "User.ExtraTextA";
    const string KeyLinkKind = "User.LinkKind";
    const string KeyLinkId = "User.LinkId";
    const string KeyLegacyLinkId = "User.LegacyLinkId";
    const string KeyExtraTextB = "User.ExtraTextB";
    const string KeyXp = "User.Xp";

    /// <summary>The account id of a player who never signed in.</summary>
    public const string NoAccountText = "none";
    /// <summary>The link kind of an account linked before link kinds were stored.</summary>
    public const string LegacyLinkKindText = "legacy";
    const string DefaultNameFormat = "Player{0}";

    public static UserProfile? mainUser { get; private set; }

    [StaticReset]
    static void Reset() => mainUser = null;

    /// <summary>Creates and loads the main user once; later calls do nothing. Needs the app settings' user id.</summary>
    public static void initMainUser()
    {
        if (mainUser != null) return;
        var user = new UserProfile
        {
            username = Settings.GetString(KeyUsername, CommonUtils.FormatString(DefaultNameFormat, SettingsMeta.uuid)),
            accountId = Settings.GetString(KeyAccountId, NoAccountText),
            extraTextA = Settings.GetString(KeyExtraTextA, ""),
            linkKind = Settings.GetString(KeyLinkKind, ""),
            linkId = Settings.GetString(KeyLinkId, ""),
            legacyLinkId = Settings.GetString(KeyLegacyLinkId, ""),
            extraTextB = Settings.GetString(KeyExtraTextB, ""),
            xp = ExtendedPrefs.GetLong(KeyXp, 0L),
        };
        mainUser = user;
        // An account linked before link kinds existed keeps its link under the legacy kind.
        if (user.linkId.Length == 0 && user.legacyLinkId.Length != 0)
        {
            user.linkKind = LegacyLinkKindText;
            user.linkId = user.legacyLinkId;
            Settings.SetString(KeyLinkKind, user.linkKind);
            Settings.SetString(KeyLinkId, user.linkId);
            Settings.Save();
        }
    }
}
