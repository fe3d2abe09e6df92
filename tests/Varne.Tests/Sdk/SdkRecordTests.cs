/*
 * Checks how the SDK's answers are read from JSON and how its records, maps and custom events are
 * written back. Reading goes through JsonRecord.FromJson or a record's own reader, which fill
 * matching fields and leave the rest at their defaults; writing goes through the records' ToJson
 * methods or PravelSDKJson. Exact texts are compared because field order, escapes and number form
 * are part of what is promised. Some tests switch the current culture first, to prove that the
 * device's language does not change a number.
 */
using System.Globalization;
using System.Text.Json;
using PravelSDKNS;
using Varne.Engine;

namespace Varne.Tests.Sdk;

public class SdkRecordTests : GameTest
{
    [Fact]
    public void Missing_keys_keep_their_defaults_and_unknown_keys_are_ignored()
    {
        var item = JsonRecord.FromJson<UnconsumeItem>("{\"gameOrderId\":12,\"itemId\":\"gems_1\",\"unknown\":[1,2]}")!;
        Assert.Equal((12L, "gems_1", 0), (item.gameOrderId, item.itemId, item.status));

        var info = StaticInfo.fromJson("{\"gameName\":\"Varne\",\"isProxy\":1}")!;
        // A missing text reads as DefaultText and a missing flag as -1, which keeps "not told"
        // apart from a real 0 or 1.
        Assert.Equal(("Varne", PravelSDKBase.DefaultText, PravelSDKBase.DefaultText, -1, 1), (info.gameName, info.android_id, info.network, info.isVpn, info.isProxy));

        // A missing list comes out empty and not null.
        Assert.Empty(JsonRecord.FromJson<PurchaseItems>("{}")!.unconsumeItems!);
        Assert.Equal(PravelSDKBase.DefaultText, AttributionInfo.FromJson("{\"network\":\"organic\"}")!.campaign);
    }

    [Fact]
    public void Keys_are_spelled_exactly_and_nested_records_and_lists_fill_their_fields()
    {
        var user = JsonRecord.FromJson<UserInfoResult>(
            "{\"gameAccountId\":5,\"loginInfo\":[{\"platform\":\"GOOGLE_PLAY\",\"hasLinked\":true,\"uniqeId\":\"u-1\"},{\"UniqeId\":\"wrong case\"}]}")!;
        Assert.Equal(2, user.loginInfo!.Count);
        Assert.Equal(("GOOGLE_PLAY", true, "u-1"), (user.loginInfo[0].platform, user.loginInfo[0].hasLinked, user.loginInfo[0].uniqeId));
        // The second entry spells the key with a capital U, so it matches no field and the value
        // stays null.
        Assert.Null(user.loginInfo[1].uniqeId);

        Assert.Equal("a-1", JsonRecord.FromJson<StaticInfo>("{\"android_id\":\"a-1\"}")!.android_id);

        // German writes decimals with a comma, so a reader that followed the culture would misread
        // 0.0125.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var ad = JsonRecord.FromJson<SimpleAdCallbackInfo>("{\"unitId\":\"r1\",\"callbackInfo\":{\"revenue\":0.0125,\"network\":\"net\"}}")!;
        Assert.Equal(0.0125, ad.callbackInfo!.GetRevenue());
        Assert.Equal("net", ad.callbackInfo.GetNetworkFirmId());
    }

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold: read through one it would come out
    /// as 9007199254740992. The second case is the lowest value a long can take.
    /// </summary>
    [Theory]
    [InlineData("{\"gameOrderId\":9007199254740993}", 9007199254740993L)]
    [InlineData("{\"gameOrderId\":-9223372036854775808}", long.MinValue)]
    public void Order_ids_beyond_double_precision_read_exactly(string json, long expected) =>
        Assert.Equal(expected, JsonRecord.FromJson<StartPaymentResult>(json)!.gameOrderId);

    /// <summary>
    /// A text cut off, a quoted number where a number is due, plain words and an empty text must
    /// all throw; none may pass as a record full of defaults.
    /// </summary>
    [Theory]
    [InlineData("{\"gameOrderId\":")]
    [InlineData("{\"gameOrderId\":\"12\"}")]
    [InlineData("not json")]
    [InlineData("")]
    public void A_text_that_does_not_read_as_the_record_fails(string json) =>
        Assert.Throws<JsonException>(() => JsonRecord.FromJson<StartPaymentResult>(json));

