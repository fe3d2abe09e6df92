/*
 * Checks the text format in which ExtendedPrefs packs arrays, vectors, colours, longs and booleans
 * into a plain key-value store, and how it reads damaged, foreign or missing records. Tests write
 * through ExtendedPrefs and inspect the raw store, or plant a raw record and read it back. Array
 * records start with a tag byte for their kind, which the readers check. Bad records give an empty
 * array and an error in the log, while missing keys give the default and no log.
 */
using System.Numerics;
using Varne.Engine;
using Color = Varne.Engine.Color;

namespace Varne.Tests.Core;

public class ExtendedPrefsTests : GameTest
{
    const char Sep = ExtendedPrefs.StringSeparator;

    /// <summary>
    /// Looks for a fragment, so a test can name the key alone or the whole message.
    /// </summary>
    bool LoggedError(string fragment) => LogLines.Contains(LogLevel.Error, fragment);

    /// <summary>
    /// The exact text is compared because a changed layout would make records already stored
    /// unreadable, which a round trip alone would not show.
    /// </summary>
    [Fact]
    public void Integer_arrays_pack_as_tag_and_little_endian_words()
    {
        Assert.True(ExtendedPrefs.SetIntArray("ints", new[] { 1, -2 }));
        Assert.Equal("AQEAAAD+////", Store.GetString("ints"));
        // One tag byte, then four bytes for each number with the lowest first: 1 is 1, 0, 0, 0 and
        // -2 is FE, FF, FF, FF.
        Assert.Equal(new byte[] { 1, 1, 0, 0, 0, 0xFE, 0xFF, 0xFF, 0xFF }, Convert.FromBase64String(Store.GetString("ints")));
        Assert.Equal(new[] { 1, -2 }, ExtendedPrefs.GetIntArray("ints"));

        ExtendedPrefs.SetIntArray("none", Array.Empty<int>());
        // An empty array is stored as the tag alone. It differs from a record without a tag, which
        // counts as damaged.
        Assert.Equal("AQ==", Store.GetString("none"));
        Assert.Empty(ExtendedPrefs.GetIntArray("none"));
        Assert.Equal(0, LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void Float_bool_and_string_arrays_pack_byte_for_byte()
    {
        ExtendedPrefs.SetFloatArray("floats", new[] { 1.5f, -2f });
        Assert.Equal("AAAAwD8AAADA", Store.GetString("floats"));
        Assert.Equal(new[] { 1.5f, -2f }, ExtendedPrefs.GetFloatArray("floats"));

        ExtendedPrefs.SetBoolArray("bools", new[] { true, false, true });
        Assert.Equal("AgMAAAAF", Store.GetString("bools"));
        Assert.Equal(new[] { true, false, true }, ExtendedPrefs.GetBoolArray("bools"));

        // A string record has a Base64 header, the separator and then the entries joined without
        // gaps. The four header characters make three bytes: the tag and one length for each of
        // the two strings.
        ExtendedPrefs.SetStringArray("texts", new[] { "ab", "c" });
        Assert.Equal("AwIB" + Sep + "abc", Store.GetString("texts"));
        Assert.Equal(new[] { "ab", "c" }, ExtendedPrefs.GetStringArray("texts"));
    }

    [Fact]
    public void Vector_quaternion_and_colour_arrays_round_trip()
    {
        var v2 = new[] { new Vector2(1, 2), new Vector2(-3, 0.5f) };
        var v3 = new[] { new Vector3(1, 2, 3) };
        var q = new[] { new Quaternion(0.1f, 0.2f, 0.3f, 0.9f) };
        var c = new[] { new Color(0.25f, 0.5f, 0.75f, 1f), Color.Clear };
        ExtendedPrefs.SetVector2Array("v2", v2);
        ExtendedPrefs.SetVector3Array("v3", v3);
        ExtendedPrefs.SetQuaternionArray("q", q);
        ExtendedPrefs.SetColorArray("c", c);
        Assert.Equal(v2, ExtendedPrefs.GetVector2Array("v2"));
        Assert.Equal(v3, ExtendedPrefs.GetVector3Array("v3"));
        Assert.Equal(q, ExtendedPrefs.GetQuaternionArray("q"));
        Assert.Equal(c, ExtendedPrefs.GetColorArray("c"));
        Assert.Equal((byte)ArrayType.Color, Convert.FromBase64String(Store.GetString("c"))[0]);
        // One tag byte plus two colours of four floats, four bytes each: 33 bytes.
        Assert.Equal(1 + 4 * 4 * 2, Convert.FromBase64String(Store.GetString("c")).Length);
    }

    /// <summary>
    /// Each length has one byte in the header, so 255 is the longest entry. One bad entry refuses
    /// the whole array, and no part of it is stored.
    /// </summary>
    [Fact]
    public void Strings_of_255_units_are_accepted_and_256_or_null_refused_with_nothing_stored()
    {
        var longest = new string('x', 255);
        Assert.True(ExtendedPrefs.SetStringArray("ok", new[] { longest, "" }));
        Assert.Equal(new[] { longest, "" }, ExtendedPrefs.GetStringArray("ok"));

        Assert.False(ExtendedPrefs.SetStringArray("long", new[] { "a", new string('x', 256) }));
        Assert.False(ExtendedPrefs.SetStringArray("null", new[] { "a", null! }));
        Assert.False(Store.HasKey("long"));
        Assert.False(Store.HasKey("null"));
        Assert.True(LoggedError("long"));
        Assert.True(LoggedError("null"));
        // One error for each refused array, and none for the accepted one.
        Assert.Equal(2, LogLines.Count(LogLevel.Error));
    }

    /// <summary>
    /// Covers the integer, bit, string, vector and single boolean writers, since each has to pass
    /// the store's refusal on to its caller.
    /// </summary>
    [Fact]
    public void A_refused_store_write_gives_false()
    {
        Store.FailWrites = true;
        Assert.False(ExtendedPrefs.SetIntArray("k", new[] { 1 }));
        Assert.False(ExtendedPrefs.SetBoolArray("k", new[] { true }));
        Assert.False(ExtendedPrefs.SetStringArray("k", new[] { "a" }));
        Assert.False(ExtendedPrefs.SetVector3("k", Vector3.One));
        Assert.False(ExtendedPrefs.SetBool("k", true));
        Assert.False(Store.HasKey("k"));
    }

    /// <summary>
    /// A single vector is written as three floats with the float tag. GetFloatArray can therefore
    /// read it, but the vector array reader sees a foreign kind and refuses it.
    /// </summary>
    [Fact]
    public void A_single_vector_is_a_float_record_so_the_vector_array_read_reports_the_wrong_kind()
    {
        ExtendedPrefs.SetVector3("pos", new Vector3(1, 2, 3));
        Assert.Equal(new[] { 1f, 2f, 3f }, ExtendedPrefs.GetFloatArray("pos"));
        Assert.Equal(new Vector3(1, 2, 3), ExtendedPrefs.GetVector3("pos"));
        Assert.Equal(0, LogLines.Count(LogLevel.Error));

        Assert.Empty(ExtendedPrefs.GetVector3Array("pos"));
        Assert.True(LoggedError("pos is not a Vector3 array"));
    }

    /// <summary>
    /// The first value picks the reader, the second is the raw record planted in the store.
    /// </summary>
    public static TheoryData<string, string> DamagedRecords => new()
    {
        { "int", "" },                 // no tag byte
        { "int", "AQEAAA==" },         // tag and three bytes: not whole words
        { "int", "not base64!" },
        { "bool", "AgMAAA==" },        // shorter than tag and count
        { "bool", "Av////8F" },        // count word -1
        { "bool", "@@@" },
        { "string", "AwIB" + Sep + "ab" }, // header promises three characters
        { "string", "AwI" + Sep + "ab" },  // separator too early for a header
        { "string", "AwIB" },              // no separator
        { "string", "A*IB" + Sep + "abc" },// header not Base64
    };

    /// <summary>
    /// Damage must not throw: each reader logs one error and returns an empty array.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_record_is_logged_with_its_key_and_reads_empty(string kind, string stored)
    {
        Store.SetString("damaged", stored);
        Array read = kind switch
        {
            "int" => ExtendedPrefs.GetIntArray("damaged"),
            "bool" => ExtendedPrefs.GetBoolArray("damaged"),
            _ => ExtendedPrefs.GetStringArray("damaged"),
        };
        Assert.Empty(read);
        // Counted before the second read below, so it covers exactly one read. The message ends
        // with the key, which tells a maintainer which record is bad.
        Assert.Single(LogLines.Entries, e => e.Level == LogLevel.Error && e.Message.EndsWith("damaged", StringComparison.Ordinal));

        // The default form gives the same empty array for a key that exists.
        Array withDefault = kind switch
        {
            "int" => ExtendedPrefs.GetIntArray("damaged", 7, 3),
            "bool" => ExtendedPrefs.GetBoolArray("damaged", true, 3),
            _ => ExtendedPrefs.GetStringArray("damaged", "x", 3),
        };
        Assert.Empty(withDefault);
    }

    /// <summary>
    /// A foreign record can be well formed, so the tag is the only thing that gives it away. The
    /// reader must refuse it instead of reinterpreting the bytes.
    /// </summary>
    [Fact]
    public void Records_of_another_kind_are_refused_with_their_own_message()
    {
        ExtendedPrefs.SetIntArray("ints", new[] { 1, 2 });
        Assert.Empty(ExtendedPrefs.GetFloatArray("ints"));
        Assert.True(LoggedError("ints is not a Float array"));
        Assert.Empty(ExtendedPrefs.GetBoolArray("ints"));
        Assert.True(LoggedError("ints is not a boolean array"));

        // This header is the text an empty integer array is stored as, so the separator is in
        // place but the kind is wrong.
        Store.SetString("notText", "AQ==" + Sep + "x");
        Assert.Empty(ExtendedPrefs.GetStringArray("notText"));
        Assert.True(LoggedError("notText is not a string array"));
    }

    /// <summary>
    /// A missing key is a normal case and leaves the log empty. The last argument of the array
    /// readers is the length of the default: 7 and 3 give three sevens.
    /// </summary>
    [Fact]
    public void Missing_keys_read_empty_or_the_defaults_without_a_log()
    {
        Assert.Empty(ExtendedPrefs.GetIntArray("missing"));
        Assert.Empty(ExtendedPrefs.GetStringArray("missing"));
        Assert.Equal(new[] { 7, 7, 7 }, ExtendedPrefs.GetIntArray("missing", 7, 3));
        Assert.Equal(new[] { "x", "x" }, ExtendedPrefs.GetStringArray("missing", "x", 2));
        Assert.Equal(new[] { true }, ExtendedPrefs.GetBoolArray("missing", true, 1));
        Assert.Equal(new[] { Vector2.One }, ExtendedPrefs.GetVector2Array("missing", Vector2.One, 1));
        Assert.Equal(Quaternion.Identity, ExtendedPrefs.GetQuaternion("missing"));
        Assert.Equal(new Color(0, 0, 0, 0), ExtendedPrefs.GetColor("missing"));
        Assert.Equal(Vector3.One, ExtendedPrefs.GetVector3("missing", Vector3.One));
        Assert.Equal(0L, ExtendedPrefs.GetLong("missing"));
        Assert.False(ExtendedPrefs.GetBool("missing"));
        Assert.True(ExtendedPrefs.GetBool("missing", true));
        Assert.Equal(0, LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void Single_values_read_zero_when_the_record_holds_too_few_values()
    {
        ExtendedPrefs.SetFloatArray("one", new[] { 4f });
        // One float is too few for a vector, so the result is zero and not a vector half filled
        // with 4.
        Assert.Equal(Vector2.Zero, ExtendedPrefs.GetVector2("one"));
        // The default is for missing keys only; a record that is too short does not bring it back.
        Assert.Equal(Vector2.Zero, ExtendedPrefs.GetVector2("one", Vector2.One)); // present key: the one-argument form
        ExtendedPrefs.SetQuaternion("q", new Quaternion(1, 2, 3, 4));
        Assert.Equal(new Quaternion(1, 2, 3, 4), ExtendedPrefs.GetQuaternion("q"));
        ExtendedPrefs.SetColor("c", new Color(0.1f, 0.2f, 0.3f, 0.4f));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), ExtendedPrefs.GetColor("c", Color.White));
        ExtendedPrefs.SetVector2("v", new Vector2(5, 6));
        Assert.Equal(new Vector2(5, 6), ExtendedPrefs.GetVector2("v"));
    }

    /// <summary>
    /// The low half is the lower 32 bits read as a signed int, so 0xFFFFFFFF is stored as -1 with a
    /// high half of 0. Reading must widen the low half without its sign, or its ones would
    /// overwrite the high half.
    /// </summary>
    [Theory]
    [InlineData(-1L, -1, -1)]
    [InlineData((1L << 32) + 5, 5, 1)]
    [InlineData(long.MinValue, 0, int.MinValue)]
    [InlineData(0xFFFFFFFFL, -1, 0)]
    public void Longs_are_stored_as_two_signed_halves(long value, int low, int high)
    {
        ExtendedPrefs.SetLong("l", value);
        Assert.Equal(low, Store.GetInt("l" + ExtendedPrefs.LowHalfSuffix));
        Assert.Equal(high, Store.GetInt("l" + ExtendedPrefs.HighHalfSuffix));
        Assert.Equal(value, ExtendedPrefs.GetLong("l"));
    }

    /// <summary>
    /// The halves are looked up separately. The stored high half 1 wins over the default's 3, and
    /// the missing low half takes the default's 9.
    /// </summary>
    [Fact]
    public void A_missing_long_half_takes_that_half_of_the_default()
    {
        long fallback = (3L << 32) | 9;
        Store.SetInt("l" + ExtendedPrefs.HighHalfSuffix, 1);
        Assert.Equal((1L << 32) | 9, ExtendedPrefs.GetLong("l", fallback));
        Assert.Equal(1L << 32, ExtendedPrefs.GetLong("l"));
    }

    [Fact]
    public void Booleans_are_true_only_for_a_stored_one()
    {
        Assert.True(ExtendedPrefs.SetBool("b", true));
        Assert.Equal(1, Store.GetInt("b"));
        Assert.True(ExtendedPrefs.GetBool("b", false));
        // Any stored number other than 1 reads false, and since the key exists the default of true
        // is not used.
        Store.SetInt("b", 2);
        Assert.False(ExtendedPrefs.GetBool("b"));
        Assert.False(ExtendedPrefs.GetBool("b", true));
    }

    /// <summary>
    /// The count word decides the length of the result. Ten flags with one data byte give eight
    /// stored bits and two false ones; two flags use the first two bits and leave the other six.
    /// </summary>
    [Fact]
    public void A_bool_count_beyond_the_stored_bits_reads_false_and_extra_bits_are_ignored()
    {
        Store.SetString("wide", Convert.ToBase64String(new byte[] { 2, 10, 0, 0, 0, 0xFF }));
        Assert.Equal(new[] { true, true, true, true, true, true, true, true, false, false }, ExtendedPrefs.GetBoolArray("wide"));
        Store.SetString("narrow", Convert.ToBase64String(new byte[] { 2, 2, 0, 0, 0, 0xFF }));
        Assert.Equal(new[] { true, true }, ExtendedPrefs.GetBoolArray("narrow"));
    }

    [Fact]
    public void Strings_keep_characters_after_the_last_entry_out_and_allow_the_separator_inside()
    {
        // The header ends at the first separator, and the text after it is cut by length, 2 and
        // then 1. A separator inside an entry is thus ordinary text, and whatever follows the last
        // entry is dropped.
        Store.SetString("s", "AwIB" + Sep + "a" + Sep + "b" + "tail");
        Assert.Equal(new[] { "a" + Sep, "b" }, ExtendedPrefs.GetStringArray("s"));
    }

    [Fact]
    public void Show_array_type_names_the_kind_and_logs_nothing_for_an_empty_record()
    {
        ExtendedPrefs.SetBoolArray("b", new[] { true });
        ExtendedPrefs.SetStringArray("s", new[] { "text" });
        Store.SetString("empty", "");
        ExtendedPrefs.ShowArrayType("b");
        ExtendedPrefs.ShowArrayType("s");
        ExtendedPrefs.ShowArrayType("empty");
        ExtendedPrefs.ShowArrayType("missing");
        // Assert.Collection wants exactly one entry per check, so the two entries also prove that
        // the empty and the missing key logged nothing.
        Assert.Collection(LogLines.Entries,
            e => Assert.Equal((LogLevel.Info, true, true), (e.Level, e.Message.StartsWith("b ", StringComparison.Ordinal), e.Message.Contains("Bool"))),
            e => Assert.Equal((LogLevel.Info, true, true), (e.Level, e.Message.StartsWith("s ", StringComparison.Ordinal), e.Message.Contains("String"))));
    }

    /// <summary>
    /// Setters change the store only in memory terms of the test's count: no save happens until
    /// Save is called, so a caller can group several writes into one.
    /// </summary>
    [Fact]
    public void Nothing_saves_until_save_is_called()
    {
        ExtendedPrefs.SetIntArray("k", new[] { 1 });
        ExtendedPrefs.SetLong("l", 5);
        Assert.Equal(0, Store.SaveCount);
        Assert.True(ExtendedPrefs.Save());
        Assert.Equal(1, Store.SaveCount);
    }
}
