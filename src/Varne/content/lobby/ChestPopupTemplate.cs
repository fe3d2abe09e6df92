/*
 * Names and defines the chest and burst sprites, and registers the template that assembles the
 * chest popup. Pictures refer to sprites by name only, so defineSprites is what gives the names
 * used by picture and spriteOf their look. build stacks the three chests in one place, lets an
 * ItemNode3 choose between them, and hands that node, the chest and the burst to PopupOpenChest,
 * which is left to run the opening.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The chest popup: no panel, one of three chest pictures in the middle of the dimmed screen and the burst
/// that flares when it opens. Also the chests' sprites, which the shop's chest tiles show too.
/// </summary>
internal static class ChestPopupTemplate
{
    public const string SpriteNormal = "shop/chest_normal";
    public const string SpritePremium = "shop/chest_premium";
    public const string SpriteSpecial = "shop/chest_special";
    const string SpriteRays = "shop/fx_rays";
    const string SpriteBurst = "shop/fx_burst";
    public const string TitleOpening = "Opening...";

    static readonly Vector2 ChestSize = new(420f, 420f);
    static readonly Vector2 BurstSize = new(900f, 900f);

    public static void defineSprites(SpriteCatalogue sprites)
    {
        sprites.Define(new SpriteDefinition(SpriteNormal, SpriteShape.RoundedRectangle, new Color(0.62f, 0.4f, 0.22f), "", ChestSize, Picture: "chest"));
        sprites.Define(new SpriteDefinition(SpritePremium, SpriteShape.RoundedRectangle, new Color(0.3f, 0.45f, 0.75f), "", ChestSize, Picture: "chest_premium"));
        sprites.Define(new SpriteDefinition(SpriteSpecial, SpriteShape.RoundedRectangle, new Color(0.55f, 0.25f, 0.6f), "", ChestSize, Picture: "chest_special"));
        sprites.Define(new SpriteDefinition(SpriteRays, SpriteShape.Star, new Color(1f, 0.92f, 0.6f), "", BurstSize, Picture: "fx_rays"));
        sprites.Define(new SpriteDefinition(SpriteBurst, SpriteShape.Star, new Color(1f, 1f, 0.85f), "", BurstSize, Picture: "fx_burst"));
    }

    /// <summary>The sprite of a chest package; the normal chest for any other package.</summary>
    public static string spriteOf(PackageType packageType) => packageType switch
    {
        PackageType.PremiumChest => SpritePremium,
        PackageType.SpecialChest => SpriteSpecial,
        _ => SpriteNormal,
    };

    /// <summary>
    /// Only passes build along under the popup's path; the objects are made when the template calls
    /// it with a root.
    /// </summary>
    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupOpenChest>(), new Template(nameof(PopupOpenChest), build, ui: true));

    static void build(GameObject root)
    {
        root.RectTransform!.SizeDelta = BurstSize;
        root.AddComponent<Animator>().AddPopupStates();
        var popup = root.AddComponent<PopupOpenChest>();
        // A touch outside does not close the popup, and no close button is built, so closing is up
        // to PopupOpenChest.
        popup.hideOnTouchOut = false;
        var t = root.Transform;
        UiKit.label(t, "Title", TitleOpening, 60f, new Vector2(800f, 90f), new Vector2(0f, 340f));

        var fx = UiKit.rect("FxExplosion", t, BurstSize, Vector2.Zero);
        var burst = fx.AddComponent<UiBurstFx>();
        burst.images.Add(picture(fx.Transform, "Rays", SpriteRays, BurstSize));
        // Drawn at 0.6 of the full size, 540 by 540, so the rays reach out beyond it.
        burst.images.Add(picture(fx.Transform, "Burst", SpriteBurst, BurstSize * 0.6f));
        // Stays off until the effect is wanted; the popup holds it in fxExplosion.
        fx.SetActive(false);
        popup.fxExplosion = fx;

        var chest = UiKit.rect("Chest", t, ChestSize, new Vector2(0f, -40f));
        popup.chest = chest;
        var normal = picture(chest.Transform, "ChestNormal", SpriteNormal, ChestSize).gameObject;
        var premium = picture(chest.Transform, "ChestPremium", SpritePremium, ChestSize).gameObject;
        var special = picture(chest.Transform, "ChestSpecial", SpriteSpecial, ChestSize).gameObject;
        var node = chest.AddComponent<ItemNode3>();
        node.item1 = normal;
        node.item2 = premium;
        node.item3 = special;
        // Starts on the normal chest. This comes after the three items are set, so that the node
        // has pictures to switch.
        node.setState(TriState.State1);
        popup.nodeChestModel = node;
    }

    /// <summary>
    /// A white tint leaves the sprite's own colours unchanged, and the picture takes no touches.
    /// </summary>
    static Image picture(Transform parent, string name, string sprite, Vector2 size)
    {
        var image = UiKit.image(UiKit.rect(name, parent, size, Vector2.Zero), Color.White);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
