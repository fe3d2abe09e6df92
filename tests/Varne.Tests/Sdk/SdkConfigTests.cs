using PravelSDKNS;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Tests.Sdk;

public class SdkConfigTests : SdkTest
{
    /// <summary>
    /// The index is the place in the search order, so Names[0] is the file asked for first.
    /// </summary>
    static readonly string[] Names = PravelSDKConfig.fileNames;

    /// <summary>Starts a facade and runs long enough for the search to end either way.</summary>
    PravelSDK StartAndSearch(string? configText = null)
    {
        var sdk = MakeFacade(configText);
        // A fixed number of frames, because a failed search leaves hasInit false and waiting for
        // it would fail the test.
        Frames(12);
        return sdk;
    }

    /// <summary>The game's reads: once started, the stand-in reads its own remote configuration file too.</summary>
    static List<string> ConfigReads(MemoryStreamingAssets files) => files.Reads.FindAll(static n => n != StandInRemoteConfig.FileName);

    /// <summary>
    /// Null means that no configuration was sent; two sends make SingleOrDefault throw, so a double
    /// start fails the test too.
    /// </summary>
    string? ConfigSent() => Calls().SingleOrDefault(c => c.StartsWith(PravelSDKBridgeAndroid.InitMethod, StringComparison.Ordinal));

    [Fact]
    public void A_missing_first_file_leads_to_the_second_and_the_third_is_never_read()
    {
        var files = UseFiles((Names[1], "  sdk = second\n"), (Names[2], "sdk = third"));
        var sdk = StartAndSearch();
        Assert.Equal(new[] { Names[0], Names[1] }, ConfigReads(files));
        Assert.Equal("initWithConfig(\"sdk = second\")", ConfigSent());
        Assert.True(sdk.hasInit);
        Assert.True(sdk.saveInitSuccessResult!.isSuccess);
    }

    [Theory]
    [InlineData("<!DOCTYPE html><p>Not found</p>")]
    [InlineData("sdk = x\n</html>")]
    public void A_text_with_a_page_mark_is_skipped_for_the_next_file(string page)
    {
        UseFiles((Names[0], page), (Names[1], "sdk = second"));
        StartAndSearch();
        Assert.Equal("initWithConfig(\"sdk = second\")", ConfigSent());
    }

    [Fact]
    public void A_blank_first_file_ends_the_search_with_the_error_and_the_sdk_stays_unstarted()
    {
        // Blank differs from missing: a missing file passes the search on, while this one counts
        // as found and ends it, so Names[1] is not read although it holds a usable text.
        var files = UseFiles((Names[0], " \n\t "), (Names[1], "sdk = second"));
        var sdk = StartAndSearch();
        Assert.Equal(new[] { Names[0] }, ConfigReads(files));
        Assert.Null(ConfigSent());
        Assert.False(sdk.hasInit);
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void No_file_at_all_logs_one_error_and_starts_nothing()
    {
        var files = UseFiles();
        StartAndSearch();
        Assert.Equal(Names, ConfigReads(files));
        Assert.Empty(Calls());
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void A_bound_configuration_text_is_sent_exactly_and_no_file_is_read()
    {
        var files = UseFiles((Names[0], "sdk = file"));
        // The outer spaces, the line end and ${UNSET} must all survive, whereas a text from a file
        // is trimmed and has ${UNSET} replaced by unknown.
        StartAndSearch("  sdk = bound ${UNSET}\n");
        Assert.Empty(ConfigReads(files));
        Assert.Equal("initWithConfig(\"  sdk = bound ${UNSET}\n\")", ConfigSent());
    }

    [Fact]
    public void The_file_is_trimmed_and_cleaned_and_only_its_name_and_length_reach_the_log()
    {
        UseFiles((Names[0], "\n appKey = k-123-secret\nchannel = ${UNSET}\n"));
        StartAndSearch();
        Assert.Equal("initWithConfig(\"appKey = k-123-secret\nchannel = unknown\")", ConfigSent());
        Assert.DoesNotContain(LogLines.Entries, e => e.Message.Contains("k-123-secret", StringComparison.Ordinal));
        // The length is that of the cleaned text: 21 for the appKey line, 1 for the line break and
        // 17 for "channel = unknown" make 39.
        Assert.True(LogLines.Contains(LogLevel.Info, $"{Names[0]} (39 characters)"));
    }

    [Fact]
    public void An_unreadable_configuration_is_answered_with_a_failed_start_and_its_reason()
    {
        UseFiles((Names[0], "this is no configuration"));
        var sdk = StartAndSearch();
        Assert.False(sdk.saveInitSuccessResult!.isSuccess);
        Assert.Contains("line 1", sdk.saveInitSuccessResult.msg);
    }

    [Fact]
    public void A_found_file_without_a_receiver_of_the_text_does_nothing()
    {
        // Called directly with no facade made, so nothing is there to take the text, and the call
        // must neither throw nor log.
        PravelSDKConfig.RunAfterReadFile("sdk = x");
        Assert.Empty(LogLines.Entries);
    }
}
