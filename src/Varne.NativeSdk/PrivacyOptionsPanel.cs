/*
 * Builds a full-screen form once, in the constructor, and keeps it hidden until it is asked for.
 * open stores the caller's callback and shows the panel; the close button, or a direct call to
 * close_, hides it and then hands control to that callback. The canvas is kept across scene
 * changes, and only the panel below it is switched on and off.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>The stand-in's privacy-options form: a panel on a top canvas of its own, marked as such, with a close button.</summary>
internal sealed class PrivacyOptionsPanel
{
    public const string CanvasName = "PravelSdkStandInPrivacyCanvas";
    public const string Title = "PRIVACY OPTIONS";
    public const string TextBody = "Simulated consent form of the desktop stand-in.";
    public const string TextClose = "Close";
    /// <summary>Above the game and the simulated ads.</summary>
    public const int SortingOrder = 30010;

    static readonly Color ScreenColor = new(0.05f, 0.07f, 0.12f, 0.97f);
    static readonly Color MarkColor = new(0.55f, 0.85f, 1f, 1f);
    static readonly Color CloseColor = new(0.3f, 0.55f, 0.85f, 1f);

    readonly GameObject panel;
    Action? onClose;

    public PrivacyOptionsPanel()
    {
        var root = GameObject.CreateUi(CanvasName);
        GameObject.KeepAcrossScenes(root);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        panel = GameObject.CreateUi("PrivacyPanel", root.Transform);
        panel.RectTransform!.StretchToParent();
        panel.AddComponent<Image>().Color = ScreenColor;
        label(panel, "Title", Title, 88f, new Vector2(1000f, 150f), new Vector2(0f, 500f)).Color = MarkColor;
        label(panel, "Body", TextBody, 44f, new Vector2(960f, 200f), new Vector2(0f, 200f));
        var close = GameObject.CreateUi("ButtonClose", panel.Transform);
        close.RectTransform!.SizeDelta = new Vector2(300f, 110f);
        close.RectTransform.AnchoredPosition = new Vector2(0f, -400f);
        var image = close.AddComponent<Image>();
        image.Color = CloseColor;
        var button = close.AddComponent<Button>();
        button.TargetGraphic = image;
        // close_ looks up the stored callback when it runs, so this one listener serves each
        // opening.
        button.OnClick.AddListener(close_);
        label(close, "Caption", TextClose, 52f, new Vector2(300f, 110f), Vector2.Zero);
        panel.SetActive(false);
    }

    /// <summary>
    /// A destroyed panel counts as closed, so close_ then returns without running the callback.
    /// </summary>
    public bool isOpen => panel.IsAlive() && panel.ActiveSelf;

    /// <summary>Shows the form; closing it runs <paramref name="closed"/> once.</summary>
    public void open(Action closed)
    {
        onClose = closed;
        panel.SetActive(true);
    }

    public void close_()
    {
        if (!isOpen) return;
        // Hidden and cleared before the callback runs: a callback that opens the form again keeps
        // its new callback, and a repeated close stops at the check above.
        panel.SetActive(false);
        var then = onClose;
        onClose = null;
        then?.Invoke();
    }

    static Label label(GameObject parent, string name, string text, float size, Vector2 box, Vector2 position) =>
        SimulatedAdPanel.label(parent, name, text, size, box, position);
}
