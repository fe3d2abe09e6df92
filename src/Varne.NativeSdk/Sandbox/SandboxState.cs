using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>An order the sandbox charged and has not seen consumed.</summary>
public sealed class SandboxOrder
{
    public long gameOrderId { get; set; }
    public string itemId { get; set; } = "";
    public long createTime { get; set; }
    public long purchaseTime { get; set; }
}

/// <summary>
/// What the sandbox store keeps between runs: the device account, the next order id, the outstanding orders,
/// the one-time products owned and the transfer code. It is a settings store of its own (a file in the data
/// folder on the desktop), written at every change, so it survives restarts and crashes as the game's settings do.
/// </summary>
public sealed class SandboxState
{
    /// <summary>The file of the sandbox's state in the data folder.</summary>
    public const string FileName = "sandbox-store.dat";
    /// <summary>Ids the sandbox hands out start above the 32-bit range, as the real service's do.</summary>
    public const long FirstOrderId = (1L << 32) + 1;

    const string KeyAccountId = "Sandbox.AccountId";
    const string KeyNextOrderId = "Sandbox.NextOrderId";
    const string KeyOrders = "Sandbox.Orders";
    const string KeyOwned = "Sandbox.OwnedOneTime";
    const string KeyTransferCode = "Sandbox.TransferCode";

    readonly ISettingsStore store;
    readonly List<SandboxOrder> orders;
    readonly HashSet<string> owned;

    public SandboxState(ISettingsStore store)
    {
        this.store = store;
        orders = ReadOrders();
        owned = new HashSet<string>(store.GetString(KeyOwned, "").Split(',', StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal);
    }

    /// <summary>The device account; 0 until the first login makes one.</summary>
    public long AccountId => ReadLong(KeyAccountId, 0L);

    /// <summary>Makes the device account on the first login; true when it was made now.</summary>
    public bool EnsureAccount(Func<long> newId)
    {
        if (AccountId != 0) return false;
        WriteLong(KeyAccountId, newId());
        Save();
        return true;
    }

    public IReadOnlyList<SandboxOrder> Outstanding => orders;

    public bool Owns(string itemId) => owned.Contains(itemId);

    /// <summary>Charges a product: a new outstanding order under a fresh id, a one-time product owned from now.</summary>
    public SandboxOrder Charge(SandboxProduct product, long nowMs)
    {
        long id = Math.Max(ReadLong(KeyNextOrderId, FirstOrderId), FirstOrderId);
        WriteLong(KeyNextOrderId, id + 1);
        var order = new SandboxOrder { gameOrderId = id, itemId = product.ItemId, createTime = nowMs, purchaseTime = nowMs };
        orders.Add(order);
        store.SetString(KeyOrders, JsonSerializer.Serialize(orders));
        if (product.OneTime && owned.Add(product.ItemId)) store.SetString(KeyOwned, string.Join(",", owned));
        Save();
        return order;
    }

    /// <summary>Removes a consumed order; false when no outstanding order has that id.</summary>
    public bool Consume(long gameOrderId)
    {
        int i = orders.FindIndex(o => o.gameOrderId == gameOrderId);
        if (i < 0) return false;
        orders.RemoveAt(i);
        store.SetString(KeyOrders, JsonSerializer.Serialize(orders));
        Save();
        return true;
    }

    public bool HasTransferCode => store.HasKey(KeyTransferCode);

    /// <summary>Keeps only the code's hash: the code moves the account, so the file never holds it in the clear.</summary>
    public void SetTransferCode(string code)
    {
        store.SetString(KeyTransferCode, HashOf(code));
        Save();
    }

    public bool IsTransferCode(string? code)
    {
        if (string.IsNullOrEmpty(code) || !HasTransferCode) return false;
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(HashOf(code)), Encoding.ASCII.GetBytes(store.GetString(KeyTransferCode)));
    }

    static string HashOf(string code) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(code)));

    void Save()
    {
        if (!store.Save()) Log.Error("Sandbox store: its state could not be saved.");
    }

    List<SandboxOrder> ReadOrders()
    {
        var text = store.GetString(KeyOrders, "");
        if (text.Length == 0) return new List<SandboxOrder>();
        try { return JsonSerializer.Deserialize<List<SandboxOrder>>(text) ?? new List<SandboxOrder>(); }
        catch (JsonException e)
        {
            Log.Error("Sandbox store: the outstanding orders do not read and are dropped: " + e.Message);
            return new List<SandboxOrder>();
        }
    }

    long ReadLong(string key, long defaultValue) =>
        long.TryParse(store.GetString(key, ""), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v) ? v : defaultValue;

    void WriteLong(string key, long value) => store.SetString(key, value.ToString(CultureInfo.InvariantCulture));
}
