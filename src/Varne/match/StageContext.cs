using Varne.Engine;

namespace Varne;

/// <summary>
/// The match's static context, as far as the app shell needs it so far: the match speed, the stage and play
/// mode being entered, the stamina check of a campaign stage and the start of the first match from the loading
/// screen. The match flow grows it into the whole stage context.
/// </summary>
public static class StageContext
{
    public const string TEXT_NOT_ENOUGH_STAMINA = "Not enough stamina";

    static float speed = 1f;

    /// <summary>The match speed factor: 1 at start, never 0. A change raises <see cref="OnTimeScaleChangedEvent"/>.</summary>
    public static float timeScale
    {
        get => speed;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The match speed must be above 0.");
            if (speed == value) return;
            speed = value;
            EventBus.TriggerEvent(new OnTimeScaleChangedEvent());
        }
    }

    /// <summary>The stage being entered or played; none before the first entry or when its record is missing.</summary>
    public static StageAsset? currentStage { get; private set; }
    /// <summary>Index of that stage in its list (campaign stage or survival difficulty).</summary>
    public static int currentStageIndex { get; private set; }
    public static PlayMode playMode { get; private set; }

    [StaticReset]
    static void reset()
    {
        speed = 1f;
        currentStage = null;
        currentStageIndex = 0;
        playMode = PlayMode.None;
    }

    /// <summary>
    /// Starts a match straight from the loading screen (its very first run): the survival stage of the selected
    /// difficulty, and the match scene loads at once.
    /// </summary>
    public static void enterNextStageFromLoading()
    {
        int difficulty = (int)SurvivalWaveMeta.selectedDifficulty;
        enter(difficulty);
        GameEngine.Current.Scenes.LoadScene(SceneNames.Match);
    }

    /// <summary>
    /// Pays the stamina of a campaign stage and enters it (the find-match popup opens); when the stamina does not
    /// suffice, tells the player so, offers the stamina popup and returns false.
    /// </summary>
    public static bool checkToEnterGameStage(int stageIndex)
    {
        var root = CanvasGlobal.instance!;
        if (!StaminaMeta.tryToConsume(StaminaMeta.getStaminaCostForStage(stageIndex), buyOnInsufficient: false))
        {
            root.showToast(TEXT_NOT_ENOUGH_STAMINA, Toast.DEFAULT_LIFETIME);
            root.showPopupBuyStamina();
            return false;
        }
        enter(stageIndex);
        root.showPopupFindMatch();
        return true;
    }

    // Every entry path plays in the Difficulty mode; the mode of a stage id is a separate rule.
    static void enter(int stageIndex)
    {
        playMode = PlayMode.Difficulty;
        currentStageIndex = stageIndex;
        // Stage ids count from 1.
        currentStage = AssetProvider.getStageAsset(stageIndex + 1);
    }

    /// <summary>The human hero's lobby buffs: the owned relics', the talents' and the hero's own, stacked in that order.</summary>
    public static OuterBuffSet buildOutterBuff(int heroId)
    {
        var buff = RelicMeta.buildOutterBuff();
        buff.stackBuff(TalentMeta.buildOutterBuff());
        buff.stackBuff(HeroMeta.buildOutterBuff(heroId));
        return buff;
    }
}
