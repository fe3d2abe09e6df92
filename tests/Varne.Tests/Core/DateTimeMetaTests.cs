/*
 * Checks the calendar arithmetic of DateTimeMeta and the values it keeps in the store: date and
 * week codes, time left to the next midnight or Monday, saved date-times and seconds played today.
 * Tests that depend on the current time call setNow first, which replaces the engine's clock, so
 * their results do not move with the real date. Stored values are read back through DateTimeMeta
 * or compared with the test store directly. The cases cluster around the turn of a day, a week and
 * a year, where the results change.
 */
using Varne.Engine;

namespace Varne.Tests.Core;

public sealed class DateTimeMetaTests : GameTest
{
    /// <summary>
    /// The default time is noon, far from either midnight, so a case that gives only a date cannot
    /// slip into a neighbouring day.
    /// </summary>
    ManualClock setNow(int year, int month, int day, int hour = 12, int minute = 0, int second = 0)
    {
        var clock = new ManualClock(new DateTime(year, month, day, hour, minute, second));
        Engine.DeviceClock = clock;
        return clock;
    }

    /// <summary>
    /// The code is year * 10000 + month * 100 + day, so later dates have larger codes.
    /// </summary>
    [Fact]
    public void TodayIsItsDateInteger()
    {
        setNow(2027, 3, 5);
        Assert.Equal(20270305, DateTimeMeta.getNowDateInt());
    }

    /// <summary>
    /// A week carries the year in which its Monday falls. 11 January 2027 is seven days after the
    /// first Monday, 4 January, and so lies in week 2.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 28, 202652)] // Monday
    [InlineData(2026, 12, 31, 202652)]
    [InlineData(2027, 1, 1, 202652)]   // before the first Monday: the last week of the year before, with that year
    [InlineData(2027, 1, 2, 202652)]
    [InlineData(2027, 1, 3, 202652)]
    [InlineData(2027, 1, 4, 202701)]   // the first Monday
    [InlineData(2027, 1, 5, 202701)]
    [InlineData(2027, 1, 11, 202702)]  // a January week of the year's own
    [InlineData(2027, 12, 27, 202752)]
    [InlineData(2027, 12, 31, 202752)]
    [InlineData(2028, 1, 1, 202752)]
    [InlineData(2028, 1, 2, 202752)]
    [InlineData(2028, 1, 3, 202801)]
    [InlineData(2026, 1, 1, 202552)]
    [InlineData(2026, 1, 4, 202552)]
    [InlineData(2026, 1, 5, 202601)]
    public void WeekCodesFollowTheFirstFullWeekWithMondayFirstAndGrowAcrossTheNewYear(int year, int month, int day, int expected)
    {
        setNow(year, month, day);
        Assert.Equal(expected, DateTimeMeta.getNowWeekInt());
        // The last two digits of the code are the week alone: 202652 % 100 is 52.
        Assert.Equal(expected % 100, DateTimeMeta.getWeekOfYear());
    }

    [Fact]
    public void TomorrowIsTheNextMidnight()
    {
        setNow(2026, 12, 31, 23, 59, 30);
        Assert.Equal(new DateTime(2027, 1, 1), DateTimeMeta.getTomorrowDate());
        Assert.Equal(30, DateTimeMeta.getTimeLeftUntilTomorrow());
    }

    /// <summary>
    /// Wednesday 18:00 leaves 21600 seconds of that day plus four whole days, Thursday to Sunday.
    /// Exactly at Monday's midnight the answer is a full week, not zero.
    /// </summary>
    [Theory]
    [InlineData(2027, 1, 3, 12, 0, 43200)]           // Sunday noon: tomorrow's midnight
    [InlineData(2027, 1, 4, 0, 0, 7 * 86400)]        // Monday 00:00: seven days ahead
    [InlineData(2027, 1, 6, 18, 0, 4 * 86400 + 21600)] // Wednesday 18:00
    public void NextWeekStartsAtTheComingMondaysMidnight(int year, int month, int day, int hour, int minute, int expected)
    {
        setNow(year, month, day, hour, minute);
        Assert.Equal(expected, DateTimeMeta.getTimeLeftUntilNextWeek());
    }

