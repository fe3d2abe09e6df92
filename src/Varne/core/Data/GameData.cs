using System.Globalization;
using System.Reflection;
using Varne.Engine;

namespace Varne;

/// <summary>
/// Reads the authored data: the records found by path go into the engine's resources (where the asset lookup
/// finds them), the persistence asset's fields come from one file each under persistence/, the sprite entries
/// into the catalogue; then the whole set is checked (<see cref="DataValidator"/>).
/// </summary>
public static class GameData
{
    public const string persistenceFolder = "persistence";
    /// <summary>The sprite catalogue: what stands for every sprite id the data names (data/sprites.json).</summary>
    public const string spriteCatalogueName = "sprites";
    const string spriteCatalogueFile = spriteCatalogueName + ".json";
    /// <summary>The skeletons of the heroes' models (data/skeletons.json).</summary>
    public const string skeletonCatalogueName = "skeletons";
    const string skeletonCatalogueFile = skeletonCatalogueName + ".json";

    /// <summary>
    /// Registers every record file outside persistence/ at its resource path (its name without ".json").
    /// A file at a path where no kind of record lives fails, naming it.
    /// </summary>
    public static void registerRecords(ResourceRegistry registry, DataFiles files)
    {
        foreach (var name in files.names)
        {
            if (name.StartsWith(persistenceFolder + "/", StringComparison.Ordinal) || name == spriteCatalogueFile
                || name == skeletonCatalogueFile) continue;
            var path = name.EndsWith(".json", StringComparison.Ordinal) ? name[..^5] : name;
            var type = recordTypeAt(path, out var problem)
                ?? throw new DataLoadException(DataFiles.displayName(name), null, null, problem!);
            registry.Register(path, readValue(files, name, type, path, allowNone: false)!);
        }
    }

    public static void registerRecords(ResourceRegistry registry) => registerRecords(registry, DataFiles.embedded());

    /// <summary>Fills every authored field of the persistence asset from persistence/&lt;field&gt;.json.</summary>
    public static void populatePersistence(PersistenceAsset target, DataFiles files)
    {
        var fields = PersistenceAsset.authoredFields;
        var nullable = nullableAuthoredFields;
        for (int i = 0; i < fields.Count; i++)
        {
            var field = fields[i];
            var name = $"{persistenceFolder}/{field.Name}.json";
            field.SetValue(target, readValue(files, name, field.FieldType, null, allowNone: nullable[i]));
        }
        foreach (var name in files.names)
        {
            if (!name.StartsWith(persistenceFolder + "/", StringComparison.Ordinal)) continue;
            var fieldName = name[(persistenceFolder.Length + 1)..].Replace(".json", "", StringComparison.Ordinal);
            if (!fields.Exists(f => f.Name == fieldName))
                throw new DataLoadException(DataFiles.displayName(name), null, null, $"the persistence asset has no field '{fieldName}'");
        }
    }

    public static void populatePersistence(PersistenceAsset target) => populatePersistence(target, DataFiles.embedded());

    // Which authored fields may be left without a file's record, worked out once: reading annotations is slow.
    static readonly bool[] nullableAuthoredFields = PersistenceAsset.authoredFields
        .Select(static f => new NullabilityInfoContext().Create(f).WriteState == NullabilityState.Nullable).ToArray();

    /// <summary>
    /// Fills the game's own persistence asset: with the lists that registration read from the embedded set and
    /// checked, when it left them for this engine (once), else read anew from the embedded set.
    /// </summary>
    public static void populateGamePersistence(GameEngine engine, PersistenceAsset target)
    {
        var left = engine.GetService(static _ => new ListsLeftByRegistration());
        var lists = left.lists;
        left.lists = null;
        if (lists == null)
        {
            populatePersistence(target);
            return;
        }
        foreach (var field in PersistenceAsset.authoredFields) field.SetValue(target, field.GetValue(lists));
    }

    /// <summary>Leaves lists read from the embedded set, which nothing may change from now on, for the game's own asset.</summary>
    internal static void leaveForGame(GameEngine engine, PersistenceAsset lists) =>
        engine.GetService(static _ => new ListsLeftByRegistration()).lists = lists;

    // Start-up reads the lists for its templates and its check; the loading screen then takes them instead of reading them again.
    sealed class ListsLeftByRegistration
    {
        internal PersistenceAsset? lists;
    }

    /// <summary>Adds the data's sprite catalogue entries; a bad entry fails naming the file and the entry.</summary>
    public static void loadSprites(SpriteCatalogue catalogue, DataFiles files)
    {
        var file = DataFiles.displayName(spriteCatalogueFile);
        try { catalogue.LoadJson(files.readText(spriteCatalogueFile), file); }
        catch (FormatException e) { throw new DataLoadException(file, null, null, e.Message, e); }
    }

