/*
 * Checks the rules that the data records answer for themselves: enemy counts, event periods,
 * talent limits and levels, skin lookup and the optional right talent. Each test fills a record in
 * code and asks it directly, with emphasis on the values where an answer flips or there is nothing
 * to return.
 */
namespace Varne.Tests.Core;

public sealed class RecordRuleTests : GameTest
{
    [Fact]
    public void AWaveCountsItsListedEnemiesOrItsRandomBosses()
    {
        var fixedWave = new EnemySpawningWave { listEnemy = { new(), new(), new() } };
        // With random set, the count comes from generatingEnemyCount and the list is not
        // consulted.
        var randomWave = new EnemySpawningWave { random = true, generatingEnemyCount = 2 };
        Assert.Equal(3, fixedWave.getEnemyCount());
        Assert.Equal(2, randomWave.getEnemyCount());
    }

    /// <summary>
    /// A period is 7 + 3 = 10 days. Day 16 is day 6 of period 1 and still active, day 17 is day 7
    /// and off. A negative day is inactive and reports season 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(6, true, 0)]
    [InlineData(7, false, 0)]
    [InlineData(9, false, 0)]
    [InlineData(10, true, 1)]
    [InlineData(12, true, 1)]
    [InlineData(16, true, 1)]
    [InlineData(17, false, 1)]
    [InlineData(-1, false, 0)]
    public void AnAttendanceEventIsActiveInTheFirstDaysOfEachPeriod(int day, bool active, int season)
    {
        var e = new EventAttendanceAsset { periodActivationDay = 7, periodInactivationDay = 3 };
        Assert.Equal(10, e.periodDay);
        Assert.Equal(active, e.isActiveOnDay(day));
        Assert.Equal(season, e.getSeason(day));
    }

    [Fact]
    public void AnAttendanceEventWithoutDaysIsNeverActive()
    {
        // Both lengths are 0, so the period is 0 and must not be used as a divisor.
        var e = new EventAttendanceAsset();
        Assert.False(e.isActiveOnDay(3));
        Assert.Equal(0, e.getSeason(3));
    }

    /// <summary>
    /// A limit of 0 means no limit, so even 99 held still allows an offer; otherwise the held count
    /// must be below it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 99, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    public void ATalentIsOfferedWhileTheHeroHoldsFewerThanItsLimit(int maxStackCount, int held, bool offered) =>
        Assert.Equal(offered, new HeroTalentAsset { maxStackCount = maxStackCount }.canBeOffered(held));

    [Fact]
    public void HeroTalentsBelongToEveryFourthLevelAndSkinsCountFromOne()
    {
        // The index counts from 0 and the level is (index + 1) × 4. Skin numbers count from 1, so
        // 0 and 3 both miss a list of two and give null.
        Assert.Equal(new[] { 4, 8, 12 }, new[] { 0, 1, 2 }.Select(HeroAsset.getTalentHeroLevel));
        var hero = new HeroAsset { listSkin = { new() { skinName = "one" }, new() { skinName = "two" } } };
        Assert.Equal("two", hero.getSkin(2)!.skinName);
        Assert.Null(hero.getSkin(0));
        Assert.Null(hero.getSkin(3));
    }

    [Fact]
    public void ATalentRowWithoutARightTalentIgnoresTheOneSet()
    {
        // The flag decides, not the field: the talent is already set here, yet null is returned
        // until hasRight is true.
        var row = new TalentAsset { talentRight = new TalentWave { id = 9 } };
        Assert.Null(row.getTalentRight());
        row.hasRight = true;
        Assert.Equal(9, row.getTalentRight()!.id);
    }
}
