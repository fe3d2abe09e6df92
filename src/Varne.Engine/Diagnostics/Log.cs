/*
 * Routes log lines from static calls to one replaceable sink shared by the whole process. Log
 * applies the Enabled switch before calling the sink, so a sink receives only a level and finished
 * text. ConsoleLogSink, the initial sink, prints each line at once, while MemoryLogSink stores
 * lines under a lock for searching and counting.
 */
namespace Varne.Engine;

/// <summary>
/// The order matters: ConsoleLogSink compares levels, and Error and anything after it goes to the
/// error stream.
/// </summary>
public enum LogLevel { Info, Warning, Error, Exception }

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The engine log. Game code writes here; the host decides where it goes.</summary>
public static class Log
{
    static ILogSink sink = new ConsoleLogSink();

    /// <summary>The log switch; when off only errors and exceptions are written.</summary>
    public static bool Enabled { get; set; } = true;

    public static ILogSink Sink
    {
        get => sink;
        // Null restores console output, so the write methods need no null check.
        set => sink = value ?? new ConsoleLogSink();
    }

    public static void Info(string message) { if (Enabled) sink.Write(LogLevel.Info, message); }
    public static void Warning(string message) { if (Enabled) sink.Write(LogLevel.Warning, message); }
    public static void Error(string message) => sink.Write(LogLevel.Error, message);
    public static void Exception(Exception exception) => sink.Write(LogLevel.Exception, exception.ToString());
}

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var writer = level >= LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine($"[{level}] {message}");
    }
}

/// <summary>Keeps every line, for tests to read.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly object gate = new();
    public readonly List<(LogLevel Level, string Message)> Entries = new();

    public void Write(LogLevel level, string message)
    {
        lock (gate) Entries.Add((level, message));
    }

    /// <summary>
    /// Looks for the fragment, case-sensitively, within single entries of exactly this level.
    /// </summary>
    public bool Contains(LogLevel level, string fragment)
    {
        lock (gate)
        {
            foreach (var e in Entries)
                if (e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    public int Count(LogLevel level)
    {
        lock (gate)
        {
            int n = 0;
            foreach (var e in Entries) if (e.Level == level) n++;
            return n;
        }
    }

    public void Clear() { lock (gate) Entries.Clear(); }
}
