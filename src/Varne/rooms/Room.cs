using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The room of one hero: its tiles, bed tiles, door tile and spawning points. It stands empty until a hero lies
/// down on one of its beds; it then belongs to that hero, closes its door and gets a magic lamp. It answers the
/// queries of enemies, heroes and items, and switches its tile colliders on while an item is dragged.
/// </summary>
public partial class Room : Behaviour, IEventListener<OnDragItemEvent>
{
    public const float doorClosingDuration = 0.3f;

    // Scratch for the random tile draws; the room's queries run on the main thread only.
    static readonly List<RoomTile> scratchTiles = new();

    public bool hasMainPlayer { get; private set; }
    public bool isBroken { get; private set; }
    /// <summary>The splintered doorway shown in the door's place once the door is broken.</summary>
    public GameObject? brokenDoorMark;
    /// <summary>The outward direction of the door.</summary>
    public Vector2 doorDirection;
    /// <summary>Every tile of the room; its order decides which tile every query finds first.</summary>
    public List<RoomTile> listTile = new();
    /// <summary>Parent of every item object made for the room.</summary>
    public Transform itemContainer = null!;
    /// <summary>Switched on when a hero enters; may be absent.</summary>
    public GameObject? roomLos;
    /// <summary>Where spawned items come to rest; entry 1 is the middle one.</summary>
    public List<Transform> listSpawningPoint = new();
    public List<RoomTile> listTileBed = new();
    public RoomTile tileDoor = null!;
    /// <summary>The tile of the magic lamp, chosen when a hero enters; the origin of spawned items.</summary>
    public RoomTile? tileMagicLamp { get; private set; }
    public bool hasPlayer { get; private set; }
    /// <summary>The heroes that entered, in order of entry.</summary>
    public readonly List<Player> listPlayer = new();
    /// <summary>Spawned items not placed yet; destroyed ones stay until someone takes them out.</summary>
    public readonly List<RoomItem> listRoomItemUnPlaced = new();

    public RoomItemDoor? door => tileDoor.item as RoomItemDoor;

    public RoomItemMagicLamp? magicLampItem => tileMagicLamp?.item as RoomItemMagicLamp;

    protected override void OnCreated()
    {
        for (int i = 0; i < listTile.Count; i++)
        {
            var tile = listTile[i];
            tile.setRoom(this);
            if (listTileBed.Contains(tile))
            {
                tile.initItem(null, RoomItemType.Bed, 1)?.setIsInitialItem();
            }
            else if (ReferenceEquals(tile, tileDoor) && tile.initItem(null, RoomItemType.Door, 1) is { } item)
            {
                item.setIsInitialItem();
                if (item is RoomItemDoor d)
                {
                    d.initDirection(doorDirection);
                    d.colliderAttacking?.SetActive(false);
                }
            }
        }
    }

    protected override void OnEnabled() => this.StartEventListener<OnDragItemEvent>();

    protected override void OnDisabled() => this.StopEventListener<OnDragItemEvent>();

    public void OnEvent(OnDragItemEvent e)
    {
        bool on = e.draggingType == DragPhase.Begin;
        for (int i = 0; i < listTile.Count; i++) listTile[i].setColliderEnable(on);
    }

    // ---- heroes ----

    /// <summary>
    /// Whether another hero took this room: from then on it is that hero's, its tiles and its lamp, even after the
    /// owner's death has broken it. A hero arriving at its other bed does not lie down.
    /// </summary>
    public bool isHeldByAnother(Player player) => hasPlayer && !listPlayer.Contains(player);

    /// <summary>A hero lies down on a bed of this room and takes it; a second hero repeats every step.</summary>
    public void onPlayerReachBed(Player player, RoomItemBed bed)
    {
        listPlayer.Add(player);
        hasPlayer = true;
        hasMainPlayer = hasMainPlayer || player.isMain();
        for (int i = 0; i < listTile.Count; i++) listTile[i].onGrabbedByPlayer(player);
        bed.setPlayer(player);
        OnPlayerReachBed.trigger(player);
        closeDoor();
        roomLos?.SetActive(true);
        spawnMagicLamp(player);
    }

    public void closeDoor()
    {
        var d = door;
        if (d == null) return;
        d.colliderAttacking?.SetActive(true);
        d.setFullHp();
        d.transform.TweenPosition(tileDoor.transform.Position, doorClosingDuration);
    }

    /// <summary>
    /// A level-1 lamp for the hero on a random Blocked tile, else a random Empty one. With neither left (a second
    /// hero arriving late) no lamp is placed and the lamp tile stays as it was.
    /// </summary>
    public void spawnMagicLamp(Player player)
    {
        var tile = getRandomBlockedTile() ?? getRandomEmptyTile();
        if (tile == null)
        {
            Log.Warning($"Room {name}: no blocked or empty tile is left for the magic lamp of {player.name}; none is placed.");
            return;
        }
        tileMagicLamp = tile;
        tile.markEmpty();
        tile.initItem(player, RoomItemType.MagicLamp, 1)?.setIsInitialItem();
    }

    public void onPlayerDie(Player player)
    {
        for (int i = 0; i < listTile.Count; i++) listTile[i].stopTweens();
        listPlayer.Remove(player);
        if (!isBroken) door?.destroy();
    }

    public void removeRoomItemFromListUnPlaced(RoomItem item) => listRoomItemUnPlaced.Remove(item);

    // ---- item spawning ----

