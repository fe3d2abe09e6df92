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
    const string KeyFacebookConnected = "User.FacebookConnected";

    /// <summary>The account id of a player who never signed in.</summary>
    public const string NoAccountText = "none";
    /// <summary>The link kind of an account linked before link kinds were stored.</summary>
    public const string LegacyLinkKindText = "legacy";
    /// <summary>The name of a player who has not chosen one, filled with a number; opponents' numbered names too.</summary>
    public const string DefaultNameFormat = "Player{0}";
    const float FakeXpMinFactor = 0.5f;
    const float FakeXpMaxFactor = 2.2f;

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

    /// <summary>Whether a name has been chosen and stored; the first-run name pick asks until one is.</summary>
    public static bool hasStoredUsername() => Settings.HasKey(KeyUsername);

    public static void saveUsername(string value)
    {
        requireMainUser().username = value;
        Settings.SetString(KeyUsername, value);
        Settings.Save();
    }

    /// <summary>Adds experience; nothing is stored for 0.</summary>
    public static void addXp(long amount)
    {
        if (amount == 0) return;
        var user = requireMainUser();
        user.xp += amount;
        ExtendedPrefs.SetLong(KeyXp, user.xp);
        Settings.Save();
    }

    /// <summary>The fractional level of the main user's experience.</summary>
    public static float level => XpLevelTable.xpToLevel(requireMainUser().xp);

    public static int levelRounded => XpLevelTable.xpToLevelRounded(requireMainUser().xp);

    public static bool isSignedIn()
    {
        var user = requireMainUser();
        if (user.accountId == NoAccountText) return false;
        if (user.linkKind == LegacyLinkKindText && user.legacyLinkId.Length != 0) return true;
        return user.linkId.Length != 0;
    }

    public static bool isFacebookConnected() => Settings.GetInt(KeyFacebookConnected, 0) == 1;

    /// <summary>Stores every account text of the main user, the name included, then saves.</summary>
    public static void saveMainUser()
    {
        var user = requireMainUser();
        Settings.SetString(KeyAccountId, user.accountId);
        Settings.SetString(KeyExtraTextA, user.extraTextA);
        saveUsername(user.username);
        Settings.SetString(KeyLinkKind, user.linkKind);
        Settings.SetString(KeyLinkId, user.linkId);
        Settings.SetString(KeyLegacyLinkId, user.legacyLinkId);
        Settings.SetString(KeyExtraTextB, user.extraTextB);
        Settings.Save();
    }

    /// <summary>An opponent's profile, never stored: a listed name and about the main user's experience.</summary>
    public static UserProfile getFakeUser()
    {
        var main = requireMainUser();
        float factor = GameRandom.Range(FakeXpMinFactor, FakeXpMaxFactor);
        return new UserProfile
        {
            username = UserNameAvatar.getRandomUserName(),
            xp = Math.Max(0L, (long)Math.Floor(main.xp * (double)factor)),
            extraNumbers = main.extraNumbers,
        };
    }

    // The start-up makes the main user before any screen; a test or tool that skips it gets one loaded here.
    static UserProfile requireMainUser()
    {
        initMainUser();
        return mainUser!;
    }
}
