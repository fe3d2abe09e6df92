/*
 * Builds a canvas kept across scenes, with a strip holding three groups: a coin counter with its
 * button, a tinted wheel with its button, and a masked row of pages. The nested Demo behaviour
 * holds references to these parts and supplies the button actions. Construction fills its fields
 * first, and its start-up step then hooks up the page caption and schedules one run of both
 * effects. The coin flight and the colour change are done by shared helpers, which report back
 * through two delegates Demo keeps.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// A strip along the bottom of the screen that shows the shared animations until the lobby screens use them:
/// resource coins flying to a counter, the colour wheel, and a paged view that snaps to whole pages. Kept
/// across scenes; it plays the coins and the wheel once shortly after it appears.
/// </summary>
internal static class DebugTransitionsPanel
{
    /// <summary>Over the loading screen, under the UI root's popups.</summary>
    public const int SortingOrder = 95;
    const float DemoDelay = 1f;
    /// <summary>
    /// Must not exceed the length of PageColors, which is indexed once per page.
    /// </summary>
    const int PageCount = 5;
    static readonly Vector2 PageSize = new(380f, 200f);
    static readonly Color StripColor = new(0.1f, 0.09f, 0.15f, 0.9f);
    static readonly Color CoinColor = new(1f, 0.8f, 0.25f, 1f);
    static readonly Color[] PageColors =
    {
        new(0.75f, 0.3f, 0.35f), new(0.85f, 0.6f, 0.25f), new(0.35f, 0.65f, 0.4f), new(0.3f, 0.5f, 0.8f), new(0.55f, 0.4f, 0.8f),
    };

    static readonly Template coin = WidgetKit.flyingCoin(new Vector2(56f, 56f), CoinColor);

    public static void build()
    {
        var canvas = GameObject.CreateUi("DebugTransitions");
        canvas.AddComponent<Canvas>().SortingOrder = SortingOrder;
        GameObject.KeepAcrossScenes(canvas);
        // Registering lets SamplePanels hide this canvas during a match; being kept across scenes,
        // it would otherwise stay on screen.
        SamplePanels.register(canvas);

        var strip = GameObject.CreateUi("Strip", canvas.Transform);
        strip.RectTransform!.SetLayout(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(0f, 10f));
        UiKit.image(strip, StripColor);

        // Added before the parts it works on, because the buttons below need its methods as their
        // actions. Its fields must all be filled before it starts or a button is clicked, since
        // the methods dereference them without a null check.
        var demo = strip.AddComponent<Demo>();
        demo.counter = UiKit.label(strip.Transform, "CoinCount", "0", 44f, new Vector2(160f, 70f), new Vector2(-440f, 80f));
        var pool = UiKit.rect("Coins", canvas.Transform, Vector2.Zero, Vector2.Zero).AddComponent<ObjectPooler>();
        pool.template = coin;
        pool.initSize = 15;
        demo.pool = pool;
        UiKit.button(strip.Transform, "ButtonCoins", "Coins", new Vector2(160f, 80f), new Vector2(-440f, -50f), demo.flyCoins);

        var wheel = UiKit.rect("Wheel", strip.Transform, new Vector2(110f, 110f), new Vector2(-240f, 40f));
        demo.wheel = UiKit.image(wheel, Color.Red);
        demo.wheel.Sprite = "rounded";
        UiKit.button(strip.Transform, "ButtonWheel", "Wheel", new Vector2(160f, 60f), new Vector2(-240f, -75f), demo.spinWheel);

        demo.pages = pagedView(strip.Transform, out demo.pageLabel);
    }

    /// <summary>
    /// Builds a viewport that clips, a content rect inside it that moves sideways only, and a
    /// caption beneath. The caption goes out separately because Demo rewrites it as the page
    /// changes.
    /// </summary>
    static ScrollRectBase pagedView(Transform parent, out Label pageLabel)
    {
        var viewport = UiKit.rect("Pages", parent, PageSize, new Vector2(250f, 10f));
        UiKit.image(viewport, Color.Black);
        viewport.AddComponent<RectMask>();
        var content = GameObject.CreateUi("Content", viewport.Transform);
        // The pivot sits on the left edge, so a change of width leaves that edge, from which the
        // pages are placed, where it was.
        content.RectTransform!.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        var view = viewport.AddComponent<ScrollRectBase>();
        view.Content = content.RectTransform;
        view.Vertical = false;
        view.SetWhole(viewport.RectTransform!, PageCount);
        for (int i = 0; i < PageCount; i++)
        {
            var page = GameObject.CreateUi($"Page{i + 1}", content.Transform);
            // Each page takes a slot of 380 with a margin of 10 on both sides: for i = 2 it starts
            // at 770, is 360 wide and ends at 1130, inside the slot from 760 to 1140.
            page.RectTransform!.SetLayout(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(PageSize.X - 20f, -20f), new Vector2(i * PageSize.X + 10f, 0f));
            // Not a raycast target, so a drag begun on a page's colour reaches the viewport's
            // image.
            UiKit.image(page, PageColors[i]).RaycastTarget = false;
            UiKit.label(page.Transform, "Caption", $"Page {i + 1}", 56f, new Vector2(300f, 100f), Vector2.Zero);
        }
        // A child of the strip, as the viewport's mask would cut it off: the viewport ends at y =
        // -90 and this text starts at -92.
        pageLabel = UiKit.label(parent, "PageNumber", "", 36f, new Vector2(300f, 40f), new Vector2(250f, -112f));
        return view;
    }

    /// <summary>The buttons' actions and the demo run.</summary>
    sealed class Demo : Behaviour
    {
        public Label? counter;
        public ObjectPooler? pool;
        public Image? wheel;
        public ScrollRectBase? pages;
        public Label? pageLabel;
        int coins;
        readonly Action<Color> tintWheel;
        readonly Action countCoins;

        /// <summary>
        /// The lambdas read the fields when they run, so they can be made here before the wheel and
        /// counter are assigned. Each replay reuses the same two delegates.
        /// </summary>
        public Demo()
        {
            tintWheel = c => wheel!.Color = c;
            countCoins = () =>
            {
                // Adds the count of a whole flight on each call, so the total is right only when
                // this runs once per flight.
                coins += CurveTransitionHelper.resourceFlyingOption.count;
                counter!.Text = coins.ToString(GameConstants.gameCulture);
            };
        }

        protected override void OnStarted()
        {
            // Page indexes start at zero, so index 0 reads "page 1 of 5". The direct call fills
            // the caption, which is created empty, before any drag has ended.
            pages!.EndDragItem = showPage;
            showPage(0);
            this.invokeDelayed(DemoDelay, () =>
            {
                flyCoins();
                spinWheel();
            });
        }

        void showPage(int page) => pageLabel!.Text = $"page {page + 1} of {PageCount}";

        /// <summary>From the middle of the paged view to the counter.</summary>
        public void flyCoins() =>
            CurveTransitionHelper.doTransition(pool!, pages!.transform.Position, counter!.transform.Position,
                CurveTransitionHelper.resourceFlyingOption, countCoins);

        public void spinWheel() => ColorWheelSpinner.tweenColorWheel(2, 0.6f, tintWheel, null);
    }
}
