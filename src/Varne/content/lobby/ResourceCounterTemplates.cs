using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The lobby's head-up counters of coins, diamonds and stamina across the top of its canvas, each a button with
/// the resource's icon and its amount.
/// </summary>
internal static class ResourceCounterTemplates
{
    static readonly Vector2 CounterSize = new(250f, 90f);
    static readonly Vector2 IconSize = new(80f, 80f);
    static readonly Vector2 ValueSize = new(150f, 90f);
    static readonly Vector2 StorySize = new(220f, 100f);
    static readonly Color CounterColor = new(0.08f, 0.08f, 0.12f, 0.85f);
    const float TopMargin = 30f;
    const float ValueFontSize = 44f;

    /// <summary>
    /// Adds the counters under the top edge of the scene's canvas, left to right, and the story control under
    /// the settings button (no flow of the game opens the story). The input blocker stays on top of them.
    /// </summary>
    public static void buildTopBar(CanvasLocal canvas)
    {
        var t = canvas.transform;
        counter<UiResourceCoin>(t, RewardType.Gold, 30f);
        counter<UiResourceDiamond>(t, RewardType.Diamond, 300f);
        counter<UiResourceStamina>(t, RewardType.Stamina, 570f);

        var story = WidgetKit.textButton(t, "ButtonStory", "Story", StorySize, Vector2.Zero,
            static () => CanvasGlobal.instance?.showPopupStory());
        story.rectTransform!.SetLayout(Vector2.One, Vector2.One, Vector2.One, StorySize, new Vector2(-30f, -150f));
        canvas.raycastBlocker?.Transform.SetAsLastSibling();
    }

    static void counter<T>(Transform canvas, RewardType icon, float x) where T : UiResource<T>, new()
    {
        var go = GameObject.CreateUi(typeof(T).Name, canvas);
        go.SetActive(false);
        go.RectTransform!.SetLayout(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), CounterSize, new Vector2(x, -TopMargin));
        var counter = go.AddComponent<T>();
        var button = go.AddComponent<ButtonText>();
        button.TargetGraphic = UiKit.image(go, CounterColor);

        var picture = UiKit.rect("Icon", go.Transform, IconSize, new Vector2(-CounterSize.X / 2f + IconSize.X / 2f + 5f, 0f));
        var image = UiKit.image(picture, Color.White);
        image.Sprite = RewardIconTemplates.spriteOf(icon);
        image.RaycastTarget = false;
        button.addToListExtraGraphic(image);

        counter.textValue = UiKit.label(go.Transform, "Value", "", ValueFontSize, ValueSize, new Vector2(IconSize.X / 2f, 0f));
        button.m_Text = counter.textValue;
        button.OnClick.AddListener(counter.onClick);
        go.SetActive(true);
    }
}
