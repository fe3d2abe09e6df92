using System.Collections;
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The base of everything that lives in a room: its kind, record and rank, its owner, room, tile and drawer slot,
/// the drop rules (drawer, empty tile, merge, float), the lifetime of an item left floating, and the hooks the
/// kinds override. Items are made by the room and placed, merged and removed through its tiles.
/// </summary>
public class RoomItem : DraggableBlock, IEffectGateWatcher
{
    /// <summary>Seconds of match time a floating item lives after every reset.</summary>
    public const float floatingLifetimeFull = 15f;
    /// <summary>Below this many seconds left a floating item blinks.</summary>
    public const float blinkThreshold = 3f;
    public const float blinkDuration = 0.2f;
    /// <summary>Local z of an item let go where nothing took it.</summary>
    public const float floatingDropZ = -0.5f;
    const float activeNodeScale = 0.8f;
    /// <summary>The id of the room-item effect-holder template.</summary>
    public const string effectHolderId = "RoomItemEffectHolder";
    /// <summary>The shake of a refused drop: how far the picture swings, each swing's seconds, and the swings.</summary>
    const float refusedShakeDistance = 0.12f;
    const float refusedShakeSeconds = 0.05f;
    const int refusedShakeSwings = 4;
    // A move lasts its squared distance divided by this, within the two bounds, in seconds of match time.
    const float moveSquaredDistancePerSecond = 15f;
    const float moveMinDuration = 0.8f;
    const float moveMaxDuration = 1.5f;

    /// <summary>The last draw order handed to any item; the newest or last grabbed item draws on top.</summary>
    public static int sortingCounter { get; private set; }

    [StaticReset]
    static void resetSortingCounter() => sortingCounter = 0;

    /// <summary>The child that carries the visuals; the effect holder goes under it.</summary>
    public Transform? scaler;
    /// <summary>The renderers that blink, fade and get their alpha back.</summary>
    public List<SpriteRenderer> listSpriteRenderer = new();
    /// <summary>May be absent: every animation call then does nothing.</summary>
    public RoomItemAnimation? itemAnimation;
    /// <summary>Shows its positive child while the item is off the grid, the negative one once placed.</summary>
    public ItemNode? itemNodeActive;

    public bool isInitialItem { get; private set; }
    public bool isStaticItemWhenPlaceOnTile { get; private set; }
    public int rank { get; private set; }
    public Player? player { get; private set; }
    public Room room { get; private set; } = null!;
    public RoomTile? roomTile { get; private set; }
    public RoomItemAsset itemAsset { get; private set; } = null!;
    public RoomItemType itemType { get; private set; }
    public Vector3 lastFloatingPos { get; private set; }
    /// <summary>Seconds of match time before a floating item is destroyed.</summary>
    public float floatingLifetime { get; private set; } = floatingLifetimeFull;
    public bool blinkStarted { get; private set; }
    /// <summary>The slot that parks the item; set by the slot.</summary>
    public DrawerSlot? drawerSlot { get; internal set; }
    public bool isMoving { get; private set; }
    /// <summary>The item's effect holder, made by <see cref="init"/>.</summary>
    public EffectBehaviourRoomItem? effectBehaviour { get; private set; }
    /// <summary>The draw order of the item's object as one unit.</summary>
    public SortingGroup? sortingGroup { get; private set; }

    readonly GameFrameStep gameFrameStep;
    // Where the item lay when the drag began: a refused drop takes it back there.
    RoomTile? tileBeforeDrag;
    DrawerSlot? slotBeforeDrag;
    Tween? refusedShake;
    float shakeFromX;

    public RoomItem() => gameFrameStep = new GameFrameStep(onGameFrame);

    public bool isInDrawer => drawerSlot != null;
    public bool isPlacedIntoTile => roomTile != null;
    /// <summary>Items that earn or act do so only while no low morale holds them.</summary>
    public bool isControlFree => effectBehaviour == null || !effectBehaviour.isEffectActivating(RoomItemEffectType.LowMorale);
    /// <summary>The match clock: pause and match speed act on whatever times itself by it.</summary>
    public float time => match?.time ?? 0f;
    public float deltaTime => match?.deltaTime ?? 0f;

