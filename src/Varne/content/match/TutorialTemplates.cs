using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The one-time tutorials of the match, under fixed resource names: the gameplay tutorial (six steps, held
/// match) and the short defence tutorial that follows it with the clock running. Every step shows in one panel
/// near the top of the screen; a tap on the panel passes it (so a player whose match is held can always get
/// through), a step's own event passes it too, and each step can skip the whole tutorial. Taps beside the panel
/// reach the match, so items can still be dragged.
/// </summary>
internal static class TutorialTemplates
{
    public const string Gameplay = "Tutorials/Gameplay";
    public const string Defence = "Tutorials/Defence";
    public const string SkipText = "Skip";
    public const string TapHint = "Tap here to go on";

    static readonly Vector2 PanelSize = new(940f, 340f);
    /// <summary>Below the countdown at the top, above the stick and the prop buttons.</summary>
    static readonly Vector2 PanelPosition = new(0f, 320f);
    static readonly Vector2 TextSize = new(860f, 200f);
    static readonly Vector2 SkipSize = new(200f, 80f);
    const float TextFontSize = 42f;
    const float HintFontSize = 30f;
    static readonly Color PanelColor = new(0.1f, 0.09f, 0.16f, 0.94f);
    static readonly Color HintColor = new(0.75f, 0.72f, 0.85f, 1f);

    /// <summary>One authored step: its text, its delay and its two switches.</summary>
    public readonly record struct Step(string text, float delay = 0f, bool pauseSerie = false, bool instantFadeOut = false);

    static readonly Step[] gameplaySteps =
    {
        new("Every hero holds a room. Walk your hero to a free bed with the stick: the bed's room becomes yours."),
        new("The magic lamp in your room sells items: tap it, and for gold it brings three of them."),
        new("Drag a new item onto an empty tile of your room to place it there."),
        new("Drop an item onto an equal one: the two merge into one item of the next rank."),
        new("The shovel clears a tile: drag it onto an item you no longer need."),
        new("No tile free? Drag an item into the drawer at the left edge and take it out again later."),
    };

    static readonly Step[] defenceSteps =
    {
        new("When the countdown ends, enemies come in waves and break at the doors."),
        new("Turrets beside your door shoot what comes near; repair the door before it falls."),
    };

    public static void register(ResourceRegistry resources)
    {
        resources.Register(Gameplay, new Template("TutorialGameplay", root => build<TutorialGameplay>(root, gameplaySteps), ui: true));
        resources.Register(Defence, new Template("TutorialDefence", root => build<TutorialDirector>(root, defenceSteps), ui: true));
    }

    /// <summary>A tutorial over the whole canvas: the touch receiver on the panel, then the steps, switched off.</summary>
    public static T build<T>(GameObject root, IReadOnlyList<Step> steps) where T : TutorialDirector, new()
    {
        root.RectTransform!.StretchToParent();
        var receiverObject = UiKit.rect("TouchReceiver", root.Transform, PanelSize, PanelPosition);
        var receiver = receiverObject.AddComponent<TouchDownOneTime>();
        receiver.image = UiKit.image(receiverObject, Color.Clear);

        var items = new List<TutorialItem>(steps.Count);
        for (int i = 0; i < steps.Count; i++) items.Add(step(root.Transform, i, steps[i]));

        var director = root.AddComponent<T>();
        director.touchReceiver = receiver;
        director.tutorialItems.AddRange(items);
        return director;
    }

    static TutorialItem step(Transform parent, int index, Step authored)
    {
        var go = UiKit.rect("Step" + index, parent, PanelSize, PanelPosition);
        // The panel's picture lets taps through to the receiver beneath; only the skip button takes them.
        UiKit.image(go, PanelColor).RaycastTarget = false;
        go.AddComponent<CanvasGroup>();
        UiKit.label(go.Transform, "Text", authored.text, TextFontSize, TextSize, new Vector2(0f, 30f));
        if (!authored.pauseSerie)
            UiKit.label(go.Transform, "Hint", TapHint, HintFontSize, new Vector2(600f, 60f), new Vector2(-120f, -PanelSize.Y / 2f + 50f))
                .Color = HintColor;
        var skip = WidgetKit.textButton(go.Transform, "ButtonSkip", SkipText, SkipSize,
            new Vector2(PanelSize.X / 2f - SkipSize.X / 2f - 24f, -PanelSize.Y / 2f + 54f), static () => { });
        // The director binds every skip button to its own skip when it starts.
        skip.OnClick.RemoveAllListeners();
        var item = go.AddComponent<TutorialItem>();
        item.delay = authored.delay;
        item.pauseSerie = authored.pauseSerie;
        item.instantFadeOut = authored.instantFadeOut;
        item.reset();
        go.SetActive(false);
        return item;
    }
}
