using System.Numerics;
using Raylib_cs;
using Varne.Engine;
using Varne.NativeSdk;

namespace Varne.Desktop;

/// <summary>
/// The program: a resizable portrait window that runs the engine at its target frame rate with real frame
/// time, draws its scene, feeds it the mouse as the finger and Escape as the back key, and plays its sound.
/// Closing the window, SIGINT or SIGTERM, or the last of --frames, delivers quit to the engine, which saves the
/// settings.
/// </summary>
sealed class DesktopApp
{
    public const int WindowWidth = 540, WindowHeight = 960;
    public const int MinWindowWidth = 270, MinWindowHeight = 480;
    public const string SdkDemoSandboxFileName = "sandbox-demo-store.dat";

    readonly DesktopOptions options;
    readonly DataFiles data;

    public DesktopApp(DesktopOptions options) : this(options, DataFiles.embedded()) { }

    // A screen too small for the default size gets the largest window of its shape, put where it is wholly seen.
    static void fitWindowToScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        var (workWidth, workHeight) = WindowStartSize.workArea(monitorWidth, monitorHeight);
        var (width, height) = WindowStartSize.fit(WindowWidth, WindowHeight, workWidth, workHeight, MinWindowWidth, MinWindowHeight);
        if (width == WindowWidth && height == WindowHeight) return;
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + (monitorHeight - height) / 2);
        Log.Info($"The screen's work area is {workWidth} x {workHeight}: the window starts at {width} x {height}.");
    }

    /// <summary>A program over another data set (tests hand it a broken one).</summary>
    internal DesktopApp(DesktopOptions options, DataFiles data)
    {
        this.options = options;
        this.data = data;
    }

    public int Run()
    {
        using var stopSignals = StopSignals.Listen();
        var dataDir = options.DataDirectory ?? FileSettingsStore.DefaultDirectory();
        FileSettingsStore settings, sandboxState;
        try
        {
            settings = new FileSettingsStore(Path.Combine(dataDir, FileSettingsStore.FileName));
            // The test screen consumes every order it hears of: it keeps a sandbox of its own, away from the game's orders.
            sandboxState = new FileSettingsStore(Path.Combine(dataDir, options.SdkDemo ? SdkDemoSandboxFileName : SandboxState.FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The settings folder {dataDir} cannot be used: {e.Message}");
            return 1;
        }
        var engine = new GameEngine(settings);
        engine.App.Platform = RuntimePlatform.Desktop;
        engine.App.UrlOpener = new SystemUrlOpener();
        engine.App.TextFiles = new DataFolderTextFiles(dataDir);
        // Before the first scene: the SDK starts in it, through the stand-in of its native side.
        NativePlatform.Of(engine).StreamingAssets = FileStreamingAssets.BesideProgram();
        PravelSdkStandIn.Install(engine, sandboxState, ReadSandboxSwitches(dataDir));
        // Before the window: a broken data set ends the program with one clear line, never a half-built window.
        if (!TryRegisterContent(engine, data)) return 1;

        // The pictures are painted while the window opens.
        var atlas = new SpriteAtlas();
        atlas.BeginPainting(RenderWorld.Of(engine).Catalogue);

        var displayProblem = DisplayProbe.Problem();
        if (displayProblem != null)
        {
            Log.Error(displayProblem);
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(WindowWidth, WindowHeight, engine.App.ProductName);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (is there a display?).");
            return 1;
        }
        Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
        fitWindowToScreen();
        Raylib.SetExitKey(KeyboardKey.Null);

        var audio = AudioSystem.Of(engine);
        var speaker = RaylibAudioBackend.TryOpen();
        if (speaker != null) audio.Backend = speaker;
        else Log.Info("No audio device could be opened; the game runs without sound.");

        var fonts = FontLibrary.Load();
        var host = new RaylibRenderHost(fonts, atlas);
        host.Batches.Attach();
        engine.RenderHost = host;
        if (options.DebugWorld)
        {
            host.Painter.ShowSkeletonLabels = true;
            host.AddPass(new DebugWorldOverlay());
            host.AddPass(new NavigationOverlay());
        }
        // The test screen's GUI lies under the canvases, so the stand-in's dialogs and ads show over it.
        ImmediateGui? gui = options.SdkDemo ? ImmediateGui.Of(engine) : null;
        if (gui != null) host.AddPass(new ImmediateGuiPass(host));
        host.AddPass(new UiRenderer(engine, host));
        if (gui != null) GameContent.openSdkDemo(engine);
        else GameContent.openFirstScene(engine);

        bool ok = true;
        try
        {
            Loop(engine, host, stopSignals, gui);
            if (options.ScreenshotPath != null && host.CaptureFailed) ok = false;
        }
        finally
        {
            if (!engine.App.QuitRequested && !engine.Quit()) ok = false;
            var b = host.Batches;
            Log.Info($"Draw batches per frame: {b.LastFrame} in the last frame, {b.Average:0.0} on average, {b.MostInAFrame} at most ({b.Frames} frames).");
            b.Dispose();
            host.Atlas.Dispose();
            fonts.Dispose();
            speaker?.Dispose();
            Raylib.CloseWindow();
        }
        return ok ? 0 : 1;
    }

    /// <summary>The sandbox store's switches from its file in the data folder; none set when there is no file.</summary>
    static SandboxSwitches ReadSandboxSwitches(string dataDir)
    {
        var path = Path.Combine(dataDir, SandboxSwitches.FileName);
        string? text = null;
        try { if (File.Exists(path)) text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The sandbox switches in {path} cannot be read: {e.Message}");
        }
        var switches = SandboxSwitches.Parse(text, problem => Log.Warning($"Sandbox switches, {path}: {problem}"));
        if (text != null) Log.Info($"The sandbox store follows its switches in {path}.");
        return switches;
    }

    /// <summary>Registers the game's content and checks its data; a broken set is logged as one error and refused.</summary>
    internal static bool TryRegisterContent(GameEngine engine, DataFiles files)
    {
        try
        {
            GameContent.registerAll(engine, files);
            return true;
        }
        catch (DataLoadException e)
        {
            Log.Error("The game's data cannot be used: " + e.Message);
            return false;
        }
    }

    void Loop(GameEngine engine, RaylibRenderHost host, StopSignals stopSignals, ImmediateGui? gui)
    {
        var world = RenderWorld.Of(engine);
        int targetFps = -1;
        bool focused = true, minimised = false, captured = false;
        for (int frame = 0; ; frame++)
        {
            bool closing = Raylib.WindowShouldClose() || stopSignals.Requested || engine.App.QuitRequested;
            bool last = closing || (options.Frames is int n && frame + 1 >= n);
            // A window closed by hand still leaves a picture: one more frame is drawn for it.
            if (closing && (options.ScreenshotPath == null || captured)) return;

            var fit = new ScreenFit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            world.Screen = fit;
            engine.App.ScreenWidth = (int)fit.WindowSize.X;
            engine.App.ScreenHeight = (int)fit.WindowSize.Y;

            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused) engine.NotifyFocus(focused = nowFocused);
            bool nowMinimised = Raylib.IsWindowMinimized();
            if (nowMinimised != minimised) engine.NotifyPause(minimised = nowMinimised);

            PointerFeed.Feed(engine.Input, fit, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsCursorOnScreen(),
                Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
            KeyboardFeed.Feed(engine.Input);
            gui?.FeedPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left),
                Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), Raylib.GetMouseWheelMove());

            if (engine.Time.TargetFrameRate != targetFps)
            {
                targetFps = engine.Time.TargetFrameRate;
                Raylib.SetTargetFPS(Math.Max(0, targetFps));
            }

            if (last && options.ScreenshotPath != null)
            {
                host.CapturePath = options.ScreenshotPath;
                captured = true;
            }
            engine.Step(Raylib.GetFrameTime());
            if (last) return;
        }
    }
}
