/*
 * Fills the boss row and keeps its preview lively. setData builds the preview from the boss's
 * template, sets the name, scales both up and starts the routine that plays attacks for as long as
 * it runs.
 */
using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>The find-match popup's boss row: the enemy's preview and name, now and then attacking.</summary>
public class ILvBossReady : Behaviour
{
    public const float RevealSeconds = 0.3f;
    const float AttackPauseMin = 4f;
    const float AttackPauseMax = 7f;

    public ItemNode? nodeBgActive;
    public Label? textName;
    public Transform? modelContainer;
    public GameObject? iconHidden;
    public GameObject? iconPositioning;
    public HeroSpinePreview? bossPreview { get; private set; }

    public void setData(int bossId)
    {
        var template = AssetProvider.getTemplateBossPreview(bossId);
        if (template != null && modelContainer != null)
            bossPreview = GameObject.Instantiate(template, modelContainer).GetComponent<HeroSpinePreview>();
        modelContainer?.gameObject.SetActive(true);
        // An id without an enemy asset or display name gives an empty label.
        if (textName != null) textName.Text = PersistenceAsset.instance?.getEnemyAsset(bossId)?.displayName ?? "";
        reveal();
        StartRoutine(attackNowAndThen());
    }

    void reveal()
    {
        // Grows from whatever scale the container has, so one already at 1 has no distance to
        // cover; OutBack overshoots slightly before settling.
        modelContainer?.TweenScale(1f, RevealSeconds).SetEase(Ease.OutBack).SetLink(gameObject);
        textName?.transform.TweenScale(1f, RevealSeconds).SetEase(Ease.OutBack).SetLink(gameObject);
        iconHidden?.SetActive(false);
    }

    IEnumerator attackNowAndThen()
    {
        yield return null;
        while (true)
        {
            // Drawn anew each round, so attacks come at uneven intervals of 4 to 7 seconds, the
            // first one only after a full pause.
            yield return new WaitSeconds(GameRandom.Range(AttackPauseMin, AttackPauseMax));
            bossPreview?.showAnimAttack();
        }
    }
}
