/*
 * Fills a hero reward card from the item id; hideFrame and setIconScale adjust the look and return
 * the card, so calls can be chained.
 */
using System.Numerics;
using Varne.Engine;

namespace Varne;

/// <summary>A hero card: the full figure of the hero's first skin on the card.</summary>
public class ItemResourceHeroCard : ItemResourceCard
{
    public override void setData(PackageItem packageItem)
    {
        base.setData(packageItem);
        var hero = PersistenceAsset.instance?.getHeroAsset(packageItem.itemId);
        // An unknown hero, or one without skins, keeps the picture that base.setData left.
        if (hero == null || hero.listSkin.Count == 0) return;
        ItemResourceCardPicture.show(icon, hero.listSkin[0].iconFullBody);
    }

    public ItemResourceHeroCard hideFrame()
    {
        frame?.gameObject.SetActive(false);
        return this;
    }

    public ItemResourceHeroCard setIconScale(float scale)
    {
        if (icon != null) icon.transform.LocalScale = new Vector3(scale);
        return this;
    }
}
