using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The mirror: it pays gold every second while it stands on a tile. Once its cooldown is full its owner may fire
/// it: for 5 s it draws a line to every live enemy, turns towards them and pays a bed's income at the owner's best
/// bed rank. The lines only show; they do nothing to the enemies.
/// </summary>
public class RoomItemMirror : RoomItem, IEventListener<SpawnEnemy>
{
    public const float maxCooldown = 10f;
    public const float firingSeconds = 5f;
    public const float tickSeconds = 1f;

    public Transform? startPointOfLine;
    public ObjectPooler? linePooler;
    public Transform? mirrorDir;
    public HpBarNc? progressBarCoolDown;

    public readonly List<MirrorLine> lines = new();
    public bool isFiring { get; private set; }
    public float cooldown { get; private set; }
    public float firingSecondsLeft { get; private set; }
    public long goldPerSecond { get; private set; }
    float lastTickTime;

    public bool isReady => cooldown == maxCooldown;

    public override void onBeginDrag()
    {
        base.onBeginDrag();
        showCooldownBar(false);
        removeAllMirorLine();
    }

    public override void onClick()
    {
        base.onClick();
        if (isBelongToMainPlayer()) showCooldownBar(true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        this.StartEventListener<SpawnEnemy>();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        this.StopEventListener<SpawnEnemy>();
    }

    public void OnEvent(SpawnEnemy e) { }

    /// <summary>Placed, it is ready at once, pays its own value and can no longer be dragged.</summary>
    public override void onPlacedOnTile(RoomTile tile)
    {
        base.onPlacedOnTile(tile);
        showCooldownBar(false);
        cooldown = maxCooldown;
        goldPerSecond = (long)getValueAsset(0);
        progressBarCoolDown?.setValue(cooldown / maxCooldown);
        setIsStaticWhenPlaceOnTile();
    }

    public override void onInfoPopupClosed()
    {
        base.onInfoPopupClosed();
        showCooldownBar(false);
    }

    /// <summary>Fires only when fully charged.</summary>
    public void onClickMirror()
    {
        if (!isReady) return;
        playActivation(false);
        cooldown = 0f;
        progressBarCoolDown?.setValue(0f);
        fire();
    }

    public void fire()
    {
        firingSecondsLeft = firingSeconds;
        var bed = RoomItemAssetLookup.getRoomItemAsset(RoomItemType.Bed, player?.maxRankBed ?? 1);
        goldPerSecond = (long)(bed?.contenIncrement.firstValue ?? 0f);
        isFiring = true;
    }

    public override void onGameFrame()
    {
        base.onGameFrame();
        if (isFiring) updateLines();
        if (roomTile == null || !(time > lastTickTime + tickSeconds)) return;
        chargeCooldown();
        countFiring();
        payIncome();
        lastTickTime = time;
    }

    void chargeCooldown()
    {
        if (cooldown >= maxCooldown) return;
        cooldown = MathF.Min(cooldown + 1f, maxCooldown);
        progressBarCoolDown?.setValue(cooldown / maxCooldown);
    }

    /// <summary>Five ticks count the firing down; the tick after them ends it, so five ticks pay a bed's income.</summary>
    void countFiring()
    {
        if (!isFiring) return;
        if (firingSecondsLeft > 0f)
        {
            firingSecondsLeft -= 1f;
            return;
        }
        goldPerSecond = (long)getValueAsset(0);
        isFiring = false;
        removeAllMirorLine();
    }

    /// <summary>Pays whether or not it fires; low morale does not stop it.</summary>
    void payIncome()
    {
        var owner = player;
        if (owner == null) return;
        IncomePayout.payGold(this, owner, goldPerSecond, PayoutOrder.ShowThenGain);
        PlayerResourceUpdatedEvent.trigger();
    }

    /// <summary>Line i goes to the enemy at place i of the live list; lines past the list stay as they are.</summary>
    void updateLines()
    {
        var enemies = GcNistel.instance?.listEnemy;
        if (enemies == null || roomTile == null) return;
        var start = (startPointOfLine ?? transform).Position;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!enemy.IsAlive() || !enemy.isAlive) continue;
            if (i >= lines.Count)
            {
                var made = linePooler?.pullCastedObject<MirrorLine>(false);
                if (made == null) return;
                lines.Add(made);
            }
            var line = lines[i];
            if (!line.gameObject.ActiveSelf) line.gameObject.SetActive(true);
            var target = enemy.centerPosition;
            line.show(new Vector2(start.X, start.Y), new Vector2(target.X, target.Y));
            var toEnemy = target - transform.Position;
            if (mirrorDir != null && toEnemy.LengthSquared() > 0f) mirrorDir.Up = Vector3.Normalize(toEnemy);
        }
    }

    public void removeAllMirorLine()
    {
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].IsAlive()) lines[i].gameObject.SetActive(false);
        if (mirrorDir != null) mirrorDir.Up = Vector3.UnitY;
    }

    void showCooldownBar(bool shown) => progressBarCoolDown?.gameObject.SetActive(shown);
}
