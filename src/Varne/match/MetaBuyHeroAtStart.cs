using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Queues the two boss-bonus offers once the match clock passes 1 s; like the wave-end offers, each holds the
/// match while it shows, so the countdown does not run under an offer waiting for its answer.
/// </summary>
public class MetaBuyHeroAtStart : Behaviour
{
    public const float offerAfterSeconds = 1f;
    public const int offerCount = 2;

    protected override void OnStarted() => StartRoutine(offerWhenStarted());

    IEnumerator offerWhenStarted()
    {
        while (!(GcNistel.instance?.time > offerAfterSeconds)) yield return null;
        var queue = MetaPopupQueueIngame.instance;
        if (queue == null) yield break;
        for (int i = 0; i < offerCount; i++) queue.addPopupToQueue(MetaBossBonusBuff.openOffer);
    }
}
