using System.Collections;
using Varne;
using Varne.Engine;

namespace PravelSDKNS;

/// <summary>
/// Finds the SDK's configuration among the streaming assets: the first of three names whose text, trimmed and
/// cleaned, is usable. The text holds the SDK's keys, so the log only ever names the file and its length.
/// </summary>
public static class PravelSDKConfig
{
    public static readonly string[] fileNames = { "pravelsdk.cfg", "pravelsdk_config.txt", "pravelsdk_config.json" };

    /// <summary>Left in a configuration where a value was not filled in; it becomes the SDK's default text.</summary>
    public const string CleaningText = "${UNSET}";
    /// <summary>A web page served in place of the file (an error page) begins and ends so; it is no configuration.</summary>
    public const string StartMark = "<!DOCTYPE";
    public const string EndMark = "</html>";

    public static Action<string?>? configCallback;

    /// <summary>The name of the file the last search accepted, for the start-up log line.</summary>
    public static string? foundFileName { get; private set; }

    [StaticReset]
    static void Reset()
    {
        configCallback = null;
        foundFileName = null;
    }

    public static void GetConfig(Behaviour host, Action<string?> callback)
    {
        configCallback = callback;
        host.StartRoutine(ReadStreamAssetsFile(fileNames, RunAfterReadFile));
    }

    public static IEnumerator ReadStreamAssetsFile(string[] names, Action<string> fileContent)
    {
        yield return null;
        var assets = NativePlatform.Current.StreamingAssets;
        string? candidate = null, candidateName = null;
        foreach (var name in names)
        {
            Log.Info($"{PravelSDKBase.prefix}Looking for the SDK configuration at {assets.PathOf(name)}.");
            var read = assets.Read(name);
            yield return read;
            if (!string.IsNullOrWhiteSpace(read.Error)) continue;
            var text = Clean(read.Text ?? "");
            if (text.StartsWith(StartMark, StringComparison.Ordinal) || text.EndsWith(EndMark, StringComparison.Ordinal)) continue;
            candidate = text;
            candidateName = name;
            break;
        }
        if (string.IsNullOrWhiteSpace(candidate))
        {
            Log.Error(PravelSDKBase.prefix + "No usable SDK configuration was found; the SDK is not started.");
            yield break;
        }
        foundFileName = candidateName;
        Log.Info($"{PravelSDKBase.prefix}Found the SDK configuration {candidateName} ({candidate.Length} characters).");
        fileContent(candidate);
    }

    public static void RunAfterReadFile(string fileContent)
    {
        if (configCallback == null) return;
        Log.Info(PravelSDKBase.prefix + "Handing the configuration to the SDK.");
        configCallback(fileContent);
    }

    static string Clean(string text) => text.Trim().Replace(CleaningText, PravelSDKBase.DefaultText, StringComparison.Ordinal);
}
