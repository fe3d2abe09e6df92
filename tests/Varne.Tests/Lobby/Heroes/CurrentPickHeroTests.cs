/*
 * Tests the lobby widget that shows the picked hero beside the best wave. The widget reads the
 * pick, the skin and the wave from the stores when it is shown, and the wave again when the hero
 * arrives at a reward. Tests therefore change a store first and then trigger that moment.
 * Animation names are checked at once, while text fades are sampled part-way and after their end.
 */
using Varne.Engine;

namespace Varne.Tests.Lobby.Heroes;

public class CurrentPickHeroTests : HeroLobbyTest
{
    UICurrentPickHero Widget()
    {
        var widget = HeroPreviewTemplates.buildCurrentPickHero(Local.transform, System.Numerics.Vector2.Zero);
        Frame();
        return widget;
    }

    /// <summary>
    /// Null when the main track is empty, so a hero that plays nothing fails the comparison instead
    /// of throwing.
    /// </summary>
    static string? Playing(UICurrentPickHero widget) =>
        widget.currentPreview!.listSkeletonGraphic[0].AnimationState.GetCurrent(AnimationHelper.mainTrack)?.AnimationName;

    [Fact]
    public void The_picked_hero_stands_in_its_picked_skin_and_a_new_pick_replaces_it_when_shown_again()
    {
        SurvivalWaveMeta.setClearedWaveValidated(Difficulty.Normal, 17);
        var widget = Widget();
        Assert.Equal("17", widget.bestWaveText!.Text);
        Assert.Contains(nameof(Difficulty.Normal), widget.difficultyText!.Text);
        var first = widget.currentPreview!;
        Assert.Same(widget.heroContainer, first.transform.Parent);
        Assert.Equal(Hero(1).listSkin[0].skinName, first.listSkeletonGraphic[0].Skeleton.Skin!.Name);
        Assert.Equal(HeroTemplates.AnimIdle, Playing(widget));

        HeroMeta.mCurrentPick.setId(8);
        HeroMeta.setPickedUpSkin(8, 2);
        // Hiding and showing is what makes the widget read the new pick and skin.
        widget.gameObject.SetActive(false);
        widget.gameObject.SetActive(true);
        Frame();
        // The old preview must be destroyed and not just hidden, or heroes would pile up in the
        // container.
        Assert.False(first.gameObject.IsAlive());
        Assert.Equal(1, widget.heroContainer!.ChildCount);
        Assert.Equal(Hero(8).listSkin[1].skinName, widget.currentPreview!.listSkeletonGraphic[0].Skeleton.Skin!.Name);
    }

    [Fact]
    public void Moving_walks_the_hero_and_fades_its_texts_out_and_arriving_idles_refreshes_and_fades_them_in()
    {
        var widget = Widget();
        widget.onMovingToNextRewardIndex();
        Assert.Equal(HeroTemplates.AnimMove, Playing(widget));
        // Samples the fade half-way; at 0.55 seconds the texts are gone. Fading in takes longer
        // and is still running after 0.5 seconds.
        Seconds(0.25f);
        Assert.InRange(widget.groupInfo!.Alpha, 0.05f, 0.95f);
        Seconds(0.3f);
        Assert.Equal(0f, widget.groupInfo.Alpha);

        SurvivalWaveMeta.setClearedWaveValidated(Difficulty.Normal, 30);
        widget.onReachingNextRewarIndex();
        Assert.Equal(HeroTemplates.AnimIdle, Playing(widget));
        // The new wave is already in the text before the fade in starts to show it.
        Assert.Equal("30", widget.bestWaveText!.Text);
        Seconds(0.5f);
        Assert.InRange(widget.groupInfo.Alpha, 0.05f, 0.95f);
        Seconds(0.6f);
        Assert.Equal(1f, widget.groupInfo.Alpha);
    }
}
