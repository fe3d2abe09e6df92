namespace Varne.Engine;

/// <summary>
/// What the device offers below the game: the native call layer, the messages it sends back and the streaming
/// assets. A platform without a native side keeps the defaults: every native call fails, no file is there.
/// </summary>
public sealed class NativePlatform
{
    INativeRuntime runtime = NoNativeRuntime.Instance;
    IStreamingAssets streamingAssets = new MemoryStreamingAssets();

    NativePlatform(GameEngine engine) => Messages = new NativeMessageCenter(engine);

    public static NativePlatform Of(GameEngine engine) => engine.GetService(static e => new NativePlatform(e));
    public static NativePlatform Current => Of(GameEngine.Current);

    public INativeRuntime Runtime { get => runtime; set => runtime = value ?? NoNativeRuntime.Instance; }
    public IStreamingAssets StreamingAssets { get => streamingAssets; set => streamingAssets = value ?? new MemoryStreamingAssets(); }
    public NativeMessageCenter Messages { get; }
}
