using System.Globalization;

namespace Varne.MatchSim;

/// <summary>What one seeded match came to: its result, its counts and what the run noticed on the way.</summary>
public sealed class MatchRecord
{
    public int seed;
    public int stage;
    public GameResult result;
    /// <summary>The match clock at the end, in seconds.</summary>
    public float matchTime;
    public int wavesReleased;
    public int killsHuman;
    public int killsTotal;
    public float completion;
    public int doorsBroken;
    /// <summary>Gold the human hero took in over the match (what it spent is not subtracted).</summary>
    public long humanGoldEarned;
    public int frames;
    public double realSeconds;
    public int peakEnemies;
    public int peakProjectiles;
    /// <summary>The most path-grid nodes any one frame expanded (the pathfinder spreads searches over frames).</summary>
    public int peakPathNodes;
    /// <summary>The run stopped at the match-time limit before a result.</summary>
    public bool limitReached;
    /// <summary>The gameplay tutorial's steps in the order they were passed (a first run's match).</summary>
    public readonly List<int> tutorialSteps = new();
    /// <summary>The match clock when the gameplay tutorial ended; none when it never ran.</summary>
    public float? tutorialEndedAt;
    /// <summary>The match clock when the human hero died; none while it lives.</summary>
    public float? humanDiedAt;
    /// <summary>Popups the answerer did not know and closed, by name.</summary>
    public readonly List<string> unknownPopups = new();
    /// <summary>Every broken invariant and the limit's description, in the order they were seen.</summary>
    public readonly List<string> failures = new();

    public bool passed => failures.Count == 0 && !limitReached && result != GameResult.None;

    /// <summary>Everything that a seed and a stage decide (the real time left out): two runs of one seed agree on it.</summary>
    public string repeatableText() => string.Format(CultureInfo.InvariantCulture,
        "seed {0} stage {1} {2} time {3:0.00} waves {4} kills {5}/{6} completion {7:0.000} doors {8} gold {9} frames {10} peak enemies {11} projectiles {12} path nodes {13}",
        seed, stage, result, matchTime, wavesReleased, killsHuman, killsTotal, completion, doorsBroken, humanGoldEarned,
        frames, peakEnemies, peakProjectiles, peakPathNodes);

    public override string ToString()
    {
        var text = repeatableText() + string.Format(CultureInfo.InvariantCulture, " real {0:0.00}s", realSeconds);
        if (unknownPopups.Count > 0) text += " unknown popups: " + string.Join(", ", unknownPopups);
        if (failures.Count > 0) text += " FAILED: " + string.Join(" | ", failures);
        return text;
    }
}
