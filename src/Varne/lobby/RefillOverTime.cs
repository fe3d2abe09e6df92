using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The refill of one stored value on the clock of an Interval entry of the timed rewards: steps that came due
/// while away are credited at once, then, while the value is below its limit, each further step about a second
/// after it is due. Subclasses give only the value and how it is written. The waits are engine time, never the
/// match clock, so the match speed does not touch them.
/// </summary>
public abstract class RefillOverTime : Behaviour
{
    static readonly List<RefillOverTime> enabledRefills = new(8);

    [StaticReset]
    static void resetStatics() => enabledRefills.Clear();

    Routine? refill;

    protected abstract TimedRewardId refillTimedId { get; }
    protected abstract bool isFull { get; }
    protected abstract int currentValue { get; }
    protected abstract int valueLimit { get; }
    protected virtual int amountPerStep => 1;

    /// <summary>Stores the refilled value and redraws its counters.</summary>
    protected abstract void writeRefilledValue(int value);

    /// <summary>A refill routine is waiting or crediting.</summary>
    public bool isRefilling => refill is { IsDone: false };

    /// <summary>
    /// Restarts the refill of that clock once its full stock is broken into: the refill object lives for the whole
    /// run, so no later focus report would start it while the game stays open.
    /// </summary>
    public static void restartFor(TimedRewardId id)
    {
        for (int i = 0; i < enabledRefills.Count; i++)
            if (enabledRefills[i].refillTimedId == id) enabledRefills[i].restartRefill();
    }

    // A component made after start-up never hears a focus report, so each one starts its refill itself.
    protected override void OnStarted() => restartRefill();

    protected override void OnEnabled()
    {
        if (!enabledRefills.Contains(this)) enabledRefills.Add(this);
    }

    protected override void OnDisabled() => enabledRefills.Remove(this);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) restartRefill();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) restartRefill();
    }

    void restartRefill()
    {
        if (!isFull) creditPendingSteps();
        StopAllRoutines();
        refill = isActiveAndEnabled ? StartRoutine(checkToRecover()) : null;
    }

    void creditPendingSteps()
    {
        var snapshot = TimedRewardMeta.getRewardSnapshot(refillTimedId);
        if (snapshot.availableCount > 0) addRefilledSteps(snapshot.availableCount);
    }

    /// <summary>Takes the steps from the clock, which keeps the part of the current step already run; steps beyond the limit are lost.</summary>
    void addRefilledSteps(int steps)
    {
        if (steps < 1) return;
        TimedRewardMeta.countToNextReward(refillTimedId, steps);
        long value = currentValue + (long)steps * amountPerStep;
        writeRefilledValue(value >= valueLimit ? valueLimit : (int)value);
    }

    IEnumerator checkToRecover()
    {
        yield return GameConstants.waitOneSecond;
        if (isFull) yield break;
        yield return recoverTilFullRoutine();
    }

    IEnumerator recoverTilFullRoutine()
    {
        while (!isFull)
        {
            yield return GameConstants.waitOneSecond;
            var snapshot = TimedRewardMeta.getRewardSnapshot(refillTimedId);
            if (snapshot.availableCount > 0) addRefilledSteps(snapshot.availableCount);
            else yield return new WaitSeconds(snapshot.secondsLeft);
        }
    }
}
