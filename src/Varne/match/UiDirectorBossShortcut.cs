/*
 * Keeps a dictionary of shortcuts, keyed by enemy asset id, in step with boss events. A spawn adds
 * an item for an id not yet present and refreshes it. Both death events lead to checkRemove, which
 * drops the item once the match's enemy list holds no enemy of that id. Events arrive only while
 * the component is enabled.
 */
using Varne.Engine;

namespace Varne;

/// <summary>One shortcut per enemy id on the map: made with the first of them, gone with the last.</summary>
public class UiDirectorBossShortcut : Behaviour, IEventListener<OnBossLifeEvent>, IEventListener<OnLifeTimeEnemyDie>
{
    public Template? itemTemplate;
    public readonly Dictionary<int, ILvBossShortcut> itemsByEnemyId = new();

    protected override void OnEnabled()
    {
        this.StartEventListener<OnBossLifeEvent>();
        this.StartEventListener<OnLifeTimeEnemyDie>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<OnBossLifeEvent>();
        this.StopEventListener<OnLifeTimeEnemyDie>();
    }

    public void OnEvent(OnBossLifeEvent e)
    {
        if (e.bossLife == BossLifeStage.Die)
        {
            checkRemove(e.boss);
            return;
        }
        if (e.bossLife != BossLifeStage.Spawn || e.boss.enemyAsset == null || itemTemplate == null) return;
        int id = e.boss.enemyAsset.id;
        // A second spawn of an id reuses the item: with two bosses of id 7, setBoss runs for the
        // first alone, updateUi for both.
        if (!itemsByEnemyId.TryGetValue(id, out var item))
        {
            item = GameObject.Instantiate(itemTemplate, transform).GetComponent<ILvBossShortcut>()
                ?? throw new InvalidOperationException($"The boss shortcut template holds no {nameof(ILvBossShortcut)}.");
            item.setBoss(e.boss);
            itemsByEnemyId[id] = item;
        }
        item.updateUi();
    }

    public void OnEvent(OnLifeTimeEnemyDie e) => checkRemove(e.enemy);

    void checkRemove(Enemy enemy)
    {
        if (enemy.enemyAsset == null) return;
        int id = enemy.enemyAsset.id;
        if (!itemsByEnemyId.TryGetValue(id, out var item) || isAnyAlive(id)) return;
        itemsByEnemyId.Remove(id);
        if (item.IsAlive()) GameObject.Destroy(item.gameObject);
    }

    /// <summary>
    /// Being in listEnemy is the whole test, so an enemy still listed when its death event arrives
    /// keeps the shortcut.
    /// </summary>
    static bool isAnyAlive(int enemyId)
    {
        var gc = GcNistel.instance;
        if (gc == null) return false;
        var enemies = gc.listEnemy;
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i].enemyAsset?.id == enemyId) return true;
        return false;
    }
}
