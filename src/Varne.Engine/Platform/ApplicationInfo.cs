namespace Varne.Engine;

/// <summary>Screen orientations; 0 means none has been applied yet.</summary>
public enum ScreenOrientation { Unknown = 0, Portrait = 1, PortraitUpsideDown = 2, LandscapeLeft = 3, LandscapeRight = 4, AutoRotation = 5 }

public enum RuntimePlatform { Desktop, Android, IPhone, Headless }

/// <summary>Opens an external link. The desktop form hands the address to the system opener as one argument.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>Keeps the links it was asked to open (headless host and tests).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public readonly List<string> Opened = new();
    public void Open(string url) => Opened.Add(url);
}

/// <summary>What the game may ask of the application and the device.</summary>
public sealed class ApplicationInfo
{
    public string Version { get; set; } = "1.0.0";
    public string ProductName { get; set; } = "Varne";
    /// <summary>The application's identifier in the app stores.</summary>
    public string Identifier { get; set; } = "net.varne.roomdefence";
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Headless;
    public bool IsEditor => false;
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
    /// <summary>The device's physical orientation reading (0 unknown .. 6); a desktop has none.</summary>
    public int DeviceOrientation { get; set; }
    public bool MultiTouchEnabled { get; set; } = true;
    public bool NeverSleep { get; set; }
    public int ProcessorCount { get; set; } = Environment.ProcessorCount;
    /// <summary>Processor frequency in MHz, 0 when the platform does not say.</summary>
    public int ProcessorFrequencyMhz { get; set; }
    public IUrlOpener UrlOpener { get; set; } = new RecordingUrlOpener();
    public IInAppReviewService Review { get; set; } = new RecordingReviewService();
    /// <summary>The program's own text files in its data folder.</summary>
    public ITextFileReader TextFiles { get; set; } = new MemoryTextFiles();
    /// <summary>Set when the host was asked to close (application quit delivered).</summary>
    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeMailto))
        {
            Log.Warning($"Refused to open a link that is not a web address: {url}");
            return;
        }
        UrlOpener.Open(uri.AbsoluteUri);
    }

    public void RequestQuit() => QuitRequested = true;
}

/// <summary>The current engine's application info.</summary>
public static class Application
{
    public static ApplicationInfo Info => GameEngine.Current.App;
    public static string Version => Info.Version;
    public static string ProductName => Info.ProductName;
    public static string Identifier => Info.Identifier;
    public static RuntimePlatform Platform => Info.Platform;
    public static void OpenUrl(string url) => Info.OpenUrl(url);
}
