/*
 * Checks which sprite and color a reward icon takes for hero, hero skin and relic ids, and which
 * text a relic card carries. The constructor registers the icon templates and loads one hero with
 * two skins and one relic; Icon then creates the icon and feeds it a PackageItem. Where no picture
 * is expected, the sprite and color are compared with those of an icon built for id -1.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class CardIconTests : GameTest
{
    public CardIconTests()
    {
        RewardIconTemplates.register(Engine);
        var data = new GameObject("data").AddComponent<PersistenceAsset>();
        data.listHero = new List<HeroAsset>
        {
            new() { id = 3, listSkin = { new HeroSkinInfo { iconFullBody = "hero3_a" }, new HeroSkinInfo { iconFullBody = "hero3_b" } } },
        };
        data.listRelic = new List<RelicAsset> { new() { id = 7, icon = "relic_7" } };
    }

    static ItemResource Icon(RewardType type, int itemId)
    {
        var icon = ItemResourceFactory.create(type, GameObject.CreateUi("Holder").Transform)!;
        icon.setData(new PackageItem(type, 1, itemId));
        return icon;
    }

    /// <summary>
    /// A skin id is the hero id times ten plus the skin's position counted from 1: 32 is the second
    /// skin of hero 3. Hence 30 (position 0) and 33 (past the two skins) find nothing.
    /// </summary>
    [Theory]
    [InlineData(RewardType.HeroSkin, 32, "hero3_b")]
    [InlineData(RewardType.HeroSkin, 31, "hero3_a")]
    [InlineData(RewardType.HeroSkin, 33, null)]
    [InlineData(RewardType.HeroSkin, 30, null)]
    [InlineData(RewardType.Hero, 3, "hero3_a")]
    [InlineData(RewardType.Hero, 9, null)]
    [InlineData(RewardType.Artifact, 7, "relic_7")]
    [InlineData(RewardType.Artifact, 99, null)]
    public void A_card_shows_the_picture_its_id_names_and_an_unknown_id_keeps_the_template(RewardType type, int itemId, string? picture)
    {
        var icon = Icon(type, itemId);
        var shown = icon switch
        {
            ItemResourceCard card => card.icon!,
            _ => icon.primaryIcon,
        };
        // Id -1 matches no loaded hero, skin or relic, so this icon still looks like its template.
        var fresh = Icon(type, -1);
        var template = fresh switch
        {
            ItemResourceCard card => card.icon!,
            _ => fresh.primaryIcon,
        };
        Assert.Equal(picture ?? template.Sprite, shown.Sprite);
        // A found picture must be drawn in plain white, or the template's color would tint it.
        Assert.Equal(picture == null ? template.Color : Color.White, shown.Color);
    }

    [Fact]
    public void A_relic_card_describes_the_relic_at_level_one_and_an_unknown_one_keeps_the_kind_text()
    {
        var known = (ItemResourceArtifact)Icon(RewardType.Artifact, 7);
        var unknown = (ItemResourceArtifact)Icon(RewardType.Artifact, 99);
        Assert.Equal(RelicMeta.getStringRelicEffect(PersistenceAsset.instance!.getRelicAsset(7)!, 1), known.groupDescription!.textContent.Text);
        Assert.Equal("A relic card.", unknown.groupDescription!.textContent.Text);
    }
}
