using System.Globalization;
using System.Text;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The store orders already granted, the last <see cref="Capacity"/> of them, stored as one text. The store reports
/// an order until it is consumed; an order found here was granted and only needs its consume, so no report, repeat
/// or restart grants a purchase twice.
/// </summary>
public static class GrantedOrderLedger
{
    public const int Capacity = 256;
    const string Key = "Purchase.GrantedOrders";

    static List<long>? orders;
    /// <summary>Granted in this run but not yet known to be on disk.</summary>
    static readonly HashSet<long> unsaved = new();

    [StaticReset]
    static void reset()
    {
        orders = null;
        unsaved.Clear();
    }

    public static bool contains(long gameOrderId) => load().Contains(gameOrderId);

    /// <summary>
    /// Adds the order, dropping the oldest beyond the capacity; the write waits for the caller's save. False when the
    /// store refused the write: the order is not recorded and must not be consumed.
    /// </summary>
    public static bool add(long gameOrderId)
    {
        var list = load();
        if (list.Contains(gameOrderId)) return true;
        var before = list.ToArray();
        list.Add(gameOrderId);
        if (list.Count > Capacity) list.RemoveRange(0, list.Count - Capacity);
        if (!Settings.SetString(Key, format(list)))
        {
            list.Clear();
            list.AddRange(before);
            return false;
        }
        unsaved.Add(gameOrderId);
        Settings.Save();
        return true;
    }

    /// <summary>The save that carried the order succeeded.</summary>
    public static void confirmSaved(long gameOrderId) => unsaved.Remove(gameOrderId);

    /// <summary>Tries again to write the store when an order of this run is not on disk yet.</summary>
    public static bool ensureSaved(long gameOrderId)
    {
        if (!unsaved.Contains(gameOrderId)) return true;
        if (!Settings.Save()) return false;
        unsaved.Clear();
        return true;
    }

    static List<long> load()
    {
        if (orders != null) return orders;
        orders = new List<long>();
        var text = Settings.GetString(Key, "");
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A damaged entry names no order; the rest still guard theirs.
            if (long.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long id)) orders.Add(id);
        }
        return orders;
    }

    static string format(List<long> list)
    {
        var sb = new StringBuilder(list.Count * 12);
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(list[i].ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }
}
