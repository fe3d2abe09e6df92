using System.Globalization;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The match scene's controllers around the match clock: the pausing tracker, the hold of the popup queue while
/// an item is dragged, the map dragging over the drag surface, and the speed control with its button under the
/// pause button.
/// </summary>
internal static class MatchFlowTemplates
{
    public const string SpeedIconFormat = "speed/{0}";
    static readonly Vector2 SpeedButtonSize = new(180f, 100f);
    static readonly Vector2 SpeedIconSize = new(50f, 50f);
    static readonly Vector2 TopRight = new(1f, 1f);

    const string SpeedPictureFormat = "speed{0}";

    public static string speedIcon(int speed) => CommonUtils.FormatString(SpeedIconFormat, speed);

    public static void defineSprites(SpriteCatalogue catalogue)
    {
        for (int speed = 1; speed <= MetaGameSpeed.MAX_SPEED; speed++)
            catalogue.Define(new SpriteDefinition(speedIcon(speed), SpriteShape.Triangle,
                Color.Lerp(new Color(0.6f, 0.95f, 0.6f), new Color(1f, 0.45f, 0.3f), (speed - 1) / 2f), "", SpeedIconSize,
                Picture: CommonUtils.FormatString(SpeedPictureFormat, speed)));
    }

    /// <summary>The controllers, and the map dragging wired to the drag surface with the camera's scale of drags.</summary>
    public static void build(CanvasLocal canvas, Camera2D camera, GameObject dragSurface)
    {
        new GameObject("IngamePausingTracker").AddComponent<IngamePausingTracker>();
        new GameObject("MetaPauseGameOnDrag").AddComponent<MetaPauseGameOnDrag>();

        var dragging = camera.gameObject.GetComponent<MetaMapDragging>() ?? camera.gameObject.AddComponent<MetaMapDragging>();
        dragging.dragReceiver = dragSurface.GetComponent<DragReceiver>();
        // The map follows the finger: a drag over the screen's height moves the camera by its view's height.
        dragging.multiplier = camera.WorldUnitsPerScreenUnit;

        var speed = new GameObject("MetaGameSpeed").AddComponent<MetaGameSpeed>();
        speed.buttonSpeedBoost = speedButton(canvas.transform);
    }

    static UiButtonSpeedBoost speedButton(Transform canvas)
    {
        var go = UiKit.rect("UiButtonSpeedBoost", canvas, SpeedButtonSize, Vector2.Zero);
        go.RectTransform!.SetLayout(TopRight, TopRight, TopRight, SpeedButtonSize, new Vector2(-270f, -150f));
        var ui = go.AddComponent<UiButtonSpeedBoost>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(go, UiKit.ButtonColor);
        button.OnClick.AddListener(ui.onClick);
        var icon = UiKit.rect("Icon", go.Transform, SpeedIconSize, new Vector2(-50f, 0f)).AddComponent<Image>();
        icon.RaycastTarget = false;
        var widget = icon.gameObject.AddComponent<ImageText>();
        widget.icon = icon;
        widget.textContent = UiKit.label(go.Transform, "Speed", "", 44f, new Vector2(100f, 80f), new Vector2(30f, 0f));
        ui.iconTextSpeed = widget;
        for (int s = 1; s <= MetaGameSpeed.MAX_SPEED; s++) ui.listIconSprite.Add(speedIcon(s));
        return ui;
    }
}
