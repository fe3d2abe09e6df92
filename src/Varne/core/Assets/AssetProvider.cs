using Varne.Engine;

namespace Varne;

/// <summary>
/// Loads templates, records, pictures and music from the engine's resources by path: a fixed folder, then ids
/// (decimal) or enum names (as declared), joined with "/". Nothing is cached; none when absent or of another type.
/// A picture is the sprite id registered at its path (sprites are catalogue ids).
/// </summary>
public static class AssetProvider
{
    public const string stageFolder = "Stages";
    public const string roomItemAssetFolder = "RoomItemAssets";
    public const string roomItemTemplateFolder = "RoomItems";
    public const string projectileFolder = "Projectiles";
    public const string turretAttackingDirectorPath = "Directors/TurretAttackingDirector";
    public const string enemyFolder = "Enemies";
    /// <summary>Holds the match maps and the stage maps, both named by this format.</summary>
    public const string mapFolder = "Maps";
    public const string mapNameFormat = "Map{0}";
    public const string mapPreviewFolder = "MapPreviews";
    public const string mainHeroFolder = "MainHeroes";
    public const string botHeroFolder = "BotHeroes";
    public const string heroPreviewFolder = "HeroPreviews";
    public const string bossPreviewFolder = "BossPreviews";
    public const string heroCanvasFolder = "HeroPreviewCanvases";
    /// <summary>Character pictures, for the ready rows and the character previews.</summary>
    public const string characterPictureFolder = "Characters";
    public const string rewardIconFolder = "RewardIcons";
    public const string rewardIconSpriteFolder = "RewardIconSprites";
    public const string markerEffectFolder = "MarkerEffects";
    public const string abilityFolder = "Abilities";
    public const string abilityListItemName = "UiListItemAbility";
    public const string musicFolder = "Music";
    public const string popupFolder = "Popups";
    public const string effectFolder = "Effects";
    public const string heroModelFolder = "HeroModels";
    public const string heroShapeFolder = "HeroShapes";
    public const string heroSkillDirectorFolder = "HeroSkillDirectors";
    public const string playerAnimPreviewFolder = "PlayerAnimPreviews";
    public const string playerAnimPreviewFormat = "PlayerAnim{0}";
    public const string spellDirectorFolder = "Spells";
    public const string tileFolder = "Tiles";
    public const string curveFolder = "Curves";
    /// <summary>The curve that scales a wave's enemy level over the stage.</summary>
    public const string bossLevelingCurveName = "bossLeveling";
    public const string cellName = "RoomTile";

    /// <summary>The one loader behind every lookup: the resource of type T at the path, or none.</summary>
    public static T? load<T>(string path) where T : class => Resources.Load<T>(path);

    public static StageAsset? getStageAsset(int stageId) => load<StageAsset>(join(stageFolder, id(stageId)));

    public static RoomItemAsset? getRoomItemAsset(RoomItemType itemType, int level) =>
        load<RoomItemAsset>(join(roomItemAssetFolder, itemType.ToString(), id(level)));

    public static Template? getTemplateRoomItem(RoomItemType itemType, int level) =>
        load<Template>(join(roomItemTemplateFolder, itemType.ToString(), id(level)));

    public static Template? getTemplateProjectilePooler(RoomItemType itemType, int level) => load<Template>(projectilePath(itemType, level));

    public static string projectilePath(RoomItemType itemType, int level) => join(projectileFolder, itemType.ToString(), id(level));

    public static Template? getTemplateTurretAttackingDirector() => load<Template>(turretAttackingDirectorPath);

    public static Template? getTemplateEnemy(int enemyId) => load<Template>(join(enemyFolder, id(enemyId)));

    public static LinearCurve? getCurve(string name) => load<LinearCurve>(join(curveFolder, name));

    public static Template? getTemplateNistelMap(int stageId) => load<Template>(mapPath(stageId));

    public static Template? getTemplateMapPreview(int mapId) => load<Template>(join(mapPreviewFolder, id(mapId)));

    public static Template? getMainPlayerTemplate(int heroId) => load<Template>(join(mainHeroFolder, id(heroId)));

    public static Template? getBotPlayerTemplate(int heroId) => load<Template>(join(botHeroFolder, id(heroId)));

    public static Template? getTemplateHeroPreview(int heroId) => load<Template>(join(heroPreviewFolder, id(heroId)));

    public static Template? getTemplateBossPreview(int bossId) => load<Template>(join(bossPreviewFolder, id(bossId)));

    public static Template? getTemplateHeroPreviewCanvas(int heroId, int skinId) =>
        load<Template>(join(heroCanvasFolder, id(heroId), id(skinId)));

    /// <summary>The sprite id of a character picture (the ready rows' hero picture).</summary>
    public static string? getSpriteById(int id) => load<string>(join(characterPictureFolder, AssetProvider.id(id)));

    public static Template? getTemplateItemResource(RewardType rewardType) =>
        load<Template>(join(rewardIconFolder, rewardType.ToString()));

    public static Template? getTemplateMarkerEffect(string id) => load<Template>(join(markerEffectFolder, id));

    public static Template? getTemplateUiListItemAbility() => load<Template>(join(abilityFolder, abilityListItemName));

    public static AudioClip? getBgmAudioClip(int musicId)
    {
        // The few track paths are made once: a change of track builds no path.
        if (!bgmPaths.TryGetValue(musicId, out var path)) bgmPaths[musicId] = path = join(musicFolder, id(musicId));
        return load<AudioClip>(path);
    }

    static readonly Dictionary<int, string> bgmPaths = new();

    /// <summary>Where the UI root loads a popup: the custom id, or the popup type's own name when none is given.</summary>
    public static string getPathPopup(Type popupType, string? customId = null) =>
        join(popupFolder, string.IsNullOrEmpty(customId) ? popupType.Name : customId);

    public static string getPathPopup<TPopup>(string? customId = null) => getPathPopup(typeof(TPopup), customId);

    public static Template? getTemplateEffectBehaviour(string id) => load<Template>(join(effectFolder, id));

    // Offered, not called by the game.

    public static string? getSpriteCharacterPreview(int id) => getSpriteById(id);

    public static string? getSpriteRewardIcon(RewardType rewardType) => load<string>(join(rewardIconSpriteFolder, rewardType.ToString()));

    public static Template? getTemplateHeroModel(int heroId) => load<Template>(join(heroModelFolder, id(heroId)));

    public static Template? getTemplateHeroShape(string shapeName) => load<Template>(join(heroShapeFolder, shapeName));

    public static Template? getHeroSkillDirector(int heroId) => load<Template>(join(heroSkillDirectorFolder, id(heroId)));

    public static Template? getTemplateStageMap(int stageId) => load<Template>(mapPath(stageId));

    public static Template? getPlayerAnimPreview(int heroId) =>
        load<Template>(join(playerAnimPreviewFolder, CommonUtils.FormatString(playerAnimPreviewFormat, heroId)));

    public static Template? getTemplateSpellDirector(SpellId spellId) => load<Template>(join(spellDirectorFolder, spellId.ToString()));

    public static Template? getTemplateCell() => load<Template>(join(tileFolder, cellName));

    /// <summary>A draggable block at its inventory kind's name and id, without a folder.</summary>
    public static Template? getTemplateBlock(string kindName, int blockId) => load<Template>(join(kindName, id(blockId)));

    static string mapPath(int stageId) => join(mapFolder, CommonUtils.FormatString(mapNameFormat, stageId));

    static string id(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Plain joining: a part never discards the ones before it, so a path stays inside its folder's names.
    static string join(params string[] parts) => string.Join('/', parts);
}
