using System.Globalization;
using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Sdk;

/// <summary>The install attribution, the remote configuration and the facade's events, down to the stand-in.</summary>
public class RemoteDataTests : SdkTest
{
    const string Success = "{\"isSuccess\":true,\"data\":[{\"key\":\"k\",\"value\":\"v\"}]}";
    const string Failure = "{\"isSuccess\":false}";

    [Fact]
    public void A_remote_configuration_caller_waits_for_the_answer_and_hears_every_later_one()
    {
        var sdk = MakeFacade();
        var heard = new List<string>();
        sdk.getRemoteConfigAsync(r => heard.Add("first " + r!.isSuccess));
        Assert.Null(sdk.getRemoteConfigSync());

        sdk.fetchComplete(JsonRecord.FromJson<OnlineConfigResult>(Failure));
        Assert.Null(sdk.getRemoteConfigSync());
        sdk.getRemoteConfigAsync(r => heard.Add("late " + r!.isSuccess));

        sdk.fetchComplete(JsonRecord.FromJson<OnlineConfigResult>(Success));
        Assert.Equal(new[] { "first False", "late False", "first True" }, heard);
        Assert.Equal("v", Assert.Single(sdk.getRemoteConfigSync()!).value);
    }

    [Fact]
    public void The_attribution_listener_is_called_once_a_run_and_a_restart_reads_the_stored_answer_back()
    {
        var heard = new List<string>();
        Assert.Null(PravelSDK.GetAttributionInfo());
        AttributionHelper.instance.SetAttributionInfo(new AttributionInfo { network = "ads" });
        PravelSDK.SetAttributionInfoListener(a => heard.Add("first " + a!.network));
        PravelSDK.SetAttributionInfoListener(a => heard.Add("second " + a!.network));
        AttributionHelper.instance.SetAttributionInfo(new AttributionInfo { network = "later" });
        AttributionHelper.instance.CallOnce();
        Assert.Equal(new[] { "first ads" }, heard);

        // The receiver's answer stores its text; after a restart only GetAttributionInfo reads it.
        StartedFacade();
        Send("setAttributionInfo", "{\"network\":\"stored\",\"campaign\":\"spring\"}");
        Frames(2);
        GameStatics.ResetAll();
        PravelSDK.SetAttributionInfoListener(a => heard.Add("after restart " + a?.campaign));
        Assert.Equal(new[] { "first ads" }, heard);
        Assert.Equal("spring", PravelSDK.GetAttributionInfo()!.campaign);
        AttributionHelper.instance.CallOnce();
        Assert.Equal("after restart spring", heard[^1]);

        Store.SetString(AttributionHelper.StoredKey, "{not json");
        GameStatics.ResetAll();
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => PravelSDK.GetAttributionInfo());
        Assert.Null(AttributionHelper.instance.info);
        Assert.Equal("{not json", Store.GetString(AttributionHelper.StoredKey));
    }

    [Theory]
    [InlineData("{\"speed\":\"2\",\"theme\":\"night\"}", true, 2)]
    [InlineData(null, false, 0)]
    [InlineData("[\"speed\"]", false, 0)]
    [InlineData("{\"speed\":2}", false, 0)]
    [InlineData("{\"speed\":", false, 0)]
    public void After_its_start_the_stand_in_sends_the_attribution_and_the_remote_configuration_file(string? file, bool success, int pairs)
    {
        if (file != null) UseFiles((StandInRemoteConfig.FileName, file), ("pravelsdk.cfg", "sdk = test"));
        else UseFiles(("pravelsdk.cfg", "sdk = test"));
        var sdk = MakeFacade();
        OnlineConfigResult? answer = null;
        sdk.getRemoteConfigAsync(r => answer = r);
        AttributionInfo? attribution = null;
        PravelSDK.SetAttributionInfoListener(a => attribution = a);
        RunUntil(() => answer != null && attribution != null);

        Assert.Equal(success, answer!.isSuccess);
        Assert.Equal(pairs, answer.data?.Count ?? 0);
        Assert.Equal(!success, LogLines.Contains(LogLevel.Warning, StandInRemoteConfig.FileName));
        Assert.Equal("Organic", attribution!.network);
        Assert.Equal("sandbox-install", PravelSDK.GetAttributionInfo()!.attrid);
    }

    [Fact]
    public void Role_events_send_the_default_text_for_blank_names()
    {
        var sdk = StartedFacade();
        Sdk.Runtime.ClearCalls();
        sdk.UploadIntoGame("1", "North", "42", " ");
        PravelSDK.UploadRoleLogin("1", "North", "42", "Ann");
        Assert.Equal(new[]
        {
            "Log(\"{\"eventName\":\"enter_game\",\"paramMap\":{\"server_id\":\"1\",\"server_name\":\"North\",\"role_id\":\"42\",\"role_name\":\"unknown\"}}\")",
            "UploadRoleLogin(\"1\", \"North\", \"42\", \"Ann\")",
        }, Calls());
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    public void The_purchase_event_writes_its_date_and_price_in_the_fixed_culture(string culture)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        PravelSDK.LogPaySuccess("play", "t-1", "gems_1", new DateTime(2026, 12, 30, 18, 5, 9), 0.99m, "$0.99", "USD");
        Assert.Equal("Log(\"{\"eventName\":\"pay_success\",\"paramMap\":{\"store\":\"play\",\"transactionID\":\"t-1\",\"productID\":\"gems_1\","
            + "\"purchaseDate\":\"2026-12-30 18:05:09\",\"currency\":\"USD\",\"priceString\":\"$0.99\",\"price\":\"0.99\"}}\")", Assert.Single(Calls()));
    }
}
