/*
 * Checks the popup that shows the boss, the player and the bots before a match and then counts
 * down to loading it. The constructor registers heroes, a boss, a stage and a match scene that
 * only counts its loads, then starts the lobby stores and picks hero 2 with skin 2. Each test
 * opens the popup through Root, so it is set up the way the lobby does it, and moves the clock by
 * hand.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class PopupFindMatchTests : UiRootTest
{
    readonly PersistenceAsset data;
    int matchLoads;

    public PopupFindMatchTests()
    {
        data = new GameObject("data").AddComponent<PersistenceAsset>();
        // Sprite names carry the hero id and the skin number counted from 1, so a displayed sprite
        // can be checked against a stored pair.
        foreach (int id in new[] { 1, 2, 3 })
            data.listHero.Add(new HeroAsset
            {
                id = id,
                listSkin = { new HeroSkinInfo { iconFullBody = $"hero{id}_1" }, new HeroSkinInfo { iconFullBody = $"hero{id}_2" } },
            });
        data.listEnemy.Add(new EnemyAsset { id = 7, displayName = "Night Queen" });
        // Four players are the one picked here plus three bots.
        Engine.Resources.Register(AssetProvider.stageFolder + "/1", new StageAsset { playerCount = 4 });
        Engine.Scenes.Register(SceneNames.Match, _ => matchLoads++);
        LobbyStores.start();
        HeroMeta.mCurrentPick.setId(2);
        HeroMeta.setPickedUpSkin(2, 2);
    }

    PopupFindMatch open()
    {
        Root.showPopupFindMatch();
        Frame();
        var popup = Root.GetComponentInChildren<PopupFindMatch>()!;
        // Set after the popup has opened but before Ready is pressed, so the countdown takes four
        // seconds.
        popup.countdownSeconds = 4;
        return popup;
    }

    [Fact]
    public void FourPlayersShowTheBossThePlayerAndThreeHiddenBotsWithTheirPairs()
    {
        var popup = open();
        Assert.Single(popup.listBoss);
        Assert.Equal("Night Queen", popup.listBoss[0].textName!.Text);
        Assert.Equal(new Pair<int, int>(2, 2), GcNistel.mainHeroId);
        Assert.Equal("hero2_2", popup.mainPlayer!.modelPreview!.Sprite);
        Assert.True(popup.mainPlayer.iconPositioning!.ActiveSelf);
        Assert.Equal(3, popup.listBot.Count);
        Assert.Equal(3, GcNistel.listBotPlayerId.Count);
        for (int i = 0; i < 3; i++)
        {
            // Bots are drawn at random, so the test checks the skin range and that the sprite
            // shown agrees with the stored pair, not particular heroes.
            var pair = GcNistel.listBotPlayerId[i];
            Assert.InRange(pair.value2, 1, 2);
            Assert.Equal($"hero{pair.value1}_{pair.value2}", popup.listBot[i].modelPreview!.Sprite);
            Assert.True(popup.listBot[i].iconHidden!.ActiveSelf);
        }
        Assert.False(popup.textTimer!.gameObject.ActiveSelf);
    }

    [Fact]
    public void ReadyRevealsTheBotsUnderTheCountdownAndLoadsTheMatchOnceAfterIt()
    {
        var popup = open();
        popup.onClickButtonReady();
        popup.onClickButtonReady(); // a second press starts no second countdown
        Frame();
        Assert.Equal(PopupFindMatch.TextTimerStart, popup.textTimer!.Text);
        Assert.False(popup.nodeReadyWaiting!.isPositive());
        // The checks fall just off the whole seconds: at 0.9 s the bots are still hidden, at 1.1,
        // 2.1 and 3.1 s the timer shows 1, 2 and 3, and at 4.1 s the match has loaded.
        Seconds(0.9f);
        Assert.All(popup.listBot, bot => Assert.True(bot.iconHidden!.ActiveSelf));
        Seconds(0.2f);
        Assert.Equal(CommonUtils.FormatString(PopupFindMatch.TextTimerFormat, 1), popup.textTimer.Text);
        Seconds(1f);
        Assert.Equal(CommonUtils.FormatString(PopupFindMatch.TextTimerFormat, 2), popup.textTimer.Text);
        Seconds(1f);
        Assert.Equal(CommonUtils.FormatString(PopupFindMatch.TextTimerFormat, 3), popup.textTimer.Text);
        Assert.All(popup.listBot, bot => Assert.False(bot.iconHidden!.ActiveSelf));
        Assert.All(popup.listBot, bot => Assert.False(string.IsNullOrEmpty(bot.textName!.Text)));
        Assert.Equal(0, matchLoads);
        Seconds(1f);
        Assert.Equal(1, matchLoads);
        // Two more seconds would reveal a second load, for example from the second press.
        Seconds(2f);
        Assert.Equal(1, matchLoads);
    }

    [Fact]
    public void TheBackKeyLeavesItOpen()
    {
        var popup = open();
        Assert.False(popup.onBackPress());
        Seconds(1f);
        Assert.True(Root.isAlreadyShown<PopupFindMatch>(null));
    }
}
