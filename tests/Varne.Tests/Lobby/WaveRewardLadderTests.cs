/*
 * Plays the wave reward ladder panel on a lobby test stage and checks what a claim pays, which
 * events it raises and where the ladder and its figure come to rest. A test that needs earlier
 * progress stores it in SurvivalWaveMeta and only then calls Build, since the panel opens at the
 * stored claim index. Claims go through a rung's own click handler, after which the test runs
 * frames until the shrink and the move have played. Outcomes are read from the resource balances,
 * the stored index and the positions of the container and the figure.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Lobby;

public class WaveRewardLadderTests : HeroLobbyTest
{
    readonly Recorder<OnReachedNewWaveRewardIndex> reached;

    public WaveRewardLadderTests()
    {
        reached = new Recorder<OnReachedNewWaveRewardIndex>();
        FindMatchTemplates.registerBossPreviews(Engine.Resources, Data.listEnemy);
        InstanceHolder<SurvivalWaveMeta>.instance.lateInit();
        ResourceCoin.instance.init();
        ResourceDiamond.instance.init();
        ResourceCounterTemplates.buildTopBar(Local);
    }

    /// <summary>
    /// Stored progress has to be set before this runs, because the panel takes its opening position
    /// from it. The 0.3 s lets the panel settle, so callers can measure positions at once.
    /// </summary>
    WaveRewardPanel Build()
    {
        var slot = UiKit.rect("WaveRewardSlot", Local.transform, new Vector2(500f, 980f), new Vector2(270f, -150f));
        var panel = WaveRewardLadderTemplates.build(slot.Transform);
        Seconds(0.3f);
        return panel;
    }

    /// <summary>
    /// This offset falls as the ladder advances: -900 at rung 0, -1800 at rung 1, -2450 at rung 2.
    /// </summary>
    static float ContainerY(WaveRewardPanel panel) => panel.layoutILvWaveReward!.AnchoredPosition.Y;
    /// <summary>
    /// World height is for comparing the figure with a rung, which hangs under another parent; the
    /// local height below shows whether the figure itself was moved.
    /// </summary>
    static float FigureWorldY(WaveRewardPanel panel) => panel.uiCurrentPickHero!.transform.Position.Y;
    static float FigureLocalY(WaveRewardPanel panel) => panel.uiCurrentPickHero!.transform.LocalPosition.Y;
    static float RungWorldY(WaveRewardPanel panel, int i) => panel.listRung[i].transform.Position.Y;

    /// <summary>The whole rung is inside the ladder's view (drawn at half the ladder's units).</summary>
    static void AssertInView(WaveRewardPanel panel, int i)
    {
        var view = panel.scrollRectBase!.rectTransform!;
        // Sizes are in the ladder's own units, so both are scaled before they meet world
        // positions. At a scale of 0.5, a view 1000 high reaches 250 either way from its centre
        // and a rung 200 high reaches 50, so the rung's centre may lie at most 200 from the view's
        // centre.
        float half = view.SizeDelta.Y * view.LocalScale.Y / 2f, rungHalf = panel.listRung[i].rectTransform!.SizeDelta.Y * view.LocalScale.Y / 2f;
        Assert.InRange(RungWorldY(panel, i), view.Position.Y - half + rungHalf, view.Position.Y + half - rungHalf);
    }

    [Fact]
    public void AFreshStoreShowsEveryRungWithItsBossAndRewardTheLadderAtMinus900AndTheFigureAtRung0()
    {
        var panel = Build();
        var ladder = Data.mapWaveRewardAsset[Difficulty.Normal].listAsset;
        Assert.Equal(ladder.Count, panel.listRung.Count);
        Assert.Equal(-900f, ContainerY(panel));
        // Precision 0 compares the two heights rounded to whole units, which absorbs small layout
        // fractions.
        Assert.Equal(RungWorldY(panel, 0), FigureWorldY(panel), 0);
        var first = panel.listRung[0];
        Assert.Equal(ladder[0].requiredWave.ToString(), first.requiredWaveText!.Text);
        Assert.Equal(ladder[0].reward.amount.ToString("N0"), first.amountRewardText!.Text);
        Assert.NotNull(first.rewardIcon);
        Assert.True(first.bossPreview.IsAlive());
        Assert.True(first.itemNode!.isPositive()); // not reached yet
        Assert.True(RungWorldY(panel, 1) > RungWorldY(panel, 0)); // the ladder climbs
        AssertInView(panel, 0);
    }

    [Fact]
    public void TheFirstClaimGrantsShrinksTheBossAndMovesTheLadderTo1800AndTheFigureDown250()
    {
        var panel = Build();
        float figureY = FigureLocalY(panel);
        int diamonds = ResourceDiamond.value;
        var rung = panel.listRung[0];
        // The balance and the stored index change within the click itself, before any frame runs;
        // only the visuals take time.
        rung.onClickClaimReward();
        Assert.Equal(diamonds + 20, ResourceDiamond.value);
        Assert.Equal(1, SurvivalWaveMeta.getNextClaimingWaveIndex());

        // Stops on the very frame the move begins, so the checks below see the boss fully shrunk
        // and the ladder not yet travelling. The 5 s limit keeps a move that never starts from
        // hanging the test.
        for (float t = 0f; t < 5f && !panel.isMovingToNext; t += Host.Step) Frame();
        Assert.True(panel.isMovingToNext);
        Assert.Equal(0f, rung.bossPreview!.Transform.LocalScale.X, 3);
        Assert.False(rung.groupWaveRewardInfo!.ActiveSelf);
        Assert.Single(reached.heard);
        // A claim while the ladder moves is ignored.
        panel.listRung[1].onClickClaimReward();
        Assert.Equal(1, SurvivalWaveMeta.getNextClaimingWaveIndex());

        // The moving flag already covers the delay, so this lands halfway through the travel,
        // where the figure must have left its start and not yet reached the full 250.
        Seconds(WaveRewardPanel.MoveDelay + WaveRewardPanel.MoveSeconds / 2f);
        Assert.True(panel.isMovingToNext);
        Assert.InRange(FigureLocalY(panel), figureY - 249f, figureY - 1f);
        // Runs the second half of the travel, with 0.1 s to spare for frame rounding.
        Seconds(WaveRewardPanel.MoveSeconds / 2f + 0.1f);
        Assert.False(panel.isMovingToNext);
        Assert.Equal(-1800f, ContainerY(panel), 2);
        Assert.Equal(figureY - 250f, FigureLocalY(panel), 0);
        Assert.Equal(RungWorldY(panel, 1), FigureWorldY(panel), 0);
    }

    [Fact]
    public void AfterRung1TheLadderGoesTo2450AndTheFigureKeepsItsPlace()
    {
        // Stored before Build so that the ladder opens with rung 1 as the next one to claim.
        SurvivalWaveMeta.setNextClaimingWaveIndex(1);
        var panel = Build();
        Assert.Equal(-1800f, ContainerY(panel));
        float figureY = FigureLocalY(panel);
        int gold = ResourceCoin.value;
        panel.listRung[1].onClickClaimReward();
        Assert.Equal(gold + Data.mapWaveRewardAsset[Difficulty.Normal].listAsset[1].reward.amount, ResourceCoin.value);
        // Long enough for the shrink, the delay and the travel together.
        Seconds(6f);
        Assert.Equal(-2450f, ContainerY(panel), 2);
        // The ladder alone covers this step, 650 units from -1800 to -2450, and that brings rung 2
        // level with the unmoved figure.
        Assert.Equal(figureY, FigureLocalY(panel), 0);
        Assert.Equal(RungWorldY(panel, 2), FigureWorldY(panel), 0);
        AssertInView(panel, 2);
    }

    [Fact]
    public void ARungAboveAnOpenOneOnlyToasts()
    {
        var panel = Build();
        int diamonds = ResourceDiamond.value, gold = ResourceCoin.value;
        // Rung 0 is still the next to claim, so this click is two rungs too early.
        panel.listRung[2].onClickClaimReward();
        Seconds(0.6f);
        Assert.Equal(IlvWaveReward.TEXT_CLAIM_IN_ORDER, Root.toast!.textMessage!.Text);
        // One comparison covers the index and both currencies, so a grant of either kind would
        // fail it.
        Assert.Equal((0, diamonds, gold), (SurvivalWaveMeta.getNextClaimingWaveIndex(), ResourceDiamond.value, ResourceCoin.value));
        Assert.True(panel.listRung[2].groupWaveRewardInfo!.ActiveSelf);
    }

    [Fact]
    public void TheLastRungGrantsAndShrinksWithoutMovingTheLadder()
    {
        var ladder = Data.mapWaveRewardAsset[Difficulty.Normal].listAsset;
        int last = ladder.Count - 1;
        SurvivalWaveMeta.setNextClaimingWaveIndex(last);
        var panel = Build();
        int gold = ResourceCoin.value;
        panel.listRung[last].onClickClaimReward();
        Seconds(6f);
        Assert.Equal(gold + ladder[last].reward.amount, ResourceCoin.value);
        Assert.False(panel.listRung[last].groupWaveRewardInfo!.ActiveSelf);
        // There is no next rung to reach, so neither the event nor the moving flag appears,
        // although the reward is paid.
        Assert.Empty(reached.heard);
        Assert.False(panel.isMovingToNext);
        Assert.Equal(WaveRewardPanel.positionOf(last), ContainerY(panel));

        // Every rung claimed: the ladder opens at its last rung again, with the figure there.
        panel.gameObject.SetActive(false);
        // Switching the object off and on reopens the same panel, which must find its position
        // again from the stored progress.
        panel.gameObject.SetActive(true);
        Seconds(0.3f);
        Assert.Equal(WaveRewardPanel.positionOf(last), ContainerY(panel));
        Assert.Equal(RungWorldY(panel, last), FigureWorldY(panel), 0);
    }

    [Fact]
    public void ClaimedRungsShowNeitherRewardNorBossAndReachedOnesOfferTheClaim()
    {
        // Index 2 marks rungs 0 and 1 as claimed; the cleared wave count separately decides which
        // later rungs can be claimed.
        SurvivalWaveMeta.setNextClaimingWaveIndex(2);
        SurvivalWaveMeta.setClearedWaveValidated(Difficulty.Normal, 6);
        var panel = Build();
        for (int i = 0; i < 2; i++)
        {
            var claimed = panel.listRung[i];
            Assert.False(claimed.groupWaveRewardInfo!.ActiveSelf);
            Assert.Null(claimed.rewardIcon);
            Assert.Null(claimed.bossPreview);
        }
        // Wave 6 is reached with 6 cleared and offers its claim; wave 8 is not.
        Assert.True(panel.listRung[2].itemNode!.itemNegative!.ActiveSelf);
        // The positive look means "not reached yet" and the negative one offers the claim, the
        // reverse of what the names suggest.
        Assert.True(panel.listRung[3].itemNode!.isPositive());
    }

    [Fact]
    public void TheFigureScrollsWithTheLadder()
    {
        var panel = Build();
        float before = FigureWorldY(panel);
        float rungBefore = RungWorldY(panel, 0);
        // Moves the container directly, as a scroll would, and gives the figure one frame to
        // follow.
        panel.layoutILvWaveReward!.AnchoredPosition += new Vector2(0f, 300f);
        Frame();
        // Compares the distances travelled instead of expecting 300, because the ladder is drawn
        // at a smaller scale than its own units.
        Assert.Equal(RungWorldY(panel, 0) - rungBefore, FigureWorldY(panel) - before, 2);
        Assert.True(FigureWorldY(panel) > before);
    }
}