    /// <summary>The running match controller, or none outside a match.</summary>
    static GcNistel? match => GcNistel.instance.IsAlive() ? GcNistel.instance : null;

    protected override Player? dragOwner => player;

    // ---- the game frame ----

    protected override void OnEnabled() => match?.onGameFrame.add(gameFrameStep);

    protected override void OnDisabled() => match?.onGameFrame.remove(gameFrameStep);

    // The holder's gate as last seen here: most items' effects rest, and the holder is then not even read.
    EffectGateCopy effectGate;

    void IEffectGateWatcher.stepGateOpened() => effectGate.opened();

    /// <summary>
    /// Steps the item's effects, then the lifetime of an item left floating: it blinks below 3 s and is destroyed
    /// at 0. An item on a tile, in the drawer, moving or in the player's hand does not age.
    /// </summary>
    public virtual void onGameFrame()
    {
        if (effectBehaviour != null) effectGate.step(effectBehaviour, this);
        if (roomTile != null || isInDrawer || isMoving || isDragging) return;
        floatingLifetime -= deltaTime;
        if (!blinkStarted && floatingLifetime < blinkThreshold)
        {
            blinkStarted = true;
            startBlink();
        }
        if (floatingLifetime <= 0f) destroySelf();
    }

    // ---- set-up ----

    public RoomItem setRoom(Room room)
    {
        this.room = room;
        return this;
    }

    public void setRoomTile(RoomTile? tile) => roomTile = tile;

    public RoomItem setIsInitialItem()
    {
        isInitialItem = true;
        return this;
    }

    public RoomItem setIsStaticWhenPlaceOnTile()
    {
        isStaticItemWhenPlaceOnTile = true;
        return this;
    }

    public void setLastFloatingPos(Vector3 position) => lastFloatingPos = position;

    public RoomItem updateLastFloatingPos()
    {
        lastFloatingPos = transform.Position;
        return this;
    }

    public RoomItem returnRoomItem() => this;

    public virtual RoomItem setPlayer(Player? player)
    {
        this.player = player;
        return this;
    }

    /// <summary>Called by the room right after it makes the item and gives it its owner.</summary>
    public virtual RoomItem setData(RoomItemType itemType, RoomItemAsset itemAsset, int rank)
    {
        this.itemAsset = itemAsset;
        this.itemType = itemType;
        this.rank = rank;
        init();
        sortingGroup = gameObject.addUniqueComponent<SortingGroup>();
        bringToFront();
        resetFloating();
        setActiveNode(true);
        return this;
    }

    /// <summary>
    /// The effect holder, with the meteor chain: a mark that runs out starts the destroy effect, which destroys the
    /// item; a mark taken off before (a drag) starts nothing. The kinds that override it call it first.
    /// </summary>
    public virtual void init()
    {
        var holder = createEffectBehaviour();
        var destroy = holder.initEffectData(RoomItemEffectType.MeteorDestroy);
        destroy.setEffectStat(new EffectStat(EffectStackType.NoStackLonger, 0f, 0f, 0f).setValue(1f), false);
        destroy.setEffectAction(onDestroyByMeteor);
        holder.initEffectData(RoomItemEffectType.MeteorMark).append(new TimedEffectBuilder(destroy));
        holder.setCallback(onEffectEvent);
    }

    /// <summary>Makes the effect holder under the scaler (the item itself when it has none).</summary>
    public virtual EffectBehaviourRoomItem createEffectBehaviour()
    {
        var template = AssetProvider.getTemplateEffectBehaviour(effectHolderId)
            ?? throw new InvalidOperationException($"The room-item effect holder template '{effectHolderId}' is not registered.");
        var go = GameObject.Instantiate(template, scaler ?? transform);
        effectBehaviour = go.GetComponent<EffectBehaviourRoomItem>()
            ?? throw new InvalidOperationException($"The template '{effectHolderId}' holds no {nameof(EffectBehaviourRoomItem)}.");
        return effectBehaviour;
    }

    void onDestroyByMeteor() => destroySelf();

    /// <summary>Hears every change of the item's effects; the turret listens for curse and fear.</summary>
    public virtual void onEffectEvent(RoomItemEffectType effectType, EffectEvent effectEvent) { }

