/*
 * Drives the equipment list, the sell confirmation and the learned spell row as live UI and checks
 * the texts, sprites and colours they end up with. The constructor registers one seafood spell and
 * its class colour, which the upgrade description and the spell row look up later. Popups are
 * opened through Root and need a frame before their rows are read, while closing is given half a
 * second. The spell row is built straight from its template and filled by a director that already
 * has its hero, spell and level.
 */
using Varne.Engine;
using Varne.Tests.Combat;

namespace Varne.Tests.Lobby;

public class SpellPopupsTests : UiRootTest
{
    readonly PersistenceAsset data;

    public SpellPopupsTests()
    {
        data = new GameObject("data").AddComponent<PersistenceAsset>();
        data.listSpell.Add(new SpellAsset { displayName = "Ice Bolt", spellGroup = SpellGroup.IceBolt, spellClass = SpellClass.Seafood });
        data.mapSpellClassColor[SpellClass.Seafood] = new Color(0.25f, 0.65f, 0.85f, 1f);
    }

    PopupListEquipment OpenEquipment()
    {
        // The frame must run before the caller reads rows or panels from the returned popup.
        Root.showPopupListEquipment();
        Frame();
        return PopupListEquipment.instance!;
    }

    [Fact]
    public void A_hero_without_equipment_or_learned_upgrades_shows_the_empty_view()
    {
        new GameObject("hero").AddComponent<PlayerMain>();
        var popup = OpenEquipment();
        Assert.Empty(popup.rows);
        // A non-positive node means the empty view: its negative item is the one that is active.
        Assert.False(popup.nodePanelEffect_NoEquipment!.isPositive());
        Assert.True(popup.nodePanelEffect_NoEquipment.itemNegative!.ActiveSelf);
    }

    [Fact]
    public void Equipment_then_learned_upgrades_are_listed_and_the_selected_one_shows_its_effect()
    {
        var hero = new GameObject("hero").AddComponent<PlayerMain>();
        hero.listEquipment.Add(new EquipmentAsset { displayName = "Sea charm", icon = "equipment_seafood", description = "Seafood spells deal {0} more damage.",
            listValue = new() { new ValueFormation(0.12f, true) } });
        // The upgrade affects the IceBolt group, so its effect text names the Ice Bolt registered
        // in the constructor.
        hero.listSpellTraining.Add(new SpellUpgradeAsset { displayName = "Ice drill", affectedGroup = SpellGroup.IceBolt, description = "Range {0}.",
            buffEffect = new StringFormation { listValue = { new ValueFormation(2f, false) } } });
        var popup = OpenEquipment();

        Assert.Equal(new[] { "Sea charm", "Ice drill" }, popup.rows.Select(r => r.equipmentAsset!.displayName));
        Assert.Equal("equipment_seafood", popup.rows[0].icon!.Sprite);
        Assert.True(popup.nodePanelEffect_NoEquipment!.isPositive());
        var panel = popup.panelEquipmentEffect!;
        // The first row is selected without a click, and 0.12 flagged true is written as 12%.
        Assert.Equal(("Sea charm", "Seafood spells deal 12% more damage."), (panel.textName!.Text, panel.textEffect!.Text));
        Assert.True(popup.rows[0].markerSelecting!.ActiveSelf);

        popup.rows[1].onClick();
        // Learned upgrades gain a line naming the spells they train, and 2 flagged false is
        // written as a plain number.
        Assert.Equal(("Ice drill", "Trains: Ice Bolt\nRange 2."), (panel.textName.Text, panel.textEffect.Text));
        Assert.False(popup.rows[0].markerSelecting!.ActiveSelf);
        Assert.True(popup.rows[1].markerSelecting!.ActiveSelf);
        Assert.Same(popup.rows[1], ILvEquipment.selectedItem);
    }

    [Fact]
    public void The_sell_confirmation_shows_the_price_and_runs_the_action_once_on_confirm_only()
    {
        int sold = 0;
        Root.showPopupConfirmSellSpell(1200, () => sold++);
        Frame();
        var popup = Engine.FindFirst<PopupConfirmSellSpell>()!;
        Assert.Equal("1,200", popup.textPrice!.Text);
        // Closing without confirming must leave the counter at 0, even after half a second has
        // passed.
        popup.closeRequest();
        Seconds(0.5f);
        Assert.Equal(0, sold);

        Root.showPopupConfirmSellSpell(300, () => sold++);
        Frame();
        popup = Engine.FindFirst<PopupConfirmSellSpell>()!;
        popup.onClickButtonConfirm();
        Assert.Equal(1, sold);
        Seconds(0.5f);
        // The popup may be either destroyed or only deactivated once closed, so both outcomes
        // pass.
        Assert.False(popup.IsAlive() && popup.gameObject.ActiveInHierarchy);
        Assert.Equal(1, sold);
    }

    [Theory]
    [InlineData(5, "spell_sea", "Lv.5")]
    [InlineData(6, "spell_sea_awakened", "Lv.6")]
    public void A_learned_spell_row_shows_its_class_colour_level_and_awakened_icon(int level, string icon, string levelText)
    {
        var spell = new SpellAsset { spellClass = SpellClass.Seafood, icon = "spell_sea", iconAwakening = "spell_sea_awakened" };
        // Six upgrades give both tested levels an entry; level 5 keeps the normal icon and level 6
        // switches to iconAwakening.
        for (int i = 0; i < 6; i++) spell.listUpgradeAsset.Add(new SpellUpgradeAsset { spellStat = new BuffStat { attackBuff = 100f, attackSpeed = 1f } });
        var director = new GameObject("spell").AddComponent<TestSpell>();
        director.setData(new GameObject("hero").AddComponent<PlayerMain>(), spell, level);
        var row = GameObject.Instantiate(SpellPopupTemplates.LearnedSpellRow, Local.transform).GetComponent<ILvLearnedSpell>()!;
        row.setData(director);

        var seafood = data.mapSpellClassColor[SpellClass.Seafood];
        Assert.Equal(seafood, row.frame!.Color);
        Assert.Equal((icon, levelText), (row.icon!.Sprite, row.textLevel!.Text));
        // The class marker takes its colour from the same map entry as the frame, so the two must
        // match.
        Assert.Equal((SpellTrainingMeta.TextClassSeafood, seafood), (row.markerClass!.textContent.Text, row.markerClass.textContent.Color));
    }
}
