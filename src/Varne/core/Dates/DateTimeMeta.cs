using System.Globalization;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The game's calendar: local dates as yyyymmdd integers, weeks as year × 100 + week of year (first full week,
/// Monday first, in the game culture), time left until tomorrow and next week, stored date-times and the daily
/// online counters.
/// </summary>
public static class DateTimeMeta
{
    public const string keySignedDay = "DateTimeMeta_SignedDay";
    public const string keyLastOnlineDate = "DateTimeMeta_LastOnlineDate";
    public const string keyOnlineTimeInDay = "DateTimeMeta_OnlineTimeInDay";

    const string dateTimeFormat = "G";

    static DateTime now => Time.LocalNow;

    public static int getDateInt(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    public static int getNowDateInt() => getDateInt(now);

    public static int getWeekOfYear() => getWeekOfYear(now);

    /// <summary>The week of the year; the January days before the first Monday belong to the last week of the year before.</summary>
    public static int getWeekOfYear(DateTime date) =>
        GameConstants.gameCulture.Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstFullWeek, DayOfWeek.Monday);

    /// <summary>
    /// The week's own year × 100 + its week number. The January days before the first Monday take the year
    /// before with its last week, so that codes keep growing across the new year and weekly limits renew.
    /// </summary>
    public static int getWeekInt(DateTime date)
    {
        var calendar = GameConstants.gameCulture.Calendar;
        int week = getWeekOfYear(date);
        int year = calendar.GetYear(date);
        if (calendar.GetMonth(date) == 1 && week >= 52) year--;
        return year * 100 + week;
    }

    public static int getNowWeekInt() => getWeekInt(now);

    /// <summary>Tomorrow at 00:00 local.</summary>
    public static DateTime getTomorrowDate() => now.Date.AddDays(1);

    public static int getTimeLeftUntilTomorrow()
    {
        var at = now;
        return wholeSeconds(at.Date.AddDays(1) - at);
    }

    /// <summary>Today 00:00 plus (weekday − today's weekday + 7) days: that weekday of the following Sunday-to-Saturday week.</summary>
    public static DateTime getNextWeekday(DayOfWeek weekday)
    {
        var today = now.Date;
        return today.AddDays((int)weekday - (int)today.DayOfWeek + 7);
    }

    /// <summary>Seconds until the coming Monday 00:00: tomorrow's midnight on a Sunday, seven days ahead on a Monday.</summary>
    public static int getTimeLeftUntilNextWeek()
    {
        var at = now;
        int days = ((int)DayOfWeek.Monday - (int)at.DayOfWeek + 7) % 7;
        if (days == 0) days = 7;
        return wholeSeconds(at.Date.AddDays(days) - at);
    }

    public static void saveDateTime(string key, DateTime dateTime)
    {
        Settings.SetString(key, formatDateTime(dateTime));
        Settings.Save();
    }

    /// <summary>A stored date-time's text: the game culture's general date and long time, to the second.</summary>
    public static string formatDateTime(DateTime dateTime) => dateTime.ToString(dateTimeFormat, GameConstants.gameCulture);

    /// <summary>Reads a stored date-time text back; false when it is empty or does not parse.</summary>
    public static bool tryParseDateTime(string? text, out DateTime dateTime)
    {
        dateTime = default;
        return !string.IsNullOrEmpty(text)
            && DateTime.TryParse(text, GameConstants.gameCulture, DateTimeStyles.None, out dateTime);
    }

    public static void saveDateTimeNow(string key) => saveDateTime(key, now);

    /// <summary>The stored date-time, or the default when the key is missing or its text does not parse.</summary>
    public static DateTime getSavedDateTime(string key, DateTime defaultDateTime)
    {
        if (!Settings.HasKey(key)) return defaultDateTime;
        return tryParseDateTime(Settings.GetString(key), out var parsed) ? parsed : defaultDateTime;
    }

    public static int getSignedDay() => Settings.GetInt(keySignedDay, 0);

    public static void setSignedDay(int day) => writeInt(keySignedDay, day);

    public static int getLastOnlineDate() => Settings.GetInt(keyLastOnlineDate, 0);

    public static void setLastOnlineDate(int dateInt) => writeInt(keyLastOnlineDate, dateInt);

    public static int getPrevOnlineTimeInDay() => Settings.GetInt(keyOnlineTimeInDay, 0);

    public static void setOnlineTimeInDay(int seconds) => writeInt(keyOnlineTimeInDay, seconds);

    /// <summary>
    /// The seconds played today: the stored seconds of today plus this run's share of today; 0 when the stored
    /// date is later than today (the clock was turned back).
    /// </summary>
    public static int getNowOnlineTimeInDay()
    {
        int m = getRunSecondsInDay();
        int last = getLastOnlineDate();
        int today = getNowDateInt();
        if (last == today) return getPrevOnlineTimeInDay() + m;
        if (last > today) return 0;
        return m;
    }

    /// <summary>This run's share of today: the whole seconds since start-up, or since midnight when the run began before it.</summary>
    public static int getRunSecondsInDay()
    {
        var at = now;
        return Math.Min(wholeSeconds(at - at.Date), (int)GameEngine.Current.Time.TimeAsDouble);
    }

    static void writeInt(string key, int value)
    {
        Settings.SetInt(key, value);
        Settings.Save();
    }

    static int wholeSeconds(TimeSpan span) => (int)span.TotalSeconds;
}