    public void applyEffect(RoomItemEffectType effectType, EffectStat effectStat) => effectBehaviour?.applyEffect(effectType, effectStat);

    public void deactivateStackedValue(RoomItemEffectType effectType, float value) => effectBehaviour?.deactivateStackedValue(effectType, value);

    public void clearMeteorMark() => effectBehaviour?.deactivate(RoomItemEffectType.MeteorMark);

    public virtual int getMaxRank() => 1;

    public virtual void upgradeRank(int amount) => rank += amount;

    public virtual void setActiveNode(bool active)
    {
        if (itemNodeActive == null) return;
        if (itemNodeActive.itemPositive != null) itemNodeActive.itemPositive.Transform.LocalScale = new Vector3(activeNodeScale);
        itemNodeActive.setPositive(active);
    }

    // ---- record values ----

    public float getValueAsset(int index) => itemAsset.contenIncrement.listValue[index].value;

    /// <summary>The value truncated toward zero.</summary>
    public long getValueLongAsset(int index) => (long)getValueAsset(index);

    // ---- placing, merging, removing ----

    /// <summary>Places the item on the tile for its owner; false when the room refused (the item is then gone).</summary>
    public bool placeOnTile(RoomTile tile)
    {
        if (tile.initItem(player, this) == null) return false;
        player?.checkToSetMaxRankItem(tile);
        return true;
    }

    public bool isSameItemWith(RoomItem other) =>
        !ReferenceEquals(other, this) && other.itemType == itemType && rank < getMaxRank() && other.rank == rank;

    /// <summary>
    /// Merges onto the equal item of the tile: the tile makes the next rank and this item goes. A broken room
    /// makes nothing, so nothing is reported; the item goes all the same.
    /// </summary>
    public void mergeTo(RoomTile tile)
    {
        bool merged = tile.upgradeItem();
        if (merged && tile.player != null) OnRoomItemMergedEvent.trigger(tile.player);
        destroySelf();
        if (merged && isBelongToMainPlayer()) SoundManager.live?.playMerge();
    }

    public virtual bool canMergeWithTile()
    {
        var tile = lastRaycastedTile;
        return tile != null && tile.isPlaced && tile.item != null && tile.item.itemType == itemType
            && rank < getMaxRank() && tile.item.rank == rank;
    }

    public void removeFromTile()
    {
        if (roomTile != null) onRemoveFromTile();
    }

    public virtual void onRemoveFromTile()
    {
        roomTile!.removeItem();
        roomTile = null;
    }

    /// <summary>Leaves the tile and destroys the object at the end of the frame.</summary>
    public void destroySelf()
    {
        removeFromTile();
        GameObject.Destroy(gameObject);
    }

    /// <summary>Called by the tile once it holds the item and has moved it onto itself.</summary>
    public virtual void onPlacedOnTile(RoomTile tile)
    {
        tile.markPlaced();
        if (sortingGroup != null)
        {
            sortingGroup.SortingOrder = 0;
            // The hero lies on a bed: the bed's renderers sort on their own.
            if (room.listTileBed.Contains(tile)) sortingGroup.enabled = false;
        }
        transform.setLocalPositionZ(0f);
        playIdleAnimation();
        setActiveNode(false);
    }

    // ---- effect reads ----

    public bool isEffectActive(RoomItemEffectType effectType) => effectBehaviour != null && effectBehaviour.isEffectActivating(effectType);

    /// <summary>The effect's current value; 0 while it is not active.</summary>
    public float getEffectValue(RoomItemEffectType effectType) => isEffectActive(effectType) ? effectBehaviour!.getEffectValue(effectType) : 0f;

    // ---- hooks the kinds override ----

    public virtual void onDamageTaken(RoomDamageTakenData data) { }
    public virtual void onInfoPopupClosed() { }
    public virtual void onInfoPopupOpening() { }
    public virtual void hideRangePreview() { }
    public virtual bool checkToBlockEnemySkill(Enemy enemy, EnemySkillType skillType) => false;

    // ---- animation and look ----

    public virtual void playIdleAnimation() => itemAnimation?.playAnimIdle();

