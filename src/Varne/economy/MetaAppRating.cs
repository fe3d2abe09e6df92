using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Queues the rating popup in the lobby once three wave rewards are claimed (the next claim is the fourth), at
/// most once a day and never after a rating.
/// </summary>
public class MetaAppRating : Behaviour, IEventListener<OnReachedNewWaveRewardIndex>
{
    /// <summary>The claim index at which the rating is asked.</summary>
    public const int AskAtClaimIndex = 3;

    protected override void OnEnabled() => this.StartEventListener<OnReachedNewWaveRewardIndex>();

    protected override void OnDisabled() => this.StopEventListener<OnReachedNewWaveRewardIndex>();

    public void OnEvent(OnReachedNewWaveRewardIndex e) => StartRoutine(queuePopupsRoutine());

    IEnumerator queuePopupsRoutine()
    {
        yield return null;
        if (SurvivalWaveMeta.getNextClaimingWaveIndex() != AskAtClaimIndex || !RatingHelper.canRequestRating()) yield break;
        var queue = PopupQueueMeta.instance;
        if (!queue.IsAlive())
        {
            Log.Error("The lobby has no popup queue for the rating popup.");
            yield break;
        }
        queue!.addToQueue(PopupQueueMeta.popupEntry(static () => CanvasGlobal.instance!.showPopupRating()));
    }
}
