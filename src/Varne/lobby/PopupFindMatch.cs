using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The waiting room before a match: one random enemy shown as the boss, the player's hero and one hidden slot
/// per bot. Ready reveals the bots one by one and loads the match when the countdown ends. The bots are made up
/// here and handed to the match controller. The back key leaves it open.
/// </summary>
public class PopupFindMatch : Popup
{
    public const string TextTimerStart = "Get ready!";
    public const string TextTimerFormat = "Starting... {0}";
    public const int CountdownMin = 4;
    public const int CountdownMax = 7;
    const float BotSkinOneShare = 0.7f;

    static readonly WaitSeconds oneSecond = new(1f);

    public Template? bossTemplate;
    public Template? characterTemplate;
    public Transform? layoutBoss;
    public Transform? layoutCharacter;
    public ItemNode? nodeReadyWaiting;
    public Label? textTimer;

    public ILvCharacterReady? mainPlayer { get; private set; }
    public readonly List<ILvBossReady> listBoss = new();
    public readonly List<ILvCharacterReady> listBot = new();
    public int countdownSeconds { get; set; }
    bool readyPressed;

    protected override void OnStarted()
    {
        // Only the player count comes from the survival stage of the chosen difficulty; the match plays the stored stage.
        var countStage = StageContext.requireStageAsset((int)SurvivalWaveMeta.selectedDifficulty + 1);
        var enemies = PersistenceAsset.instance?.listEnemy;
        if (enemies != null && enemies.Count > 0)
        {
            var boss = place<ILvBossReady>(bossTemplate, layoutBoss);
            boss.setData(enemies[GameRandom.Range(0, enemies.Count)].id);
            listBoss.Add(boss);
        }

        int hero = HeroMeta.mCurrentPick.currentId;
        int skin = HeroMeta.getPickedUpSkinId(hero);
        mainPlayer = place<ILvCharacterReady>(characterTemplate, layoutCharacter);
        mainPlayer.setCharacter(hero, skin);
        mainPlayer.showAsMainPlayer();
        GcNistel.mainHeroId = new Pair<int, int>(hero, skin);

        var bots = GcNistel.listBotPlayerId;
        bots.Clear();
        for (int i = 1; i < countStage.playerCount; i++)
        {
            int botHero = HeroMeta.getRandomPlayerId();
            int botSkin = GameRandom.Value < BotSkinOneShare ? 1 : 2;
            var slot = place<ILvCharacterReady>(characterTemplate, layoutCharacter);
            slot.setCharacter(botHero, botSkin);
            slot.showAsWaiting();
            bots.Add(new Pair<int, int>(botHero, botSkin));
            listBot.Add(slot);
        }

        textTimer?.gameObject.SetActive(false);
        countdownSeconds = GameRandom.Range(CountdownMin, CountdownMax + 1);
    }

    static T place<T>(Template? template, Transform? parent) where T : Behaviour =>
        GameObject.Instantiate(template ?? throw new InvalidOperationException($"The find-match popup has no {typeof(T).Name} template."), parent)
            .GetComponent<T>() ?? throw new InvalidOperationException($"The {typeof(T).Name} template lacks its component.");

    /// <summary>Reveals the bots under the countdown and loads the match when it ends; only the first press counts.</summary>
    public void onClickButtonReady()
    {
        if (readyPressed) return;
        readyPressed = true;
        nodeReadyWaiting?.setPositive(false);
        textTimer?.gameObject.SetActive(true);
        foreach (var bot in listBot) bot.revealAfter(GameRandom.Range(1f, countdownSeconds - 1f));
        StartRoutine(countdown());
    }

    IEnumerator countdown()
    {
        for (int t = 0; ; t++)
        {
            if (t >= countdownSeconds)
            {
                GameEngine.Current.Scenes.LoadScene(SceneNames.Match);
                Close();
                yield break;
            }
            if (textTimer != null) textTimer.Text = t == 0 ? TextTimerStart : CommonUtils.FormatString(TextTimerFormat, t);
            yield return oneSecond;
        }
    }

    /// <summary>This popup must not be dismissed with the back key.</summary>
    public override bool onBackPress() => BackPressHandler.BACK_PRESS_DISABLED;
}
