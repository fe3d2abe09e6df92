namespace Varne;

/// <summary>The countdown to the next free relic offered for an ad.</summary>
public class UiCountdownTimedArtifact : UiCountdownTimedReward
{
    protected override void OnStarted() => init(ArtifactAdTimer.instance);
}
