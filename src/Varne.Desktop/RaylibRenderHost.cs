using System.Numerics;
using Raylib_cs;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>
/// The engine's drawing step in the window: the world through the main camera in drawing order, then every
/// screen pass. It can keep the frame it draws as a PNG file.
/// </summary>
public sealed class RaylibRenderHost : IRenderHost
{
    static readonly Varne.Engine.Color NoCameraBackground = new(0.05f, 0.05f, 0.07f);

    readonly List<Renderer> drawList = new(512);
    readonly List<IScreenPass> passes = new();
    readonly WorldPainter painter;

    public RaylibRenderHost(FontLibrary fonts, SpriteAtlas? atlas = null)
    {
        Fonts = fonts;
        Text = new TextDrawer(fonts);
        Atlas = atlas ?? new SpriteAtlas();
        painter = new WorldPainter(Atlas, Text);
    }

    public FontLibrary Fonts { get; }
    public TextDrawer Text { get; }
    public SpriteAtlas Atlas { get; }
    public WorldPainter Painter => painter;
    /// <summary>The draw calls of each frame drawn.</summary>
    public DrawBatchCounter Batches { get; } = new();
    /// <summary>The frame being drawn belongs to this engine.</summary>
    public GameEngine? Engine { get; private set; }
    public Vector2 WindowSize { get; private set; }

    /// <summary>When set, the next frame drawn is saved there as a PNG and this is cleared.</summary>
    public string? CapturePath { get; set; }
    public bool CaptureFailed { get; private set; }
    public int FramesDrawn { get; private set; }

    public void AddPass(IScreenPass pass) => passes.Add(pass);

    public void Render(GameEngine engine)
    {
        Engine = engine;
        var world = RenderWorld.Of(engine);
        WindowSize = world.Screen.WindowSize;
        var camera = world.MainCamera;

        // Everything that may load a texture happens before drawing starts: texts ask for their glyphs, the font
        // reloads with new ones, and the atlas takes in the new glyph sheet.
        if (camera != null)
        {
            world.CollectDrawList(drawList);
            painter.Prepare(drawList);
        }
        else drawList.Clear();
        for (int i = 0; i < passes.Count; i++) passes[i].Prepare(this);
        Fonts.ReloadIfWanted();
        Atlas.EnsureCurrent(world.Catalogue, Fonts);

        Raylib.BeginDrawing();
        Raylib.ClearBackground((camera?.BackgroundColor ?? NoCameraBackground).ToRaylib());
        if (camera != null) painter.Draw(drawList, camera, world, WindowSize);
        for (int i = 0; i < passes.Count; i++) passes[i].Draw(this);
        if (CapturePath != null)
        {
            var path = CapturePath;
            CapturePath = null;
            Batches.BeforeFlush();
            Rlgl.DrawRenderBatchActive();
            CaptureFailed = !ScreenCapture.SavePng(path);
        }
        Batches.EndFrame();
        Raylib.EndDrawing();
        drawList.Clear();
        FramesDrawn++;
    }
}