    /// <summary>
    /// Makes one item of the room, not on a tile: the template of min(level, 20), the record of the level itself
    /// (levels above 20 are derived). A kind and level without either is an error naming both.
    /// </summary>
    public RoomItem spawnItem(Player? player, RoomItemType type, int level)
    {
        int templateLevel = Math.Min(level, RoomItemAssetLookup.maxStoredLevel);
        var template = AssetProvider.getTemplateRoomItem(type, templateLevel)
            ?? throw new InvalidOperationException($"No room-item template for {type} at level {templateLevel} (asked for level {level}).");
        var asset = RoomItemAssetLookup.getRoomItemAsset(type, level)
            ?? throw new InvalidOperationException($"No room-item record for {type} at level {level}.");
        var go = GameObject.Instantiate(template, itemContainer);
        var item = go.GetComponent<RoomItem>()
            ?? throw new InvalidOperationException($"The room-item template for {type} at level {templateLevel} has no room item.");
        item.setRoom(this);
        item.setPlayer(player);
        item.setData(type, asset, level);
        return item;
    }

    // ---- queries ----

    public Vector3 getPositionFrontTheDoor() => tileDoor.transform.Position + new Vector3(doorDirection, 0f);

    public RoomTile? getRandomEmptyTile() => randomTileIn(RoomTileState.Empty);

    public RoomTile? getRandomBlockedTile() => randomTileIn(RoomTileState.Blocked);

    RoomTile? randomTileIn(RoomTileState state)
    {
        scratchTiles.Clear();
        for (int i = 0; i < listTile.Count; i++)
            if (listTile[i].tileState == state) scratchTiles.Add(listTile[i]);
        var tile = scratchTiles.sampleOne();
        scratchTiles.Clear();
        return tile;
    }

    /// <summary>Up to count distinct items, in random order, that the room did not place itself.</summary>
    public List<RoomItem> getRandomDestroyableItem(int count)
    {
        scratchTiles.Clear();
        for (int i = 0; i < listTile.Count; i++)
        {
            var tile = listTile[i];
            if (tile.isPlaced && tile.item != null && !tile.item.isInitialItem) scratchTiles.Add(tile);
        }
        return sampledItems(count);
    }

    /// <summary>Up to count distinct items, in random order, of the tiles other than the door and the lamp tile.</summary>
    public List<RoomItem> getRandomControllableItem(int count)
    {
        scratchTiles.Clear();
        for (int i = 0; i < listTile.Count; i++)
        {
            var tile = listTile[i];
            if (tile.isPlaced && tile.item != null && !ReferenceEquals(tile, tileDoor) && !ReferenceEquals(tile, tileMagicLamp))
                scratchTiles.Add(tile);
        }
        return sampledItems(count);
    }

    List<RoomItem> sampledItems(int count)
    {
        var tiles = scratchTiles.sample(count);
        scratchTiles.Clear();
        var items = new List<RoomItem>(tiles.Count);
        for (int i = 0; i < tiles.Count; i++) items.Add(tiles[i].item!);
        return items;
    }

    /// <summary>The item of the first Placed tile whose item is a T.</summary>
    public bool tryGetRoomItem<T>(out T item) where T : RoomItem
    {
        for (int i = 0; i < listTile.Count; i++)
        {
            if (listTile[i].isPlaced && listTile[i].item is T found)
            {
                item = found;
                return true;
            }
        }
        item = null!;
        return false;
    }

    /// <summary>The first Placed tile holding an item of the kind, or none.</summary>
    RoomTile? firstPlacedTileOf(RoomItemType type)
    {
        for (int i = 0; i < listTile.Count; i++)
            if (listTile[i].isPlaced && listTile[i].itemType == type) return listTile[i];
        return null;
    }

    int countPlacedOf(RoomItemType type)
    {
        int n = 0;
        for (int i = 0; i < listTile.Count; i++)
            if (listTile[i].isPlaced && listTile[i].itemType == type) n++;
        return n;
    }

    public float findTelescopeInRoom() => firstPlacedTileOf(RoomItemType.Telescope)?.item?.getValueAsset(0) ?? 0f;

    public bool isStone => firstPlacedTileOf(RoomItemType.Fridge) != null;
    public bool isNet => firstPlacedTileOf(RoomItemType.Net) != null;
    public bool isHasCruxcifix => firstPlacedTileOf(RoomItemType.Cruxcifix) != null;
    public bool isHasTrap => firstPlacedTileOf(RoomItemType.Trap) != null;

    public RoomTile? getRoomNetTile() => firstPlacedTileOf(RoomItemType.Net);

    /// <summary>Amulets reflect damage; mirror items do not count here.</summary>
    public bool hasMirror => firstPlacedTileOf(RoomItemType.Amulet) != null;

    /// <summary>
    /// The share of an enemy's attack its amulets reflect: per amulet value 0 of the level-1 amulet record,
    /// whatever the amulets' ranks, capped at its value 1.
    /// </summary>
    public float buffByMirror
    {
        get
        {
            if (!hasMirror) return 0f;
            int n = countPlacedOf(RoomItemType.Amulet);
            var values = RoomItemAssetLookup.getRoomItemAsset(RoomItemType.Amulet, 1)?.contenIncrement;
            if (values == null) return 0f;
            return MathF.Min(n * values.firstValue, values.secondValue);
        }
    }

    // ---- bosses ----

    public void onBossAttack(Enemy enemy) => onBossInteract(enemy, BossRoomInteraction.Attack);

    public void onBossInteract(Enemy enemy, BossRoomInteraction kind) =>
        OnBossInteractRoomEvent.trigger(kind, countAttackingEnemies(), this);
}