    [Fact]
    public void The_readers_write_every_field_in_order_and_read_their_own_form_back()
    {
        var init = new InitSuccessResult { isSuccess = true, msg = "ok" };
        Assert.Equal("{\"isSuccess\":true,\"msg\":\"ok\"}", init.ToJson());
        Assert.Equal("ok", InitSuccessResult.FromJson(init.ToJson())!.msg);

        var json = new StaticInfo { gameName = "Varne" }.toJson();
        // Fields that were not set are written with their defaults, not left out, unlike those of
        // a custom event.
        Assert.StartsWith("{\"gameName\":\"Varne\",\"pn\":\"unknown\",", json);
        Assert.EndsWith("\"network\":\"unknown\",\"isVpn\":-1,\"isProxy\":-1}", json);
        Assert.Equal("Varne", StaticInfo.fromJson(json)!.gameName);
        Assert.Equal("{\"attrid\":\"unknown\",\"network\":\"unknown\",\"campaign\":\"x\",\"adgroup\":\"unknown\",\"creative\":\"unknown\"}",
            new AttributionInfo { campaign = "x" }.ToJson());
    }

    [Fact]
    public void Addition_info_is_a_new_empty_map_every_time()
    {
        var info = new CallbackInfo();
        var first = info.GetAdditionInfo();
        // Changes the first map; a shared one would show this key in the second.
        first["k"] = "v";
        var second = info.GetAdditionInfo();
        Assert.NotSame(first, second);
        Assert.Empty(second);
    }

    [Fact]
    public void The_sdk_map_writer_keeps_insertion_order_and_the_invariant_number_form()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var map = new Dictionary<string, object?>
        {
            ["z"] = 1.5, ["a"] = 123, ["f"] = 0.1f, ["big"] = 9007199254740993L, ["none"] = null, ["yes"] = true,
            ["nested"] = new Dictionary<string, string> { ["k"] = "v\"q" }, ["list"] = new List<object?> { 1, "two" },
        };
        Assert.Equal("{\"z\":1.5,\"a\":123,\"f\":0.1,\"big\":9007199254740993,\"none\":null,\"yes\":true,\"nested\":{\"k\":\"v\\u0022q\"},\"list\":[1,\"two\"]}",
            PravelSDKJson.Serialize(map));
        Assert.Equal("null", PravelSDKJson.Serialize(null));

        var read = PravelSDKJson.DeserializeMap("{\"b\":2,\"a\":[1.5,\"x\",null],\"c\":{\"d\":false}}")!;
        Assert.Equal(new[] { "b", "a", "c" }, read.Keys);
        // Whole numbers read as long and those with a fraction as double, so a caller that casts
        // to int would fail.
        Assert.Equal(2L, Assert.IsType<long>(read["b"]));
        Assert.Equal(new object?[] { 1.5, "x", null }, (List<object?>)read["a"]!);
        Assert.Equal(false, ((Dictionary<string, object?>)read["c"]!)["d"]);
        // Valid JSON whose root is not an object gives null instead of an exception.
        Assert.Null(PravelSDKJson.DeserializeMap("[1]"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    public void A_custom_event_sends_its_set_fields_in_order_and_a_priced_tag_sends_its_price_as_a_number(string culture)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        // The price is a text here and must be sent as a number. Under German rules the dot
        // separates groups, so a culture-bound parse would turn "9.99" into 999.
        var priced = new CustomEvent
        {
            eventName = "buy", eventTag = "purchase", productId = "gems_1",
            revenue = new() { ["value"] = 1 },
            logs = new() { ["price"] = "9.99", ["currency"] = "EUR" },
        };
        Assert.Equal("{\"eventName\":\"buy\",\"eventTag\":\"purchase\",\"productId\":\"gems_1\",\"revenue\":{\"value\":1},\"logs\":{\"price\":9.99,\"currency\":\"EUR\"}}",
            priced.ToJson());

        // A price that does not parse is dropped and logged as an error with its value, while the
        // other entries are still sent.
        priced.logs["price"] = "nine";
        Assert.Equal("{\"currency\":\"EUR\"}", PravelSDKJson.Serialize(priced.ToDictionary()["logs"]));
        Assert.True(LogLines.Contains(LogLevel.Error, "nine"));

        // An empty tag counts as not set: its key is left out, and the logs pass through as the
        // same map with the price still a text.
        var untagged = new CustomEvent { eventName = "open", eventTag = "", logs = new() { ["price"] = "9.99" } };
        var map = untagged.ToDictionary();
        Assert.Equal(new[] { "eventName", "logs" }, map.Keys);
        Assert.Same(untagged.logs, map["logs"]);
    }
}
