using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Asks for a rating of the app: one to five stars and a submit. A high rating goes on to the platform's in-app
/// review, with the store page when that fails; any submitted rating means the game never asks again. The
/// review routines run on the run-long host, because they must outlive the closed popup.
/// </summary>
public class PopupRating : Popup
{
    public const string TEXT_CHOOSE_STARS = "Tap the stars to choose your rating";
    public const string TEXT_THANK_YOU = "Thank you for your rating!";
    public const string StoreAddress = "https://store.varne.example/app/";
    /// <summary>More stars than this lead to the in-app review.</summary>
    const int HighRatingAbove = 3;
    const float RatingPauseSeconds = 1f;

    public List<RatingStar> stars = new();
    /// <summary>The sound of each star index; may be shorter than the stars, entries may be empty.</summary>
    public List<AudioClip?> ratingSounds = new();
    public int selectedStars { get; private set; }

    IInAppReviewService? reviewManager;
    ReviewInfo? reviewInfo;
    Routine? initReviewRoutine;

    /// <summary>The answer of the last successful review-flow request; none otherwise.</summary>
    public ReviewInfo? currentReviewInfo => reviewInfo;

    // The popup is kept for reuse, so what a fresh copy would do is done at every opening.
    public override void Open()
    {
        selectedStars = 0;
        for (int i = 0; i < stars.Count; i++) stars[i].setActive(false);
        RatingHelper.setDayRequestRating();
        base.Open();
    }

    protected override void OnStarted() => initReviewRoutine = SharedRoutineHost.startRoutine(InitReview(false));

    /// <summary>Bound to each star with its index; out-of-range indices choose the nearest star.</summary>
    public void onTriggerStar(int index)
    {
        if (stars.Count == 0) return;
        index = Math.Clamp(index, 0, stars.Count - 1);
        for (int i = 0; i < stars.Count; i++) stars[i].setActive(i <= index);
        selectedStars = index + 1;
        if (index < ratingSounds.Count && ratingSounds[index] != null) SoundManager.instance?.playClip(ratingSounds[index], 1f);
    }

    public void onClickButtonSubmit()
    {
        if (selectedStars == 0)
        {
            CanvasGlobal.instance?.showToast(TEXT_CHOOSE_STARS, Toast.DEFAULT_LIFETIME);
            return;
        }
        if (selectedStars > HighRatingAbove)
        {
            submitHighRating();
        }
        else
        {
            RatingHelper.setRated();
            Close();
        }
        CanvasGlobal.instance?.showToast(TEXT_THANK_YOU, Toast.DEFAULT_LIFETIME);
    }

    void submitHighRating()
    {
        IngamePausingTracker.instance?.setPausingSource(IngamePausingSource.Rating, RatingPauseSeconds);
        RatingHelper.setRated();
        Close();
        SharedRoutineHost.startRoutine(LaunchReview());
    }

    /// <summary>Asks the platform for a review flow; when forced, a failure sends the player to the store page.</summary>
    public IEnumerator InitReview(bool force)
    {
        reviewManager ??= Application.Info.Review;
        var request = reviewManager.RequestReviewFlow();
        yield return request;
        if (request.Succeeded) reviewInfo = request.Info;
        else if (force) openStorePage();
    }

    public IEnumerator LaunchReview()
    {
        reviewManager ??= Application.Info.Review;
        if (reviewInfo == null)
        {
            if (initReviewRoutine is { IsDone: false }) initReviewRoutine.Stop();
            initReviewRoutine = SharedRoutineHost.startRoutine(InitReview(true));
            yield return initReviewRoutine;
        }
        var launch = reviewManager.LaunchReviewFlow(reviewInfo);
        yield return launch;
        reviewInfo = null;
        if (!launch.Succeeded) openStorePage();
    }

    static void openStorePage() => Application.OpenUrl(StoreAddress + Application.Identifier);
}
