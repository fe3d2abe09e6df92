using Varne.Engine;

namespace Varne;

/// <summary>The relic page's list: one row per authored relic, in list order, made when it starts.</summary>
public class UiLobbyListRelic : Behaviour
{
    public const string InfoTitle = "Relics";
    public const string InfoContent = "Every relic you own helps in every match, equipped or not. Equip up to six, one of each kind; "
        + "upgrade them with their cards and gold.";
    public const string InfoButton = "OK";

    public Template? rowTemplate;
    public Transform? layout;
    public readonly List<ILvLobbyRelic> rows = new();

    protected override void OnStarted()
    {
        var relics = PersistenceAsset.instance?.listRelic;
        if (relics == null || rowTemplate == null || layout == null) return;
        foreach (var relic in relics)
        {
            var row = GameObject.Instantiate(rowTemplate, layout).GetComponent<ILvLobbyRelic>()!;
            row.setData(relic);
            rows.Add(row);
        }
        // Until a row is tapped the page's panel shows the first relic.
        if (rows.Count > 0 && UiLobbySelectedRelic.instance is { relicAsset: null } panel) panel.setData(rows[0].relicAsset!);
    }

    public void onClickButtonInfo() => CanvasGlobal.instance?.showDialogOneButton(InfoTitle, InfoContent, InfoButton);
}
