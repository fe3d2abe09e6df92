/*
 * Room-item data is checked here against what the item code reads at run time, so that a gap shows
 * as a data error naming a record. One table gives the levels and value count for a kind; the
 * record check uses it twice, first to prove that the required levels exist, then to test the
 * contents of the records found in the folder. The turret check covers templates that no record
 * names, and pins its errors on a related record.
 */
using System.Globalization;
using Varne.Engine;
using static Varne.DataValidator;

namespace Varne;

/// <summary>The rooms' data rules: a record for every item kind and level, the values each kind reads, and the templates items spawn and shoot from.</summary>
internal static class RoomDataRules
{
    /// <summary>The records each room-item kind must have: its levels and the number of values it reads.</summary>
    internal static (int maxLevel, int valueCount) requiredItemRecords(RoomItemType kind) => kind switch
    {
        RoomItemType.Bed or RoomItemType.Door or RoomItemType.EnergyTower => (20, 1),
        RoomItemType.Turret => (20, 3),
        RoomItemType.Ore => (10, 2),
        RoomItemType.Garlic or RoomItemType.RepairStation or RoomItemType.Telescope or RoomItemType.BoosterTower or RoomItemType.Mirror => (1, 1),
        RoomItemType.Cruxcifix or RoomItemType.Net or RoomItemType.Trap or RoomItemType.Amulet or RoomItemType.LampMaster => (1, 2),
        RoomItemType.LuckyCat or RoomItemType.ButcherKnife => (1, 3),
        RoomItemType.ArcaneScepter => (1, 6),
        _ => (1, 0),
    };

    internal static void checkRoomItems(DataFiles files, ResourceRegistry registry)
    {
        // This pass starts from the kinds, because a missing record would never turn up in the
        // folder listing walked below.
        foreach (var kind in Enum.GetValues<RoomItemType>())
        {
            // None would otherwise fall into the table's default arm, (1, 0), and be asked for a
            // level-1 record.
            if (kind == RoomItemType.None) continue;
            var (maxLevel, _) = requiredItemRecords(kind);
            for (int level = 1; level <= maxLevel; level++)
            {
                var path = roomItemPath(kind, level);
                if (registry.Load<RoomItemAsset>(path) == null)
                    throw new DataLoadException(fileOf(path), null, null, $"{kind} needs a record at every level from 1 to {maxLevel}");
            }
        }
        foreach (var path in recordPaths(files, AssetProvider.roomItemAssetFolder))
        {
            if (registry.Load<RoomItemAsset>(path) is not { } asset) continue;
            // Part 1 is the kind and part 2 the level, which holds only while the asset folder is
            // a single path segment; a deeper folder would shift both and break the parsing.
            var parts = path.Split('/');
            var kind = Enum.Parse<RoomItemType>(parts[1]);
            var file = fileOf(path);
            // Records above the stored maximum need no template of their own, since Room.spawnItem
            // caps the template level there.
            if (int.Parse(parts[2], CultureInfo.InvariantCulture) <= RoomItemAssetLookup.maxStoredLevel
                && registry.Load<Template>(AssetProvider.roomItemTemplateFolder + "/" + parts[1] + "/" + parts[2]) == null)
                fail(file, path, null, $"{kind} at level {parts[2]} has no item template to spawn from");
            var values = asset.contenIncrement.listValue;
            // The count must match exactly, so surplus values are reported too. The switch below
            // indexes without a bounds check: an index used there must stay under its kind's
            // count, as with Turret, which holds 3 and reads 0 to 2.
            int count = requiredItemRecords(kind).valueCount;
            if (values.Count != count)
                fail(file, path, "contenIncrement.listValue", $"{kind} reads {count} value{(count == 1 ? "" : "s")}, the record holds {values.Count}");
            // RoomItem.canDrag refuses an item whose record is static, so it could not be dragged
            // to a tile. The comparison relies on the enum's order: kinds declared with values
            // below Bed are exempt.
            if (asset.isStatic && kind >= RoomItemType.Bed)
                fail(file, path, "isStatic", $"a spawned {kind} could never be placed");
            switch (kind)
            {
                case RoomItemType.Door:
                    // The negated comparison also catches NaN, which a plain "<= 0" would let
                    // through; the tests below are written the same way.
                    if (!(values[0].value > 0f)) fail(file, path, "contenIncrement.listValue[0].value", $"the door's hit points, {format(values[0].value)}, must be above 0");
                    break;
                case RoomItemType.Bed:
                    if (!(values[0].value >= 0f)) fail(file, path, "contenIncrement.listValue[0].value", $"the bed's income, {format(values[0].value)}, must not be below 0");
                    break;
                case RoomItemType.Turret or RoomItemType.ArcaneScepter or RoomItemType.ButcherKnife:
                    if (!(values[0].value >= 0f)) fail(file, path, "contenIncrement.listValue[0].value", $"the damage, {format(values[0].value)}, must not be below 0");
                    if (!(values[1].value > 0f)) fail(file, path, "contenIncrement.listValue[1].value", "attacks per second must be above 0");
                    if (!(values[2].value >= 1f)) fail(file, path, "contenIncrement.listValue[2].value", "the range must be 1 or more");
                    break;
                case RoomItemType.Ore or RoomItemType.LuckyCat:
                    if (!(values[1].value > 0f)) fail(file, path, "contenIncrement.listValue[1].value", "the payout interval must be above 0");
                    break;
                case RoomItemType.LampMaster:
                    if (!(values[1].value >= 1f)) fail(file, path, "contenIncrement.listValue[1].value", "the free batch needs 1 purchase or more");
                    break;
            }
        }
    }

    /// <summary>Every placed turret makes its director from one template and fires its kind and level's projectile.</summary>
    internal static void checkTurretTemplates(ResourceRegistry registry)
    {
        var turretRecord = roomItemPath(RoomItemType.Turret, 1);
        if (registry.Load<Template>(AssetProvider.turretAttackingDirectorPath) == null)
            fail(fileOf(turretRecord), turretRecord, "attacking director",
                $"no director template at '{AssetProvider.turretAttackingDirectorPath}': a placed turret could not attack");
        foreach (var (kind, levels) in ProjectileModel.shootingKinds)
            for (int level = 1; level <= levels; level++)
                if (registry.Load<Template>(AssetProvider.projectilePath(kind, level)) == null)
                {
                    // The projectile level may exceed the kind's records, so the error goes to the
                    // highest one: level 5 of a kind with one record is reported on level 1.
                    var record = roomItemPath(kind, Math.Min(level, requiredItemRecords(kind).maxLevel));
                    fail(fileOf(record), record, "projectile",
                        $"no projectile template at '{AssetProvider.projectilePath(kind, level)}': a {kind} of level {level} could not shoot");
                }
    }

    /// <summary>
    /// Must build the same folder/kind/level layout that checkRoomItems splits apart.
    /// </summary>
    static string roomItemPath(RoomItemType kind, int level) =>
        AssetProvider.roomItemAssetFolder + "/" + kind + "/" + level.ToString(CultureInfo.InvariantCulture);
}
