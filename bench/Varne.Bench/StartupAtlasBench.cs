using BenchmarkDotNet.Attributes;
using Varne.Desktop;
using Varne.Engine;

namespace Varne.Bench;

/// <summary>
/// Start-up's picture painting: every sprite of the game's catalogue drawn into the atlas's pixels, as the program
/// does on a worker while its window opens (the program logs each run's own time, cold, and how long it waited).
/// </summary>
[MemoryDiagnoser]
public class StartupAtlasBench
{
    SpriteDefinition[] sprites = Array.Empty<SpriteDefinition>();

    [GlobalSetup]
    public void Setup()
    {
        Log.Sink = new MemoryLogSink();
        var engine = new GameEngine(new MemorySettingsStore());
        GameContent.registerAll(engine);
        sprites = RenderWorld.Of(engine).Catalogue.All.ToArray();
    }

    [Benchmark]
    public int PaintAtlas() => SpriteAtlas.PaintSheet(sprites).Height;
}
