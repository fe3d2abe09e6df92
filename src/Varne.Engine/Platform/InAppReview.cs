namespace Varne.Engine;

/// <summary>What a successful review-flow request hands back, to be passed to the launch.</summary>
public sealed class ReviewInfo
{
    public ReviewInfo(string token) => Token = token;
    public string Token { get; }
}

/// <summary>
/// One asynchronous answer of the review service: a routine yields it and goes on once it has ended, on a later
/// frame, with success (and, for a request, the review info) or an error text.
/// </summary>
public sealed class ReviewOperation : WaitCondition
{
    readonly int doneAtFrame;
    readonly ReviewInfo? info;
    readonly string? error;

    ReviewOperation(int doneAtFrame, ReviewInfo? info, string? error)
    {
        this.doneAtFrame = doneAtFrame;
        this.info = info;
        this.error = error;
    }

    /// <summary>Ends on the next frame of the current engine with the given answer.</summary>
    public static ReviewOperation EndingNextFrame(ReviewInfo? info, string? error) => new(Time.FrameCount + 1, info, error);

    public bool IsDone => Time.FrameCount >= doneAtFrame;
    public override bool KeepWaiting => !IsDone;
    /// <summary>The review info of a successful request; none before the end, after an error and for a launch.</summary>
    public ReviewInfo? Info => IsDone && error == null ? info : null;
    /// <summary>The error text once ended in failure; none otherwise.</summary>
    public string? Error => IsDone ? error : null;
    public bool Succeeded => IsDone && error == null;
}

/// <summary>The platform's in-app review: request a review flow, then launch it with the info the request gave.</summary>
public interface IInAppReviewService
{
    ReviewOperation RequestReviewFlow();
    ReviewOperation LaunchReviewFlow(ReviewInfo? info);
}

/// <summary>
/// The desktop and headless review service: there is no store to review in, so each call is only recorded and
/// answered on the next frame, with success unless an error was scripted for that kind of call.
/// </summary>
public sealed class RecordingReviewService : IInAppReviewService
{
    int issued;

    public int RequestCount { get; private set; }
    public int LaunchCount { get; private set; }
    /// <summary>The info handed to the last launch; none when it was launched without.</summary>
    public ReviewInfo? LastLaunchedInfo { get; private set; }
    /// <summary>When set, every request ends with this error.</summary>
    public string? RequestError { get; set; }
    /// <summary>When set, every launch ends with this error.</summary>
    public string? LaunchError { get; set; }

    public ReviewOperation RequestReviewFlow()
    {
        RequestCount++;
        return ReviewOperation.EndingNextFrame(RequestError == null ? new ReviewInfo("review-" + ++issued) : null, RequestError);
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo? info)
    {
        LaunchCount++;
        LastLaunchedInfo = info;
        // A launch without info has nothing to show.
        string? error = LaunchError ?? (info == null ? "no review info" : null);
        return ReviewOperation.EndingNextFrame(null, error);
    }
}
