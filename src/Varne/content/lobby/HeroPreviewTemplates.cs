/*
 * Registers a figure template per hero and a dressed canvas template per hero and skin, and builds
 * the world page's picked-hero widget. The registered builders share skeleton(), which finds the
 * hero's data in the engine's skeleton catalogue by a name formatted from the id. Paths are made
 * of plain numbers, so code that loads a figure has to compose the same folder, hero id and skin
 * number.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby's hero figures: one preview per hero (a skeletal figure that idles, walks and is dressed in a skin
/// by name), one preview canvas per hero and skin (the skin chooser's figure, dressed and idling), and the
/// world page's picked-hero widget that the wave ladder walks.
/// </summary>
internal static class HeroPreviewTemplates
{
    public static readonly Vector2 PreviewSize = new(260f, 380f);
    public static readonly Vector2 PreviewCanvasSize = new(420f, 560f);
    static readonly Vector2 CurrentPickSize = new(320f, 560f);
    static readonly Color InfoBackColor = new(0.1f, 0.1f, 0.16f, 0.75f);
    static readonly Color BestWaveColor = new(1f, 0.84f, 0.3f, 1f);

    /// <summary>
    /// Hero 3 with two skins gets the preview path ending in /3 and the canvas paths ending in /3/1
    /// and /3/2. A hero with no skins gets the preview only.
    /// </summary>
    public static void register(ResourceRegistry resources, IEnumerable<HeroAsset> heroes)
    {
        foreach (var hero in heroes)
        {
            int heroId = hero.id;
            string id = idText(heroId);
            resources.Register(AssetProvider.heroPreviewFolder + "/" + id,
                new Template("HeroPreview" + id, root => buildPreview(root, heroId), ui: true));
            for (int s = 1; s <= hero.listSkin.Count; s++)
            {
                // Skin numbers in paths start at 1 while the list starts at 0. The name is copied
                // into a local because the lambda runs later: had it captured s, it would see the
                // loop's final value.
                string skinName = hero.listSkin[s - 1].skinName;
                resources.Register(AssetProvider.heroCanvasFolder + "/" + id + "/" + idText(s),
                    new Template("HeroPreviewCanvas" + id + "_" + idText(s), root => buildPreviewCanvas(root, heroId, skinName), ui: true));
            }
        }
    }

    static void buildPreview(GameObject root, int heroId)
    {
        root.RectTransform!.SizeDelta = PreviewSize;
        var preview = root.AddComponent<HeroSpinePreview>();
        preview.animIdle = HeroTemplates.AnimIdle;
        preview.animWalk = HeroTemplates.AnimMove;
        preview.listSkeletonGraphic.Add(skeleton(root, heroId));
    }

    static void buildPreviewCanvas(GameObject root, int heroId, string skinName)
    {
        root.RectTransform!.SizeDelta = PreviewCanvasSize;
        // The order matters: the skeleton data comes first, then the skin, and the idle animation
        // only once the model has its clips and its skeleton.
        var graphic = skeleton(root, heroId);
        graphic.Skeleton.SetSkin(skinName);
        var model = root.AddComponent<CharacterPreviewModel>();
        model.animIdle = HeroTemplates.AnimIdle;
        model.animRun = HeroTemplates.AnimMove;
        model.skeleton = graphic;
        model.showIdleAnimation();
    }

    /// <summary>
    /// Stretches over the root, so the size set by the caller is the figure's area. Raycasts are
    /// off so that the figure does not catch taps.
    /// </summary>
    static SkeletonGraphic skeleton(GameObject root, int heroId)
    {
        var go = UiKit.stretched("Skeleton", root.Transform);
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.RaycastTarget = false;
        graphic.SkeletonData = SkeletonCatalogue.Of(root.Engine).Get(CommonUtils.FormatString(HeroTemplates.SkeletonNameFormat, heroId)!);
        return graphic;
    }

    /// <summary>The picked hero's widget: the figure standing over its difficulty and best wave.</summary>
    public static UICurrentPickHero buildCurrentPickHero(Transform parent, Vector2 position)
    {
        var root = UiKit.rect(nameof(UICurrentPickHero), parent, CurrentPickSize, position);
        // Switched off while the fields are filled, so the widget does not wake up with its
        // container and labels still null.
        root.SetActive(false);
        var widget = root.AddComponent<UICurrentPickHero>();
        widget.heroContainer = UiKit.rect("HeroContainer", root.Transform, PreviewSize, new Vector2(0f, 80f)).Transform;
        var info = UiKit.rect("GroupInfo", root.Transform, new Vector2(CurrentPickSize.X, 150f), new Vector2(0f, -200f));
        UiKit.image(info, InfoBackColor).RaycastTarget = false;
        widget.groupInfo = info.AddComponent<CanvasGroup>();
        widget.difficultyText = UiKit.label(info.Transform, "TextDifficulty", "", 36f, new Vector2(CurrentPickSize.X, 60f), new Vector2(0f, 35f));
        widget.bestWaveText = UiKit.label(info.Transform, "TextBestWave", "", 48f, new Vector2(CurrentPickSize.X, 70f), new Vector2(0f, -35f));
        widget.bestWaveText.Color = BestWaveColor;
        root.SetActive(true);
        return widget;
    }

    /// <summary>
    /// The invariant culture keeps the resource paths the same whatever the device's locale.
    /// </summary>
    static string idText(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
