using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The room-item templates, one per kind and stored level where the asset lookup looks for them: the kind's
/// class, a scaler carrying the renderer of the record's picture, the two-state node (a halo while the item is
/// off the grid) and, for the door, the object of its attacking collider.
/// </summary>
internal static class RoomItemTemplates
{
    /// <summary>An item is one cell wide; its picture a little less.</summary>
    public static readonly Vector2 PictureSize = new(0.85f, 0.85f);
    static readonly Vector2 HaloSize = new(1f, 1f);
    static readonly Color HaloColor = new(1f, 0.95f, 0.6f, 0.35f);
    /// <summary>Items draw above the tiles and their markers.</summary>
    public const int ItemOrder = 10;

    public static string templatePath(RoomItemType type, int level) =>
        AssetProvider.roomItemTemplateFolder + "/" + type + "/" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A template for every kind and level that has a stored record.</summary>
    public static void register(ResourceRegistry resources)
    {
        foreach (var type in Enum.GetValues<RoomItemType>())
        {
            if (type == RoomItemType.None) continue;
            for (int level = 1; level <= RoomItemAssetLookup.maxStoredLevel; level++)
            {
                var asset = resources.Load<RoomItemAsset>(AssetProvider.roomItemAssetFolder + "/" + type + "/" + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (asset == null) continue;
                var kind = type;
                var preview = asset.preview;
                resources.Register(templatePath(type, level), new Template("RoomItem" + type, root => build(root, kind, preview)));
            }
        }
    }

    /// <summary>The class of each kind; kinds without their own class yet are plain room items.</summary>
    static RoomItem addKind(GameObject root, RoomItemType type) => type switch
    {
        RoomItemType.Bed => root.AddComponent<RoomItemBed>(),
        RoomItemType.Door => root.AddComponent<RoomItemDoor>(),
        RoomItemType.MagicLamp => root.AddComponent<RoomItemMagicLamp>(),
        RoomItemType.Fridge => root.AddComponent<RoomItemFridge>(),
        RoomItemType.Turret => root.AddComponent<Turret>(),
        RoomItemType.ArcaneScepter => root.AddComponent<RoomItemArcaneScepter>(),
        RoomItemType.ButcherKnife => root.AddComponent<RoomItemButcherKnife>(),
        RoomItemType.Shovel => root.AddComponent<RoomItemShovel>(),
        RoomItemType.Telescope => root.AddComponent<RoomItemTelescope>(),
        RoomItemType.BoosterTower => root.AddComponent<RoomItemBoosterTower>(),
        _ => root.AddComponent<RoomItem>(),
    };

    static void build(GameObject root, RoomItemType type, string? preview)
    {
        var item = addKind(root, type);

        var node = new GameObject("NodeActive", root.Transform).AddComponent<ItemNode>();
        var halo = new GameObject("Halo", node.transform).AddComponent<SpriteRenderer>();
        halo.Sprite = "circle";
        halo.Color = HaloColor;
        halo.DrawMode = SpriteDrawMode.Sliced;
        halo.Size = HaloSize;
        halo.SortingOrder = ItemOrder;
        node.itemPositive = halo.gameObject;
        node.itemNegative = new GameObject("Placed", node.transform);
        item.itemNodeActive = node;

        var scaler = new GameObject("Scaler", root.Transform);
        item.scaler = scaler.Transform;
        var picture = scaler.AddComponent<SpriteRenderer>();
        picture.Sprite = preview;
        picture.DrawMode = SpriteDrawMode.Sliced;
        picture.Size = PictureSize;
        picture.SortingOrder = ItemOrder;
        item.listSpriteRenderer.Add(picture);

        if (item is Turret turret) TurretTemplates.addTurretParts(turret, scaler.Transform);
        if (item is RoomItemDoor door)
        {
            var attacking = new GameObject("ColliderAttacking", root.Transform) { Tag = GameConstants.tagDoor };
            door.colliderAttacking = attacking;
        }
    }
}
