using System.Numerics;
using Varne.Engine;

namespace Varne;

// Batches of three new items: they fly out of the lamp tile to the room's spawning points and float there.
public partial class Room
{
    public const int spawnBatchSize = 3;
    public const string spawnContainerNameFormat = "SpawningItem{0}";
    public const float spawnFlightDuration = 0.6f;
    public const float spawnBobDuration = 0.3f;
    /// <summary>How far items 0 and 2 swing out sideways on their way.</summary>
    public const float spawnBobDistance = 1.5f;
    public const float spawnLandingDelay = 0.7f;

    /// <summary>
    /// A batch drawn from a weighted table: a controlled table gives each entry once (and the stage's table once
    /// it is empty), any other is drawn from unchanged. Each draw puts the lamp into or out of lamp-master mode.
    /// </summary>
    public void spawnItemsAtSpawningPoint(Player player, WeightedRandomizer<RoomItemType> spawningRate, bool isRateControlled)
    {
        var lamp = magicLampItem
            ?? throw new InvalidOperationException($"Room {name} has no magic lamp to spawn items from.");
        WeightedRandomizer<RoomItemType>? stageTable = null;
        var gc = GcNistel.instance;
        for (int i = 0; i < spawnBatchSize; i++)
        {
            RoomItemType type;
            if (!isRateControlled) type = spawningRate.getRandomObject();
            else if (spawningRate.Count > 0) type = spawningRate.TakeRandomObject();
            // An emptied controlled table (bought again) falls back on the stage's own kinds.
            else type = (stageTable ??= StageContext.getSpawningRate(player)).getRandomObject();
            lamp.setLampMaster(type == RoomItemType.LampMaster);
            int level = spawnLevelOf(player, type);
            if (gc != null && gc.testItem)
            {
                type = gc.itemForTest.itemType;
                level = gc.itemForTest.rank;
            }
            listRoomItemUnPlaced.Add(spawnFlying(player, type, level, i, bobBoundToRoom: false));
        }
    }

    /// <summary>A batch of the first three given kinds and levels; these are not listed as unplaced.</summary>
    public void spawnItemsAtSpawningPointFromList(Player player, List<RoomItemInfo> items)
    {
        if (items.Count < spawnBatchSize)
            throw new ArgumentException($"A spawned batch needs {spawnBatchSize} items; {items.Count} given.", nameof(items));
        for (int i = 0; i < spawnBatchSize; i++) spawnFlying(player, items[i].roomItemType, items[i].level, i, bobBoundToRoom: true);
    }

    /// <summary>Beds follow the hero's highest energy-tower rank, not its bed rank.</summary>
    static int spawnLevelOf(Player player, RoomItemType type) => type switch
    {
        RoomItemType.Bed => StageContext.getBedLevelRange(player.maxRankEnergy).random(),
        RoomItemType.Door => StageContext.getDoorLevelRange(player.maxRankDoor).random(),
        RoomItemType.Turret => StageContext.getTurretLevelRange(player.maxRankTurret).random(),
        RoomItemType.EnergyTower => StageContext.getEnergyLevelRange(player.maxRankEnergy).random(),
        _ => 1,
    };

    RoomItem spawnFlying(Player player, RoomItemType type, int level, int index, bool bobBoundToRoom)
    {
        var lampTile = tileMagicLamp
            ?? throw new InvalidOperationException($"Room {name} has no lamp tile to spawn items from.");
        if (listSpawningPoint.Count < spawnBatchSize)
            throw new InvalidOperationException($"Room {name} has {listSpawningPoint.Count} spawning points; a batch needs {spawnBatchSize}.");
        var origin = lampTile.transform.Position;
        var item = spawnItem(player, type, level);

        var container = new GameObject(CommonUtils.FormatString(spawnContainerNameFormat, index), itemContainer);
        var containerTransform = container.Transform;
        containerTransform.LocalScale = Vector3.One;
        containerTransform.Position = origin;
        item.transform.SetParent(containerTransform, false);
        item.transform.LocalPosition = Vector3.Zero;
        item.transform.LocalScale = Vector3.One;

        containerTransform.TweenPosition(listSpawningPoint[index].Position, spawnFlightDuration)
            .SetEase(Ease.Linear).SetLink(gameObject);
        if (index != 1)
        {
            var side = sideOfFlight(origin);
            float swing = index == 0 ? spawnBobDistance : -spawnBobDistance;
            var target = containerTransform.InverseTransformPoint(origin + new Vector3(side * swing, 0f));
            item.transform.TweenLocalPosition(target, spawnBobDuration)
                .SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetLink(bobBoundToRoom ? gameObject : item.gameObject);
        }

        // On the room: a broken room stops its routines and this landing never runs.
        this.invokeDelayed(spawnLandingDelay, () => landSpawned(item, container));
        return item;
    }

    // The flight's normal: a quarter turn counter-clockwise of the lamp-to-middle-point direction.
    Vector2 sideOfFlight(Vector3 origin)
    {
        var middle = listSpawningPoint[1].Position;
        var d = new Vector2(middle.X - origin.X, middle.Y - origin.Y);
        float length = d.Length();
        return length > 0.00001f ? new Vector2(-d.Y, d.X) / length : Vector2.Zero;
    }

    void landSpawned(RoomItem item, GameObject container)
    {
        // An item merged, or already dragged away, during its flight is left where it is.
        if (item.IsAlive() && item.transform.Parent == container.Transform)
        {
            item.transform.SetParent(itemContainer, true);
            item.updateLastFloatingPos();
        }
        GameObject.Destroy(container);
    }
}
