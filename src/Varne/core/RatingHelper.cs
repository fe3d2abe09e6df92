using Varne.Engine;

namespace Varne;

/// <summary>Whether the player rated the app, and on which day of the month the rating was last asked.</summary>
public static class RatingHelper
{
    const string KeyLastDayRequestRating = "Rating.LastDayRequested";
    const string KeyAlreadyRated = "Rating.AlreadyRated";

    /// <summary>Day of the month (1 to 31) the rating was last asked; 0 before the first time.</summary>
    public static int lastDayRequestRating { get; private set; }
    public static bool alreadyRated { get; private set; }

    [StaticReset]
    static void Reset()
    {
        lastDayRequestRating = 0;
        alreadyRated = false;
    }

    public static void init()
    {
        lastDayRequestRating = Settings.GetInt(KeyLastDayRequestRating, 0);
        alreadyRated = Settings.GetInt(KeyAlreadyRated, 0) > 0;
    }

    /// <summary>Never once rated; otherwise at most once per day of the month.</summary>
    public static bool canRequestRating() => !alreadyRated && Time.LocalNow.Day != lastDayRequestRating;

    /// <summary>Remembers today; it reaches storage with the next save.</summary>
    public static void setDayRequestRating()
    {
        lastDayRequestRating = Time.LocalNow.Day;
        Settings.SetInt(KeyLastDayRequestRating, lastDayRequestRating);
    }

    public static void setRated()
    {
        alreadyRated = true;
        Settings.SetInt(KeyAlreadyRated, 1);
        Settings.Save();
    }
}
