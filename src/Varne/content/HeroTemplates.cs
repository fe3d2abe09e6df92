/*
 * Defines one circle sprite for main heroes and one for bots, then reads the hero list and
 * registers two templates per hero id, a PlayerMain and a PlayerBot. Both go through the same
 * generic build step and differ only in class, sprite and folder.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The main and bot templates of every authored hero: the hero's class and a placeholder figure.</summary>
internal static class HeroTemplates
{
    public const string MainSprite = "hero/main";
    public const string BotSprite = "hero/bot";
    /// <summary>Heroes draw above the room items.</summary>
    public const int HeroOrder = 20;
    static readonly Vector2 FigureSize = new(0.8f, 0.8f);
    const string heroListFile = GameData.persistenceFolder + "/listHero.json";

    public static void register(GameEngine engine, DataFiles files)
    {
        var catalogue = RenderWorld.Of(engine).Catalogue;
        // The pixel size is a hundred times the figure's size, so 0.8 by 0.8 gives 80 by 80.
        catalogue.Define(new SpriteDefinition(MainSprite, SpriteShape.Circle, new Color(0.35f, 0.75f, 1f), "", FigureSize * 100f));
        catalogue.Define(new SpriteDefinition(BotSprite, SpriteShape.Circle, new Color(1f, 0.7f, 0.35f), "", FigureSize * 100f));
        var heroes = (List<HeroAsset>?)DataJson.read(DataFiles.displayName(heroListFile), files.readText(heroListFile), typeof(List<HeroAsset>), null);
        // A list that reads as null leaves both sprites defined but registers no hero.
        if (heroes == null) return;
        foreach (var hero in heroes) register(engine.Resources, hero.id);
    }

    public static void register(ResourceRegistry resources, int heroId)
    {
        // Invariant digits keep the path the same under every system language; id 7 ends the path
        // in "/7" and names the template PlayerMain7.
        string id = heroId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        resources.Register(AssetProvider.mainHeroFolder + "/" + id, new Template("PlayerMain" + id, root => build<PlayerMain>(root, MainSprite, heroId)));
        resources.Register(AssetProvider.botHeroFolder + "/" + id, new Template("PlayerBot" + id, root => build<PlayerBot>(root, BotSprite, heroId)));
    }

    static void build<T>(GameObject root, string sprite, int heroId) where T : Player, new()
    {
        root.AddComponent<T>();
        RoomTemplates.sized(new GameObject("Figure", root.Transform).AddComponent<SpriteRenderer>(), sprite, FigureSize, HeroOrder);
        var label = new GameObject("Id", root.Transform).AddComponent<WorldText>();
        label.Text = heroId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // One above the figure, 21 over 20, so the circle does not cover the number.
        label.SortingOrder = HeroOrder + 1;
    }
}
