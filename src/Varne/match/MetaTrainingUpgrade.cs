using System.Collections;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The human hero's training level in a match: experience from its kills (and orbs) fills a bar toward the next
/// level; each level taken plays the coin flight on the coin counter a second later. It also keeps, per upgrade,
/// how often it was taken, and the refreshes and claim-alls left for an upgrade popup.
/// </summary>
public class MetaTrainingUpgrade : SingletonBehaviour<MetaTrainingUpgrade>, IEventListener<OnMainPlayerKilledEnemy>, IEventListener<OnCollectExpOrb>
{
    public const int MAX_REFRESH_COUNT = 10;
    public const int MAX_CLAIM_ALL_COUNT = 3;
    public const float ExpPerKill = 1f;
    public const float ExpPerOrb = 2f;
    /// <summary>Slider units a second.</summary>
    public const float BarFillSpeed = 3f;
    /// <summary>Scaled seconds between a level and its coin flight.</summary>
    public const float CoinEffectDelaySeconds = 1f;
    public const int LevelUpGold = 15;

    /// <summary>Authored switches; nothing reads them.</summary>
    public bool testSkillUpgrade;
    public int id;
    public Slider? progressBarLevel;

    public int refreshLeft { get; private set; } = MAX_REFRESH_COUNT;
    public int claimAllLeft { get; private set; } = MAX_CLAIM_ALL_COUNT;
    public readonly ActionQueue barQueue = new(0f);
    public int level { get; private set; }
    public int expNeeded { get; private set; }
    public float exp { get; private set; }
    public readonly Dictionary<int, int> upgradeCounts = new();

    static readonly Func<object, float> sliderValue = static s => ((Slider)s).Value;
    static readonly Action<object, float> setSliderValue = static (s, v) => ((Slider)s).Value = v;
    static readonly WaitSeconds coinEffectWait = new(CoinEffectDelaySeconds);

    protected override void OnEnabled()
    {
        this.StartEventListener<OnMainPlayerKilledEnemy>();
        this.StartEventListener<OnCollectExpOrb>();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<OnMainPlayerKilledEnemy>();
        this.StopEventListener<OnCollectExpOrb>();
    }

    protected override void OnStarted() => setLevel(1);

    public void OnEvent(OnMainPlayerKilledEnemy e) => addExp(ExpPerKill);

    public void OnEvent(OnCollectExpOrb e) => addExp(ExpPerOrb);

    void addExp(float amount)
    {
        exp += amount;
        queueBarFill();
        StartRoutine(levelUpRoutine());
    }

    public void setLevel(int level)
    {
        this.level = level;
        expNeeded = StageContext.getExpForLevel(level);
        queueBarFill();
        StartRoutine(levelUpRoutine());
    }

    /// <summary>The fill's target is taken now; fills run one after another, each at the bar's speed.</summary>
    void queueBarFill()
    {
        float fraction = expNeeded > 0 ? exp / expNeeded : 0f;
        barQueue.enqueue(new QueuedAction(onDone => fillBar(fraction, onDone)));
    }

    void fillBar(float fraction, Action onDone)
    {
        var bar = progressBarLevel;
        if (bar == null || !bar.IsAlive())
        {
            onDone();
            return;
        }
        float target = Math.Clamp(fraction, 0f, 1f);
        float seconds = MathF.Abs(target - bar.Value) / BarFillSpeed;
        Tweens.To(bar, sliderValue, setSliderValue, target, seconds).SetEase(Ease.Linear).SetLink(gameObject).OnComplete(onDone);
    }

    /// <summary>
    /// Takes a level whenever the experience covers it, once the match is not busy. Several of these run at once;
    /// each checks and takes in one step, so no level is taken twice from the same points.
    /// </summary>
    IEnumerator levelUpRoutine()
    {
        var gate = GcNistel.instance?.waitWhileBusy;
        while (true)
        {
            if (gate != null) yield return gate;
            if (exp < expNeeded) yield break;
            exp -= expNeeded;
            StartRoutine(coinEffectRoutine());
            setLevel(level + 1);
        }
    }

    IEnumerator coinEffectRoutine()
    {
        yield return coinEffectWait;
        playCoinEffect();
    }

    static void playCoinEffect() => UiIngameCoin.instance?.showEffectGetCoinVisually();

    // ---- what an upgrade popup calls ----

    public void onUpgradeSkill(WaveBonusAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        GcNistel.instance?.mainPlayer?.addWaveBonus(asset);
        upgradeCounts.TryGetValue(asset.id, out int count);
        upgradeCounts[asset.id] = count + 1;
    }

    public void onClaimAllListUpgrade(List<WaveBonusAsset> list)
    {
        claimAllLeft--;
        foreach (var asset in list) onUpgradeSkill(asset);
    }

    public void onRefreshedListUpgrade() => refreshLeft--;

    public bool isUpgradeAssetReachedMaxCount(WaveBonusAsset asset) => false;

    public void onSkillUpgraded()
    {
        exp -= expNeeded;
        setLevel(level + 1);
    }

    public void grantLevelUpGold()
    {
        GcNistel.instance?.mainPlayer?.updateGold(LevelUpGold);
        playCoinEffect();
    }
}
