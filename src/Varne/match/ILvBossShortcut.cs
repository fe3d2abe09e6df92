using Varne.Engine;

namespace Varne;

/// <summary>The shortcut of one enemy id; a tap queues that enemy's info popup once the human hero holds a room.</summary>
public class ILvBossShortcut : Behaviour
{
    public Image? iconBoss;
    public Label? textCount;
    public Color aliveColor = Color.White;
    public Color deathColor = Color.Gray;

    public Enemy? boss { get; private set; }

    RcCallback<Popup>? openInfo;

    public void setBoss(Enemy e)
    {
        boss = e;
        if (iconBoss != null) iconBoss.Sprite = e.enemyAsset?.preview;
    }

    public void updateUi() { }

    public void onClick()
    {
        var hero = PlayerMain.instance;
        if (hero == null || !hero.isSleeping || hero.room == null || boss == null) return;
        openInfo ??= showInfo;
        MetaPopupQueueIngame.instance?.addPopupToQueue(openInfo);
    }

    // Without the UI root the queue hears of no popup and goes on.
    Popup showInfo() => CanvasGlobal.instance?.showPopupBossInfoIngame(boss!)!;
}
