/*
 * Checks how a record is found by type and level. Level 20 gives the registered record itself;
 * above it, the bed, energy tower, door and turret get a fresh copy of level 20 with a new value
 * 0, and an amulet gets null. RoomTest has already registered levels up to the stored maximum, and
 * registerRecord puts the test's own values over level 20. The last test covers the clone that
 * such copies need.
 */
namespace Varne.Tests.Rooms;

public sealed class RoomItemAssetLookupTests : RoomTest
{
    /// <summary>
    /// Columns are type, level, value 0 at level 20 and expected value 0. Beds and energy towers
    /// grow by a sum, doors and turrets by half per level with the fraction cut off: 333 × 1.5 =
    /// 499.5 gives 499. The cut comes once, at the end: door 22 is 1001 × 2.25 = 2252.25, so 2252,
    /// while cutting at each level would give 2251.
    /// </summary>
    public static TheoryData<RoomItemType, int, float, float> Derived => new()
    {
        { RoomItemType.Bed, 23, 200f, 200f + 15_000f },
        { RoomItemType.EnergyTower, 21, 20f, 20f + 50f },
        { RoomItemType.Door, 22, 1001f, 2252f },
        { RoomItemType.Door, 21, 1001f, 1501f },
        { RoomItemType.Turret, 21, 333f, 499f },
    };

    [Theory, MemberData(nameof(Derived))]
    public void Levels_above_twenty_derive_value_0_from_level_twenty(RoomItemType type, int level, float top, float expected)
    {
        var stored = registerRecord(type, 20, top, 7f, 9f);

        var derived = RoomItemAssetLookup.getRoomItemAsset(type, level)!;

        Assert.Equal(expected, derived.contenIncrement.listValue[0].value);
        Assert.Equal(new[] { 7f, 9f }, new[] { derived.contenIncrement.listValue[1].value, derived.contenIncrement.listValue[2].value });
        // The stored record must keep its value, and a second call must return another object, so
        // changing one result cannot reach later lookups.
        Assert.Equal(top, stored.contenIncrement.listValue[0].value);
        Assert.NotSame(derived, RoomItemAssetLookup.getRoomItemAsset(type, level));
        Assert.Equal(stored.GetType(), derived.GetType());
    }

    [Fact]
    public void Level_twenty_is_the_stored_record_and_other_kinds_have_none_above_it()
    {
        var stored = registerRecord(RoomItemType.Bed, 20, 5f);
        Assert.Same(stored, RoomItemAssetLookup.getRoomItemAsset(RoomItemType.Bed, 20));
        // Amulets do have a record at level 20, so the null comes from the kind and not from
        // missing data.
        Assert.Null(RoomItemAssetLookup.getRoomItemAsset(RoomItemType.Amulet, 21));
        Assert.IsType<TurretAsset>(RoomItemAssetLookup.getRoomItemAsset(RoomItemType.Turret, 21));
    }

    [Fact]
    public void A_door_far_above_twenty_saturates_instead_of_wrapping()
    {
        registerRecord(RoomItemType.Door, 20, 1000f);
        registerRecord(RoomItemType.Turret, 20, 1000f, 2f, 3f);
        // 1000 × 1.5^180 is about 5e34, far beyond a long's 9.2e18. The result has to stop at
        // long.MaxValue, where a wrapped one could turn negative.
        Assert.Equal((float)long.MaxValue, RoomItemAssetLookup.getRoomItemAsset(RoomItemType.Door, 200)!.contenIncrement.firstValue);
        Assert.Equal((float)long.MaxValue, RoomItemAssetLookup.getRoomItemAsset(RoomItemType.Turret, 200)!.contenIncrement.firstValue);
    }

    [Fact]
    public void A_copy_has_its_own_values_and_is_never_static()
    {
        var scepter = new ArcaneScepterAsset { displayName = "Scepter", preview = "p", isStatic = true, overclockedPreview = "o" };
        scepter.contenIncrement.content = "{0}";
        scepter.contenIncrement.listValue.Add(new ValueFormation(0.5f, true));

        var copy = (ArcaneScepterAsset)scepter.clone();
        // Writes through the copy: if the list or its ValueFormation were shared, the scepter
        // would read 9 below.
        copy.contenIncrement.listValue[0].value = 9f;

        Assert.Equal(0.5f, scepter.contenIncrement.listValue[0].value);
        Assert.True(copy.contenIncrement.listValue[0].isPercentage);
        Assert.Equal(("Scepter", "p", "{0}", "o"), (copy.displayName, copy.preview, copy.contenIncrement.content, copy.overclockedPreview));
        Assert.False(copy.isStatic);
    }
}
