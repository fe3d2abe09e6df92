using Varne.Engine;

namespace Varne;

/// <summary>A relic card: the relic's own picture on the card and its level-1 effect in the bubble.</summary>
public class ItemResourceArtifact : ItemResourceCard
{
    /// <summary>An id that names no relic keeps the template's picture and description.</summary>
    public override void setData(PackageItem packageItem)
    {
        base.setData(packageItem);
        var relic = PersistenceAsset.instance?.getRelicAsset(packageItem.itemId);
        if (relic == null) return;
        ItemResourceCardPicture.show(icon, relic.icon);
        groupDescription?.setText(RelicMeta.getStringRelicEffect(relic, 1));
    }
}
