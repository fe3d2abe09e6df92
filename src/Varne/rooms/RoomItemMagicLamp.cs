using Varne.Engine;

namespace Varne;

/// <summary>
/// The room's shop: a purchase spawns three items and costs gold, and from the second price level on energy too.
/// The price level rises with the purchases made, through the price steps; the last step repeats for ever.
/// </summary>
public class RoomItemMagicLamp : RoomItem, IEventListener<PlayerResourceUpdatedEvent>
{
    public const string textNotEnoughResource = "Not enough gold or energy";
    public const float toastSeconds = 1.5f;
    /// <summary>Written before each price; the bars' coin and bolt icons already say what is asked.</summary>
    const string pricePrefix = "";

    /// <summary>Level 1 and 2 last five purchases each, levels 3 and 4 four, and every later level four.</summary>
    public static readonly IReadOnlyList<MagicLampPricingStep> pricingSteps = new[]
    {
        new MagicLampPricingStep(5, 2), new MagicLampPricingStep(4, 2),
    };

    // The price display.
    public HpBarNc? goldBarProgress;
    public WorldText? goldRequiredText;
    public HpBarNcUpdate? eneryGoldprogressBar;
    public WorldText? textGold;
    public WorldText? textEnery;
    public GameObject? goldBarContainer;
    public GameObject? goldBarAndEnergyBarContainer;

    /// <summary>Set by the room when it spawns a lamp master: the lamp then plays its activation on a purchase.</summary>
    public bool hasLampMaster { get; private set; }
    /// <summary>The level of the next purchase's price, from 1.</summary>
    public int pricingLevel { get; protected set; } = 1;
    public int purchaseCount { get; private set; }
    public long goldPrice { get; private set; }
    public long energyPrice { get; private set; }
    /// <summary>Whether the owner could pay at the last resource check.</summary>
    public bool isFulfilled { get; private set; }

    // The prices the labels show; the labels are rewritten only when a price changes.
    long shownGoldPrice = -1;
    long shownEnergyPrice = -1;

    ItemModelMagicLamp? lampModel => itemAnimation as ItemModelMagicLamp;

    protected override void OnCreated()
    {
        base.OnCreated();
        updatePrices();
        updateUI();
    }

    protected override void OnEnabled()
    {
        this.StartEventListener<PlayerResourceUpdatedEvent>();
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        this.StopEventListener<PlayerResourceUpdatedEvent>();
        base.OnDisabled();
    }

    // ---- prices ----

    public int getPricingLevel() => pricingLevel;

    public void setPricingLevel(int level)
    {
        pricingLevel = level;
        updatePrices();
    }

    public void updatePrices()
    {
        energyPrice = energyPriceAtLevel(pricingLevel);
        goldPrice = goldPriceAtLevel(pricingLevel);
    }

    public static long energyPriceAtLevel(int level) => level < 2 ? 0L : 10L * level - 10L;

    public static long goldPriceAtLevel(int level)
    {
        if (level < 2) return 20L;
        if (level <= 5) return 40L * level - 40L;
        if (level == 6) return 500L;
        return 200L * level - 700L;
    }

    /// <summary>One purchase more, and the price level of the next one.</summary>
    public void advancePricing()
    {
        purchaseCount++;
        int level = 1;
        int total = 0;
        for (int s = 0; s < pricingSteps.Count; s++)
        {
            var step = pricingSteps[s];
            for (int i = 0; i < Math.Max(0, step.levelCount); i++)
            {
                total += step.purchasesPerLevel;
                if (total >= purchaseCount)
                {
                    setPricingLevel(level);
                    return;
                }
                level++;
            }
        }
        // Past the table the last step repeats: a level more every P purchases.
        int perLevel = pricingSteps[^1].purchasesPerLevel;
        setPricingLevel(perLevel == 0 ? level : level + (purchaseCount - total - 1) / perLevel);
    }

    /// <summary>Whether the owner has the gold and energy of the next purchase.</summary>
    public bool isEnoughResource() => player != null && player.gold >= goldPrice && player.energy >= energyPrice;

    /// <summary>The last purchase paid in gold only is the next one.</summary>
    public virtual bool isLastStepForGoldOnlyPricing() => purchaseCount == pricingSteps[0].purchasesPerLevel;

    // ---- buying ----

    /// <summary>Three items for the owner, who pays the price; the lamp master hears of it.</summary>
    public void buyItem()
    {
        var owner = player
            ?? throw new InvalidOperationException($"The magic lamp of room {room.name} has no owner to buy for.");
        owner.invokeMagicLampSpawning();
        if (hasLampMaster) playActivation(false);
        else lampModel?.playAnimOpen();
        owner.updateGoldEnergy(-goldPrice, -energyPrice);
        advancePricing();
        MagicLampSpawnItem.trigger(owner);
    }

    /// <summary>The human hero buys by clicking; without the means a toast says so and nothing changes.</summary>
    public override void onClick()
    {
        if (!isBelongToMainPlayer()) return;
        if (isEnoughResource())
        {
            buyItem();
            SoundManager.live?.playQuickCalling();
        }
        else
        {
            CanvasGlobal.instance?.showToast(textNotEnoughResource, toastSeconds);
        }
    }

    public void setLampMaster(bool flag) => hasLampMaster = flag;

    // ---- display ----

    public void OnEvent(PlayerResourceUpdatedEvent e)
    {
        updateUI();
        bool enough = isEnoughResource();
        if (enough && !isFulfilled)
        {
            isFulfilled = true;
            runEffectFullfilled();
        }
        else if (!enough && isFulfilled)
        {
            isFulfilled = false;
            stopEffectFullfilled();
        }
    }

    /// <summary>The price with its progress: one gold bar, or a gold and an energy bar once energy is asked.</summary>
    public void updateUI()
    {
        var owner = player;
        if (owner == null) return;
        bool withEnergy = energyPrice > 0;
        goldBarAndEnergyBarContainer?.SetActive(withEnergy);
        goldBarContainer?.SetActive(!withEnergy);
        if (withEnergy)
        {
            if (goldPrice != shownGoldPrice || energyPrice != shownEnergyPrice)
            {
                if (textGold != null) textGold.Text = NumberFormat.shortenAmount10K(goldPrice, pricePrefix);
                if (textEnery != null) textEnery.Text = NumberFormat.shortenAmount10K(energyPrice, pricePrefix);
            }
            eneryGoldprogressBar?.setValue((float)(owner.gold / goldPrice), (float)(owner.energy / energyPrice));
        }
        else
        {
            if (goldPrice != shownGoldPrice && goldRequiredText != null) goldRequiredText.Text = NumberFormat.shortenAmount10K(goldPrice, pricePrefix);
            goldBarProgress?.setValue((float)(owner.gold / goldPrice));
        }
        shownGoldPrice = goldPrice;
        shownEnergyPrice = energyPrice;
    }

    public void runEffectFullfilled() => lampModel?.playAnimIdle2();

    public void stopEffectFullfilled() => itemAnimation?.playAnimIdle();
}
