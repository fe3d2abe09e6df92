using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The base of everything that lives in a room: its kind, record and rank, its owner, room, tile and drawer slot,
/// the drop rules (drawer, empty tile, merge, float), the lifetime of an item left floating, and the hooks the
/// kinds override. Items are made by the room and placed, merged and removed through its tiles.
/// </summary>
public class RoomItem : DraggableBlock
{
    /// <summary>Seconds of match time a floating item lives after every reset.</summary>
    public const float floatingLifetimeFull = 15f;
    /// <summary>Below this many seconds left a floating item blinks.</summary>
    public const float blinkThreshold = 3f;
    public const float blinkDuration = 0.2f;
    /// <summary>Local z of an item let go where nothing took it.</summary>
    public const float floatingDropZ = -0.5f;
    const float activeNodeScale = 0.8f;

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

    public bool isInDrawer => drawerSlot != null;
    public bool isPlacedIntoTile => roomTile != null;

    /// <summary>The item's timed effects (curse, fear, low morale, meteor); none until its holder is made.</summary>
    public EffectBehaviourRoomItem? effectBehaviour;

    /// <summary>Items that earn or act do so only while no LowMorale holds them.</summary>
    public bool isControlFree => effectBehaviour == null || !effectBehaviour.isEffectActivating(RoomItemEffectType.LowMorale);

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
        bringToFront();
        resetFloating();
        setActiveNode(true);
        return this;
    }

    /// <summary>The kinds that override it call it first.</summary>
    public virtual void init() { }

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
        transform.setLocalPositionZ(0f);
        playIdleAnimation();
        setActiveNode(false);
    }

    // ---- effects ----

    public void applyEffect(RoomItemEffectType effectType, EffectStat effectStat) => effectBehaviour?.applyEffect(effectType, effectStat);

    public void deactivateStackedValue(RoomItemEffectType effectType, float value) => effectBehaviour?.deactivateStackedValue(effectType, value);

    public bool isEffectActive(RoomItemEffectType effectType) => effectBehaviour != null && effectBehaviour.isEffectActivating(effectType);

    /// <summary>The effect's current value; 0 while it is not active.</summary>
    public float getEffectValue(RoomItemEffectType effectType) => isEffectActive(effectType) ? effectBehaviour!.getEffectValue(effectType) : 0f;

    public virtual void onEffectEvent(RoomItemEffectType effectType, EffectEvent effectEvent) { }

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

    public void bringToFront() => sortingCounter++;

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

    // ---- pointer ----

    public override bool isBelongToMainPlayer() => player != null && player.isMain();

    public override bool canDrag() => !isInitialItem && !itemAsset.isStatic && !isStaticItemWhenPlaceOnTile;

    public override void onClick()
    {
        base.onClick();
        showInfoRoomItem();
    }

    /// <summary>The info popup, through the in-match queue; nothing before the human hero has a room.</summary>
    public virtual void showInfoRoomItem()
    {
        if (PlayerMain.instance?.room == null) return;
        var popup = CanvasGlobal.instance?.showPopupRoomItemInfo(this);
        if (popup == null) return;
        MetaPopupQueueIngame.instance?.addPopupToQueue(() => popup);
        popup.setPopupListener(onInfoPopupAction);
    }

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
        removeFromTile();
        setActiveNode(true);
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
    /// else it floats where it was let go. A drop the room refuses is not reported.
    /// </summary>
    public override void onEndDrag()
    {
        isDragging = false;
        resetFloating();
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
        else
        {
            transform.setLocalPositionZ(floatingDropZ);
        }
        if (!isInDrawer)
        {
            transform.SetParent(room.itemContainer, true);
            if (lastRaycastedDrawerSlot != null)
            {
                // A full slot, or one the item may not enter: back to where it last floated.
                transform.Position = lastFloatingPos;
                lastRaycastedDrawerSlot.clearMarkerPlacable();
            }
            else
            {
                lastFloatingPos = transform.Position;
            }
        }
        base.onEndDrag();
    }
}
