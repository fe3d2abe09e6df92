using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The item drawer at the left edge of the view: a panel of slots that slides in and out, where the human player
/// parks items instead of placing them. Items lie under it while dragged or parked. It opens when the human hero
/// reaches its bed. Parked items lie in their slots and slide with the panel; a closed drawer switches its slots
/// off, so neither the slots nor what they park are drawn or take a drop.
/// </summary>
public class UiItemDrawer : SingletonBehaviour<UiItemDrawer>, IEventListener<OnPlayerReachBed>
{
    public const float slideDuration = 0.25f;
    static readonly Vector3 openedButtonRotation = new(0f, 0f, 180f);

    /// <summary>Local x of the panel when the drawer is closed.</summary>
    public float hidingOffsetX;
    /// <summary>The sliding panel that carries the slots.</summary>
    public Transform? panelTransporter;
    /// <summary>The parent of every item while it is dragged or parked.</summary>
    public Transform? itemContainer;
    /// <summary>Turned half a turn while the drawer is open.</summary>
    public Transform? button;
    /// <summary>The slots, top to bottom.</summary>
    public readonly List<DrawerSlot> listSlot = new();

    public bool isOpened { get; private set; }
    /// <summary>An opening slide runs; it blocks the button.</summary>
    public bool isSliding;

    Action? slideEnded;
    Action? closeEnded;
    Tween? panelSlide, buttonTurn;

    protected override void OnEnabled() => this.StartEventListener<OnPlayerReachBed>();

    protected override void OnDisabled() => this.StopEventListener<OnPlayerReachBed>();

    /// <summary>Stands at the left edge of the game camera's view, hidden and closed.</summary>
    protected override void OnStarted()
    {
        var camera = IngameResourceHolder.instance?.gameCamera;
        if (camera != null)
        {
            var local = transform.LocalPosition;
            transform.LocalPosition = new Vector3(-(camera.OrthographicSize * camera.Aspect), local.Y, local.Z);
        }
        panelTransporter?.gameObject.SetActive(false);
        close();
    }

    public void OnEvent(OnPlayerReachBed e)
    {
        if (e.player == null || !e.player.isMain()) return;
        panelTransporter?.gameObject.SetActive(true);
        open();
    }

    /// <summary>The first slot that parks nothing, top to bottom; none when all are full.</summary>
    public DrawerSlot? firstEmptySlot()
    {
        for (int i = 0; i < listSlot.Count; i++)
        {
            if (listSlot[i].IsAlive() && listSlot[i].isEmpty) return listSlot[i];
        }
        return null;
    }

    public void onClickButton()
    {
        if (isSliding) return;
        if (isOpened) close();
        else open();
    }

    public void open()
    {
        isOpened = true;
        isSliding = true;
        setSlotsActive(true);
        slide(0f, Ease.OutBack, openedButtonRotation);
    }

    /// <summary>A closing slide does not block the button: a press during it opens the drawer again at once.</summary>
    public void close()
    {
        isOpened = false;
        slide(hidingOffsetX, Ease.InBack, Vector3.Zero);
        closeEnded ??= onClosed;
        if (panelSlide != null) panelSlide.OnComplete(closeEnded);
        else onClosed();
    }

    void onClosed()
    {
        if (!isOpened) setSlotsActive(false);
    }

    void setSlotsActive(bool active)
    {
        for (int i = 0; i < listSlot.Count; i++)
        {
            if (listSlot[i].IsAlive()) listSlot[i].gameObject.SetActive(active);
        }
    }

    // A new slide replaces the one running, so the older one's end never cuts the newer one short.
    void slide(float panelX, Ease panelEase, Vector3 buttonRotation)
    {
        panelSlide?.Kill();
        buttonTurn?.Kill();
        if (panelTransporter != null)
        {
            panelSlide = panelTransporter.TweenLocalX(panelX, slideDuration).SetEase(panelEase).SetLink(panelTransporter.gameObject);
        }
        slideEnded ??= () => isSliding = false;
        if (button != null)
        {
            buttonTurn = button.TweenLocalRotation(buttonRotation, slideDuration).SetEase(Ease.OutBack).OnComplete(slideEnded);
        }
        else isSliding = false;
    }
}
