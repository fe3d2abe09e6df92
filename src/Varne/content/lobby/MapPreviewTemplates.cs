/*
 * Turns each loaded map layout into a UI template registered under the preview folder and the
 * map's id. Nothing is drawn at registration; when a template is built, build walks the layout's
 * rows and colourOf decides which neighbouring cells merge into one block.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A preview per map id, drawn from the map's own layout: walls, floor, room tiles, beds and doors as small
/// blocks, one run of equal cells of a row per block.
/// </summary>
internal static class MapPreviewTemplates
{
    const float CellSize = 28f;
    static readonly Color WallColor = new(0.36f, 0.33f, 0.42f, 1f);
    static readonly Color FloorColor = new(0.2f, 0.17f, 0.22f, 1f);
    static readonly Color TileColor = new(0.42f, 0.36f, 0.3f, 1f);
    static readonly Color BedColor = new(0.45f, 0.6f, 0.85f, 1f);
    static readonly Color DoorColor = new(0.75f, 0.5f, 0.25f, 1f);
    static readonly Color SpotColor = new(0.4f, 0.9f, 0.5f, 1f);

    public static void register(GameEngine engine)
    {
        var layouts = new List<MapLayoutAsset>();
        engine.Resources.LoadAll(AssetProvider.mapFolder + "/", layouts);
        foreach (var layout in layouts)
        {
            // The template's callback runs later, so it holds on to this map.
            var map = layout;
            engine.Resources.Register(AssetProvider.mapPreviewFolder + "/" + map.id.ToString(GameConstants.gameCulture),
                new Template("MapPreview" + map.id, root => build(root, map), ui: true));
        }
    }

    /// <summary>
    /// The named cells are tested before isRoomTile, so a bed or door keeps its own colour even if
    /// it also counts as a room tile.
    /// </summary>
    static Color colourOf(char cell) => cell switch
    {
        MapLayoutAsset.wall => WallColor,
        MapLayoutAsset.tileBed => BedColor,
        MapLayoutAsset.tileDoor => DoorColor,
        MapLayoutAsset.playerSpawn or MapLayoutAsset.recoverySpot => SpotColor,
        _ when MapLayoutAsset.isRoomTile(cell) => TileColor,
        _ => FloorColor,
    };

    static void build(GameObject root, MapLayoutAsset map)
    {
        var size = new Vector2(map.columnCount, map.rowCount) * CellSize;
        root.RectTransform!.SizeDelta = size;
        for (int row = 0; row < map.rowCount; row++)
        {
            string cells = map.rows[row];
            // No step in the header: end is at least start + 1, so each pass moves on, and an
            // empty row draws nothing.
            for (int start = 0; start < cells.Length;)
            {
                var colour = colourOf(cells[start]);
                int end = start + 1;
                while (end < cells.Length && colourOf(cells[end]) == colour) end++;
                // With 10 columns the preview is 280 wide; a run from 2 up to 5 gets x = 3.5 * 28
                // - 140 = -42 and width 84.
                float x = (start + end) * 0.5f * CellSize - size.X / 2f;
                float y = size.Y / 2f - (row + 0.5f) * CellSize;
                var block = UiKit.rect("Cells", root.Transform, new Vector2((end - start) * CellSize, CellSize), new Vector2(x, y));
                UiKit.image(block, colour).RaycastTarget = false;
                start = end;
            }
        }
    }
}
