using System.Globalization;
using Varne.MatchSim;

namespace Varne.Tests.Match;

/// <summary>The lobby's relics, talents and hero progress carried into a match entered from the lobby of the real game.</summary>
public class LobbyBuffsInMatchTests : IDisposable
{
    readonly CultureInfo savedCulture = CultureInfo.CurrentCulture;

    public LobbyBuffsInMatchTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = savedCulture;
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void The_main_hero_brings_an_owned_relic_an_unlocked_talent_and_its_own_buffs_and_the_bots_bring_none()
    {
        var harness = MatchHarness.Start(3);
        // Authored: relic 2 gives 30 start gold + 5 a level, talent 1 gives 10, hero 1's first hero talent 20.
        RelicMeta.mLevel.setLevel(2, 3);
        TalentMeta.setTalentUnlocked(1);
        HeroMeta.setHeroTalentUnlock(HeroMeta.getUnlockLevelForTalent(0));
        HeroMeta.mLevel.setLevel(1, 3);

        var gc = harness.enterStage(1, 3);
        harness.Host.RunSeconds(1f);
        var main = gc.mainPlayer!;
        Assert.Equal(1, main.heroAsset!.id);
        Assert.Equal(40 + 10 + 20, main.outterBuff.coinBuff.startGold);
        // Hero 1's extra buff: beds earn 5 % + 1 % a level, at upgrade level 2.
        Assert.Equal(0.07f, main.outterBuff.groupStat.pullStatBuff(RoomItemType.Bed).resourceGain, 5);
        var bots = gc.listPlayer.Where(p => p != main).ToList();
        Assert.Equal(3, bots.Count);
        foreach (var bot in bots)
            Assert.Equal((0, 0f), (bot.outterBuff.coinBuff.startGold, bot.outterBuff.groupStat.pullStatBuff(RoomItemType.Bed).resourceGain));
    }
}
