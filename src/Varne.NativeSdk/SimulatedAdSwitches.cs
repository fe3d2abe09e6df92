using System.Globalization;
using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>How the simulated ads' panel is answered when no one clicks: by the player, or by itself for tests.</summary>
public enum SimulatedAdAnswer { Click = 0, Complete = 1, CloseEarly = 2 }

/// <summary>
/// The simulated ads' switches. They come from the SDK configuration's <c>ads.</c> entries or from a test:
/// load delay, countdown length, fill, the next show failing, and an answer without a click.
/// </summary>
public sealed class SimulatedAdSwitches
{
    public const float DefaultLoadDelay = 1.5f;
    public const float DefaultCountdown = 2f;
    public const string LoadDelayKey = "ads.loadDelay";
    public const string CountdownKey = "ads.countdown";
    public const string FillKey = "ads.fill";
    public const string FailNextShowKey = "ads.failNextShow";
    public const string AnswerKey = "ads.answer";

    /// <summary>Real seconds from the init answer, or a close, to a format's load report.</summary>
    public float loadDelaySeconds = DefaultLoadDelay;
    /// <summary>Real seconds the panel counts down before a close earns the reward.</summary>
    public float countdownSeconds = DefaultCountdown;
    /// <summary>The share of loads that fill, 0 to 1; 0 makes every load fail.</summary>
    public float fill = 1f;
    /// <summary>The next show fails as a show of an ad not loaded does; the switch then falls back.</summary>
    public bool failNextShow;
    public SimulatedAdAnswer answer = SimulatedAdAnswer.Click;

    /// <summary>Takes the switches a configuration sets; a value that does not read is logged and the default kept.</summary>
    public void apply(IReadOnlyDictionary<string, string> entries)
    {
        if (entries.TryGetValue(LoadDelayKey, out var delay)) readSeconds(LoadDelayKey, delay, ref loadDelaySeconds);
        if (entries.TryGetValue(CountdownKey, out var countdown)) readSeconds(CountdownKey, countdown, ref countdownSeconds);
        if (entries.TryGetValue(FillKey, out var f))
        {
            if (float.TryParse(f, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= 0f && v <= 1f) fill = v;
            else refuse(FillKey, f, "a number from 0 to 1");
        }
        if (entries.TryGetValue(FailNextShowKey, out var fail))
        {
            if (bool.TryParse(fail, out bool b)) failNextShow = b;
            else refuse(FailNextShowKey, fail, "true or false");
        }
        if (entries.TryGetValue(AnswerKey, out var a))
        {
            if (Enum.TryParse(a, ignoreCase: true, out SimulatedAdAnswer parsed) && Enum.IsDefined(parsed)) answer = parsed;
            else refuse(AnswerKey, a, "click, complete or closeEarly");
        }
    }

    static void readSeconds(string key, string text, ref float target)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= 0f && float.IsFinite(v)) target = v;
        else refuse(key, text, "seconds of 0 or more");
    }

    static void refuse(string key, string text, string expected) =>
        Log.Warning($"The stand-in's setting {key} = {text} is not {expected}; its default stays.");
}
