/*
 * Builds the simulated ad screen and banner once in code, both hidden under one root canvas, and
 * afterwards just shows, hides and rewrites them. The owner calls open with a description, then
 * passes the remaining seconds to showCountdown as time runs. A press on the close button invokes
 * the owner's callback; the panel stays up until the owner calls close. The banner is switched on
 * and off independently of the panel.
 */
using System.Globalization;
using System.Numerics;
using Varne.Engine;

namespace Varne.NativeSdk;

/// <summary>
/// The stand-in's own top canvas, kept across scenes: a full-screen panel clearly marked as an advertisement with
/// its countdown and close button, taking every pointer event, and a banner strip along the bottom that takes none.
/// </summary>
internal sealed class SimulatedAdPanel
{
    public const string CanvasName = "PravelSdkStandInCanvas";
    public const string Title = "ADVERTISEMENT";
    public const string TextClose = "Close";
    public const string TextRewardIn = "Reward in {0} s";
    public const string TextRewardEarned = "Reward earned: close the ad to collect it";
    public const string TextEndsIn = "Ad ends in {0} s";
    public const string TextEnded = "The ad has ended";
    public const string TextBanner = "Advertisement (simulated banner)";
    /// <summary>Above every canvas of the game, its popups and its scene cover.</summary>
    public const int SortingOrder = 30000;
    /// <summary>
    /// Shared by the strip and its caption box, so the two stay the same height.
    /// </summary>
    const float BannerHeight = 150f;

    static readonly Color ScreenColor = new(0.03f, 0.03f, 0.05f, 1f);
    static readonly Color MarkColor = new(0.98f, 0.8f, 0.2f, 1f);
    static readonly Color TextColor = new(0.95f, 0.95f, 0.95f, 1f);
    static readonly Color CloseColor = new(0.85f, 0.3f, 0.3f, 1f);
    static readonly Color BannerDefault = new(0.2f, 0.2f, 0.25f, 1f);

    readonly GameObject root;
    readonly GameObject panel;
    readonly Label body;
    readonly Label countdown;
    readonly GameObject banner;
    readonly Image bannerImage;
    /// <summary>
    /// The whole second last written. -1 means none yet; it cannot match a real count, since a time
    /// above 0 rounds up to at least 1.
    /// </summary>
    int shownSeconds = -1;
    /// <summary>
    /// Set once the closing text is written, so later frames at zero leave the label alone.
    /// </summary>
    bool shownEnded;

    /// <summary>
    /// onClose is wired to the button and decides what a press means, for example whether the
    /// reward was earned. It has to lead to a call of close, because the button does not hide the
    /// panel.
    /// </summary>
    public SimulatedAdPanel(Action onClose)
    {
        root = GameObject.CreateUi(CanvasName);
        // The panel and the banner are children of this root, so keeping it keeps both, along with
        // the references held here.
        GameObject.KeepAcrossScenes(root);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;

        panel = GameObject.CreateUi("AdPanel", root.Transform);
        panel.RectTransform!.StretchToParent();
        // A raycast target over the whole screen: nothing of the game below is reached while it shows.
        panel.AddComponent<Image>().Color = ScreenColor;
        var mark = label(panel, "Title", Title, 96f, new Vector2(1000f, 160f), new Vector2(0f, 560f));
        mark.Color = MarkColor;
        body = label(panel, "Body", "", 48f, new Vector2(960f, 260f), new Vector2(0f, 220f));
        countdown = label(panel, "Countdown", "", 56f, new Vector2(960f, 120f), new Vector2(0f, -80f));
        var close = GameObject.CreateUi("ButtonClose", panel.Transform);
        close.RectTransform!.SizeDelta = new Vector2(300f, 110f);
        close.RectTransform.AnchoredPosition = new Vector2(0f, -480f);
        var button = close.AddComponent<Button>();
        var closeImage = close.AddComponent<Image>();
        closeImage.Color = CloseColor;
        button.TargetGraphic = closeImage;
        button.OnClick.AddListener(onClose);
        // The caption covers the whole button but takes no raycasts, so a press on the word
        // reaches the image beneath it.
        label(close, "Caption", TextClose, 52f, new Vector2(300f, 110f), Vector2.Zero);
        panel.SetActive(false);

        banner = GameObject.CreateUi("AdBanner", root.Transform);
        // Anchored from the bottom left to the bottom right corner, the strip follows the screen's
        // width; the 0 adds no extra width and the height is fixed at 150.
        banner.RectTransform!.SetLayout(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, BannerHeight), Vector2.Zero);
        bannerImage = banner.AddComponent<Image>();
        bannerImage.Color = BannerDefault;
        // A banner lies over the game without taking its input.
        bannerImage.RaycastTarget = false;
        label(banner, "Caption", TextBanner, 40f, new Vector2(1000f, BannerHeight), Vector2.Zero).Color = MarkColor;
        banner.SetActive(false);
    }

    /// <summary>
    /// The alive check comes first, so a destroyed panel reads as closed without being asked for
    /// its active state.
    /// </summary>
    public bool isPanelOpen => panel.IsAlive() && panel.ActiveSelf;
    public bool isBannerShown => banner.IsAlive() && banner.ActiveSelf;

    public void open(string description)
    {
        body.Text = description;
        // Forgets what the last ad wrote. Otherwise a new ad starting at the same whole second
        // would skip its first write and keep the old ad's text.
        shownSeconds = -1;
        shownEnded = false;
        panel.SetActive(true);
    }

    public void close() => panel.SetActive(false);

    /// <summary>Writes the countdown; the text changes only when the whole seconds do, so a steady frame writes nothing.</summary>
    public void showCountdown(float secondsLeft, bool rewarded)
    {
        if (secondsLeft > 0f)
        {
            // Rounds up, so 1.2 shows 2 and 0.1 shows 1; a 0 is not displayed before the ad has
            // ended.
            int whole = (int)MathF.Ceiling(secondsLeft);
            // rewarded is not compared, so it should stay the same through one ad: a change within
            // a second would not show until the next one.
            if (whole == shownSeconds) return;
            shownSeconds = whole;
            countdown.Text = string.Format(CultureInfo.InvariantCulture, rewarded ? TextRewardIn : TextEndsIn, whole);
            return;
        }
        // Reached at 0 or below. The closing text is written once and stays until open resets the
        // flag.
        if (shownEnded) return;
        shownEnded = true;
        countdown.Text = rewarded ? TextRewardEarned : TextEnded;
    }

    public string countdownText => countdown.Text;

    public void showBanner() => banner.SetActive(true);
    public void hideBanner() => banner.SetActive(false);
    /// <summary>
    /// The colour outlasts hideBanner and applies again at the next showBanner.
    /// </summary>
    public void setBannerColor(Color color) => bannerImage.Color = color;

    /// <summary>
    /// Places a text box at an offset from its parent's anchor. The colour is a default that
    /// callers may override on the returned label, as the title and the banner caption do.
    /// </summary>
    internal static Label label(GameObject parent, string name, string text, float size, Vector2 box, Vector2 position)
    {
        var go = GameObject.CreateUi(name, parent.Transform);
        go.RectTransform!.SizeDelta = box;
        go.RectTransform.AnchoredPosition = position;
        var l = go.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = TextColor;
        // Text takes no pointer events, so the images decide what is hit: the panel and close
        // button catch a press, while the banner lets it through.
        l.RaycastTarget = false;
        return l;
    }
}
