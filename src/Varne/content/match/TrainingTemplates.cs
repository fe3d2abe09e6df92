using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The training level on the match canvas, above the stick: its bar, and beside it the coin counter that the
/// coins of each level fly to, with their pool.
/// </summary>
internal static class TrainingTemplates
{
    public const string Caption = "Training";
    static readonly Vector2 PanelSize = new(760f, 64f);
    /// <summary>Just over the prop buttons, clear of the bottom rooms' tiles.</summary>
    static readonly Vector2 PanelPosition = new(0f, -712f);
    static readonly Vector2 BarSize = new(360f, 30f);
    static readonly Vector2 CoinSize = new(220f, 60f);
    static readonly Vector2 FlyingCoinSize = new(48f, 48f);
    static readonly Color PanelColor = new(0.08f, 0.08f, 0.12f, 0.85f);
    static readonly Color BarBackColor = new(0.2f, 0.18f, 0.28f, 1f);
    static readonly Color BarFillColor = new(0.55f, 0.45f, 1f, 1f);
    static readonly Color CoinColor = new(1f, 0.8f, 0.25f, 1f);
    const float FontSize = 34f;

    public static MetaTrainingUpgrade build(Transform canvas)
    {
        var panel = UiKit.rect("MetaTrainingUpgrade", canvas, PanelSize, PanelPosition);
        UiKit.image(panel, PanelColor).RaycastTarget = false;
        UiKit.label(panel.Transform, "Caption", Caption, FontSize, new Vector2(160f, PanelSize.Y), new Vector2(-290f, 0f));

        var bar = UiKit.rect("ProgressBarLevel", panel.Transform, BarSize, new Vector2(-30f, 0f));
        UiKit.image(bar, BarBackColor).RaycastTarget = false;
        var fill = UiKit.stretched("Fill", bar.Transform);
        UiKit.image(fill, BarFillColor).RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;

        var training = panel.AddComponent<MetaTrainingUpgrade>();
        training.progressBarLevel = slider;

        var coinObject = UiKit.rect("UiIngameCoin", panel.Transform, CoinSize, new Vector2(PanelSize.X / 2f - CoinSize.X / 2f - 10f, 0f));
        var coin = coinObject.AddComponent<UiIngameCoin>();
        coin.textValue = UiKit.label(coinObject.Transform, "Value", "", FontSize, CoinSize, new Vector2(20f, 0f));
        var icon = UiKit.rect("Icon", coinObject.Transform, FlyingCoinSize, new Vector2(-CoinSize.X / 2f + 30f, 0f));
        var iconImage = UiKit.image(icon, CoinColor);
        iconImage.Sprite = "circle";
        iconImage.RaycastTarget = false;
        coin.iconPoint = icon.Transform;
        // The coins take off from the middle of the screen.
        var pool = UiKit.rect("PoolerIct", canvas, Vector2.Zero, Vector2.Zero).AddComponent<ObjectPooler>();
        pool.initSize = 0;
        pool.template = flyingCoin;
        coin.poolerIct = pool;
        return training;
    }

    static readonly Template flyingCoin = WidgetKit.flyingCoin(FlyingCoinSize, CoinColor);
}
