using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>Small builders of the authored UI: rects, panels, labels and buttons with the game's plain look.</summary>
internal static class UiKit
{
    public static readonly Color PanelColor = new(0.16f, 0.14f, 0.22f, 1f);
    public static readonly Color ButtonColor = new(0.36f, 0.55f, 0.86f, 1f);
    public static readonly Color TextColor = new(0.95f, 0.94f, 0.9f, 1f);

    /// <summary>A UI object of this size at this anchored position (centre anchors).</summary>
    public static GameObject rect(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var go = GameObject.CreateUi(name, parent);
        var rt = go.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return go;
    }

    /// <summary>A UI object over the whole of its parent.</summary>
    public static GameObject stretched(string name, Transform parent)
    {
        var go = GameObject.CreateUi(name, parent);
        go.RectTransform!.StretchToParent();
        return go;
    }

    public static Image image(GameObject go, Color color)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>Makes the whole object a button drawn in one colour; the button is returned for more listeners.</summary>
    public static Button clickable(GameObject go, Color color, Action onClick)
    {
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image(go, color);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A tab's two looks, "On" and "Off", each a colour over the whole object; the node shows one of them.</summary>
    public static ItemNode onOffNode(GameObject go, Color onColor, Color offColor)
    {
        var on = stretched("On", go.Transform);
        image(on, onColor).RaycastTarget = false;
        var off = stretched("Off", go.Transform);
        image(off, offColor).RaycastTarget = false;
        var node = go.AddComponent<ItemNode>();
        node.itemPositive = on;
        node.itemNegative = off;
        return node;
    }

    /// <summary>A picture that lets taps through to what lies under it.</summary>
    public static Image icon(Transform parent, Vector2 size, Vector2 position)
    {
        var image = rect("Icon", parent, size, position).AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    public static Label label(Transform parent, string name, string text, float fontSize, Vector2 size, Vector2 position)
    {
        var label = rect(name, parent, size, position).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = TextColor;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A tinted button with a centred caption; returns the caption so templates can rewrite it.</summary>
    public static Label button(Transform parent, string name, string caption, Vector2 size, Vector2 position, Action onClick)
    {
        var go = rect(name, parent, size, position);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image(go, ButtonColor);
        button.OnClick.AddListener(onClick);
        var text = label(go.Transform, "Caption", caption, 44f, size, Vector2.Zero);
        return text;
    }
}
