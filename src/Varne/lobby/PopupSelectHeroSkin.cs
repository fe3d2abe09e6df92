/*
 * Fills a popup with one row per skin of a hero and shows a preview of one skin at a time. setData
 * must run first, since it stores the hero that showPreview reads and rebuilds the rows;
 * onSkinChanged then moves the selection from one row to another. currentRow stays null when no
 * row carries the picked id.
 */
using Varne.Engine;

namespace Varne;

/// <summary>A hero's skins: the picked one marked, an unlocked one picked by a tap, a locked one bought.</summary>
public class PopupSelectHeroSkin : PopupSingleton<PopupSelectHeroSkin>
{
    public Template? rowTemplate;
    public Transform? layout;
    public Transform? animPreviewContainer;
    public Label? textGuide;

    public HeroAsset? heroAsset { get; private set; }
    public ILvHeroSkin? currentRow { get; private set; }
    public readonly List<ILvHeroSkin> listRow = new();
    public GameObject? preview { get; private set; }

    public void setData(HeroAsset heroAsset)
    {
        this.heroAsset = heroAsset;
        int picked = HeroMeta.getPickedUpSkinId(heroAsset.id);
        foreach (var old in listRow) if (old.IsAlive()) GameObject.Destroy(old.gameObject);
        listRow.Clear();
        currentRow = null;
        if (rowTemplate != null && layout != null)
            for (int i = 0; i < heroAsset.listSkin.Count; i++)
            {
                var row = GameObject.Instantiate(rowTemplate, layout).GetComponent<ILvHeroSkin>();
                if (row == null) continue;
                // Skin ids start at 1 while the list starts at 0, so listSkin[0] becomes skin 1
                // and listSkin[2] skin 3.
                row.setData(heroAsset.id, i + 1, heroAsset.listSkin[i]);
                listRow.Add(row);
                if (row.skinId == picked) currentRow = row;
            }
        showPreview(picked);
    }

    void showPreview(int skinId)
    {
        if (heroAsset == null) return;
        // The old preview goes first, so two never stand in the container together; without a
        // template it stays empty.
        if (preview.IsAlive()) GameObject.Destroy(preview!);
        preview = null;
        var template = AssetProvider.getTemplateHeroPreviewCanvas(heroAsset.id, skinId);
        if (template != null && animPreviewContainer != null) preview = GameObject.Instantiate(template, animPreviewContainer);
        if (textGuide != null) textGuide.Text = heroAsset.getSkin(skinId)?.purchasingGuide ?? "";
    }

    public void onSkinChanged(ILvHeroSkin item)
    {
        if (item == currentRow) return;
        // Both rows redraw, the one losing the selection and the one gaining it.
        currentRow?.updateUi();
        item.updateUi();
        showPreview(item.skinId);
        currentRow = item;
    }
}
