/*
 * Fixes the registry paths that AssetProvider composes from ids, kinds, levels and names. Each
 * test registers a resource under a literal path and expects the matching lookup to return that
 * same instance, so a changed folder or number format shows up as null. The other cases cover what
 * a miss gives, a resource of the wrong type, the fallback name of a popup and the absence of
 * caching.
 */
using Varne.Engine;

namespace Varne.Tests.Core;

public sealed class AssetProviderTests : GameTest
{
    /// <summary>
    /// Makes a new template with an empty build step on every call, so two registrations at one
    /// path can be told apart by reference. Slashes become dashes only in the template's name; the
    /// registry path keeps them.
    /// </summary>
    Template register(string path)
    {
        var template = new Template(path.Replace('/', '-'), _ => { });
        Engine.Resources.Register(path, template);
        return template;
    }

    [Fact]
    public void RecordsAreFoundAtTheirFolderAndIdOrKindNameAndLevel()
    {
        var stage = new StageAsset();
        var turret = new TurretAsset();
        Engine.Resources.Register("Stages/12", stage);
        Engine.Resources.Register("RoomItemAssets/Turret/3", turret);

        Assert.Same(stage, AssetProvider.getStageAsset(12));
        Assert.Same(turret, AssetProvider.getRoomItemAsset(RoomItemType.Turret, 3));
        // The kind exists but level 4 does not: the lookup gives null and does not fall back to
        // level 3.
        Assert.Null(AssetProvider.getRoomItemAsset(RoomItemType.Turret, 4));
        Assert.Null(AssetProvider.getStageAsset(1));
    }

    [Fact]
    public void AResourceOfAnotherTypeIsNone()
    {
        // Something is registered at both paths, but not a StageAsset, so the lookups must give
        // null rather than throw a cast error.
        Engine.Resources.Register("Stages/1", new RoomItemAsset());
        register("Enemies/1");
        Assert.Null(AssetProvider.getStageAsset(1));
        Assert.Null(AssetProvider.load<StageAsset>("Enemies/1"));
    }

    /// <summary>
    /// Pairs each literal path with the lookup that should compose it. The lookups are delegates,
    /// so building the table touches no registry; they run inside the test, once the engine is
    /// there. MemberData needs the member to be public and static. A new template lookup belongs
    /// here as one more row.
    /// </summary>
    public static TheoryData<string, Func<Template?>> TemplatePaths => new()
    {
        { "RoomItems/Turret/3", () => AssetProvider.getTemplateRoomItem(RoomItemType.Turret, 3) },
        { "Projectiles/Mirror/20", () => AssetProvider.getTemplateProjectilePooler(RoomItemType.Mirror, 20) },
        { "Directors/TurretAttackingDirector", AssetProvider.getTemplateTurretAttackingDirector },
        { "Enemies/101", () => AssetProvider.getTemplateEnemy(101) },
        { "Maps/Map2", () => AssetProvider.getTemplateNistelMap(2) },
        { "MapPreviews/4", () => AssetProvider.getTemplateMapPreview(4) },
        { "MainHeroes/1", () => AssetProvider.getMainPlayerTemplate(1) },
        { "BotHeroes/2", () => AssetProvider.getBotPlayerTemplate(2) },
        { "HeroPreviews/3", () => AssetProvider.getTemplateHeroPreview(3) },
        { "BossPreviews/101", () => AssetProvider.getTemplateBossPreview(101) },
        { "HeroPreviewCanvases/2/1", () => AssetProvider.getTemplateHeroPreviewCanvas(2, 1) },
        { "RewardIcons/Gold", () => AssetProvider.getTemplateItemResource(RewardType.Gold) },
        { "MarkerEffects/sparkle", () => AssetProvider.getTemplateMarkerEffect("sparkle") },
        { "Abilities/UiListItemAbility", AssetProvider.getTemplateUiListItemAbility },
        { "Effects/burn", () => AssetProvider.getTemplateEffectBehaviour("burn") },
        { "HeroModels/1", () => AssetProvider.getTemplateHeroModel(1) },
        { "HeroShapes/tall", () => AssetProvider.getTemplateHeroShape("tall") },
        { "HeroSkillDirectors/1", () => AssetProvider.getHeroSkillDirector(1) },
        { "PlayerAnimPreviews/PlayerAnim3", () => AssetProvider.getPlayerAnimPreview(3) },
        { "Spells/Trap", () => AssetProvider.getTemplateSpellDirector(SpellId.Trap) },
        { "Tiles/RoomTile", AssetProvider.getTemplateCell },
        { "Chest/7", () => AssetProvider.getTemplateBlock("Chest", 7) },
    };

