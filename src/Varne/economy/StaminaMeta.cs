using Varne.Engine;

namespace Varne;

/// <summary>The stored stamina that entering a campaign stage costs; every spend feeds the survival pass.</summary>
public static class StaminaMeta
{
    const string KeyStamina = "Stamina.Value";
    public const string TEXT_NOT_ENOUGH_STAMINA = "Not enough stamina";

    public const int StartingStamina = 30;
    public const int hudLimit = 30;
    public const int StageCost = 3;

    public static int stamina { get; private set; } = StartingStamina;

    [StaticReset]
    static void Reset() => stamina = StartingStamina;

    public static bool isFullStamina => stamina >= hudLimit;

    /// <summary>Start-up, first frame, right after the app settings.</summary>
    public static void init() => stamina = StoredValues.GetCount(KeyStamina, StartingStamina);

    /// <summary>Stores a new value without a cap: rewards and purchases may lift it above the refill's limit.</summary>
    public static void setStamina(int value)
    {
        stamina = value;
        Settings.SetInt(KeyStamina, value);
        Settings.Save();
        EventBus.TriggerEvent(new StaminaUpdatedEvent());
    }

    /// <summary>Adds an amount; the counters are left to the caller.</summary>
    public static void update(int amount)
    {
        // Breaking into a full stock (above the limit counts too) starts the first refill step now.
        bool brokenInto = amount < 0 && isFullStamina;
        if (brokenInto) TimedRewardMeta.clearRemainingReward(TimedRewardId.Stamina);
        if (amount == 0) return;
        setStamina(StoredValues.AddSaturated(stamina, amount));
        if (brokenInto) RefillOverTime.restartFor(TimedRewardId.Stamina);
    }

    public static int getStaminaCostForStage(int stageId) => StageCost;

    /// <summary>
    /// Spends the amount when enough is held and counts it for the survival pass; otherwise shows the toast (and
    /// the buy popup when asked) and returns false with nothing spent.
    /// </summary>
    public static bool tryToConsume(int amount, bool buyOnInsufficient)
    {
        if (stamina < amount)
        {
            showInsufficientToast();
            if (buyOnInsufficient) CanvasGlobal.instance?.showPopupBuyStamina();
            return false;
        }
        update(-amount);
        UiResourceStamina.refreshAll();
        SurvivalPassMeta.onSpendStamina(amount);
        return true;
    }

    public static void showInsufficientToast()
    {
        var root = CanvasGlobal.instance;
        if (root.IsAlive()) root!.showToast(TEXT_NOT_ENOUGH_STAMINA, Toast.DEFAULT_LIFETIME);
    }
}
