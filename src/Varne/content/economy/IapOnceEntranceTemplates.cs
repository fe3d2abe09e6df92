using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The world page's entrance to the shop's one-time pack (the first store tile of the layout that sells a
/// one-time package) and the popup it opens, which holds that pack's tile and closes once it is bought.
/// </summary>
internal static class IapOnceEntranceTemplates
{
    public const string PopupId = "PopupIapOnce";
    public const string TextEntrance = "Offer";
    static readonly Vector2 PopupSize = new(640f, 900f);
    static readonly Color EntranceColor = new(0.55f, 0.25f, 0.6f, 1f);

    /// <summary>The layout entry of the one-time pack; none when the layout sells none.</summary>
    public static ShopTileAsset? oneTimeTile()
    {
        var sections = PersistenceAsset.instance?.listShopSection;
        if (sections == null) return null;
        foreach (var section in sections)
            foreach (var tile in section.listTile)
                if (tile.kind == ShopTileKind.Iap && PackageItemBuilder.getPackageAsset(tile.packageType) is { isOneTimePackage: true })
                    return tile;
        return null;
    }

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupBuyIapPackage>(PopupId), new Template(PopupId, buildPopup, ui: true));

    static void buildPopup(GameObject root)
    {
        var asset = oneTimeTile();
        // The tile brings its own caption.
        var popup = PopupTemplates.panel<PopupBuyIapPackage>(root, PopupSize, "");
        popup.hideOnTouchOut = true;
        var t = root.Transform;
        if (asset != null)
        {
            var tile = (ItemPackageIap)ShopPageTemplates.buildTile(t, asset);
            tile.transform.LocalScale = new Vector3(1.5f);
            tile.rectTransform!.AnchoredPosition = new Vector2(0f, 60f);
            tile.closingEvent.AddListener(popup.closeRequest);
        }
        UiKit.button(t, "ButtonClose", PopupTemplates.CloseText, new Vector2(260f, 90f), new Vector2(0f, -370f), popup.closeRequest);
    }

    /// <summary>The entrance on the world page; nothing when the layout sells no one-time pack.</summary>
    public static void buildEntrance(Transform page)
    {
        var asset = oneTimeTile();
        if (asset == null) return;
        var go = UiKit.rect("EntranceIapOnce", page, OfferEntranceTemplates.ButtonSize, Vector2.Zero);
        OfferEntranceTemplates.placeInRow(go.RectTransform!, OfferEntranceTemplates.IapOnceSlot);
        go.SetActive(false);
        var entrance = go.AddComponent<MetaPopupEntranceIapOnce>();
        entrance.packageType = asset.packageType;
        entrance.popupId = PopupId;
        var button = go.AddComponent<Button>();
        var face = UiKit.image(go, EntranceColor);
        face.Sprite = "rounded";
        button.TargetGraphic = face;
        button.OnClick.AddListener(entrance.onClick);
        var chest = UiKit.image(UiKit.rect("Icon", go.Transform, new Vector2(90f, 90f), new Vector2(0f, 16f)), Color.White);
        chest.Sprite = ChestPopupTemplate.SpriteSpecial;
        chest.RaycastTarget = false;
        UiKit.label(go.Transform, "Text", TextEntrance, 30f, new Vector2(150f, 40f), new Vector2(0f, -52f));
        go.SetActive(true);
    }
}
