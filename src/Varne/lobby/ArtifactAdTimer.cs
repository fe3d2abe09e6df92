namespace Varne;

/// <summary>
/// The free artifact by ad as a timed value, only for its countdown: full while the ArtifactAd step is available,
/// so the countdown stops; once the step is taken it counts down to the next one.
/// </summary>
public sealed class ArtifactAdTimer : ITimedResource
{
    public static ArtifactAdTimer instance => InstanceHolder<ArtifactAdTimer>.instance;

    public bool isFullTimedValue => TimedRewardMeta.getRewardSnapshot(TimedRewardId.ArtifactAd).availableCount > 0;

    public TimedRewardId timedId => TimedRewardId.ArtifactAd;

    public int getTimedValueLimit() => 1;
}
