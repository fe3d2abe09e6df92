using Varne.Engine;

namespace Varne;

/// <summary>The stored stamina that entering a campaign stage costs.</summary>
public static class StaminaMeta
{
    const string KeyStamina = "Stamina.Value";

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

    public static void update(int amount)
    {
        if (amount == 0) return;
        setStamina(StoredValues.AddSaturated(stamina, amount));
    }

    public static int getStaminaCostForStage(int stageId) => StageCost;

    /// <summary>Spends the amount when enough is held; false and nothing spent otherwise.</summary>
    public static bool tryToConsume(int amount, bool buyOnInsufficient)
    {
        if (stamina < amount) return false;
        update(-amount);
        UiResourceStamina.refreshAll();
        return true;
    }
}
