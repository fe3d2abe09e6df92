using Varne.Engine;

namespace Varne.Tests.Economy;

public class RatingPromptTests : UiRootTest
{
    readonly RecordingReviewService review = new();
    readonly RecordingUrlOpener urls = new();
    string StorePage => PopupRating.StoreAddress + Engine.App.Identifier;

    public RatingPromptTests()
    {
        // Both recorders go in before a test opens the popup, because its start already sends a
        // review request.
        Engine.App.Review = review;
        Engine.App.UrlOpener = urls;
        TestRoutineHost.Install();
        RatingHelper.init();
    }

    PopupRating Open()
    {
        var popup = Root.showPopupRating();
        Frames(3); // started: its unforced review request has been answered
        return (PopupRating)popup;
    }

    bool[] Lit(PopupRating popup) => popup.stars.Select(s => s.positive!.ActiveSelf).ToArray();

    [Theory]
    [InlineData(-2, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    [InlineData(9, 5)]
    public void ATouchedStarLightsItAndTheOnesBeforeIt(int index, int expected)
    {
        var popup = Open();
        // All five stars are lit first, so a lower index must also put stars out. The index is
        // held to 0 to 4 and the score is one more: -2 gives 1, 9 gives 5.
        popup.onTriggerStar(4);
        popup.onTriggerStar(index);
        Assert.Equal(expected, popup.selectedStars);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < expected), Lit(popup));
    }

    [Fact]
    public void EachOpeningStartsWithNoStarAndStoresTheDay()
    {
        var popup = Open();
        // No star is touched yet, so it is the opening itself that uses up the day.
        Assert.False(RatingHelper.canRequestRating());
        popup.onTriggerStar(3);
        popup.Close();
        Seconds(0.5f);
        Assert.False(RatingHelper.alreadyRated); // closing without a rating asks again another day
        // The same popup object is shown again, so its earlier score of four has to be cleared on
        // opening.
        Assert.Same(popup, Open());
        Assert.Equal(0, popup.selectedStars);
        Assert.All(Lit(popup), Assert.False);
    }

    [Fact]
    public void SubmittingWithoutAStarAsksForOneAndStaysOpen()
    {
        var popup = Open();
        popup.onClickButtonSubmit();
        Seconds(0.5f);
        Assert.Equal(PopupRating.TEXT_CHOOSE_STARS, Root.toast!.textMessage!.Text);
        Assert.True(popup.gameObject.ActiveSelf);
        Assert.False(RatingHelper.alreadyRated);
    }

    [Fact]
    public void ThreeStarsMarkRatedAndCloseWithoutAReview()
    {
        var popup = Open();
        popup.onTriggerStar(2);
        popup.onClickButtonSubmit();
        Seconds(1f);
        Assert.True(RatingHelper.alreadyRated);
        Assert.False(popup.gameObject.ActiveSelf);
        Assert.Equal(PopupRating.TEXT_THANK_YOU, Root.toast!.textMessage!.Text);
        // The single request is the one made on opening; three stars add no request and no launch.
        Assert.Equal((1, 0), (review.RequestCount, review.LaunchCount));
        Assert.Empty(urls.Opened);
    }

    [Fact]
    public void FiveStarsPauseTheMatchForASecondAndLaunchTheReviewAfterTheClose()
    {
        var tracker = new GameObject("tracker").AddComponent<IngamePausingTracker>();
        var popup = Open();
        popup.onTriggerStar(4);
        popup.onClickButtonSubmit();
        // Read before any frame runs, so the pause has to begin inside the submit call.
        Assert.Equal(IngamePausingSource.Rating, tracker.pausingSource);
        Assert.True(RatingHelper.alreadyRated);
        Seconds(1.1f);
        Assert.Equal(IngamePausingSource.None, tracker.pausingSource);
        Assert.False(popup.gameObject.ActiveSelf);
        // The launch used the info of the request made when the popup started, and it went well.
        Assert.Equal((1, 1), (review.RequestCount, review.LaunchCount));
        Assert.NotNull(review.LastLaunchedInfo);
        Assert.Null(popup.currentReviewInfo);
        Assert.Empty(urls.Opened);
    }

    [Fact]
    public void AFailedForcedRequestOpensTheStorePageAndSoDoesTheLaunchThatFollows()
    {
        review.RequestError = "no review service";
        var popup = Open();
        Assert.Empty(urls.Opened); // the unforced request fails quietly
        popup.onTriggerStar(4);
        popup.onClickButtonSubmit();
        Seconds(1f);
        // The request on opening fails, submit forces a second one that fails too, and the launch
        // still follows. The last two each open the store page, hence two entries.
        Assert.Equal((2, 1), (review.RequestCount, review.LaunchCount));
        Assert.Equal(new[] { StorePage, StorePage }, urls.Opened);
        Assert.StartsWith("https://", StorePage);
    }

    [Fact]
    public void AFailedLaunchOpensTheStorePageOnce()
    {
        review.LaunchError = "the flow was dismissed";
        var popup = Open();
        // Index 3 is four stars, which is enough for a launch, while three stars are not.
        popup.onTriggerStar(3);
        popup.onClickButtonSubmit();
        Seconds(1f);
        Assert.Equal(new[] { StorePage }, urls.Opened);
    }

    [Fact]
    public void TheThirdClaimQueuesThePopupOnceADay()
    {
        LobbyStores.start();
        var queue = new GameObject("queue").AddComponent<PopupQueueMeta>();
        new GameObject("rating").AddComponent<MetaAppRating>();

        // A claiming index of 2 must not bring the popup; 3 does.
        SurvivalWaveMeta.setNextClaimingWaveIndex(2);
        OnReachedNewWaveRewardIndex.trigger();
        Frames(2);
        Assert.False(Root.isAlreadyShown<PopupRating>(null));

        SurvivalWaveMeta.setNextClaimingWaveIndex(3);
        OnReachedNewWaveRewardIndex.trigger();
        Assert.False(Root.isAlreadyShown<PopupRating>(null)); // it waits one frame
        Frames(2);
        Assert.True(Root.isAlreadyShown<PopupRating>(null));
        Root.GOCache[CanvasGlobal.cacheKey<PopupRating>(null)].GetComponent<PopupRating>()!.Close();
        Seconds(0.5f);
        // The queue has to be empty here, or the missing popup below could be blamed on a blocked
        // queue instead of the stored day.
        Assert.Equal(0, queue.popupQueue.count);

        OnReachedNewWaveRewardIndex.trigger();
        Frames(3);
        Assert.False(Root.isAlreadyShown<PopupRating>(null));
    }
}
