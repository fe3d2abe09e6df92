using System.Text.Json;
using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>
/// The stand-in's remote configuration: once the SDK has started, the key and value texts of one JSON object in
/// the streaming assets' remote-config.json. A missing or unreadable file answers a failed fetch with no pairs.
/// </summary>
public sealed class StandInRemoteConfig : IFrameSystem
{
    public const string FileName = "remote-config.json";

    readonly GameEngine engine;
    readonly Func<string, string?, object?> answer;
    StreamingAssetRead? pending;

    internal StandInRemoteConfig(GameEngine engine, Func<string, string?, object?> answer)
    {
        this.engine = engine;
        this.answer = answer;
        engine.AddSystem(FramePhase.Tweens, this);
    }

    /// <summary>Starts the read; the answer goes out on the frame the file has been read.</summary>
    internal void fetch()
    {
        pending = NativePlatform.Of(engine).StreamingAssets.Read(FileName);
        RunFrame(FramePhase.Tweens);
    }

    public void RunFrame(FramePhase phase)
    {
        if (pending == null || !pending.IsDone) return;
        var read = pending;
        pending = null;
        var (pairs, problem) = read.Error != null ? (null, read.Error) : Parse(read.Text);
        if (problem != null) Log.Warning($"Stand-in remote configuration: {FileName} cannot be used ({problem}); the fetch fails.");
        answer("onlineConfigComplete", JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["isSuccess"] = pairs != null,
            ["data"] = pairs ?? new List<Dictionary<string, string>>(),
        }));
    }

    /// <summary>The pairs of a JSON object whose every member is a text, in file order; else why not.</summary>
    public static (List<Dictionary<string, string>>? Pairs, string? Problem) Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return (null, "the file is empty");
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return (null, "it is not a JSON object");
            var pairs = new List<Dictionary<string, string>>();
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String) return (null, $"the value of \"{member.Name}\" is not a text");
                pairs.Add(new Dictionary<string, string> { ["key"] = member.Name, ["value"] = member.Value.GetString()! });
            }
            return (pairs, null);
        }
        catch (JsonException e)
        {
            return (null, "it is not JSON: " + e.Message);
        }
    }
}
