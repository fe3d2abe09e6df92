using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A row of store buttons in the lobby, one per diamond pack and the ad-free pack, that start a real store
/// purchase. It stands in for the shop tiles until they are built, and like the shop it opens after two
/// completed matches.
/// </summary>
internal static class StoreDebugRow
{
    static readonly Vector2 ButtonSize = new(160f, 90f);
    const float RowY = -600f;

    static readonly (string Caption, PackageType Package)[] entries =
    {
        ("Gem 1", PackageType.Diamond1), ("Gem 2", PackageType.Diamond2), ("Gem 3", PackageType.Diamond3),
        ("Gem 4", PackageType.Diamond4), ("Gem 5", PackageType.Diamond5), ("No ads", PackageType.AdFree),
    };

    public static void build(CanvasLocal canvas)
    {
        if (StageProgressMeta.getCompleteGameCount() < GameConstants.unlockGamesLobbyPage0) return;
        var row = UiKit.rect("StoreDebugRow", canvas.transform, new Vector2(1040f, 200f), new Vector2(0f, RowY));
        UiKit.label(row.Transform, "Title", "Store (debug)", 40f, new Vector2(1000f, 60f), new Vector2(0f, 60f));
        float step = 172f, x0 = -step * (entries.Length - 1) / 2f;
        for (int i = 0; i < entries.Length; i++)
        {
            var package = entries[i].Package;
            var caption = UiKit.button(row.Transform, entries[i].Caption, entries[i].Caption, ButtonSize, new Vector2(x0 + i * step, -20f),
                () => PurchaseRecordMeta.buyProduct(package));
            caption.FontSize = 36f;
        }
    }
}
