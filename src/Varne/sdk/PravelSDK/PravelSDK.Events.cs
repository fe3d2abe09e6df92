/*
 * Builds analytics events and hands them to the bridge, keeping no state of its own.
 * UploadIntoGame and LogPaySuccess fill a fixed set of keys and go through Log, so they travel as
 * ordinary named events. The remaining senders forward their arguments unchanged. UploadRoleLogin
 * is a native call of its own and does not send the enter_game event.
 */
using System.Globalization;

namespace PravelSDKNS;

/// <summary>Named events, role events and the purchase event, all sent to the native SDK through the bridge.</summary>
public sealed partial class PravelSDK
{
    public const string IntoGameEventName = "enter_game";
    public const string PaySuccessEventName = "pay_success";
    public const string ServerIdKey = "server_id";
    public const string ServerNameKey = "server_name";
    public const string RoleIdKey = "role_id";
    public const string RoleNameKey = "role_name";
    public const string StoreKey = "store";
    public const string TransactionIdKey = "transactionID";
    public const string ProductIdKey = "productID";
    public const string PurchaseDateKey = "purchaseDate";
    public const string CurrencyKey = "currency";
    /// <summary>
    /// Holds the caller's ready-made price text. The amount itself goes separately under
    /// CustomEvent.PriceKey: 4.99 is sent as "4.99" even on a device that writes a decimal comma.
    /// </summary>
    public const string PriceStringKey = "priceString";
    /// <summary>
    /// A 24-hour form without zone or offset: 3 pm is written 15:00:00. The DateTime is not
    /// converted, so the caller decides whether it is local or UTC.
    /// </summary>
    public const string PurchaseDateFormat = "yyyy-MM-dd HH:mm:ss";

    public static void Log(string? eventName) => Log(eventName, null);

    /// <summary>
    /// Inside this class the name Log means these methods, so the engine's log needs an alias or
    /// its full name.
    /// </summary>
    public static void Log(string? eventName, Dictionary<string, string>? paramMap) => bridge.Log(eventName, paramMap);

    public static void logThirdLevel(int level) => bridge.logThirdLevel(level);

    public static void logThirdEvent(string? eventName, Dictionary<string, string>? paramMap) => bridge.logThirdEvent(eventName, paramMap);

    public static void logThirdEventWithCustomEvent(CustomEvent? customEvent) => bridge.logThirdEventWithCustomEvent(customEvent);

    public static void UploadRoleLogin(string? server_id, string? server_name, string? role_id, string? role_name) =>
        bridge.UploadRoleLogin(server_id, server_name, role_id, role_name);

    /// <summary>The role event with every blank text replaced by the SDK's default text.</summary>
    public void UploadIntoGame(string? server_id, string? server_name, string? role_id, string? role_name) =>
        Log(IntoGameEventName, new Dictionary<string, string>
        {
            [ServerIdKey] = OrDefault(server_id),
            [ServerNameKey] = OrDefault(server_name),
            [RoleIdKey] = OrDefault(role_id),
            [RoleNameKey] = OrDefault(role_name),
        });

    /// <summary>The purchase event. The date and the price are written in the fixed culture, so every device sends the same form.</summary>
    public static void LogPaySuccess(string? store, string? transactionID, string? productID, DateTime purchaseDate, decimal price,
        string? priceString, string? currency) =>
        Log(PaySuccessEventName, new Dictionary<string, string>
        {
            [StoreKey] = store ?? "",
            [TransactionIdKey] = transactionID ?? "",
            [ProductIdKey] = productID ?? "",
            [PurchaseDateKey] = purchaseDate.ToString(PurchaseDateFormat, CultureInfo.InvariantCulture),
            [CurrencyKey] = currency ?? "",
            [PriceStringKey] = priceString ?? "",
            [CustomEvent.PriceKey] = price.ToString(CultureInfo.InvariantCulture),
        });

    /// <summary>
    /// Null, empty and all-space texts become "unknown"; other texts pass untrimmed. LogPaySuccess
    /// does not use this and sends an empty text for null.
    /// </summary>
    static string OrDefault(string? text) => string.IsNullOrWhiteSpace(text) ? PravelSDKBase.DefaultText : text;
}
