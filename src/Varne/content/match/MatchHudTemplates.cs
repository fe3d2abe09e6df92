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
    static readonly Vector2 TopCentre = new(0.5f, 1f);
    static readonly Vector2 BottomCentre = new(0.5f, 0f);
    static readonly Vector2 CounterSize = new(180f, 90f);
    static readonly Vector2 CounterIconSize = new(64f, 64f);
    static readonly Vector2 FateButtonSize = new(370f, 90f);
    static readonly Vector2 PauseSize = new(180f, 100f);
    static readonly Vector2 PropSize = new(210f, 120f);
    static readonly Vector2 HeadSize = new(110f, 110f);
    static readonly Vector2 HeadHpSize = new(110f, 18f);
    static readonly Vector2 BossSize = new(100f, 100f);
    static readonly Vector2 CountdownSize = new(800f, 70f);
    // The band along the top, row by row from the screen's top edge: the counters (wave, gold, energy) beside
    // pause and settings; the fate counter and button beside the match speed; the hero heads and the boss
    // shortcuts; the countdown. Nothing of the HUD reaches lower, so the camera can show a room below it.
    const float Margin = 30f;
    const float CounterRowY = -30f;
    const float FateRowY = -140f;
    const float ShortcutRowY = -250f;
    const float ShortcutRowHeight = 150f;
    const float CountdownY = -410f;
    /// <summary>How far the top band reaches down the screen, in canvas units.</summary>
    public const float TopBandHeight = 490f;
    /// <summary>How far the bottom band (the prop buttons, the training bar and the way back) reaches up the screen.</summary>
    public const float BottomBandHeight = 290f;
    /// <summary>Low and flat, just over the way back to the lobby: the bottom rooms' tiles stay in sight above it.</summary>
    const float PropRowY = 90f;
    const float LabelFont = 40f;
    const float EffectSeconds = 0.8f;
    /// <summary>The match's energy counter shows this icon; the gold counter shows the coin.</summary>
    public const string EnergyIcon = "icon_energy";

    public static void build(CanvasLocal canvas, IngameResourceHolder resources)
    {
        var t = canvas.transform;
        waveAndCountdown(t);
        fate(t);
        pause(t);
        canvas.uiIngameGold = resourceCounter<UiInGameGold>(t, RewardIconTemplates.spriteOf(RewardType.Gold), Margin + CounterSize.X + 10f, out var gold);
        canvas.uiIngameGold.textValueGoldInGame = gold;
        canvas.uiIngameEnergy = resourceCounter<UiInGameEnergy>(t, EnergyIcon, Margin + 2f * (CounterSize.X + 10f), out var energy);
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
        corner(panel, TopLeft, CounterSize, new Vector2(Margin, CounterRowY));
        UiKit.image(panel, PanelColor).RaycastTarget = false;
        UiKit.label(panel.Transform, "Caption", "Wave", 34f, new Vector2(100f, 80f), new Vector2(-30f, 0f));
        var wave = panel.AddComponent<UiStageWave>();
        wave.textWave = UiKit.label(panel.Transform, "Value", "0", LabelFont, new Vector2(70f, 80f), new Vector2(52f, 0f));

        var countdown = UiKit.label(t, "UiBossSpawnTime", "", 48f, CountdownSize, Vector2.Zero);
        corner(countdown.gameObject, TopCentre, CountdownSize, new Vector2(0f, CountdownY));
        // Plain text: a change of the second then parses nothing and allocates nothing.
        countdown.RichText = false;
        countdown.gameObject.AddComponent<UiBossSpawnTime>().textTime = countdown;
    }

    static void fate(Transform t)
    {
        var counter = UiKit.label(t, "UiIngameFate", "", LabelFont, CounterSize, Vector2.Zero);
        corner(counter.gameObject, TopLeft, CounterSize, new Vector2(Margin, FateRowY));
        counter.gameObject.AddComponent<UiIngameFate>().textValue = counter;

        var meta = new GameObject("MetaFate").AddComponent<MetaFate>();
        var caption = UiKit.button(t, "ButtonFate", "", FateButtonSize, Vector2.Zero, meta.onClickButtonBuy);
        corner(caption.transform.Parent!.gameObject, TopLeft, FateButtonSize, new Vector2(Margin + CounterSize.X + 10f, FateRowY));
        caption.FontSize = 34f;
        meta.textPrice = caption;
    }

    static void pause(Transform t)
    {
        var pause = new GameObject("UiIngamePause").AddComponent<UiIngamePause>();
        var caption = UiKit.button(t, "ButtonPause", "Pause", PauseSize, Vector2.Zero, pause.onClick);
        // Left of the settings button.
        corner(caption.transform.Parent!.gameObject, TopRight, PauseSize, new Vector2(-270f, -30f));
    }

    /// <summary>A panel with the resource's icon and its amount.</summary>
    static T resourceCounter<T>(Transform t, string icon, float x, out Label value) where T : UiInGameResourceCounter, new()
    {
        var go = UiKit.rect(typeof(T).Name, t, CounterSize, Vector2.Zero);
        corner(go, TopLeft, CounterSize, new Vector2(x, CounterRowY));
        UiKit.image(go, PanelColor).RaycastTarget = false;
        var picture = UiKit.rect("Icon", go.Transform, CounterIconSize, new Vector2(-50f, 0f));
        var image = UiKit.image(picture, Color.White);
        image.Sprite = icon;
        image.RaycastTarget = false;
        value = UiKit.label(go.Transform, "Value", "0", LabelFont, new Vector2(110f, 80f), new Vector2(35f, 0f));
        return go.AddComponent<T>();
    }

    // ---- shortcuts ----

    static void shortcutRows(Transform t)
    {
        var heads = row(t, "UiDirectorPlayerShortcut", TopLeft, new Vector2(620f, ShortcutRowHeight), new Vector2(Margin, ShortcutRowY), Alignment.MiddleLeft);
        heads.AddComponent<UiDirectorPlayerShortcut>().itemTemplate = playerShortcut;
        var bosses = row(t, "UiDirectorBossShortcut", TopRight, new Vector2(400f, ShortcutRowHeight), new Vector2(-Margin, ShortcutRowY), Alignment.MiddleRight);
        bosses.AddComponent<UiDirectorBossShortcut>().itemTemplate = bossShortcut;
    }

    static GameObject row(Transform t, string name, Vector2 anchor, Vector2 size, Vector2 position, Alignment alignment)
    {
        var go = UiKit.rect(name, t, size, Vector2.Zero);
        corner(go, anchor, size, position);
        var layout = go.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildAlignment = alignment;
        return go;
    }

    /// <summary>A hero's head with its door's HP below it, its markers over it; a tap shows the hero.</summary>
    public static readonly Template playerShortcut = new("ILvPlayerShortcut", static root =>
    {
        root.RectTransform!.SizeDelta = new Vector2(HeadSize.X, HeadSize.Y + 30f);
        var item = root.AddComponent<ILvPlayerShortcut>();
        UiKit.clickable(root, Color.Clear, item.onClick);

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
        UiKit.clickable(root, PanelColor, item.onClick);
        var icon = UiKit.rect("IconBoss", root.Transform, BossSize - new Vector2(16f, 16f), Vector2.Zero);
        item.iconBoss = UiKit.image(icon, Color.White);
        item.iconBoss.RaycastTarget = false;
        item.textCount = UiKit.label(root.Transform, "TextCount", "", 30f, BossSize, new Vector2(0f, -40f));
    }, ui: true);

    // ---- props and offers ----

    static GameObject props(Transform t)
    {
        var container = UiKit.rect("PropsMainPlayer", t, new Vector2(1000f, PropSize.Y), Vector2.Zero);
        corner(container, BottomCentre, new Vector2(1000f, PropSize.Y), new Vector2(0f, PropRowY));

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
