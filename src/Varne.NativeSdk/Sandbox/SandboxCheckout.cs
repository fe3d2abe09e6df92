/*
 * Shows one product at a time and reports the choice through one of two callbacks. Show builds the
 * canvas if none is alive, fills in the labels and switches it on; the buttons, or direct calls to
 * Buy and Cancel, go through Close, which resets the state and then runs the matching callback.
 * Showing, not the canvas's visibility, decides whether the dialog counts as open.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>
/// The sandbox store's checkout: a small dialog on the stand-in's own canvas, above everything the game draws,
/// that shows the product and its price with Buy and Cancel. It stands where a device shows the store's sheet.
/// </summary>
public sealed class SandboxCheckout
{
    public const string CanvasName = "SandboxCheckoutCanvas";
    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 30000;
    static readonly Color ShadeColor = new(0f, 0f, 0f, 0.6f);
    static readonly Color PanelColor = new(0.95f, 0.95f, 0.97f, 1f);
    static readonly Color TextColor = new(0.1f, 0.1f, 0.14f, 1f);
    static readonly Color BuyColor = new(0.2f, 0.6f, 0.3f, 1f);
    static readonly Color CancelColor = new(0.55f, 0.55f, 0.6f, 1f);
    static readonly Color CaptionColor = new(1f, 1f, 1f, 1f);

    GameObject? canvas;
    Label? productText, priceText;
    Action? onBuy, onCancel;

    /// <summary>The product shown while the dialog is open; none when closed.</summary>
    public SandboxProduct? Showing { get; private set; }
    /// <summary>
    /// A Price of 499 reads "$4.99" here; once closed this is null, although the label keeps its
    /// last text.
    /// </summary>
    public string? PriceShown => Showing == null ? null : priceText?.Text;

    /// <summary>Opens the dialog; the caller refuses a payment while one is open.</summary>
    public void Show(SandboxProduct product, Action buy, Action cancel)
    {
        // Has to come first: it assigns the canvas and labels used below, and makes new ones if
        // the canvas was destroyed.
        Build();
        Showing = product;
        onBuy = buy;
        onCancel = cancel;
        productText!.Text = product.ItemId;
        priceText!.Text = product.FormattedPrice;
        canvas!.SetActive(true);
    }

    public void Buy() => Close(onBuy);
    public void Cancel() => Close(onCancel);

    void Close(Action? then)
    {
        // A second click ends here, so one Show runs at most one callback.
        if (Showing == null) return;
        Showing = null;
        // The chosen callback is already held in the parameter, so both fields can be dropped;
        // running it last lets it call Show again without the new state being wiped.
        onBuy = onCancel = null;
        // If the canvas was destroyed while the dialog was open, the callback still runs.
        if (canvas.IsAlive()) canvas!.SetActive(false);
        then?.Invoke();
    }

    void Build()
    {
        if (canvas.IsAlive()) return;
        canvas = GameObject.CreateUi(CanvasName);
        GameObject.KeepAcrossScenes(canvas);
        canvas.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var shade = GameObject.CreateUi("Shade", canvas.Transform);
        shade.RectTransform!.StretchToParent();
        shade.AddComponent<Image>().Color = ShadeColor;

        var panel = Rect("Panel", canvas.Transform, new Vector2(820f, 620f), Vector2.Zero);
        panel.AddComponent<Image>().Color = PanelColor;
        Text(panel.Transform, "Title", "Sandbox checkout", 56f, new Vector2(0f, 220f));
        productText = Text(panel.Transform, "Product", "", 48f, new Vector2(0f, 100f));
        priceText = Text(panel.Transform, "Price", "", 72f, new Vector2(0f, -10f));
        // Positions 380 apart and buttons 320 wide leave a gap of 60 between the two.
        Button(panel.Transform, "Cancel", CancelColor, new Vector2(-190f, -200f), Cancel);
        Button(panel.Transform, "Buy", BuyColor, new Vector2(190f, -200f), Buy);
    }

    static GameObject Rect(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var go = GameObject.CreateUi(name, parent);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        return go;
    }

    static Label Text(Transform parent, string name, string text, float size, Vector2 position, Color? color = null)
    {
        var label = Rect(name, parent, new Vector2(760f, size * 1.6f), position).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? TextColor;
        // The UI's raycast tries children before their parent, so a caption that took hits would
        // be returned in place of its button's object.
        label.RaycastTarget = false;
        return label;
    }

    static void Button(Transform parent, string caption, Color color, Vector2 position, Action onClick)
    {
        var go = Rect(caption, parent, new Vector2(320f, 120f), position);
        var image = go.AddComponent<Image>();
        image.Color = color;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        Text(go.Transform, "Caption", caption, 48f, Vector2.Zero, CaptionColor);
    }
}
