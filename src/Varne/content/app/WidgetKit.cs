using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>Builders of the shell's widgets in the game's plain look: text buttons and on/off switches.</summary>
internal static class WidgetKit
{
    public static readonly Color SwitchOnColor = new(0.3f, 0.72f, 0.4f, 1f);
    public static readonly Color SwitchOffColor = new(0.42f, 0.42f, 0.48f, 1f);
    public const string SwitchOnText = "On";
    public const string SwitchOffText = "Off";
    const float CaptionFontSize = 44f;

    /// <summary>A button whose caption takes its state colours along with its face.</summary>
    public static ButtonText textButton(Transform parent, string name, string caption, Vector2 size, Vector2 position,
        Action onClick, Color? color = null)
    {
        var go = UiKit.rect(name, parent, size, position);
        var button = go.AddComponent<ButtonText>();
        button.TargetGraphic = UiKit.image(go, color ?? UiKit.ButtonColor);
        button.m_Text = UiKit.label(go.Transform, "Caption", caption, CaptionFontSize, size, Vector2.Zero);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// An on/off switch: a button holding an "On" side and an "Off" side, of which its node shows one. Both
    /// sides take the button's state colours.
    /// </summary>
    public static ItemNode switchButton(Transform parent, string name, Vector2 size, Vector2 position, Action onClick)
    {
        var go = UiKit.rect(name, parent, size, position);
        var button = go.AddComponent<ButtonText>();
        button.TargetGraphic = UiKit.image(go, Color.Clear);
        var on = side(go.Transform, "On", SwitchOnText, SwitchOnColor, size, out var onImage, out var onText);
        var off = side(go.Transform, "Off", SwitchOffText, SwitchOffColor, size, out var offImage, out var offText);
        button.m_Text = onText;
        button.addToListExtraGraphic(onImage);
        button.addToListExtraGraphic(offImage);
        button.addToListExtraGraphic(offText);
        button.OnClick.AddListener(onClick);

        var node = go.AddComponent<ItemNode>();
        node.itemPositive = on;
        node.itemNegative = off;
        return node;
    }

    static GameObject side(Transform parent, string name, string caption, Color color, Vector2 size, out Image image, out Label text)
    {
        var go = UiKit.stretched(name, parent);
        image = UiKit.image(go, color);
        image.RaycastTarget = false;
        text = UiKit.label(go.Transform, "Caption", caption, CaptionFontSize, size, Vector2.Zero);
        return go;
    }

    /// <summary>A flying coin for curve transitions: the root flies, its first child hops, the icon under that is drawn.</summary>
    public static Template flyingCoin(Vector2 size, Color color) => new("FlyingCoin", root =>
    {
        var jump = GameObject.CreateUi("Jump", root.Transform);
        var icon = UiKit.rect("Icon", jump.Transform, size, Vector2.Zero);
        var image = UiKit.image(icon, color);
        image.Sprite = "circle";
        image.RaycastTarget = false;
        root.AddComponent<ItemCurveTransition>();
    }, ui: true);

    /// <summary>A tween that runs back and forth for as long as its object is switched on.</summary>
    public static TweenAnimation pulse(GameObject go, TweenAnimationType type, Vector3 endValue, float duration)
    {
        var pulse = go.AddComponent<TweenAnimation>();
        pulse.Type = type;
        pulse.EndValue = endValue;
        pulse.Duration = duration;
        pulse.Loops = -1;
        pulse.LoopType = LoopType.Yoyo;
        return pulse;
    }

    static readonly Color DotColor = new(0.95f, 0.15f, 0.15f, 1f);
    static readonly Vector2 DotSize = new(36f, 36f);

    /// <summary>A red dot in the top right corner of a button or tile, off until its notification node lights it.</summary>
    public static GameObject redDot(Transform parent, Vector2 parentSize)
    {
        var dot = UiKit.rect("IconAlarm", parent, DotSize, new Vector2(parentSize.X / 2f - 20f, parentSize.Y / 2f - 20f));
        var image = UiKit.image(dot, DotColor);
        image.Sprite = "circle";
        image.RaycastTarget = false;
        dot.SetActive(false);
        return dot;
    }

    static readonly Color InputColor = new(0.08f, 0.08f, 0.12f, 1f);
    static readonly Color PlaceholderColor = new(0.6f, 0.6f, 0.66f, 1f);
    static readonly Color SliderBackColor = new(0.08f, 0.08f, 0.12f, 1f);
    static readonly Color SliderFillColor = new(0.35f, 0.75f, 1f, 1f);

    /// <summary>A one-line text field on a dark face, with a grey placeholder while it is empty.</summary>
    public static TextInputField textInput(Transform parent, string name, string placeholder, Vector2 size, Vector2 position, float fontSize)
    {
        var go = UiKit.rect(name, parent, size, position);
        var field = go.AddComponent<TextInputField>();
        field.TargetGraphic = UiKit.image(go, InputColor);
        var inner = size - new Vector2(40f, 0f);
        field.TextComponent = UiKit.label(go.Transform, "Text", "", fontSize, inner, Vector2.Zero);
        field.Placeholder = UiKit.label(go.Transform, "Placeholder", placeholder, fontSize, inner, Vector2.Zero);
        field.Placeholder.Color = PlaceholderColor;
        return field;
    }

    /// <summary>A progress bar with its figure written over it.</summary>
    public static SliderText sliderText(Transform parent, string name, Vector2 size, Vector2 position, float fontSize)
    {
        var bar = rectNoRaycast(name, parent, size, position, SliderBackColor);
        var fill = UiKit.stretched("Fill", bar.Transform);
        UiKit.image(fill, SliderFillColor).RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        UiKit.label(bar.Transform, "Text", "", fontSize, size, Vector2.Zero);
        var sliderText = bar.AddComponent<SliderText>();
        sliderText.applyAuthoringDefaults();
        return sliderText;
    }

    /// <summary>A button showing a price: the currency's icon on the left, the figure beside it.</summary>
    public static ButtonPrice priceButton(Transform parent, string name, Vector2 size, Vector2 position, Vector2 iconSize, float fontSize)
    {
        var go = UiKit.rect(name, parent, size, position);
        var button = go.AddComponent<ButtonPrice>();
        button.TargetGraphic = UiKit.image(go, SwitchOnColor);
        float textWidth = size.X - iconSize.X - 20f;
        button.m_Text = UiKit.label(go.Transform, "Caption", "", fontSize, new Vector2(textWidth, size.Y), new Vector2((size.X - textWidth) / 2f - 10f, 0f));
        var icon = UiKit.rect("IconCurrency", go.Transform, iconSize, new Vector2(-size.X / 2f + iconSize.X / 2f + 10f, 0f));
        // The currency icon is a reward icon of its own size: the holder scales it down to fit.
        icon.Transform.LocalScale = new Vector3(iconSize.X / RewardIconTemplates.IconSize.X);
        button.iconCurrencyContainer = icon.Transform;
        return button;
    }

    static GameObject rectNoRaycast(string name, Transform parent, Vector2 size, Vector2 position, Color color)
    {
        var go = UiKit.rect(name, parent, size, position);
        UiKit.image(go, color).RaycastTarget = false;
        return go;
    }
}