    public void playActivation(bool loop) => itemAnimation?.playAnimActivation(loop);

    public void stopItemAnimation() => itemAnimation?.stopAnimation();

    public void bringToFront()
    {
        sortingCounter++;
        if (sortingGroup != null) sortingGroup.SortingOrder = sortingCounter;
    }

    public void setEnabledSortingGroup(bool enabled)
    {
        if (sortingGroup != null) sortingGroup.enabled = enabled;
    }

    /// <summary>Blinks every renderer for ever on engine time, so a paused match keeps blinking; a reset stops it.</summary>
    public virtual void startBlink()
    {
        for (int i = 0; i < listSpriteRenderer.Count; i++)
            listSpriteRenderer[i].TweenAlpha(0f, blinkDuration).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutQuad)
                .SetLink(gameObject).SetId(gameObject);
    }

    public virtual void fadeOut(float duration)
    {
        for (int i = 0; i < listSpriteRenderer.Count; i++) listSpriteRenderer[i].TweenAlpha(0f, duration).SetLink(gameObject);
    }

    /// <summary>Stops the blink and fades of the item and gives every renderer its full alpha back.</summary>
    public void resetAlpha()
    {
        Tweens.Kill(gameObject);
        for (int i = 0; i < listSpriteRenderer.Count; i++) listSpriteRenderer[i].setAlpha(1f);
    }

    void resetFloating()
    {
        floatingLifetime = floatingLifetimeFull;
        blinkStarted = false;
        resetAlpha();
    }

    // ---- moving ----

    /// <summary>Carries the item to a world position on the match clock (the bots move items so).</summary>
    public void moveTo(Vector3 position, Action? onComplete)
    {
        if (this.IsAlive()) StartRoutine(moveToRoutine(position, onComplete));
    }

    /// <summary>
    /// A linear move over the squared distance ÷ 15 seconds, within 0.8 and 1.5, divided once more by the match
    /// speed at its start: match time already runs faster, so at speed 2 a move takes a quarter of the time.
    /// </summary>
    public IEnumerator moveToRoutine(Vector3 targetPos, Action? onComplete)
    {
        isMoving = true;
        var startPos = transform.Position;
        float duration = Math.Clamp(Vector3.DistanceSquared(startPos, targetPos) / moveSquaredDistancePerSecond, moveMinDuration, moveMaxDuration)
            / StageContext.timeScale;
        float elapedTime = 0f;
        var gate = match?.waitWhileBusy;
        while (elapedTime < duration)
        {
            transform.Position = startPos + (targetPos - startPos) * Math.Clamp(elapedTime / duration, 0f, 1f);
            elapedTime += deltaTime;
            yield return gate;
        }
        transform.Position = targetPos;
        isMoving = false;
        onComplete?.Invoke();
    }

    // ---- pointer ----

    public override bool isBelongToMainPlayer() => player != null && player.isMain();

    public override bool canDrag() => !isInitialItem && !itemAsset.isStatic && !isStaticItemWhenPlaceOnTile;

    public override void onClick()
    {
        base.onClick();
        showInfoRoomItem();
    }

    /// <summary>
    /// The info popup, through the in-match queue: it opens when its turn comes and holds the match while it
    /// shows (the queue's completion resumes it). Nothing before the human hero has a room.
    /// </summary>
    public virtual void showInfoRoomItem()
    {
        if (PlayerMain.instance?.room == null || CanvasGlobal.instance == null) return;
        var queue = MetaPopupQueueIngame.instance;
        if (queue == null)
        {
            openInfoPopup();
            return;
        }
        infoRunner ??= openInfoPopupPausing;
        queue.addPopupToQueue(infoRunner, infoWanted ??= isInfoStillWanted);
    }

    RcCallback<Popup>? infoRunner;
    RcCallback<bool>? infoWanted;

    Popup? openInfoPopup()
    {
        var popup = CanvasGlobal.instance?.showPopupRoomItemInfo(this);
        popup?.setPopupListener(onInfoPopupAction);
        return popup;
    }

    Popup openInfoPopupPausing()
    {
        var popup = openInfoPopup();
        if (popup != null) GcNistel.instance?.pause();
        return popup!;
    }

    // An item merged or used up while its popup waited in line has nothing to show.
    bool isInfoStillWanted() => this.IsAlive() && CanvasGlobal.instance != null;

    void onInfoPopupAction(PopupAction action)
    {
        switch (action)
        {
            case PopupAction.PreOpen: onInfoPopupOpening(); break;
            case PopupAction.PreClose: hideRangePreview(); break;
            case PopupAction.Closed: onInfoPopupClosed(); break;
        }
    }

    // ---- drag and drop ----

    public override void onBeginDrag()
    {
        base.onBeginDrag();
        stopItemAnimation();
        bringToFront();
        resetFloating();
        stopRefusedShake();
        tileBeforeDrag = roomTile;
        slotBeforeDrag = drawerSlot;
        removeFromTile();
        setActiveNode(true);
        clearMeteorMark();
        var container = UiItemDrawer.instance?.itemContainer;
        if (container != null) transform.SetParent(container, true);
        if (drawerSlot != null)
        {
            drawerSlot.clearItem();
            drawerSlot = null;
        }
    }

    /// <summary>
    /// The drop: into the drawer slot under the item, onto the empty tile under it, onto the equal item under it,
    /// else it floats where it was let go. A drop onto a tile or slot that cannot take it is refused: the item goes
    /// back to where it lay (its tile or slot, else where it last floated) with a shake and the refusal sound. A
    /// drop the room refuses is not reported.
    /// </summary>
    public override void onEndDrag()
    {
        isDragging = false;
        resetFloating();
        bool refused = false;
        if (canDropIntoDrawer())
        {
            lastRaycastedDrawerSlot!.snapItem(this);
            OnMainRoomItemPlacedIntoDrawer.trigger(this);
        }
        else if (canPlaceOnEmptyTile())
        {
            if (placeOnTile(lastRaycastedTile!)) OnMainRoomItemPlacedIntoTile.trigger(this);
        }
        else if (canMergeWithTile())
        {
            mergeTo(lastRaycastedTile!);
        }
        else if (this.IsAlive() && (lastHitAnyTile || lastRaycastedDrawerSlot != null))
        {
            refused = true;
        }
        else
        {
            transform.setLocalPositionZ(floatingDropZ);
        }
        lastRaycastedDrawerSlot?.clearMarkerPlacable();
        if (refused) returnAfterRefusal();
        else if (!isInDrawer)
        {
            transform.SetParent(room.itemContainer, true);
            lastFloatingPos = transform.Position;
        }
        tileBeforeDrag = null;
        slotBeforeDrag = null;
        base.onEndDrag();
    }

    // Back onto its tile or into its slot when they are still free, else to where it last floated.
    void returnAfterRefusal()
    {
        var tile = tileBeforeDrag;
        var slot = slotBeforeDrag;
        if (slot.IsAlive() && slot!.isEmpty && canEnterDrawer() && slot.gameObject.ActiveInHierarchy) slot.snapItem(this);
        else if (tile.IsAlive() && tile!.isEmpty && ReferenceEquals(tile.player, player) && !tile.room.isBroken) placeOnTile(tile);
        else
        {
            transform.SetParent(room.itemContainer, true);
            transform.Position = lastFloatingPos;
        }
        shakeRefused();
        SoundManager.live?.playIgnorePlace();
    }

    /// <summary>A few quick swings of the picture about where it stands; nothing of it is drawn at random.</summary>
    void shakeRefused()
    {
        var swinging = scaler ?? transform;
        stopRefusedShake();
        shakeFromX = swinging.LocalPosition.X;
        refusedShake = swinging.TweenLocalX(shakeFromX + refusedShakeDistance, refusedShakeSeconds)
            .SetLoops(refusedShakeSwings, LoopType.Yoyo).SetLink(gameObject);
    }

    // A shake cut short puts the picture back where the shake found it.
    void stopRefusedShake()
    {
        if (refusedShake == null || !refusedShake.IsActive) return;
        refusedShake.Kill();
        var swinging = scaler ?? transform;
        swinging.LocalPosition = new Vector3(shakeFromX, swinging.LocalPosition.Y, swinging.LocalPosition.Z);
    }
}
