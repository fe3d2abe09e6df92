/*
 * Checks that the content has a preview for every enemy and every map the game can show. The
 * constructor registers the templates without starting the game, so no scene is loaded; each test
 * gathers ids from the game data, looks up the template for each id and inspects an instance of
 * it.
 */
using Varne.Engine;

namespace Varne.Tests.Content;

public class PreviewTemplateTests : GameTest
{
    public PreviewTemplateTests() => GameContent.registerAll(Engine);

    [Fact]
    public void Every_enemy_has_a_boss_preview_with_a_picture_the_catalogue_draws()
    {
        var catalogue = RenderWorld.Of(Engine).Catalogue;
        var enemies = GameData.readLists(DataFiles.embedded()).listEnemy;
        Assert.NotEmpty(enemies);
        foreach (var enemy in enemies)
        {
            var template = AssetProvider.getTemplateBossPreview(enemy.id);
            Assert.True(template != null, $"enemy {enemy.id} has no boss preview");
            var preview = GameObject.Instantiate(template!, null);
            Assert.NotNull(preview.GetComponent<HeroSpinePreview>());
            Assert.True(catalogue.Contains(preview.GetComponent<Image>()!.Sprite), $"enemy {enemy.id}'s preview draws no known picture");
        }
    }

    [Fact]
    public void Every_map_the_campaign_and_the_dungeons_show_has_a_preview_of_its_own_size()
    {
        // Stages may share a map, so the set checks each map once.
        var mapIds = new HashSet<int>();
        StageProgressMeta.init();
        for (int i = 0; i < StageProgressMeta.totalStageCount; i++) mapIds.Add(StageProgressMeta.getStageInfo(i).mapId);
        foreach (var type in Enum.GetValues<DungeonType>())
            for (int i = 0; i < DungeonMeta.getStageCount(type); i++) mapIds.Add(DungeonMeta.getStageInfo(type, i).mapId);
        foreach (int id in mapIds)
        {
            var layout = GameData.getMapLayout(id);
            Assert.True(layout != null, $"map {id} has no layout");
            var template = AssetProvider.getTemplateMapPreview(id);
            Assert.True(template != null, $"map {id} has no preview");
            var preview = GameObject.Instantiate(template!, null);
            // The preview must keep the map's proportions, whatever its scale: 12 columns by 20
            // rows need a width to height ratio of 0.6. The cast avoids an integer division, which
            // would give 0.
            Assert.Equal(layout!.columnCount / (float)layout.rowCount, preview.RectTransform!.SizeDelta.X / preview.RectTransform.SizeDelta.Y, 3);
            Assert.True(preview.Transform.ChildCount > 0);
        }
    }
}
