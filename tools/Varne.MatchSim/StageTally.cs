using System.Globalization;

namespace Varne.MatchSim;

/// <summary>What the soak's matches of one stage came to: the counts of each end and how long the matches ran.</summary>
public sealed class StageTally
{
    readonly List<float> matchTimes = new();

    public StageTally(int stage) => this.stage = stage;

    public int stage { get; }
    public int matches => matchTimes.Count;
    public int wins { get; private set; }
    public int losses { get; private set; }
    public int limits { get; private set; }

    public void add(MatchRecord record)
    {
        matchTimes.Add(record.matchTime);
        if (record.result == GameResult.Win) wins++;
        else if (record.result == GameResult.Lose) losses++;
        if (record.limitReached) limits++;
    }

    /// <summary>The middle match time in match seconds (the mean of the two middle ones for an even count); 0 without matches.</summary>
    public float medianSeconds
    {
        get
        {
            if (matchTimes.Count == 0) return 0f;
            var sorted = matchTimes.ToArray();
            Array.Sort(sorted);
            int middle = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2f;
        }
    }

    public float longestSeconds => matchTimes.Count == 0 ? 0f : matchTimes.Max();

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "stage {0}: {1} matches, {2} wins, {3} losses, {4} limits reached, median {5:0} s, longest {6:0} s",
        stage, matches, wins, losses, limits, medianSeconds, longestSeconds);
}