    [Theory]
    [MemberData(nameof(TemplatePaths))]
    public void TemplatesAreLoadedFromTheirComposedPath(string path, Func<Template?> lookup)
    {
        // The miss comes first: it shows that the later hit is due to this very path, and that an
        // earlier null is not remembered.
        Assert.Null(lookup());
        var template = register(path);
        Assert.Same(template, lookup());
    }

    [Fact]
    public void PicturesAreSpriteIdsAndMusicIsAClipAtTheirPaths()
    {
        // A picture is registered as a plain string, its sprite id, and the lookup hands back that
        // string. Two lookups, by id and for the character preview, read the same folder, so
        // moving it affects both.
        Engine.Resources.Register("Characters/3", "hero_3_body");
        Engine.Resources.Register("RewardIconSprites/Diamond", "icon_diamond");
        var clip = AudioClip.Silence("bgm", 1f);
        Engine.Resources.Register("Music/2", clip);

        Assert.Equal("hero_3_body", AssetProvider.getSpriteById(3));
        Assert.Equal("hero_3_body", AssetProvider.getSpriteCharacterPreview(3));
        Assert.Equal("icon_diamond", AssetProvider.getSpriteRewardIcon(RewardType.Diamond));
        Assert.Same(clip, AssetProvider.getBgmAudioClip(2));
        // Clip 2 is registered and clip 3 is not; a missing number gives null, not another clip.
        Assert.Null(AssetProvider.getBgmAudioClip(3));
        Assert.Null(AssetProvider.getSpriteById(4));
    }

    [Fact]
    public void TheStageMapSharesTheMatchMapsFolderAndFormat()
    {
        // The table above finds the match map 2 at "Maps/Map2", so a change to that folder or to
        // the "Map" prefix must be made for both lookups.
        var template = register("Maps/Map5");
        Assert.Same(template, AssetProvider.getTemplateStageMap(5));
    }

    /// <summary>
    /// Nested in the test class on purpose for the path: the expected value holds the short type
    /// name, without the name of the outer class.
    /// </summary>
    sealed class PopupResult { }

    /// <summary>
    /// Null and the empty string both fall back to the type's name; any other id replaces it. The
    /// generic and the Type overload must agree.
    /// </summary>
    [Theory]
    [InlineData(null, "Popups/PopupResult")]
    [InlineData("", "Popups/PopupResult")]
    [InlineData("x", "Popups/x")]
    public void APopupPathIsItsCustomIdOrItsTypesName(string? customId, string expected)
    {
        Assert.Equal(expected, AssetProvider.getPathPopup(typeof(PopupResult), customId));
        Assert.Equal(expected, AssetProvider.getPathPopup<PopupResult>(customId));
    }

    [Fact]
    public void NothingIsCachedEachCallAsksTheRegistryAgain()
    {
        var first = register("Enemies/1");
        Assert.Same(first, AssetProvider.getTemplateEnemy(1));
        // Registering again at the same path replaces the first template, and the next lookup has
        // to see it. After the removal it has to see nothing, so callers that look up often pay
        // for it each time.
        var second = register("Enemies/1");
        Assert.Same(second, AssetProvider.getTemplateEnemy(1));
        Engine.Resources.Remove("Enemies/1");
        Assert.Null(AssetProvider.getTemplateEnemy(1));
    }
}
