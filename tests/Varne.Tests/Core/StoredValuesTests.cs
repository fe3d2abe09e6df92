/*
 * Feeds the settings store values that normal play would not leave there and checks what
 * SettingsMeta, ResourceCoin and StageProgressMeta make of them. Each test writes to Store first
 * and calls init afterwards, because init is where stored values are read, repaired and reported.
 * Out-of-range numbers go to the nearest bound, wrong types go to the default, and additions stop
 * at the limits of int instead of wrapping.
 */
using Varne.Engine;

namespace Varne.Tests.Core;

/// <summary>Hand-edited or damaged stored values, and counts at the limit of their type.</summary>
public class StoredValuesTests : GameTest
{
    const string KeyMusic = "Settings.MusicVolume";
    const string KeySessions = "Settings.SessionCount";
    /// <summary>
    /// Builds the key from the coin's display name through PrefKey, so the tests follow a change of
    /// that name without a literal to update.
    /// </summary>
    static string CoinKey
    {
        get
        {
            var key = new PrefKey(PrefKeyKind.ResourceHelper);
            key.init(new PrefKey(ResourceCoin.instance.getDisplayName()));
            return key.keyText;
        }
    }

    /// <summary>
    /// Each row holds the reason shown on failure, the stored value, whose runtime type matters,
    /// and the volume expected after init.
    /// </summary>
    public static TheoryData<string, object, float> Volumes => new()
    {
        { "7.5 is held at the top", 7.5f, 1f },
        { "-3 is held at the bottom", -3f, 0f },
        { "not a number reads as the default", float.NaN, 1f },
        { "a text reads as the default", "loud", 1f },
        { "a whole number is another type: the default", 0, 1f },
    };

    /// <summary>
    /// The boxed type picks the setter, so 0 is stored as an int and 7.5f as a float; anything else
    /// must be a string or the cast throws.
    /// </summary>
    static void Put(MemorySettingsStore store, string key, object value)
    {
        switch (value)
        {
            case float f: store.SetFloat(key, f); break;
            case int i: store.SetInt(key, i); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    [Theory]
    [MemberData(nameof(Volumes))]
    public void A_volume_outside_0_to_1_or_of_another_type_is_logged_once_read_at_its_bound_or_default_and_not_saved_back(string why, object stored, float expected)
    {
        Put(Store, KeyMusic, stored);
        SettingsMeta.init();
        Assert.True(expected == SettingsMeta.music, why);
        // The store already returns the repaired value here, with -1 as a fallback that no row
        // expects, so a missing key would show up.
        Assert.Equal(expected, Store.GetFloat(KeyMusic, -1f)); // what the next save writes
        // The second init finds the repaired value, so the whole run must leave exactly one
        // warning that mentions this key.
        GameStatics.ResetAll();
        SettingsMeta.init();
        var lines = LogLines.Entries.FindAll(e => e.Message.Contains(KeyMusic));
        Assert.Equal(LogLevel.Warning, Assert.Single(lines).Level);
    }

    [Theory]
    [InlineData(-500, 0)]
    [InlineData(250, 250)]
    public void A_negative_currency_reads_as_0(int stored, int expected)
    {
        Store.SetInt(CoinKey, stored);
        ResourceCoin.instance.init();
        Assert.Equal(expected, ResourceCoin.value);
        Assert.Equal(expected, Store.GetInt(CoinKey));
        // The warning is expected only for the negative row; 250 must load without one.
        Assert.Equal(stored < 0, LogLines.Contains(LogLevel.Warning, CoinKey));
    }

    [Fact]
    public void A_text_where_a_count_belongs_reads_as_the_default_and_names_the_key()
    {
        Store.SetString(CoinKey, "a lot");
        Store.SetString(KeySessions, "many");
        ResourceCoin.instance.init();
        SettingsMeta.init();
        Assert.Equal(0, ResourceCoin.value);
        Assert.Equal(1, SettingsMeta.sessionCount);
        Assert.Equal(1, Store.GetInt(KeySessions));
        // The message must carry both the key and the offending text, so that a damaged entry can
        // be found from the log alone.
        Assert.True(LogLines.Contains(LogLevel.Warning, $"{CoinKey}: holds the text \"a lot\""));
        Assert.True(LogLines.Contains(LogLevel.Warning, $"{KeySessions}: holds the text \"many\""));
    }

    [Fact]
    public void Adds_at_the_limit_of_the_type_stay_there()
    {
        Store.SetInt(CoinKey, int.MaxValue - 1);
        Store.SetInt(KeySessions, int.MaxValue);
        ResourceCoin.instance.init();
        // In plain int arithmetic 2147483646 + 5 would wrap to -2147483645, turning a rich
        // player's balance negative.
        ResourceCoin.update(5, alsoSave: true, willRefreshUi: false);
        Assert.Equal(int.MaxValue, ResourceCoin.value);
        ResourceCoin.update(int.MaxValue, alsoSave: true, willRefreshUi: false);
        Assert.Equal(int.MaxValue, ResourceCoin.value);
        // Spending the full maximum leaves exactly 0, so the capped balance is an ordinary,
        // spendable amount.
        Assert.True(ResourceCoin.tryToConsume(int.MaxValue));
        Assert.Equal(0, ResourceCoin.value);

        SettingsMeta.init();
        Assert.Equal(int.MaxValue, SettingsMeta.sessionCount);

        Store.SetInt("StageProgress.CompleteGameCount", int.MaxValue);
        StageProgressMeta.increaseCompleteGameCount();
        Assert.Equal(int.MaxValue, StageProgressMeta.getCompleteGameCount());
        // The lower limit holds too: one above int.MinValue, minus 2, would otherwise wrap round
        // to int.MaxValue.
        Assert.Equal(int.MinValue, StoredValues.AddSaturated(int.MinValue + 1, -2));

        // Two equal reward lines merged into one grant stay at the limit too.
        var merged = PackageItemBuilder.validateListPackageItem(new List<PackageItem> { new(RewardType.Gold, int.MaxValue), new(RewardType.Gold, 10) }, 1f);
        Assert.Equal(int.MaxValue, Assert.Single(merged).amount);
    }
}