    /// <summary>Adds the data's skeletons; a bad entry fails naming the file, the skeleton and the field.</summary>
    public static void loadSkeletons(SkeletonCatalogue catalogue, DataFiles files)
    {
        var file = DataFiles.displayName(skeletonCatalogueFile);
        try { catalogue.LoadJson(files.readText(skeletonCatalogueFile), file); }
        catch (FormatException e) { throw new DataLoadException(file, null, null, e.Message, e); }
    }

    /// <summary>
    /// Checks a set as a whole once its records are in the registry and its sprites in the catalogue: the lists
    /// are read here from the same files, so the check sees exactly what the game will load.
    /// </summary>
    public static void check(DataFiles files, ResourceRegistry registry, SpriteCatalogue sprites) =>
        check(files, registry, readLists(files), sprites);

    /// <summary>The same over lists already read from the set (and not changed since).</summary>
    public static void check(DataFiles files, ResourceRegistry registry, PersistenceAsset lists, SpriteCatalogue sprites) =>
        DataValidator.check(files, registry, lists, sprites);

    /// <summary>The persistence asset's lists as a set holds them, read apart from the game's own asset.</summary>
    public static PersistenceAsset readLists(DataFiles files)
    {
        var lists = new PersistenceAsset();
        populatePersistence(lists, files);
        return lists;
    }

    /// <summary>Reads a whole set into the registry and the catalogue and checks it.</summary>
    public static void load(DataFiles files, ResourceRegistry registry, SpriteCatalogue sprites)
    {
        registerRecords(registry, files);
        loadSprites(sprites, files);
        check(files, registry, sprites);
    }

    static object? readValue(DataFiles files, string name, Type type, string? recordName, bool allowNone)
    {
        var file = DataFiles.displayName(name);
        var value = DataJson.read(file, files.readText(name), type, recordName);
        if (value == null && !allowNone) throw new DataLoadException(file, recordName, null, "the file holds no record (null)");
        return value;
    }

    /// <summary>The layout of a map by its id, or none.</summary>
    public static MapLayoutAsset? getMapLayout(int mapId) =>
        AssetProvider.load<MapLayoutAsset>(mapLayoutPath(mapId));

    /// <summary>The layout of the map that lists this stage, or none.</summary>
    public static MapLayoutAsset? getMapLayoutOfStage(int stageId)
    {
        var layouts = new List<MapLayoutAsset>();
        GameEngine.Current.Resources.LoadAll(AssetProvider.mapFolder + "/", layouts);
        foreach (var layout in layouts) if (layout.hasStage(stageId)) return layout;
        return null;
    }

    internal static string mapLayoutPath(int mapId) =>
        AssetProvider.mapFolder + "/" + mapId.ToString(CultureInfo.InvariantCulture);

    // Stages/<id>, Maps/<id>, Curves/<name> and RoomItemAssets/<RoomItemType>/<level>, named exactly as the asset lookup composes them.
    static Type? recordTypeAt(string path, out string? problem)
    {
        problem = null;
        var parts = path.Split('/');
        if (parts[0] == AssetProvider.stageFolder && parts.Length == 2)
        {
            if (isIdText(parts[1])) return typeof(StageAsset);
            problem = "a stage file is named by its stage id";
            return null;
        }
        if (parts[0] == AssetProvider.mapFolder && parts.Length == 2)
        {
            if (isIdText(parts[1])) return typeof(MapLayoutAsset);
            problem = "a map layout file is named by its map id";
            return null;
        }
        if (parts[0] == AssetProvider.curveFolder && parts.Length == 2) return typeof(LinearCurve);
        if (parts[0] == AssetProvider.roomItemAssetFolder && parts.Length == 3)
        {
            if (!Enum.TryParse<RoomItemType>(parts[1], out var kind) || kind.ToString() != parts[1] || !isIdText(parts[2]))
            {
                problem = "a room-item record lives at the item kind's name and the level";
                return null;
            }
            return kind switch
            {
                RoomItemType.Turret => typeof(TurretAsset),
                RoomItemType.ArcaneScepter => typeof(ArcaneScepterAsset),
                _ => typeof(RoomItemAsset),
            };
        }
        problem = "no kind of record lives at this path";
        return null;
    }

    // The decimal text of an integer exactly as the lookup writes it ("7", not "07").
    static bool isIdText(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id)
        && id.ToString(CultureInfo.InvariantCulture) == text;
}
