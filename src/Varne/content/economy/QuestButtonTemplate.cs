/*
 * Builds the lobby's quest button in code and returns its MetaQuest. build creates the object
 * switched off, adds the shine, the button and the red dot as children, hands the shine and the
 * dot's NotificationNode to MetaQuest, then switches the object on. Shine and dot start hidden.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The lobby's quest button, under the story button on the right: a red dot and a shine while something can be claimed.</summary>
internal static class QuestButtonTemplate
{
    public const string Caption = "Quests";
    static readonly Vector2 ButtonSize = new(220f, 100f);
    static readonly Vector2 Position = new(-30f, -270f);
    static readonly Vector2 DotSize = new(34f, 34f);
    static readonly Color ShineColor = new(1f, 0.85f, 0.35f, 0.4f);
    static readonly Color DotColor = new(0.95f, 0.15f, 0.15f, 1f);

    public static MetaQuest build(Transform canvas)
    {
        var go = GameObject.CreateUi(nameof(MetaQuest), canvas);
        // Kept inactive until fxShine and notificationNode are set, so nothing that runs on
        // activation finds them empty.
        go.SetActive(false);
        go.RectTransform!.SetLayout(Vector2.One, Vector2.One, Vector2.One, ButtonSize, Position);
        var quest = go.AddComponent<MetaQuest>();
        // Created before the button so that it lies behind it; 24 units larger, it shows a rim of
        // 12 on each side.
        var shine = UiKit.rect("FxShine", go.Transform, ButtonSize + new Vector2(24f, 24f), Vector2.Zero);
        var glow = UiKit.image(shine, ShineColor);
        glow.Sprite = "rounded";
        glow.RaycastTarget = false;
        WidgetKit.pulse(shine, TweenAnimationType.Fade, new Vector3(0.1f, 0f, 0f), 0.8f);
        shine.SetActive(false);
        quest.fxShine = shine;

        var button = WidgetKit.textButton(go.Transform, "Button", Caption, ButtonSize, Vector2.Zero, quest.onClick);
        button.rectTransform!.StretchToParent();
        // The centre is at (98, 38), so the 34-unit dot reaches 5 units past the button's top
        // right corner.
        var dot = UiKit.rect("RedDot", go.Transform, DotSize, new Vector2(ButtonSize.X / 2f - 12f, ButtonSize.Y / 2f - 12f));
        var dotImage = UiKit.image(dot, DotColor);
        dotImage.Sprite = "circle";
        dotImage.RaycastTarget = false;
        dot.SetActive(false);
        var node = go.AddComponent<NotificationNode>();
        node.iconAlarm = dot;
        quest.notificationNode = node;
        go.SetActive(true);
        return quest;
    }
}
