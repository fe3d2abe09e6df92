/*
 * Checks the wave bonus popup, from the dealing of its cards through choice and refresh to its
 * closing, together with the effect texts, the weights by grade and the history panel. Open fills
 * the popup's randomizer and then runs the frame in which the popup starts and deals from it. A
 * chosen card ends up as a row in the history, which the tests count through Rows. The last class
 * runs a real match instead, because the delay before a queued popup is measured on the match
 * clock.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.Tests.Match;

public class WaveBonusTests : UiRootTest
{
    /// <summary>
    /// The description holds a placeholder that the effect text fills with a signed number, and the
    /// id decides whether the value is scaled.
    /// </summary>
    static WaveBonusAsset Bonus(int id, float value = 0.15f) =>
        new() { id = id, displayName = "Bonus " + id, description = "Damage {0}%", value1 = value, colorTextName = Color.Red };

    /// <summary>
    /// 0.15 is shown as +15 for id 1, being multiplied by 100, but as +0.15 for id 4, whose value
    /// goes in as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 0.15f, "Damage +15%")]
    [InlineData(2, 0.5f, "Damage +50%")]
    [InlineData(4, 0.15f, "Damage +0.15%")]
    public void TheEffectTextIsAPercentageButForTheUnscaledBonus(int id, float value, string expected) =>
        Assert.Equal(expected, WaveBonusMeta.getStringWaveBonusEffect(Bonus(id, value)));

    /// <summary>
    /// Weights fall from grade 2 to grade 5. Grades outside the table, such as -1, 6 and 9, get the
    /// full weight of 1 and not 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f)]
    [InlineData(2, 0.9f)]
    [InlineData(3, 0.7f)]
    [InlineData(4, 0.5f)]
    [InlineData(5, 0.3f)]
    [InlineData(6, 1f)]
    [InlineData(-1, 1f)]
    [InlineData(9, 1f)]
    public void RarerGradesWeighLess(int grade, float rate) => Assert.Equal(rate, WaveBonusMeta.getWaveBonusRateByGrade(grade));

    PopupWaveBonus Open(params WaveBonusAsset[] bonuses)
    {
        var popup = (PopupWaveBonus)Root.showPopupWaveBonus();
        // The bonuses must be in before the frame below, since a popup that starts with an empty
        // randomizer closes itself.
        foreach (var bonus in bonuses) popup.bonusRandomizer.Add(bonus, 1f);
        Frame(); // the popup starts
        return popup;
    }

    MetaWaveBonus History() => WaveBonusTemplates.history(Local.transform);

    int Rows(MetaWaveBonus meta) => meta.layoutItemHistory!.ChildCount;

    [Fact]
    public void ThreeCardsAndTwoBonusesShowTwoAndRemoveTheThird()
    {
        Device.setScreenOrientation(ScreenOrientation.Portrait);
        var popup = Open(Bonus(1), Bonus(2));
        var cards = popup.listItem;
        Assert.True(cards[0].IsAlive() && cards[1].IsAlive());
        Assert.False(cards[2].IsAlive());
        // The ids are sorted before the comparison, so the test does not depend on the order in
        // which they were drawn.
        Assert.Equal(new[] { 1, 2 }, cards.Take(2).Select(c => c.waveBonusAsset!.id).Order());
        Assert.Equal(Color.Red, cards[0].textName!.Color);
        Assert.Equal("Damage +15%", cards[0].textEffect!.Text);
        // Dealing takes a bonus out of the randomizer, so two cards cannot show the same entry.
        Assert.Equal(0, popup.bonusRandomizer.Count);
        Assert.True(popup.buttonRefreshAd!.Interactable);

        // The cards come in from the side one after another, each 0.1 s after the one before.
        Assert.NotEqual(popup.listCardX[1], cards[1].transform.LocalPosition.X);
        // At 0.65 s the first card has arrived while the second, 0.1 s behind, is still moving; at
        // 0.75 s the second is in place too.
        Seconds(0.65f);
        Assert.Equal(popup.listCardX[0], cards[0].transform.LocalPosition.X, 3);
        Assert.NotEqual(popup.listCardX[1], cards[1].transform.LocalPosition.X);
        Seconds(0.1f);
        Assert.Equal(popup.listCardX[1], cards[1].transform.LocalPosition.X, 3);
    }

    [Fact]
    public void AnEmptyRandomizerClosesThePopupAsItStarts()
    {
        var popup = Open();
        Seconds(0.5f);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void TheChosenCardGoesIntoTheHistoryAndThePopupClosesAfterItsAnimation()
    {
        // The history is made before the choice, so that it is there to receive the row.
        var meta = History();
        var popup = Open(Bonus(1), Bonus(2), Bonus(3));
        var chosen = popup.listItem[1];
        chosen.onClick();
        // Raycasts are cut off at once, which keeps a second card from being tapped during the
        // animation.
        Assert.False(popup.canvasGroup!.BlocksRaycasts);
        Assert.Equal(1, Rows(meta));
        Assert.False(meta.markerNoHistory!.ActiveSelf);

        Seconds(0.5f);
        Assert.Equal(1.2f, chosen.transform.LocalScale.X, 3);
        Assert.Equal(0.5f, popup.listItem[0].transform.LocalScale.X, 3);
        Assert.Equal(0f, popup.listItem[0].canvasGroup!.Alpha, 3);
        Assert.True(chosen.canvasGroup!.Alpha > 0.9f); // the chosen card fades only after a beat
        // At 0.9 s the animation is over but the popup still lives; by 1.35 s it has closed.
        Seconds(0.4f);
        Assert.True(popup.IsAlive() && !popup.isAnimating);
        Seconds(0.45f);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void TheUnscaledBonusKeepsOutOfTheHistoryButAnyAddedEventAddsARow()
    {
        var meta = History();
        // Id 4 is filtered out in addToHistory alone. The event adds a row without looking at the
        // id, so the two events below make two rows.
        meta.addToHistory(Bonus(4));
        Assert.Equal(0, Rows(meta));
        Assert.True(meta.markerNoHistory!.ActiveSelf);
        OnBonusAssetAddedEvent.trigger(Bonus(4));
        OnBonusAssetAddedEvent.trigger(Bonus(7));
        Assert.Equal(2, Rows(meta));
        Assert.False(meta.markerNoHistory.ActiveSelf);
    }

    [Fact]
    public void ARefreshDealsAgainOnceWhatItsFillerPutBack()
    {
        PurchaseRecordMeta.setPurchasedAdFree(); // the ad succeeds at once
        // Three of the four bonuses are dealt and one is left over. The refresh clears that one as
        // well, which is why the count is 0 right after the click.
        var popup = Open(Bonus(1), Bonus(2), Bonus(3), Bonus(5));
        popup.onClickButtonRefreshAd();
        Assert.Equal(0, popup.bonusRandomizer.Count);
        Assert.False(popup.isRefreshUsed);
        // The new deal comes a little after the click, and the randomizer has to be filled again
        // in between. The refresh counts as used only with that deal, and two bonuses again leave
        // the third card without one.
        popup.bonusRandomizer.Add(Bonus(8), 1f);
        popup.bonusRandomizer.Add(Bonus(9), 1f);
        Seconds(0.35f);
        Assert.True(popup.isRefreshUsed);
        Assert.False(popup.buttonRefreshAd!.Interactable);
        Assert.Equal(new[] { 8, 9 }, popup.listItem.Take(2).Select(c => c.waveBonusAsset!.id).Order());
        Assert.False(popup.listItem[2].IsAlive());
    }

    [Fact]
    public void ARefreshThatNothingRefillsClosesThePopup()
    {
        PurchaseRecordMeta.setPurchasedAdFree();
        var popup = Open(Bonus(1), Bonus(2), Bonus(3));
        popup.onClickButtonRefreshAd();
        // With nothing put back, the second deal finds an empty randomizer and closes the popup as
        // the first would.
        Seconds(0.8f);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void TheBackKeyLeavesThePopupOpen()
    {
        var popup = Open(Bonus(1));
        PressBack();
        Seconds(0.5f);
        Assert.True(popup.IsAlive() && popup.gameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(2f, 0.15f)]
    public void TheHistoryPanelOpensFasterAtAHigherSpeed(float speed, float seconds)
    {
        // The opening takes 0.3 s divided by the speed, so 0.15 s at speed 2.
        StageContext.setTimeScale(speed);
        var meta = History();
        var panel = meta.panelHistory!;
        meta.onClickButtonWaveBonus();
        Assert.True(panel.gameObject.ActiveSelf);
        Assert.Equal(0.3f, panel.transform.LocalScale.X);
        // At speed 1 this looks at 0.26 s, before the end, and then at 0.32 s, after it. The last
        // values must be exactly 1, with no remainder of the tween.
        Seconds(seconds - 0.04f);
        Assert.True(panel.Alpha < 1f);
        Seconds(0.06f);
        Assert.Equal((1f, 1f), (panel.Alpha, panel.transform.LocalScale.X));

        meta.hidePanelHistory();
        Seconds(seconds + 0.03f);
        Assert.False(panel.gameObject.ActiveSelf);
        Assert.Equal(0f, panel.Alpha);
    }
}

/// <summary>The queueing routine waits on the match clock, so a pause or the busy gate hold it.</summary>
public class WaveBonusQueueTests : MatchTest
{
    [Fact]
    public void ThePopupIsQueuedAboutOnePointOneSecondsOfPlayLater()
    {
        PopupTemplates.registerAll(Engine.Resources);
        GameObject.Instantiate(UiRootTemplate.template);
        Start(configure: _ => new GameObject("MetaPopupQueueIngame").AddComponent<MetaPopupQueueIngame>());
        var meta = new GameObject("MetaWaveBonus").AddComponent<MetaWaveBonus>();
        StageContext.setTimeScale(2f);
        float start = Controller.time;
        meta.queuePopupWaveBonus();
        // The pause lasts 3 s of host time, far more than the wait itself, so a routine on real
        // time would have opened the popup by then.
        Controller.pause();
        Host.RunSeconds(3f);
        Assert.Null(PopupWaveBonus.instance);
        // The loop gives up after 5 s of match time, and a popup that never came then fails the
        // check below.
        Controller.resume();
        while (PopupWaveBonus.instance == null && Controller.time < start + 5f) Frame();
        Assert.NotNull(PopupWaveBonus.instance);
        Assert.InRange(Controller.time - start, 2.2f, 2.3f); // 1.1 s × speed 2 of match time
    }
}
