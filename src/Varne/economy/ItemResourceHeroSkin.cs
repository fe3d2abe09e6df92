namespace Varne;

/// <summary>A hero skin: its item id is hero id × 10 + skin id, and the icon shows that skin's full figure.</summary>
public class ItemResourceHeroSkin : ItemResource
{
    public override void setData(PackageItem packageItem)
    {
        base.setData(packageItem);
        var info = HeroMeta.extractSkinInfo(packageItem.itemId);
        int skinId = info.value2;
        var skins = PersistenceAsset.instance?.getHeroAsset(info.value1)?.listSkin;
        // Skin ids count from 1; one that names no skin keeps the template's picture.
        if (skins == null || skinId < 1 || skinId > skins.Count) return;
        ItemResourceCardPicture.show(primaryIcon, skins[skinId - 1].iconFullBody);
    }
}
