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
    static readonly Vector2 BedTriggerSize = new(0.6f, 0.6f);
    static readonly Color HaloColor = new(1f, 0.95f, 0.6f, 0.35f);
    /// <summary>Order of an item's renderers inside its sorting group.</summary>
    public const int ItemOrder = 1;
    /// <summary>The pick box of an item, a little nearer the camera than the tiles' so the item is pressed.</summary>
    static readonly Vector3 PickBoxSize = new(0.9f, 0.9f, 0.2f);
    static readonly Vector3 PickBoxCentre = new(0f, 0f, -0.05f);
    static readonly Vector2 DoorColliderSize = new(1f, 0.5f);
    static readonly (RoomItemEffectType type, string sprite, Color color)[] effectMarkers =
    {
        (RoomItemEffectType.Cursed, "diamond", new Color(0.6f, 0.2f, 0.8f, 0.8f)),
        (RoomItemEffectType.Fear, "triangle", new Color(0.3f, 0.5f, 1f, 0.8f)),
        (RoomItemEffectType.LowMorale, "circle", new Color(0.5f, 0.5f, 0.5f, 0.7f)),
        (RoomItemEffectType.MeteorMark, "star", new Color(1f, 0.35f, 0.15f, 0.9f)),
    };
    static readonly Vector2 EffectMarkerSize = new(0.35f, 0.35f);
    static readonly Vector3 EffectMarkerOffset = new(0.3f, 0.3f, 0f);

    public static string templatePath(RoomItemType type, int level) =>
        AssetProvider.roomItemTemplateFolder + "/" + type + "/" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A template for every kind and level that has a stored record, and the items' effect holder.</summary>
    public static void register(ResourceRegistry resources)
    {
        resources.Register(AssetProvider.effectFolder + "/" + RoomItem.effectHolderId, new Template(RoomItem.effectHolderId, buildEffectHolder));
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
        RoomItemType.EnergyTower => root.AddComponent<RoomItemEnergyTower>(),
        RoomItemType.IceCream => root.AddComponent<RoomItemIceCream>(),
        RoomItemType.Ore => root.AddComponent<RoomItemOre>(),
        RoomItemType.LuckyCat => root.AddComponent<RoomItemLuckyCat>(),
        RoomItemType.RepairStation => root.AddComponent<RoomItemRepairStation>(),
        RoomItemType.LampMaster => root.AddComponent<RoomLampMaster>(),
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

        var pick = root.AddComponent<BoxCollider3D>();
        pick.Size = PickBoxSize;
        pick.Center = PickBoxCentre;

        if (item is RoomItemBed)
        {
            // A walking hero that meets this takes the bed.
            var bedTrigger = new GameObject("BedTrigger", root.Transform) { Tag = GameConstants.tagBed };
            var box = bedTrigger.AddComponent<BoxCollider2D>();
            box.Size = BedTriggerSize;
            box.IsTrigger = true;
        }
        if (item is RoomItemDoor door)
        {
            var attacking = new GameObject("ColliderAttacking", root.Transform) { Tag = GameConstants.tagDoor };
            var collider = attacking.AddComponent<BoxCollider2D>();
            collider.Size = DoorColliderSize;
            collider.IsTrigger = true;
            door.colliderAttacking = attacking;
        }
        RoomItemKindTemplates.decorate(root, item);
    }

    /// <summary>The holder of an item's timed effects, with a marker per effect that shows while it holds.</summary>
    static void buildEffectHolder(GameObject root)
    {
        var holder = root.AddComponent<EffectBehaviourRoomItem>();
        foreach (var (type, sprite, color) in effectMarkers)
        {
            var marker = new GameObject("Marker" + type, root.Transform);
            marker.Transform.LocalPosition = EffectMarkerOffset;
            var r = marker.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.Color = color;
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = EffectMarkerSize;
            r.SortingOrder = ItemOrder + 1;
            marker.SetActive(false);
            holder.mapSkillEffectMarker[type] = marker;
        }
    }
}
