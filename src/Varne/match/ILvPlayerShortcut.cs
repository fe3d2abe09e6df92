/*
 * Three match events drive this row, and they are heard only while the component is enabled. Until
 * setPlayer has stored a hero, the bed and death handlers return at once and the attack handler
 * only clears the blink. When the hero reaches a bed, the slider is tied to that room's HP
 * changes; death or disabling unties it.
 */
using Varne.Engine;

namespace Varne;

/// <summary>
/// One hero's head in the shortcut row: its door's HP once it holds a room, a blinking marker while enemies
/// attack that room, a cross when it dies; a tap moves the camera to it.
/// </summary>
public class ILvPlayerShortcut : Behaviour,
    IEventListener<OnPlayerReachBed>, IEventListener<OnBossInteractRoomEvent>, IEventListener<OnPlayerDie>
{
    public const float blinkDuration = 0.7f;

    public Image? iconPlayer;
    public GameObject? mainPlayerMarker;
    public GameObject? killedMarker;
    public Image? hitMarker;
    public SliderText? sliderHp;

    public Player? player { get; private set; }
    public bool isBlinking { get; private set; }

    Action? hpRefresh;
    /// <summary>
    /// Kept apart from player.room, so the listener is taken off the room it was added to even if
    /// the hero's room has changed since.
    /// </summary>
    Room? listenedRoom;

    protected override void OnEnabled()
    {
        this.StartEventListener<OnPlayerReachBed>();
        this.StartEventListener<OnBossInteractRoomEvent>();
        this.StartEventListener<OnPlayerDie>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<OnPlayerReachBed>();
        this.StopEventListener<OnBossInteractRoomEvent>();
        this.StopEventListener<OnPlayerDie>();
        stopListeningRoom();
    }

    public void setPlayer(Player p)
    {
        player = p;
        mainPlayerMarker?.SetActive(p.isMain());
        if (hitMarker != null)
        {
            hitMarker.setAlpha(0f);
            hitMarker.gameObject.SetActive(true);
        }
        if (iconPlayer != null) iconPlayer.Sprite = p.getSkinInfo().iconHead;
        killedMarker?.SetActive(false);
    }

    public void OnEvent(OnPlayerReachBed e)
    {
        if (player == null || !ReferenceEquals(e.player, player) || player.room == null) return;
        // Letting go of the former room first keeps a repeated bed event from registering the
        // listener twice.
        stopListeningRoom();
        hpRefresh ??= refreshHp;
        listenedRoom = player.room;
        listenedRoom.addHpChangedListener(hpRefresh);
        refreshHp();
    }

    public void OnEvent(OnBossInteractRoomEvent e)
    {
        if (player != null && !ReferenceEquals(e.room, player.room)) return;
        // An amountLeft of 1 or more starts the blink and 0 ends it.
        if (player != null && e.amountLeft >= 1) startBlinking();
        else stopBlinking();
    }

    public void OnEvent(OnPlayerDie e)
    {
        if (player == null || !ReferenceEquals(e.player, player)) return;
        stopBlinking();
        killedMarker?.SetActive(true);
        // Unhooked so that a later HP change of the door can't overwrite the 0 set below.
        stopListeningRoom();
        if (sliderHp != null) sliderHp.value = 0f;
    }

    public void onClick()
    {
        if (player == null || !player.IsAlive()) return;
        var camera = Camera2D.Main;
        if (camera == null) return;
        var at = player.transform.Position;
        camera.transform.setPosition2D(new System.Numerics.Vector2(at.X, at.Y));
    }

    void refreshHp()
    {
        var door = listenedRoom?.door;
        if (sliderHp != null && door != null) sliderHp.value = door.hpRate;
    }

    void stopListeningRoom()
    {
        if (listenedRoom != null && hpRefresh != null) listenedRoom.removeHpChangedListener(hpRefresh);
        listenedRoom = null;
    }

    void startBlinking()
    {
        // Repeated attack events return here, so a running fade isn't restarted; without a marker
        // isBlinking stays false.
        if (isBlinking || hitMarker == null) return;
        isBlinking = true;
        Tweens.Kill(hitMarker);
        hitMarker.setAlpha(0f);
        // With -1 loops the fade runs until killed: 0.7 s up and 0.7 s back, 1.4 s a cycle.
        hitMarker.TweenAlpha(1f, blinkDuration).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
    }

    void stopBlinking()
    {
        isBlinking = false;
        if (hitMarker == null) return;
        Tweens.Kill(hitMarker);
        hitMarker.setAlpha(0f);
    }
}
