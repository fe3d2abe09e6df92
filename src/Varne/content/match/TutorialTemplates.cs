using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The one-time tutorials of the match, under fixed resource names: the gameplay tutorial (six steps played in
/// the held match, each passed only by its own match event, with an arrow in the world at what to do) and the
/// short defence tutorial that follows it with the clock running, passed by taps. Every step shows in one panel
/// low on the screen, above the stick, and each step can skip the whole tutorial. Taps beside the panel reach the
/// match, so the hero walks and items can be dragged.
/// </summary>
internal static class TutorialTemplates
{
    public const string Gameplay = "Tutorials/Gameplay";
    public const string Defence = "Tutorials/Defence";
    public const string SkipText = "Skip";
    public const string TapHint = "Tap here to go on";
    public const string PointerSprite = "tutorial/pointer";
    /// <summary>Two lamp purchases at the first price: the lamp step's batch, and one more item for the drawer.</summary>
    public const int GameplayStartGold = 60;
    static readonly Vector2 PointerSize = new(0.8f, 0.8f);
    /// <summary>Over the map, its items and the drawer.</summary>
    const int PointerOrder = 30000;

    static readonly Vector2 PanelSize = new(940f, 300f);
    /// <summary>
    /// Where a card stands (its middle's height on the canvas): on the walk, between the hero in the middle of the
    /// screen and the stick, so the arrow beside the hero stays in sight; in the room, over the bottom band, clear
    /// of the room, its floating items and the drawer.
    /// </summary>
    public const float NearHeroY = -290f;
    public const float BottomBandY = -790f;
    static readonly Vector2 TextSize = new(860f, 180f);
    static readonly Vector2 SkipSize = new(200f, 80f);
    const float TextFontSize = 42f;
    const float HintFontSize = 30f;
    static readonly Color PanelColor = new(0.1f, 0.09f, 0.16f, 0.94f);
    static readonly Color HintColor = new(0.75f, 0.72f, 0.85f, 1f);

    /// <summary>One authored step: its text, its delay and its two switches.</summary>
    public readonly record struct Step(string text, float y = BottomBandY, float delay = 0f, bool pauseSerie = false, bool instantFadeOut = false);

    // Played, not read: no tap passes these, only what the player does.
    static readonly Step[] gameplaySteps =
    {
        new("Walk to a free bed with the stick, where the arrow points: its room becomes yours. A hero still outside a bed when night falls is hunted.", NearHeroY, pauseSerie: true),
        new("Tap the magic lamp in your room: for gold it brings three items.", pauseSerie: true),
        new("Drag a door onto an empty tile of your room.", pauseSerie: true),
        new("Drag the other door onto the placed one: equal items merge into a stronger one.", pauseSerie: true),
        new("Drag the shovel onto a blocked tile to clear it.", pauseSerie: true),
        new("Drag an item into the drawer at the left edge to keep it for later.", pauseSerie: true),
    };

    static readonly Step[] defenceSteps =
    {
        new("When the countdown ends, night falls: enemies come in waves and break at the doors."),
        new("Turrets beside your door shoot what comes near; repair the door before it falls."),
    };

    /// <summary>The arrow is the speed button's chevron, bright: it points to the right before it is turned.</summary>
    public static void defineSprites(SpriteCatalogue catalogue) =>
        catalogue.Define(new SpriteDefinition(PointerSprite, SpriteShape.Triangle, new Color(1f, 0.85f, 0.2f), "", PointerSize * 100f, Picture: "speed1"));

    public static void register(ResourceRegistry resources)
    {
        resources.Register(Gameplay, new Template("TutorialGameplay", buildGameplay, ui: true));
        resources.Register(Defence, new Template("TutorialDefence", root => build<TutorialDirector>(root, defenceSteps), ui: true));
    }

    static void buildGameplay(GameObject root)
    {
        var tutorial = build<TutorialGameplay>(root, gameplaySteps);
        tutorial.startGold = GameplayStartGold;
        // The arrow lives in the world, over the map; the tutorial takes it along when it goes.
        var arrow = new GameObject("TutorialPointer");
        RoomTemplates.sized(arrow.AddComponent<SpriteRenderer>(), PointerSprite, PointerSize, PointerOrder);
        arrow.SetActive(false);
        tutorial.pointer = arrow.Transform;
    }

    /// <summary>A tutorial over the whole canvas: the touch receiver on the panel, then the steps, switched off.</summary>
    public static T build<T>(GameObject root, IReadOnlyList<Step> steps) where T : TutorialDirector, new()
    {
        root.RectTransform!.StretchToParent();
        // The receiver lies under the first card; the cards a tap passes all stand where it does.
        var receiverObject = UiKit.rect("TouchReceiver", root.Transform, PanelSize, new Vector2(0f, steps.Count > 0 ? steps[0].y : BottomBandY));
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
        var go = UiKit.rect("Step" + index, parent, PanelSize, new Vector2(0f, authored.y));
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