    /// <summary>
    /// 6 January 2027 lies in the week from Sunday 3 to Saturday 9, so the answers fall between 10
    /// and 16. Wednesday asked for on a Wednesday gives the 13th, not today, and the time of day is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Monday, 11)] // on Wednesday 6 January 2027: the Monday five days later
    [InlineData(DayOfWeek.Friday, 15)] // the Friday nine days later
    [InlineData(DayOfWeek.Wednesday, 13)]
    [InlineData(DayOfWeek.Sunday, 10)]
    public void NextWeekdayIsThatDayOfTheFollowingSundayToSaturdayWeek(DayOfWeek weekday, int expectedDay)
    {
        setNow(2027, 1, 6, 15, 30);
        Assert.Equal(new DateTime(2027, 1, expectedDay), DateTimeMeta.getNextWeekday(weekday));
    }

    [Fact]
    public void AStoredDateTimeRoundTripsAndIsSaved()
    {
        var at = new DateTime(2026, 12, 28, 15, 4, 5);
        DateTimeMeta.saveDateTime("k", at);
        Assert.Equal(at, DateTimeMeta.getSavedDateTime("k", DateTime.MinValue));
        // The "G" format goes down to whole seconds, so a value without fractions survives the
        // trip through text.
        Assert.Equal(at.ToString("G", GameConstants.gameCulture), Store.GetString("k"));

        setNow(2027, 2, 3, 4, 5, 6);
        DateTimeMeta.saveDateTimeNow("now");
        Assert.Equal(new DateTime(2027, 2, 3, 4, 5, 6), DateTimeMeta.getSavedDateTime("now", DateTime.MinValue));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a date")]
    [InlineData("")]
    public void AMissingOrUnparsableDateTimeGivesTheDefault(string? stored)
    {
        if (stored != null) Store.SetString("k", stored);
        var fallback = new DateTime(2020, 1, 1);
        Assert.Equal(fallback, DateTimeMeta.getSavedDateTime("k", fallback));
    }

    [Fact]
    public void TheStoredCountersReadZeroUntilWrittenAndEachWriteSaves()
    {
        Assert.Equal((0, 0, 0), (DateTimeMeta.getSignedDay(), DateTimeMeta.getLastOnlineDate(), DateTimeMeta.getPrevOnlineTimeInDay()));
        DateTimeMeta.setSignedDay(3);
        DateTimeMeta.setLastOnlineDate(20270105);
        DateTimeMeta.setOnlineTimeInDay(600);
        Assert.Equal((3, 20270105, 600), (DateTimeMeta.getSignedDay(), DateTimeMeta.getLastOnlineDate(), DateTimeMeta.getPrevOnlineTimeInDay()));
        // Three setters ran, so three saves means one for each write and none for the reads.
        Assert.Equal(3, Store.SaveCount);
    }

    [Theory]
    [InlineData(20270105, 600, 10, 0, 100, 700)]   // stored today: stored seconds plus this run
    [InlineData(20270104, 600, 0, 30, 7200, 1800)] // running since the evening before: only today's share
    [InlineData(20270104, 600, 10, 0, 100, 100)]   // an earlier date
    [InlineData(0, 0, 10, 0, 100, 100)]            // nothing stored
    [InlineData(20270106, 600, 10, 0, 100, 0)]     // a later date: the clock was turned back
    public void SecondsPlayedTodayCountOnlyToday(int lastDate, int storedSeconds, int hour, int minute, int runSeconds, int expected)
    {
        setNow(2027, 1, 5, hour, minute);
        Store.SetInt(DateTimeMeta.keyLastOnlineDate, lastDate);
        Store.SetInt(DateTimeMeta.keyOnlineTimeInDay, storedSeconds);
        // Four frames make one second. A quarter has an exact binary form, so the summed run time
        // gathers no rounding error.
        Host.Step = 1f / 4f;
        Host.RunFrames(runSeconds * 4);
        Assert.Equal(expected, DateTimeMeta.getNowOnlineTimeInDay());
    }
}
