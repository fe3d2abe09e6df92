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

    /// <summary>
    /// A template for every kind and level the data set holds a record of (up to the stored levels), and the
    /// items' effect holder.
    /// </summary>
    public static void register(ResourceRegistry resources, DataFiles files)
    {
        registerEffectHolder(resources);
        string folder = AssetProvider.roomItemAssetFolder + "/";
        foreach (var name in files.names)
        {
            if (!name.StartsWith(folder, StringComparison.Ordinal) || !name.EndsWith(".json", StringComparison.Ordinal)) continue;
            var parts = name[folder.Length..^5].Split('/');
            if (parts.Length != 2 || !Enum.TryParse<RoomItemType>(parts[0], out var type) || type == RoomItemType.None) continue;
            if (!int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int level)) continue;
            if (level >= 1 && level <= RoomItemAssetLookup.maxStoredLevel) registerTemplate(resources, type, level);
        }
    }

    public static void registerEffectHolder(ResourceRegistry resources) =>
        resources.Register(AssetProvider.effectFolder + "/" + RoomItem.effectHolderId, new Template(RoomItem.effectHolderId, buildEffectHolder));

    /// <summary>The template of one kind and level; it shows the picture of the record it finds when an item is made.</summary>
    public static void registerTemplate(ResourceRegistry resources, RoomItemType type, int level) =>
        resources.Register(templatePath(type, level), new Template("RoomItem" + type, root => build(root, type, AssetProvider.getRoomItemAsset(type, level)?.preview)));

    /// <summary>The class of each kind; kinds without a class of their own are plain room items.</summary>
    static readonly Dictionary<RoomItemType, Type> kindClasses = new()
    {
        [RoomItemType.Bed] = typeof(RoomItemBed),
        [RoomItemType.Door] = typeof(RoomItemDoor),
        [RoomItemType.MagicLamp] = typeof(RoomItemMagicLamp),
        [RoomItemType.Fridge] = typeof(RoomItemFridge),
        [RoomItemType.Turret] = typeof(Turret),
        [RoomItemType.ArcaneScepter] = typeof(RoomItemArcaneScepter),
        [RoomItemType.ButcherKnife] = typeof(RoomItemButcherKnife),
        [RoomItemType.Shovel] = typeof(RoomItemShovel),
        [RoomItemType.Telescope] = typeof(RoomItemTelescope),
        [RoomItemType.EnergyTower] = typeof(RoomItemEnergyTower),
        [RoomItemType.BoosterTower] = typeof(RoomItemBoosterTower),
        [RoomItemType.Trap] = typeof(RoomItemTrap),
        [RoomItemType.Garlic] = typeof(RoomItemGarlic),
        [RoomItemType.Net] = typeof(RoomItemNet),
        [RoomItemType.Cruxcifix] = typeof(RoomCruxcifix),
        [RoomItemType.Amulet] = typeof(RoomItemAmulet),
        [RoomItemType.Mirror] = typeof(RoomItemMirror),
        [RoomItemType.IceCream] = typeof(RoomItemIceCream),
        [RoomItemType.Ore] = typeof(RoomItemOre),
        [RoomItemType.LuckyCat] = typeof(RoomItemLuckyCat),
        [RoomItemType.RepairStation] = typeof(RoomItemRepairStation),
        [RoomItemType.LampMaster] = typeof(RoomLampMaster),
    };

    static RoomItem addKind(GameObject root, RoomItemType type) =>
        (RoomItem)root.AddComponent(kindClasses.GetValueOrDefault(type, typeof(RoomItem)));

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
        RoomItemAnimationTemplates.add(item, scaler, picture, type);

        root.Layer = CollisionLayers.Pick;
        var pick = root.AddComponent<BoxCollider3D>();
        pick.Size = PickBoxSize;
        pick.Center = PickBoxCentre;

        if (item is RoomItemBed)
        {
            // A walking hero that meets this takes the bed.
            var bedTrigger = new GameObject("BedTrigger", root.Transform) { Tag = GameConstants.tagBed, Layer = CollisionLayers.Bed };
            var box = bedTrigger.AddComponent<BoxCollider2D>();
            box.Size = BedTriggerSize;
            box.IsTrigger = true;
        }
        if (item is Turret turret) TurretTemplates.addTurretParts(turret, scaler.Transform);
        if (item is RoomItemDoor door)
        {
            var attacking = new GameObject("ColliderAttacking", root.Transform) { Tag = GameConstants.tagDoor, Layer = CollisionLayers.DoorAttackingZone };
            var collider = attacking.AddComponent<BoxCollider2D>();
            collider.Size = DoorColliderSize;
            collider.IsTrigger = true;
            door.colliderAttacking = attacking;
            // Enemies meet a door only on its room's door tile (placing there switches this on), never a spawned
            // door floating at a spawning point or lying in the drawer.
            attacking.SetActive(false);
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
