/*
 * Runs the desktop program's startup on shipped data with one value spoiled and checks that it
 * refuses, logging a single error that names the file, record and field. Both tests swap the
 * shared Log.Sink for a memory sink and put the old one back in finally, so they must not overlap
 * with other tests that log. The first calls content registration directly; the second runs the
 * whole program over a temporary save folder and compares its bytes before and after.
 */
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
            // Replace returns the text unchanged when the pattern is absent, so reformatting
            // Stages/2.json would leave the data valid and fail the next assertion. The 6 is one
            // above the allowed maximum of 5.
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

    [Fact]
    public void A_broken_lobby_data_file_ends_the_program_with_one_line_and_code_1_leaving_the_save_folder_as_it_was()
    {
        var log = new MemoryLogSink();
        var previous = Log.Sink;
        Log.Sink = log;
        var folder = Directory.CreateTempSubdirectory("varne-startup-");
        try
        {
            var save = Path.Combine(folder.FullName, FileSettingsStore.FileName);
            var store = new FileSettingsStore(save);
            store.SetInt("Resource.Diamond", 120);
            Assert.True(store.Save());
            var before = snapshot(folder.FullName);

            const string packages = "persistence/listProductPackage.json";
            // Gives the Diamond2 package the id varne.diamond.1; the error is expected at the
            // record that was changed, number 11.
            var text = DataFiles.embedded().readText(packages).Replace("\"varne.diamond.2\"", "\"varne.diamond.1\"");
            int code = new DesktopApp(new DesktopOptions(DataDirectory: folder.FullName), DataFiles.embedded().with(packages, text)).Run();

            Assert.Equal(1, code);
            var error = Assert.Single(log.Entries, e => e.Level >= LogLevel.Error);
            Assert.DoesNotContain('\n', error.Message);
            Assert.Contains("data/persistence/listProductPackage.json, record 11 (packageType Diamond2), field packagePricing.pid", error.Message);
            Assert.Equal(before, snapshot(folder.FullName));
        }
        finally
        {
            Log.Sink = previous;
            folder.Delete(recursive: true);
        }
    }

    // Every file of the folder with its bytes.
    static string snapshot(string folder)
    {
        var lines = new List<string>();
        // Sorted because GetFiles promises no order, and two snapshots of the same folder must
        // compare equal.
        foreach (var file in Directory.GetFiles(folder).OrderBy(f => f, StringComparer.Ordinal))
            lines.Add(Path.GetFileName(file) + " " + Convert.ToBase64String(File.ReadAllBytes(file)));
        return string.Join("\n", lines);
    }
}
