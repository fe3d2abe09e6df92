/*
 * Fixes the exact text that PrefKey builds, since two keys match only if their text does. A key
 * starts from an enum name or a plain string, and init then appends the joining text followed by
 * the text of each child. addTo prepares such a child list by putting the key after the ones
 * given.
 */
namespace Varne.Tests.Core;

public sealed class PrefKeyTests : GameTest
{
    /// <summary>
    /// The theory below spells the joined keys out with an underscore, so it also pins the value of
    /// this constant.
    /// </summary>
    const string J = PrefKey.joiningText;

    [Fact]
    public void AKeyStartsFromItsKindsNameOrItsText()
    {
        Assert.Equal("CurrentPick", new PrefKey(PrefKeyKind.CurrentPick).keyText);
        Assert.Equal("Gold", new PrefKey("Gold").ToString());
    }

    [Fact]
    public void ComposingWithoutChildrenAddsOnlyTheJoiningText()
    {
        var key = new PrefKey(PrefKeyKind.ReservedCard);
        // The joining text is added even with no children, so calling init() is not the same as
        // leaving it out.
        key.init();
        Assert.Equal("ReservedCard" + J, key.keyText);
    }

    [Fact]
    public void ChildrenFollowTheJoiningTextWithNothingBetweenThem()
    {
        var key = new PrefKey(PrefKeyKind.LevelHelper);
        key.init(new PrefKey("a"), new PrefKey("b"));
        Assert.Equal("LevelHelper" + J + "ab", key.keyText);
    }

    [Fact]
    public void AComposedChildGivesItsWholeTextAndASecondInitAppendsAgain()
    {
        var child = new PrefKey(PrefKeyKind.HeroHelper);
        child.init(new PrefKey("x"));
        var key = new PrefKey(PrefKeyKind.CurrentPick);
        // The child must be composed before it is passed in, because its text is taken as it
        // stands, joining text included.
        key.init(child);
        Assert.Equal("CurrentPick" + J + "HeroHelper" + J + "x", key.keyText);

        // init builds on the current text instead of starting over, so calling it twice on one key
        // yields a different key.
        key.init(new PrefKey("y"));
        Assert.Equal("CurrentPick" + J + "HeroHelper" + J + "x" + J + "y", key.keyText);
    }

    /// <summary>
    /// The expected keys are written out in full, so renaming an enum member or changing the
    /// joining text fails here instead of silently changing the keys.
    /// </summary>
    [Theory]
    [InlineData(PrefKeyKind.LevelHelper, PrefKeyKind.HeroHelper, "LevelHelper_HeroHelper")]
    [InlineData(PrefKeyKind.CurrentPick, PrefKeyKind.HeroHelper, "CurrentPick_HeroHelper")]
    [InlineData(PrefKeyKind.LevelHelper, PrefKeyKind.HeroSkin, "LevelHelper_HeroSkin")]
    [InlineData(PrefKeyKind.LevelHelper, PrefKeyKind.RelicHelper, "LevelHelper_RelicHelper")]
    [InlineData(PrefKeyKind.ReservedCard, PrefKeyKind.RelicHelper, "ReservedCard_RelicHelper")]
    [InlineData(PrefKeyKind.LevelHelper, PrefKeyKind.TowerHelper, "LevelHelper_TowerHelper")]
    [InlineData(PrefKeyKind.CurrentPick, PrefKeyKind.TowerHelper, "CurrentPick_TowerHelper")]
    [InlineData(PrefKeyKind.LevelHelper, PrefKeyKind.SurvivalClearedWave, "LevelHelper_SurvivalClearedWave")]
    [InlineData(PrefKeyKind.LevelHelper, PrefKeyKind.SurvivalClaimedWaveReward, "LevelHelper_SurvivalClaimedWaveReward")]
    [InlineData(PrefKeyKind.LevelHelper, PrefKeyKind.DungeonClearedWave, "LevelHelper_DungeonClearedWave")]
    public void TheStoresKeysComposeFromTheirKinds(PrefKeyKind baseKind, PrefKeyKind child, string expected)
    {
        var key = new PrefKey(baseKind);
        key.init(new PrefKey(child));
        Assert.Equal(expected, key.keyText);
    }

    [Fact]
    public void AFormationKeyTakesTheCallersChildrenThenItsOwnAndACurrencyItsName()
    {
        var formation = new PrefKey(PrefKeyKind.CurrentPick);
        var callers = new[] { new PrefKey("Relic"), new PrefKey("2") };
        // addTo yields Relic, 2, FormationHelper in that order, and init joins them with no
        // separator, giving "Relic2FormationHelper" after the underscore.
        formation.init(new PrefKey(PrefKeyKind.FormationHelper).addTo(callers));
        Assert.Equal("CurrentPick_Relic2FormationHelper", formation.keyText);

        var currency = new PrefKey(PrefKeyKind.ResourceHelper);
        currency.init(new PrefKey("Diamond"));
        Assert.Equal("ResourceHelper_Diamond", currency.keyText);
    }

    [Fact]
    public void AddToAppendsThisKeyToANewArray()
    {
        var key = new PrefKey("k");
        Assert.Equal(new[] { key }, key.addTo());

        var given = new[] { new PrefKey("a"), new PrefKey("b") };
        // The result has three entries with the key last, while the caller's array keeps its two.
        var result = key.addTo(given);
        Assert.Equal(new[] { given[0], given[1], key }, result);
        Assert.Equal(2, given.Length);
    }
}
