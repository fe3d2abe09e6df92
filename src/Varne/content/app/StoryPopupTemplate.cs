/*
 * Registers the story popup's template and builds one hidden panel per entry of the page table,
 * plus a hidden start button. The popup receives the panels in table order and gets the Next
 * clicks of them all, while each panel's own component handles its text reveal and skipping.
 * Nothing is switched on here, so showing the first panel is left to the popup.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The story popup: panels shown one after another, each revealing its text before its next button appears
/// (a tap on the panel shows the whole text at once), and after the last one the start button.
/// </summary>
internal static class StoryPopupTemplate
{
    public const string Title = "The story";
    static readonly Vector2 PanelSize = new(860f, 1100f);
    static readonly Vector2 PictureSize = new(360f, 360f);
    static readonly Vector2 TextSize = new(760f, 300f);
    static readonly Vector2 ButtonSize = new(320f, 110f);
    const float TextFontSize = 42f;
    const float CharactersPerSecond = 30f;
    static readonly Color PictureColor = new(0.85f, 0.8f, 1f, 1f);

    /// <summary>
    /// Table order is the order of the panels in the popup's list; another entry adds another panel
    /// with no other change.
    /// </summary>
    static readonly (string sprite, string text)[] pages =
    {
        ("hexagon", "Every night the old manor wakes, and its rooms fill with things that should not walk."),
        ("diamond", "Each hero holds one room: a bed to rest in, a door to keep shut, and whatever can be built in between."),
        ("star", "Merge what you find, raise your turrets, and hold your door until the sun comes up."),
    };

    public static void register(ResourceRegistry resources) =>
        resources.Register(AssetProvider.getPathPopup<PopupStory>(), new Template(nameof(PopupStory), build, ui: true));

    static void build(GameObject root)
    {
        var popup = PopupTemplates.panel<PopupStory>(root, PanelSize, Title);
        var container = UiKit.stretched("Panels", root.Transform);
        popup.container = container.Transform;
        foreach (var (sprite, text) in pages) popup.listUiStory.Add(panel(container.Transform, sprite, text, popup.onClickButtonNextStory));

        // Takes the same place and size as the panels' Next buttons. It is created after the panel
        // container, so it is drawn above the full-size tap areas of the panels.
        popup.buttonStart = WidgetKit.textButton(root.Transform, "ButtonStart", "Start", ButtonSize, new Vector2(0f, -430f),
            popup.onClickButtonStart, WidgetKit.SwitchOnColor).gameObject;
        popup.buttonStart.SetActive(false);
    }

    /// <summary>
    /// Wires the panel's parts to its UiStory, but passes the Next click to the popup. That handler
    /// is shared by the panels and gets no index, so the popup has to know which one is showing.
    /// </summary>
    static UiStory panel(Transform parent, string sprite, string text, Action onNext)
    {
        var go = UiKit.stretched("Story", parent);
        var story = go.AddComponent<UiStory>();
        story.canvasGroup = go.AddComponent<CanvasGroup>();
        // A tap anywhere on the panel shows its whole text at once.
        UiKit.image(go, Color.Clear);
        // Relies on the clear image above as its hit area. With no transition, a tap causes no
        // button effect on the panel.
        var skip = go.AddComponent<Button>();
        skip.Transition = SelectableTransition.None;
        skip.OnClick.AddListener(story.skipTextAnimation);

        var picture = UiKit.rect("Image", go.Transform, PictureSize, new Vector2(0f, 200f));
        UiKit.image(picture, PictureColor).Sprite = sprite;
        picture.GetComponent<Image>()!.RaycastTarget = false;
        story.image = picture.Transform;
        story.anchorPoint = UiKit.rect("Anchor", go.Transform, Vector2.Zero, new Vector2(0f, -100f)).Transform;

        var label = UiKit.label(go.Transform, "Text", text, TextFontSize, TextSize, new Vector2(0f, -130f));
        var reveal = label.gameObject.AddComponent<AnimatedText>();
        reveal.Label = label;
        // At 30 characters a second the last page's 83 characters take about 2.8 seconds.
        reveal.CharactersPerSecond = CharactersPerSecond;
        // Tells the panel that its text is complete, which is the point its Next button waits for.
        reveal.OnAllShown.AddListener(story.onFadedInEntireText);
        story.text = reveal;

        story.buttonNext = WidgetKit.textButton(go.Transform, "ButtonNext", "Next", ButtonSize, new Vector2(0f, -430f), onNext).gameObject;
        story.buttonNext.SetActive(false);
        go.SetActive(false);
        return story;
    }
}
