using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The popup templates, registered where the UI root looks for them, and the kit each subsystem's popup templates
/// build with. Popups whose own screens belong to later parts of the game have a plain layout for now: a title,
/// the data they were handed as text, a close button.
/// </summary>
internal static class PopupTemplates
{
    static readonly Vector2 PanelSize = new(860f, 760f);
    static readonly Vector2 DialogSize = new(860f, 620f);
    internal static readonly Vector2 ButtonSize = new(320f, 110f);
    public const string CloseText = "Close";

    /// <summary>Every subsystem's popups, the app shell's first.</summary>
    public static void registerAll(ResourceRegistry resources)
    {
        AppPopupTemplates.register(resources);
        MatchPopupTemplates.register(resources);
        RoomItemInfoPopupTemplate.register(resources);
        LobbyPopupTemplates.register(resources);
        EconomyPopupTemplates.register(resources);
    }

    /// <summary>A panel with a title, a text for the popup's data and a close button; it opens and closes animated.</summary>
    internal static void plain<T>(ResourceRegistry resources, string title, Action<T, Label>? bindData = null,
        string? customId = null, bool touchOut = true) where T : Popup, new()
    {
        resources.Register(AssetProvider.getPathPopup<T>(customId), new Template(customId ?? typeof(T).Name, root =>
        {
            var popup = panel<T>(root, PanelSize, title);
            // Popups that must not be dismissed by the back key stay on a touch beside them too.
            popup.hideOnTouchOut = touchOut;
            var data = UiKit.label(root.Transform, "Data", "", 40f, new Vector2(760f, 400f), new Vector2(0f, 20f));
            if (bindData != null) bindData(popup, data);
            else data.Text = typeof(T).Name;
            UiKit.button(root.Transform, "ButtonClose", CloseText, ButtonSize, new Vector2(0f, -280f), popup.closeRequest);
        }, ui: true));
    }

    /// <summary>A dialog: title, body and one or two buttons. Each show makes a fresh copy, destroyed when it has closed.</summary>
    internal static void dialog(ResourceRegistry resources, string customId, bool twoButtons)
    {
        resources.Register(AssetProvider.getPathPopup<Dialog>(customId), new Template(customId, root =>
        {
            var dialog = panel<Dialog>(root, DialogSize, "");
            // A kept dialog would lose its title for good after one empty title and rerun an old close
            // callback at every later close: a fresh copy per show avoids both.
            dialog.destroyOnHide = true;
            dialog.textTitle = root.Transform.Find("Title")!.gameObject.GetComponent<Label>();
            dialog.textContent = UiKit.label(root.Transform, "Content", "", 42f, new Vector2(760f, 300f), new Vector2(0f, 30f));
            if (twoButtons)
            {
                dialog.textButtonLeft = UiKit.button(root.Transform, "ButtonLeft", "", ButtonSize, new Vector2(-190f, -210f), dialog.onClickButtonLeft);
                dialog.textButtonRight = UiKit.button(root.Transform, "ButtonRight", "", ButtonSize, new Vector2(190f, -210f), dialog.onClickButtonRight);
            }
            else
            {
                dialog.textButtonLeft = UiKit.button(root.Transform, "Button", "", ButtonSize, new Vector2(0f, -210f), dialog.onClickButtonLeft);
            }
        }, ui: true));
    }

    /// <summary>The popup's root: a panel of this size in the middle of the screen, its title on top.</summary>
    internal static T panel<T>(GameObject root, Vector2 size, string title) where T : Popup, new()
    {
        root.RectTransform!.SizeDelta = size;
        UiKit.image(root, UiKit.PanelColor);
        root.AddComponent<Animator>().AddPopupStates();
        var popup = root.AddComponent<T>();
        UiKit.label(root.Transform, "Title", title, 56f, new Vector2(size.X - 80f, 90f), new Vector2(0f, size.Y / 2f - 80f));
        return popup;
    }
}
