using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The match's head-up display on its local canvas: the wave and the preparation countdown, the fate button and
/// counter, the pause button, the hero heads and the boss shortcuts across the top; the gold and energy counters
/// (shown once the human hero lies on its bed); along the bottom the prop buttons and the two ad offers; and
/// the world's death effects and floating coins.
/// </summary>
internal static class MatchHudTemplates
{
    static readonly Color PanelColor = new(0.08f, 0.08f, 0.12f, 0.85f);
    static readonly Color FillColor = new(0f, 0f, 0f, 0.6f);
    static readonly Color HitColor = new(1f, 0.2f, 0.2f, 1f);
    static readonly Color HpBackColor = new(0.2f, 0.05f, 0.05f, 1f);
    static readonly Color HpFillColor = new(0.35f, 0.85f, 0.4f, 1f);
    static readonly Color MainMarkerColor = new(1f, 0.85f, 0.3f, 1f);
    static readonly Color KilledColor = new(0.1f, 0.1f, 0.1f, 0.75f);
    static readonly Color DeathFxColor = new(0.8f, 0.75f, 0.9f, 1f);
    // The coin's own picture, untinted.
    static readonly Color CoinFxColor = Color.White;
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);
    static readonly Vector2 CounterSize = new(300f, 80f);
    static readonly Vector2 PauseSize = new(180f, 100f);
    static readonly Vector2 PropSize = new(210f, 120f);
    static readonly Vector2 HeadSize = new(130f, 130f);
    static readonly Vector2 HeadHpSize = new(130f, 18f);
    static readonly Vector2 BossSize = new(110f, 110f);
    /// <summary>Low and flat, just over the way back to the lobby: the bottom rooms' tiles stay in sight above it.</summary>
    const float PropRowY = -810f;
    const float LabelFont = 44f;
    const float EffectSeconds = 0.8f;

    public static void build(CanvasLocal canvas, IngameResourceHolder resources)
    {
        var t = canvas.transform;
        waveAndCountdown(t);
        fate(t);
        pause(t);
        canvas.uiIngameGold = resourceCounter<UiInGameGold>(t, "Gold", -170f, out var gold);
        canvas.uiIngameGold.textValueGoldInGame = gold;
        canvas.uiIngameEnergy = resourceCounter<UiInGameEnergy>(t, "Energy", -260f, out var energy);
        canvas.uiIngameEnergy.textValueEnergyInGame = energy;
        shortcutRows(t);
        resources.propsMainPlayerContainer = props(t);
        canvas.raycastBlocker?.Transform.SetAsLastSibling();
        worldEffects();
        new GameObject("MetaBuyHeroAtStart").AddComponent<MetaBuyHeroAtStart>();
    }

    static RectTransform corner(GameObject go, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var rt = go.RectTransform!;
        rt.SetLayout(anchor, anchor, anchor, size, position);
        return rt;
    }

    static void waveAndCountdown(Transform t)
    {
        var panel = UiKit.rect("UiStageWave", t, CounterSize, Vector2.Zero);
        corner(panel, TopLeft, CounterSize, new Vector2(30f, -30f));
        UiKit.image(panel, PanelColor).RaycastTarget = false;
        UiKit.label(panel.Transform, "Caption", "Wave", LabelFont, new Vector2(150f, 80f), new Vector2(-70f, 0f));
        var wave = panel.AddComponent<UiStageWave>();
        wave.textWave = UiKit.label(panel.Transform, "Value", "0", LabelFont, new Vector2(120f, 80f), new Vector2(80f, 0f));

        var countdown = UiKit.label(t, "UiBossSpawnTime", "", 56f, new Vector2(700f, 90f), new Vector2(0f, 560f));
        // Plain text: a change of the second then parses nothing and allocates nothing.
        countdown.RichText = false;
        countdown.gameObject.AddComponent<UiBossSpawnTime>().textTime = countdown;
    }

    static void fate(Transform t)
    {
        var counter = UiKit.label(t, "UiIngameFate", "", LabelFont, CounterSize, Vector2.Zero);
        corner(counter.gameObject, TopLeft, CounterSize, new Vector2(30f, -350f));
        counter.gameObject.AddComponent<UiIngameFate>().textValue = counter;

        var meta = new GameObject("MetaFate").AddComponent<MetaFate>();
        var caption = UiKit.button(t, "ButtonFate", "", CounterSize, Vector2.Zero, meta.onClickButtonBuy);
        corner(caption.transform.Parent!.gameObject, TopLeft, CounterSize, new Vector2(30f, -440f));
        caption.FontSize = 36f;
        meta.textPrice = caption;
    }

    static void pause(Transform t)
    {
        var pause = new GameObject("UiIngamePause").AddComponent<UiIngamePause>();
        var caption = UiKit.button(t, "ButtonPause", "Pause", PauseSize, Vector2.Zero, pause.onClick);
        // Left of the settings button.
        corner(caption.transform.Parent!.gameObject, TopRight, PauseSize, new Vector2(-270f, -30f));
    }

    static T resourceCounter<T>(Transform t, string caption, float y, out Label value) where T : UiInGameResourceCounter, new()
    {
        var go = UiKit.rect(typeof(T).Name, t, CounterSize, Vector2.Zero);
        corner(go, TopLeft, CounterSize, new Vector2(30f, y));
        UiKit.image(go, PanelColor).RaycastTarget = false;
        UiKit.label(go.Transform, "Caption", caption, 36f, new Vector2(130f, 80f), new Vector2(-85f, 0f));
        value = UiKit.label(go.Transform, "Value", "0", LabelFont, new Vector2(170f, 80f), new Vector2(65f, 0f));
        return go.AddComponent<T>();
    }

    // ---- shortcuts ----

    static void shortcutRows(Transform t)
    {
        var heads = row(t, "UiDirectorPlayerShortcut", 380f, HeadSize.Y + 30f);
        heads.AddComponent<UiDirectorPlayerShortcut>().itemTemplate = playerShortcut;
        var bosses = row(t, "UiDirectorBossShortcut", 220f, BossSize.Y);
        bosses.AddComponent<UiDirectorBossShortcut>().itemTemplate = bossShortcut;
    }

    static GameObject row(Transform t, string name, float y, float height)
    {
        var go = UiKit.rect(name, t, new Vector2(1000f, height), new Vector2(0f, y));
        var layout = go.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildAlignment = Alignment.MiddleCenter;
        return go;
    }

    /// <summary>A hero's head with its door's HP below it, its markers over it; a tap shows the hero.</summary>
    public static readonly Template playerShortcut = new("ILvPlayerShortcut", static root =>
    {
        root.RectTransform!.SizeDelta = new Vector2(HeadSize.X, HeadSize.Y + 30f);
        var item = root.AddComponent<ILvPlayerShortcut>();
        var button = root.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(root, Color.Clear);
        button.OnClick.AddListener(item.onClick);

        var main = UiKit.rect("MainPlayerMarker", root.Transform, HeadSize + new Vector2(12f, 12f), new Vector2(0f, 15f));
        UiKit.image(main, MainMarkerColor).RaycastTarget = false;
        item.mainPlayerMarker = main;
        var icon = UiKit.rect("IconPlayer", root.Transform, HeadSize, new Vector2(0f, 15f));
        item.iconPlayer = UiKit.image(icon, Color.White);
        item.iconPlayer.RaycastTarget = false;
        var hit = UiKit.rect("HitMarker", root.Transform, HeadSize, new Vector2(0f, 15f));
        item.hitMarker = UiKit.image(hit, HitColor.WithAlpha(0f));
        item.hitMarker.RaycastTarget = false;
        var killed = UiKit.rect("KilledMarker", root.Transform, HeadSize, new Vector2(0f, 15f));
        UiKit.image(killed, KilledColor).RaycastTarget = false;
        UiKit.label(killed.Transform, "Cross", "X", 90f, HeadSize, Vector2.Zero);
        killed.SetActive(false);
        item.killedMarker = killed;

        var bar = UiKit.rect("SliderHp", root.Transform, HeadHpSize, new Vector2(0f, -HeadSize.Y / 2f + 2f));
        UiKit.image(bar, HpBackColor).RaycastTarget = false;
        var fill = UiKit.stretched("Fill", bar.Transform);
        UiKit.image(fill, HpFillColor).RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Value = 1f;
        var sliderText = bar.AddComponent<SliderText>();
        sliderText.applyAuthoringDefaults();
        item.sliderHp = sliderText;
    }, ui: true);

    /// <summary>An enemy kind's picture; a tap queues its info popup.</summary>
    public static readonly Template bossShortcut = new("ILvBossShortcut", static root =>
    {
        root.RectTransform!.SizeDelta = BossSize;
        var item = root.AddComponent<ILvBossShortcut>();
        var button = root.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(root, PanelColor);
        button.OnClick.AddListener(item.onClick);
        var icon = UiKit.rect("IconBoss", root.Transform, BossSize - new Vector2(16f, 16f), Vector2.Zero);
        item.iconBoss = UiKit.image(icon, Color.White);
        item.iconBoss.RaycastTarget = false;
        item.textCount = UiKit.label(root.Transform, "TextCount", "", 30f, BossSize, new Vector2(0f, -40f));
    }, ui: true);

    // ---- props and offers ----

    static GameObject props(Transform t)
    {
        var container = UiKit.rect("PropsMainPlayer", t, new Vector2(1000f, PropSize.Y), new Vector2(0f, PropRowY));

        var repair = propButton<UiDirectorPropRepair>(container.Transform, "Repair", -375f, out var repairFill, out _, out var onRepair);
        repair.cooldownFill = repairFill;
        onRepair.AddListener(repair.onClick);
        var shield = propButton<UiDirectorPropShield>(container.Transform, "Shield (ad)", -125f, out var shieldFill, out _, out var onShield);
        shield.cooldownFill = shieldFill;
        onShield.AddListener(shield.onClick);
        var shovel = propButton<MetaShovelAds>(container.Transform, "Shovel (ad)", 125f, out var shovelFill, out var shovelCount, out var onShovel);
        shovel.cooldownFill = shovelFill;
        shovel.textCount = shovelCount;
        onShovel.AddListener(shovel.onClickWatchAd);
        var summon = propButton<MetaSummoningRoomItemAd>(container.Transform, "Summon (ad)", 375f, out var summonFill, out var summonCount, out var onSummon);
        summon.cooldownFillBg = summonFill;
        summon.textCount = summonCount;
        onSummon.AddListener(summon.onClickWatchAd);
        return container;
    }

    /// <summary>A button with its caption, a count below it and the cooldown's dark fill over it.</summary>
    static T propButton<T>(Transform parent, string caption, float x, out Image fill, out Label count, out UiEvent onClick) where T : Behaviour, new()
    {
        var go = UiKit.rect(typeof(T).Name, parent, PropSize, new Vector2(x, 0f));
        var button = go.AddComponent<Button>();
        button.TargetGraphic = UiKit.image(go, UiKit.ButtonColor);
        onClick = button.OnClick;
        UiKit.label(go.Transform, "Caption", caption, 34f, new Vector2(PropSize.X, 56f), new Vector2(0f, 24f));
        count = UiKit.label(go.Transform, "TextCount", "", 32f, new Vector2(PropSize.X, 48f), new Vector2(0f, -32f));
        var cover = UiKit.stretched("CooldownFill", go.Transform);
        fill = UiKit.image(cover, FillColor);
        fill.RaycastTarget = false;
        fill.FillMethod = ImageFill.Vertical;
        fill.FillAmount = 0f;
        return go.AddComponent<T>();
    }

    // ---- world effects ----

    static void worldEffects()
    {
        var effects = new GameObject("MatchEffects");
        var die = new GameObject("MetaEnemyDie", effects.Transform).AddComponent<MetaEnemyDie>();
        die.fxDiePooler = pool(die.gameObject, deathEffect);
        var coin = new GameObject("MetaVfxFloatingCoin", effects.Transform).AddComponent<MetaVfxFloatingCoin>();
        coin.fxPooler = pool(coin.gameObject, floatingCoin);
    }

    static ObjectPoolerInactive pool(GameObject owner, Template template)
    {
        var pooler = new GameObject(template.Name + "Pool", owner.Transform).AddComponent<ObjectPoolerInactive>();
        pooler.template = template;
        return pooler;
    }

    /// <summary>A puff of pale specks; it switches itself off when done.</summary>
    static readonly Template deathEffect = new("FxEnemyDie", static root =>
    {
        var burst = root.AddComponent<ParticleEmitter>();
        burst.Sprite = EffectSprites.Puff;
        burst.StartColor = DeathFxColor;
        burst.Burst = 14;
        burst.Duration = EffectSeconds;
        burst.SortingOrder = EnemyTemplates.HpBarOrder;
        root.AddComponent<AutoInactiveTimer>().time = EffectSeconds;
    });

    /// <summary>A coin rising from where the enemy fell; it switches itself off when done.</summary>
    static readonly Template floatingCoin = new("FxFloatingCoin", static root =>
    {
        var coin = root.AddComponent<ParticleEmitter>();
        coin.Sprite = RewardIconTemplates.spriteOf(RewardType.Gold);
        coin.StartColor = CoinFxColor;
        coin.EndColor = CoinFxColor.WithAlpha(0f);
        coin.StartSize = coin.EndSize = 0.3f;
        coin.Burst = 1;
        coin.SpeedMin = coin.SpeedMax = 1f;
        coin.Spread = 0f;
        coin.LifetimeMin = coin.LifetimeMax = EffectSeconds;
        coin.Duration = EffectSeconds;
        coin.SortingOrder = EnemyTemplates.HpBarOrder;
        root.AddComponent<AutoInactiveTimer>().time = EffectSeconds;
    });
}
