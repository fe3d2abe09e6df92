namespace PravelSDKNS;

public enum LOGIN_TYPE
{
    DEVICE = 0,
    FACEBOOK = 1,
    GOOGLE_PLAY = 2,
    GAME_CENTER = 3,
}

public enum BannerPos
{
    TOP = 0,
    BOTTOM = 1,
    SAFE_TOP = 2,
    SAFE_BOTTOM = 3,
}

public static class LOGIN_TYPE_HELPER
{
    /// <summary>The platform account of the device: the game is an Android game, and the desktop stands in for one.</summary>
    public static LOGIN_TYPE GetLoginTypeWithSyste() => LOGIN_TYPE.GOOGLE_PLAY;
}
