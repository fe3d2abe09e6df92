using Varne.Engine;

namespace Varne.MatchSim;

/// <summary>
/// The run's log: error and exception lines are kept (a match must write none), the rest only counted, so that a
/// soak of many matches does not grow its heap with log lines.
/// </summary>
public sealed class HarnessLogSink : ILogSink
{
    readonly object gate = new();
    readonly List<string> errors = new();

    public int infoCount { get; private set; }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level >= LogLevel.Error) errors.Add($"[{level}] {message}");
            else infoCount++;
        }
    }

    /// <summary>How many error lines there are; a match reads the ones after its start.</summary>
    public int errorCount
    {
        get { lock (gate) return errors.Count; }
    }

    public List<string> errorsSince(int start)
    {
        lock (gate) return errors.GetRange(start, errors.Count - start);
    }
}
