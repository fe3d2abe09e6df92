using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// One button of the lobby's page bar: shows the lock of a locked page, grows and lights up while its page is
/// shown, and with the extended bar makes room for the focused button by sliding the buttons after it.
/// </summary>
public class LobbyPageScrollbarItem : Behaviour
{
    public const float TweenSeconds = 0.3f;
    public const float FocusedScale = 1.25f;
    /// <summary>The animator's flag that is on while the button is focused.</summary>
    public const string FocusParameter = "focused";
    public static readonly Color unfocusedLabelColor = new(188f / 255f, 188f / 255f, 188f / 255f, 1f);
    const float SlotOrigin = 540f;

    public Button? buttonClick;
    public Animator? animator;
    public GameObject? fx;
    public GameObject? iconLocked;
    public Transform? scaler;
    public Label? textPageLabel;
    public Color focusLabelColor = Color.White;
    public int pageIndex { get; private set; }
    Func<int, bool>? pageUnlockedChecker;
    Action<int>? callbackGuideWhileLocked;
    Action<int>? clickAction;
    /// <summary>Reads the panel's bar width and extension; set by the panel before <see cref="init"/>.</summary>
    public LobbyMainPanel? panel;
    readonly Action alignAtOnce;
    // A new slide replaces the one still running, so two never pull the button apart.
    readonly object slideId = new();

    public LobbyPageScrollbarItem() => alignAtOnce = () => alignToMainPage(currentPage, 0f);

    int currentPage => panel != null ? panel.currentPageIndex : 0;
    float buttonWidth => panel != null ? panel.pageButtonWidth : rectTransform!.SizeDelta.X;
    bool extended => panel != null && panel.extendScrollbarMainPage;

    public void init(int index, Func<int, bool> unlockedChecker, Action<int> guideWhileLocked)
    {
        pageIndex = index;
        pageUnlockedChecker = unlockedChecker;
        callbackGuideWhileLocked = guideWhileLocked;
        iconLocked?.SetActive(!unlockedChecker(index));
        unfocus();
        this.invokeDelayed(0f, alignAtOnce);
    }

    public void AddButtonClick(Action<int> onClick)
    {
        clickAction = onClick;
        buttonClick?.OnClick.AddListener(onClicked);
    }

    void onClicked()
    {
        if (pageUnlockedChecker?.Invoke(pageIndex) ?? true) clickAction?.Invoke(pageIndex);
        else callbackGuideWhileLocked?.Invoke(pageIndex);
    }

    public void focus()
    {
        float width = extended ? 2f * buttonWidth : buttonWidth;
        float slot = extended ? pageIndex + 1f : pageIndex + 0.5f;
        setWidth(width);
        moveToSlot(slot, TweenSeconds);
        animator?.SetBool(FocusParameter, true);
        fx?.SetActive(true);
        scaleTo(FocusedScale);
        textPageLabel?.TweenColor(focusLabelColor, TweenSeconds).SetLink(gameObject);
    }

    public void unfocus()
    {
        setWidth(buttonWidth);
        animator?.SetBool(FocusParameter, false);
        fx?.SetActive(false);
        scaleTo(1f);
        textPageLabel?.TweenColor(unfocusedLabelColor, TweenSeconds).SetLink(gameObject);
    }

    public void reAlignOnMainPageChanged(int mainPage)
    {
        if (extended) alignToMainPage(mainPage, TweenSeconds);
    }

    // The main page's own button keeps its focused, doubled slot: aligned like the others it would cover half of
    // its left neighbour, whose taps would then land on it.
    void alignToMainPage(int mainPage, float duration) =>
        moveToSlot(!extended ? pageIndex + 0.5f : mainPage == pageIndex ? pageIndex + 1f : mainPage < pageIndex ? pageIndex + 1.5f : pageIndex + 0.5f, duration);

    public bool isFocused => animator?.GetBool(FocusParameter) ?? false;

    void scaleTo(float scale)
    {
        if (scaler != null) scaler.TweenScale(scale, TweenSeconds).SetLink(gameObject);
    }

    void setWidth(float width)
    {
        var rect = rectTransform!;
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }

    void moveToSlot(float slot, float duration)
    {
        var rect = rectTransform!;
        float x = buttonWidth * slot - SlotOrigin;
        Tweens.Kill(slideId);
        if (duration <= 0f)
        {
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
            return;
        }
        Tweens.Float(rect.AnchoredPosition.X, x, duration, v => rect.AnchoredPosition = new Vector2(v, rect.AnchoredPosition.Y))
            .SetId(slideId).SetLink(gameObject);
    }
}
