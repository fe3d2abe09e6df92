/*
 * Checks three static helpers that keep small facts in the settings store: when a rating may be
 * requested, best round and winning streak, and JSON text of records. Each test drives a helper
 * through its static methods, then reads the result back along with Store.SaveCount or the log, so
 * an extra write counts as a failure too. Helpers that cache state need init before use and again
 * after GameStatics.ResetAll.
 */
using Varne.Engine;

namespace Varne.Tests.Core;

public class RatingHelperTests : GameTest
{
    /// <summary>
    /// Only the day number is compared: with day 5 stored, 6 March is free again, but 5 April is
    /// refused although a month has passed.
    /// </summary>
    [Fact]
    public void The_rating_is_asked_at_most_once_per_day_of_the_month()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 5, 9, 0, 0));
        Engine.DeviceClock = clock;
        RatingHelper.init();
        Assert.True(RatingHelper.canRequestRating());

        RatingHelper.setDayRequestRating();
        Assert.False(RatingHelper.canRequestRating());
        clock.Set(new DateTime(2026, 3, 5, 23, 59, 0));
        Assert.False(RatingHelper.canRequestRating());
        clock.Set(new DateTime(2026, 3, 6, 0, 0, 1));
        Assert.True(RatingHelper.canRequestRating());
        clock.Set(new DateTime(2026, 4, 5, 12, 0, 0));
        Assert.False(RatingHelper.canRequestRating());
        Assert.Equal(0, Store.SaveCount); // the day is written, not saved
    }

    [Fact]
    public void A_rating_given_holds_after_a_restart()
    {
        Engine.DeviceClock = new ManualClock(new DateTime(2026, 3, 5));
        RatingHelper.init();
        RatingHelper.setRated();
        Assert.Equal(1, Store.SaveCount);

        // Clears the static fields while the store keeps its content, which imitates a restart;
        // alreadyRated stays false until init reads it back.
        GameStatics.ResetAll();
        Assert.False(RatingHelper.alreadyRated);
        RatingHelper.init();
        Assert.False(RatingHelper.canRequestRating());
    }
}

public class HighScoreHelperTests : GameTest
{
    [Fact]
    public void The_best_round_only_grows()
    {
        HighScoreHelper.checkToSetBestCrossedRoundParty1(5);
        Assert.Equal(5, HighScoreHelper.getBestCrossedRoundParty1());
        // Taken after the first record so that the equal 5 and the lower 3 can be shown to cause
        // no save.
        int saves = Store.SaveCount;
        HighScoreHelper.checkToSetBestCrossedRoundParty1(5);
        HighScoreHelper.checkToSetBestCrossedRoundParty1(3);
        Assert.Equal(5, HighScoreHelper.getBestCrossedRoundParty1());
        Assert.Equal(saves, Store.SaveCount);
    }

    [Fact]
    public void The_streak_counts_up_and_a_reset_deletes_it()
    {
        Assert.Equal(1, HighScoreHelper.increaseWinningStreakPvp());
        Assert.Equal(2, HighScoreHelper.increaseWinningStreakPvp());
        HighScoreHelper.resetWinningStreakPvp();
        Assert.Equal(0, HighScoreHelper.getWinningStreakPvp());
        // Two increases and one reset make three saves; the empty store shows that the reset
        // removes the key instead of writing 0.
        Assert.Equal(3, Store.SaveCount);
        Assert.Equal(0, Store.Count);
    }
}

public class JsonHelperTests : GameTest
{
    public sealed class Sample
    {
        public string name = "";
        public int level;
        public List<int> ids = new();
    }

    [Fact]
    public void Records_round_trip_through_their_fields()
    {
        var text = JsonHelper.encode(new Sample { name = "a", level = 3, ids = { 1, 2 } });
        var back = JsonHelper.decode<Sample>(text)!;
        Assert.Equal("a", back.name);
        Assert.Equal(3, back.level);
        Assert.Equal(new[] { 1, 2 }, back.ids);
    }

    [Fact]
    public void Text_that_is_not_json_logs_one_error_and_gives_the_default()
    {
        Assert.Null(JsonHelper.decode<Sample>("not json"));
        Assert.Equal(0, JsonHelper.decode<int>("{\"level\":"));
        // One error for each of the two failed decodes above.
        Assert.Equal(2, LogLines.Count(LogLevel.Error));
        Assert.True(LogLines.Contains(LogLevel.Error, nameof(Sample)));
    }
}
