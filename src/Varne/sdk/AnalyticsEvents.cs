namespace Varne;

/// <summary>
/// The one place where the game names its analytics events. No back-end is connected: each operation composes its
/// event, if it has one, and the send step drops it.
/// </summary>
public static class AnalyticsEvents
{
    public const string EventRequestWatchRewardedAd = "request_watch_rewarded_ad";
    public const string EventWatchRewardedAdSuccess = "watch_rewarded_ad_success";
    public const string ParamItemId = "item_id";

    public static void logEventShowAd(string? service, string? format) { }

    public static void logEventLoadAdFailed(string? service, string? format, string? error) { }

    public static void logEventRequestWatchRewardedAd(string? itemId) => logEvent(EventRequestWatchRewardedAd, ParamItemId, itemId);

    public static void logEventWatchRewardedAdSuccess(string? itemId) => logEvent(EventWatchRewardedAdSuccess, ParamItemId, itemId);

    public static void logEventBeginCheckout(string? pid) { }

    public static void logEventResourceFlowTypeSink(string? currency, int amount, string? itemType, string? itemId) { }

    public static void logEventResourceFlowTypeSource(string? currency, int amount, string? itemType, string? itemId) { }

    public static void setUserProperty(string? name, string? property) { }

    // ---- the general forms ----

    public static void logEvent(string eventName, string key, object? value) =>
        logEvent(eventName, new Dictionary<string, object?> { [key] = value });

    public static void logEvent(string eventName, string key1, object? value1, string key2, object? value2) =>
        logEvent(eventName, new Dictionary<string, object?> { [key1] = value1, [key2] = value2 });

    public static void logEvent(string eventName, string key1, object? value1, string key2, object? value2, string key3, object? value3) =>
        logEvent(eventName, new Dictionary<string, object?> { [key1] = value1, [key2] = value2, [key3] = value3 });

    /// <summary>The send step: with no back-end the event goes nowhere.</summary>
    public static void logEvent(string eventName, Dictionary<string, object?> parameters) { }

    public static void logEvent(string eventName, string key, int value) { }
}
