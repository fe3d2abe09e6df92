using System.Collections;
using Varne;
using Varne.Engine;

namespace PravelSDKNS;

/// <summary>The SDK layer's shared operations: its debug log, its clock and its delayed call.</summary>
public static class PravelSDKBase
{
    /// <summary>The text the SDK puts where the native side gave nothing.</summary>
    public const string DefaultText = "unknown";

    public const string prefix = "[PravelSDK] ";

    public static bool debug;

    [StaticReset]
    static void Reset() => debug = false;

    public static void Log(string s)
    {
        if (debug) Varne.Engine.Log.Info(prefix + s);
    }

    public static void Log(string s, Exception e)
    {
        if (debug) Varne.Engine.Log.Info(prefix + s + Environment.NewLine + e);
    }

    /// <summary>The current Unix time in whole seconds.</summary>
    public static int NowTimestamp() => (int)GameEngine.Current.DeviceClock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The Unix time of <paramref name="time"/> read as a local date and time, in whole seconds.</summary>
    public static int ToTimestamp(DateTime time)
    {
        var local = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        var utc = local - GameEngine.Current.DeviceClock.LocalTimeZone.GetUtcOffset(local);
        return (int)((utc - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond);
    }

    /// <summary>
    /// A routine that calls <paramref name="callBack"/> after <paramref name="time"/> seconds of scaled time, or
    /// of real time when <paramref name="ignoreTimeScale"/> is set; under 0.01 s it waits one frame.
    /// </summary>
    public static IEnumerator ICoroutine(float time, Action? callBack, bool ignoreTimeScale)
    {
        if (time < 0.01f)
        {
            yield return null;
        }
        else if (ignoreTimeScale)
        {
            float end = Time.UnscaledTime + time;
            while (Time.UnscaledTime < end) yield return null;
        }
        else
        {
            yield return new WaitSeconds(time);
        }
        callBack?.Invoke();
    }
}
