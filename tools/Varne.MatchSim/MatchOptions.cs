namespace Varne.MatchSim;

/// <summary>How one match of a run is played.</summary>
public sealed class MatchOptions
{
    /// <summary>Match seconds after which a match without a result fails.</summary>
    public const float DefaultMatchTimeLimit = 900f;

    /// <summary>The match speed (1, 2 or 3) set once the match has started.</summary>
    public float speed = 1f;
    public float matchTimeLimit = DefaultMatchTimeLimit;
    /// <summary>Whether the human's seat is played by the autopilot; without it the human stays where it spawned.</summary>
    public bool autopilot = true;
    /// <summary>When set, the run stops without a result once the match clock passes it, as a player leaving early.</summary>
    public float? leaveAfterSeconds;
    /// <summary>Called after every frame of the match, for a test to note what the match holds.</summary>
    public Action<GcNistel>? afterFrame;
}
