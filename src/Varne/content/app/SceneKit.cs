using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>What the lobby and match scenes share: the local canvas with its input blocker, and background music.</summary>
internal static class SceneKit
{
    public static readonly Vector2 SettingsButtonSize = new(220f, 100f);
    public const float SwitchFadeIn = 0.5f, SwitchStay = 0.5f, SwitchFadeOut = 0.3f;

    /// <summary>
    /// The scene's own canvas: a background (none where the world shows through), a title, the settings button
    /// and the blocker popups switch.
    /// </summary>
    public static CanvasLocal localCanvas(string title, Color? background, bool showTitle = true)
    {
        var go = GameObject.CreateUi(title + "Canvas");
        go.AddComponent<Canvas>();
        if (background is { } colour) UiKit.image(UiKit.stretched("Background", go.Transform), colour);
        if (showTitle) UiKit.label(go.Transform, "Title", title, 110f, new Vector2(900f, 180f), new Vector2(0f, 640f));

        var settings = go.AddComponent<UiButtonSetting>();
        var button = UiKit.button(go.Transform, "ButtonSetting", "Settings", SettingsButtonSize, Vector2.Zero, settings.onClick);
        button.transform.Parent!.gameObject.RectTransform!.SetLayout(Vector2.One, Vector2.One, Vector2.One, SettingsButtonSize, new Vector2(-30f, -30f));

        var local = go.AddComponent<CanvasLocal>();
        // Last child: over everything else of the scene's canvas while a popup is open.
        var blocker = UiKit.stretched("RaycastBlocker", go.Transform);
        UiKit.image(blocker, Color.Clear);
        local.raycastBlocker = blocker;
        return local;
    }

    /// <summary>A button across the lower part of the screen.</summary>
    public static void wideButton(CanvasLocal canvas, string name, string caption, Action onClick, Vector2 size, float y)
    {
        UiKit.button(canvas.transform, name, caption, size, new Vector2(0f, y), onClick);
        // Keep the blocker the last child, drawn over the buttons.
        canvas.raycastBlocker!.Transform.SetAsLastSibling();
    }

    /// <summary>The switch the match's result popups use: the cover fades in over 0.5 s, stays 0.5 s, fades out over 0.3 s.</summary>
    public static void switchScene(string scene) =>
        SceneTransition.performSceneTransition(scene, SwitchFadeIn, SwitchStay, SwitchFadeOut, null);

    /// <summary>Random tracks, one after another, while the scene lives.</summary>
    public static BgmMeta backgroundMusic()
    {
        var go = new GameObject("BgmMeta");
        go.SetActive(false);
        var bgm = go.AddComponent<BgmMeta>();
        bgm.listBgm = AudioContent.backgroundTracks();
        go.SetActive(true);
        return bgm;
    }
}
