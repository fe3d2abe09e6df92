/*
 * Registers the settings popup's template under the path looked up for PopupSetting, and lays out
 * its panel when the template is built. The popup component owns the behaviour: its methods are
 * wired to the controls, and it receives the three switch nodes and the version label to update.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>The settings popup: a switch each for music, sound and vibration, the help and policy pages, the version.</summary>
internal static class SettingsPopupTemplate
{
    public const string Title = "Settings";
    static readonly Vector2 PanelSize = new(860f, 1000f);
    static readonly Vector2 RowLabelSize = new(420f, 100f);
    static readonly Vector2 SwitchSize = new(240f, 100f);
    static readonly Vector2 LinkSize = new(340f, 100f);
    static readonly Vector2 CloseSize = new(320f, 110f);
    const float RowFontSize = 48f;
    const float VersionFontSize = 32f;

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupSetting>(), new Template(nameof(PopupSetting), build, ui: true));

    static void build(GameObject root)
    {
        // Comes first because it returns the component whose methods the controls below take as
        // actions.
        var popup = PopupTemplates.panel<PopupSetting>(root, PanelSize, Title);
        popup.hideOnTouchOut = true;
        var t = root.Transform;
        // Rows are 130 apart and 100 high, which leaves a gap of 30 between them.
        popup.nodeMusic = row(t, "Music", 250f, popup.onClickButtonMusic);
        popup.nodeSound = row(t, "Sound", 120f, popup.onClickButtonSound);
        popup.nodeVibration = row(t, "Vibration", -10f, popup.onClickButtonVibration);

        WidgetKit.textButton(t, "ButtonHelp", "Help", LinkSize, new Vector2(-190f, -160f), popup.onClickButtonHelp);
        WidgetKit.textButton(t, "ButtonPolicy", "Privacy", LinkSize, new Vector2(190f, -160f), popup.onClickButtonPolicy);
        WidgetKit.textButton(t, "ButtonClose", PopupTemplates.CloseText, CloseSize, new Vector2(0f, -300f), popup.closeRequest);
        popup.textVersion = UiKit.label(t, "Version", "", VersionFontSize, new Vector2(780f, 60f), new Vector2(0f, -430f));
    }

    static ItemNode row(Transform parent, string caption, float y, Action onClick)
    {
        // Label and switch share the row's y. The label spans x from -380 to 40 and the switch
        // from 120 to 360, so they stay apart inside the panel's half width of 430.
        var label = UiKit.label(parent, caption + "Label", caption, RowFontSize, RowLabelSize, new Vector2(-170f, y));
        label.Alignment = Alignment.MiddleLeft;
        return WidgetKit.switchButton(parent, "Switch" + caption, SwitchSize, new Vector2(240f, y), onClick);
    }
}
