using System.Diagnostics;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>Hands a link to the system's opener as a single argument, never through a shell. Under CI it only logs.</summary>
sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        Log.Info($"Opening link: {url}");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))) return;
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var _ = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The link could not be opened ({opener}: {e.Message}).");
        }
    }
}
