/*
 * Event records that follow the same two patterns as the rest: a payload goes through an emptied
 * static, a bare signal through a readonly instance.
 */
namespace Varne;

// Records that listeners register for but that nothing raises yet.

public struct IapItemLoadedEvent { }

public struct OnBonusAssetAddedEvent
{
    static OnBonusAssetAddedEvent e;

    public WaveBonusAsset asset;

    public static void trigger(WaveBonusAsset asset)
    {
        e.asset = asset;
        EventBus.TriggerShared(ref e);
    }
}

public struct OnWaveEndEvent
{
    static readonly OnWaveEndEvent e = new();

    public static void trigger() => EventBus.TriggerEvent(e);
}

public struct OnBossSpawnedEvent { }

public struct OnClickItemTalent { }

public struct OnCollectExpOrb { }

public struct OnFormationIdChangedEvent { }

public struct OnHeroReplacedEvent
{
    /// <summary>
    /// Reads 0 when left unset, which a listener cannot tell from a real index of 0.
    /// </summary>
    public int indexInFormation;
}

public struct OnPlayerHeartUpdatedEvent { }

public struct OnQuestStepCounted { }

public struct UpdateUiIngameCoinEvent { }
