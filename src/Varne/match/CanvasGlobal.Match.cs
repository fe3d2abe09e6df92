/*
 * Gives match code one call per popup: those without input go through open, while the rest pass
 * openWith a lambda that hands the caller's argument to the popup.
 */
namespace Varne;

// The match's show operations, beside its popups.
public partial class CanvasGlobal
{
    public Popup showPopupResult1() => open<PopupResult1>();
    public Popup showPopupRoundWarning() => open<PopupRoundWarning>();
    public Popup showPopupWaveBonus() => open<PopupWaveBonus>();
    public Popup showPopupFate() => open<PopupFate>();
    /// <summary>
    /// Takes no result: GcNistel stores the outcome first, then calls this one engine second later,
    /// after clearing the in-match popup queue.
    /// </summary>
    public Popup showPopupResult() => open<PopupResult>();
    public void showPopupGamePaused() => open<PopupGamePaused>();

    public Popup showPopupBossInfo(EnemyAsset enemyAsset) =>
        openWith<PopupBossInfo>(p => p.setData(enemyAsset));

    public Popup showPopupBossAppear(string title) =>
        openWith<PopupBossAppear>(p => p.setData(title));

    public Popup showPopupBossBonusBuff(Action? action) =>
        openWith<PopupBossBonusBuff>(p => p.setData(action));

    public Popup showPopupGetIngameBlock(Action? onGot) =>
        openWith<PopupGetIngameBlock>(p => p.setData(onGot));

    public Popup showPopupBossInfoIngame(Enemy boss) =>
        openWith<PopupBossInfoIngame>(p => p.setData(boss));

    public Popup showPopupIngameToast(string message) => openWith<PopupIngameToast>(p => p.setData(message));

    /// <summary>
    /// The callback is assigned, not added, so it replaces the one the popup held before.
    /// </summary>
    public Popup showPopupGameSpeedBoost(Action onWatchAdCallback) =>
        openWith<PopupGameSpeedBoost>(p => p.onWatchAdCallback = onWatchAdCallback);
}
