using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>
/// The talent tree on the research page's second tab: one row per authored talent row, two chains that reach the
/// last owned talent of each column, the red dots of the buyable talents, and the detail panel of a tapped talent.
/// The tree is built once when the list starts; a purchase refreshes it in place.
/// </summary>
public sealed class UiListTalent : SingletonBehaviour<UiListTalent>
{
    /// <summary>Canvas units per unit of the lobby's view, which is 19.2 units tall as the camera frames it.</summary>
    public const float CanvasUnitsPerUnit = 100f;
    /// <summary>Where the chains wait, below the first row, while nothing of their column is owned.</summary>
    public const float ChainRestUnits = 5f;
    /// <summary>How far above the tapped talent's centre the detail panel stands.</summary>
    public const float PanelRaiseUnits = 0.2f;
    public const string TextInfoTitle = "Talents";
    public const string TextInfoContent = "Talents help every hero in every match. Clear survival waves on Normal to open more rows, and buy a row's left talent to reach the next row and the talent beside it.";
    public const string TextInfoButton = "OK";

    public Template? rowTemplate;
    public RectTransform? layout;
    public Template? panelDetailTemplate;
    public Transform? panelDetailContainer;
    public RectTransform? chainLeft;
    public RectTransform? chainRight;
    public NotificationNode? notificationNode;

    public ILvTalent? lastItemOwnedLeft { get; internal set; }
    public ILvTalent? lastItemOwnedRight { get; internal set; }
    public readonly List<ILvTalent> rows = new();
    public PanelTalentDetail? panelDetail { get; private set; }

    readonly Action refreshAfterPayAction;
    readonly List<NotificationNode> foundNodes = new();

    public UiListTalent() => refreshAfterPayAction = onPaid;

    protected override void OnStarted() => build();

    void build()
    {
        lastItemOwnedLeft = lastItemOwnedRight = null;
        var assets = PersistenceAsset.instance?.listTalentAsset;
        if (assets != null && rowTemplate != null && layout != null)
        {
            bool reachable = true;
            int previousRequirement = -1;
            foreach (var asset in assets)
            {
                var row = GameObject.Instantiate(rowTemplate, layout).GetComponent<ILvTalent>()!;
                // The tree grows upwards: the first row stands at the bottom.
                row.transform.SetAsFirstSibling();
                row.list = this;
                rows.Add(row);
                row.setRow(asset, reachable);
                row.setWaveLine(previousRequirement < asset.requireReached);
                previousRequirement = asset.requireReached;
                reachable = TalentMeta.isTalentUnlocked(asset.talentLeft.id);
            }
        }
        layoutChains();
    }

    /// <summary>Sets every row up again after a purchase; the dividers stay.</summary>
    public void refreshRows()
    {
        lastItemOwnedLeft = lastItemOwnedRight = null;
        bool reachable = true;
        for (int i = 0; i < rows.Count; i++)
        {
            var asset = rows[i].asset!;
            rows[i].setRow(asset, reachable);
            reachable = TalentMeta.isTalentUnlocked(asset.talentLeft.id);
        }
        layoutChains();
    }

    void layoutChains()
    {
        if (layout != null) UiLayout.Rebuild(layout);
        if (rows.Count > 0)
        {
            float rest = rows[0].transform.Position.Y - ChainRestUnits * CanvasUnitsPerUnit;
            moveChain(chainLeft, lastItemOwnedLeft?.itemLeft?.transform.Position.Y ?? rest);
            moveChain(chainRight, lastItemOwnedRight?.transform.Position.Y ?? rest);
        }
        if (notificationNode != null && layout != null)
        {
            foundNodes.Clear();
            layout.gameObject.GetComponentsInChildren(foundNodes, includeInactive: true);
            notificationNode.listSubNode ??= new List<NotificationNode>();
            notificationNode.listSubNode.Clear();
            notificationNode.listSubNode.AddRange(foundNodes);
        }
    }

    static void moveChain(RectTransform? chain, float worldY)
    {
        if (chain == null) return;
        var p = chain.Position;
        chain.Position = new Vector3(p.X, worldY, p.Z);
    }

    /// <summary>Opens the detail panel over a talent button, made the first time and reused while it lives.</summary>
    internal void openDetail(ILvTalentSingle button, TalentWave talent, bool canPay)
    {
        if (!panelDetail.IsAlive())
        {
            if (panelDetailTemplate == null || panelDetailContainer == null) return;
            panelDetail = GameObject.Instantiate(panelDetailTemplate, panelDetailContainer).GetComponent<PanelTalentDetail>();
            if (panelDetail == null) return;
        }
        var at = button.transform.Position;
        float y = MathF.Min(at.Y + PanelRaiseUnits * CanvasUnitsPerUnit, highestPanelY(panelDetail!));
        panelDetail!.transform.Position = new Vector3(at.X, y, at.Z);
        panelDetail.setTalent(talent, canPay, refreshAfterPayAction);
    }

    // The panel stays whole inside the view it opens in, under the lobby's top bar.
    float highestPanelY(PanelTalentDetail panel)
    {
        if (panelDetailContainer is not RectTransform view || panel.transform is not RectTransform rect) return float.MaxValue;
        return view.WorldPointAt(new Vector2(0.5f, 1f)).Y - rect.Size.Y * (1f - rect.Pivot.Y);
    }

    /// <summary>A touch on the tree outside a talent and the panel closes the panel.</summary>
    public void onTouchDown() => closeDetail();

    void closeDetail()
    {
        if (panelDetail.IsAlive()) GameObject.Destroy(panelDetail!.gameObject);
        panelDetail = null;
    }

    void onPaid()
    {
        closeDetail();
        refreshRows();
    }

    public void onClickButtonInfo() => CanvasGlobal.instance?.showDialogOneButton(TextInfoTitle, TextInfoContent, TextInfoButton);
}
