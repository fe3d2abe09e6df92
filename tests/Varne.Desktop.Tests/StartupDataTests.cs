using Varne.Engine;

namespace Varne.Desktop.Tests;

public class StartupDataTests
{
    [Fact]
    public void A_broken_data_file_is_refused_with_one_error_naming_the_file_record_and_field()
    {
        var log = new MemoryLogSink();
        var previous = Log.Sink;
        Log.Sink = log;
        try
        {
            var broken = DataFiles.embedded().with("Stages/2.json", DataFiles.embedded().readText("Stages/2.json").Replace("\"maxAiLevel\": 1", "\"maxAiLevel\": 6"));
            Assert.False(DesktopApp.TryRegisterContent(new GameEngine(), broken));
            var error = Assert.Single(log.Entries, e => e.Level >= LogLevel.Error);
            Assert.Contains("data/Stages/2.json, record Stages/2, field maxAiLevel: 6 is not between 1 and 5", error.Message);

            Assert.True(DesktopApp.TryRegisterContent(new GameEngine(), DataFiles.embedded()));
        }
        finally
        {
            Log.Sink = previous;
        }
    }
}
