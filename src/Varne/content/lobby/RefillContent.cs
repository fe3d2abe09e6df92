using Varne.Engine;

namespace Varne;

/// <summary>
/// The one object that refills stamina, raid tickets and the three dungeon tickets, made at start-up and kept
/// across scenes, so each refill runs once for the whole run, in the lobby and in a match alike.
/// </summary>
internal static class RefillContent
{
    public static GameObject build()
    {
        var go = new GameObject("Refills");
        go.SetActive(false);
        go.AddComponent<StaminaRecoverMeta>();
        go.AddComponent<MetaRecoverRaidTicket>();
        go.AddComponent<MetaRecoverGoldDungeonTicket>();
        go.AddComponent<MetaRecoverDiamondDungeonTicket>();
        go.AddComponent<MetaRecoverEternalDungeonTicket>();
        GameObject.KeepAcrossScenes(go);
        go.SetActive(true);
        return go;
    }
}
