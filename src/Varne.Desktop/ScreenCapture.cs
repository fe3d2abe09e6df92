/*
 * Reads the screen into an image, has Raylib encode it in memory, then writes the bytes with .NET
 * file calls. An encoding failure or one of the listed file errors is logged and returns false.
 * The nested finally blocks free the native buffer and then the image, whichever way the method
 * ends.
 */
using Raylib_cs;
using Varne.Engine;

namespace Varne.Desktop;

/// <summary>Saves what is drawn in the window so far as a PNG file, written whole or not at all.</summary>
static class ScreenCapture
{
    public static unsafe bool SavePng(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* ext = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (png == null || size <= 0)
            {
                Log.Error($"The screenshot could not be encoded as PNG ({image.Width}x{image.Height}).");
                return false;
            }
            try
            {
                var full = Path.GetFullPath(path);
                var dir = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                // Written beside the target so the move stays within one directory; a write that
                // fails partway leaves an earlier screenshot at the target untouched.
                var temp = full + ".tmp";
                using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write))
                    f.Write(new ReadOnlySpan<byte>(png, size));
                File.Move(temp, full, overwrite: true);
                Log.Info($"Screenshot saved to {full} ({image.Width}x{image.Height}).");
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error($"The screenshot could not be written to {path}: {e.Message}");
                return false;
            }
            finally { Raylib.MemFree(png); }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
