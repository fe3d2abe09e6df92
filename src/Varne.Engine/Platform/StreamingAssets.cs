namespace Varne.Engine;

/// <summary>
/// One asynchronous read of a streaming asset. A routine yields it and goes on once it has ended with a text or
/// an error text. It may end on another thread.
/// </summary>
public sealed class StreamingAssetRead : WaitCondition
{
    volatile bool done;

    public string Name { get; }
    public string? Text { get; private set; }
    /// <summary>Why the read failed; absent when it succeeded.</summary>
    public string? Error { get; private set; }
    public bool IsDone => done;
    public override bool KeepWaiting => !done;

    public StreamingAssetRead(string name) => Name = name;

    public void Succeed(string text) => End(text, null);
    public void Fail(string error) => End(null, string.IsNullOrWhiteSpace(error) ? "the read failed" : error);

    void End(string? text, string? error)
    {
        if (done) return;
        Text = text;
        Error = error;
        done = true;
    }
}

/// <summary>The files that ship with the program as streaming assets.</summary>
public interface IStreamingAssets
{
    /// <summary>The path of a named asset by the platform's path rules, for log lines.</summary>
    string PathOf(string name);
    StreamingAssetRead Read(string name);
}

/// <summary>Streaming assets held in memory (tests, headless tools); a name not held reads as an error.</summary>
public sealed class MemoryStreamingAssets : IStreamingAssets
{
    public const string Folder = "StreamingAssets";

    readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    /// <summary>The names asked for, in order.</summary>
    public readonly List<string> Reads = new();

    public string this[string name] { set => files[name] = value; }

    public string PathOf(string name) => Folder + "/" + name;

    public StreamingAssetRead Read(string name)
    {
        Reads.Add(name);
        var read = new StreamingAssetRead(name);
        if (files.TryGetValue(name, out var text)) read.Succeed(text);
        else read.Fail($"{PathOf(name)} does not exist");
        return read;
    }
}
