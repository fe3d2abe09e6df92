using System.Runtime.InteropServices;
using Raylib_cs;
using Varne.Engine;
using Image = Raylib_cs.Image;

namespace Varne.Desktop;

/// <summary>
/// The text font: a TrueType font found on the machine, else Raylib's built-in one. The TrueType font is
/// loaded with the code points the game has shown so far; a text with new ones asks for them, and the font is
/// reloaded with them before the next frame is drawn. The sprite atlas takes a copy of the glyph sheet, so that
/// text is drawn from the atlas texture and batches with the sprites.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int BaseSize = 64;

    static readonly string[] PreferredFiles =
    {
        "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "Arial.ttf", "arial.ttf", "segoeui.ttf", "Helvetica.ttc",
    };

    readonly byte[]? trueType;
    readonly HashSet<int> codepoints = new();
    bool reloadWanted;
    Font font;
    // The same glyphs placed in the atlas texture; valid while its generation is current.
    Font inAtlas;
    unsafe Rectangle* atlasRecs;
    int atlasGeneration = -1;

    FontLibrary(string? path, byte[]? data)
    {
        FontPath = path;
        trueType = data;
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        foreach (var c in "…•★☆→←↑↓€✓✗♥") codepoints.Add(c);
    }

    public string? FontPath { get; }
    public bool IsTrueType { get; private set; }
    /// <summary>The font to draw with: its glyphs in the sprite atlas once the atlas holds this generation.</summary>
    public Font Font => atlasGeneration == Generation ? inAtlas : font;
    /// <summary>Grows each time the font is reloaded; measurements made before are stale.</summary>
    public int Generation { get; private set; }

    /// <summary>Loads the first usable TrueType font of the machine, else the built-in font. Needs a window.</summary>
    public static FontLibrary Load()
    {
        foreach (var path in CandidateFiles())
        {
            byte[] data;
            try { data = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            var lib = new FontLibrary(path, data);
            if (lib.TryLoadTrueType())
            {
                Log.Info($"Text font: {path}");
                return lib;
            }
        }
        Log.Warning("No TrueType font was found on this machine; text uses the built-in font.");
        var fallback = new FontLibrary(null, null);
        fallback.font = Raylib.GetFontDefault();
        return fallback;
    }

    /// <summary>Asks for the code points of a text; new ones are loaded before the next frame.</summary>
    public void Require(ReadOnlySpan<int> text)
    {
        if (!IsTrueType) return;
        foreach (var cp in text)
            if (cp >= 32 && codepoints.Add(cp)) reloadWanted = true;
    }

    /// <summary>Reloads the font when texts asked for new code points; call outside drawing.</summary>
    public void ReloadIfWanted()
    {
        if (!reloadWanted) return;
        reloadWanted = false;
        var old = font;
        if (TryLoadTrueType()) Raylib.UnloadFont(old);
    }

    /// <summary>The glyph sheet of the current font as RGBA pixels (the caller unloads it); no data when it cannot be read.</summary>
    public Image CopyGlyphSheet()
    {
        var sheet = Raylib.LoadImageFromTexture(font.Texture);
        if (sheet.Width > 0 && sheet.Height > 0) Raylib.ImageFormat(ref sheet, PixelFormat.UncompressedR8G8B8A8);
        return sheet;
    }

    /// <summary>Draws from now on from a copy of the glyph sheet placed at this offset in the atlas texture.</summary>
    public unsafe void UseAtlas(Texture2D atlas, int offsetX, int offsetY)
    {
        StopUsingAtlas();
        int n = font.GlyphCount;
        atlasRecs = (Rectangle*)NativeMemory.Alloc((nuint)Math.Max(1, n), (nuint)sizeof(Rectangle));
        for (int i = 0; i < n; i++)
        {
            var r = font.Recs[i];
            atlasRecs[i] = new Rectangle(r.X + offsetX, r.Y + offsetY, r.Width, r.Height);
        }
        inAtlas = font;
        inAtlas.Texture = atlas;
        inAtlas.Recs = atlasRecs;
        atlasGeneration = Generation;
    }

    /// <summary>Draws from the font's own texture again.</summary>
    public unsafe void StopUsingAtlas()
    {
        atlasGeneration = -1;
        if (atlasRecs == null) return;
        NativeMemory.Free(atlasRecs);
        atlasRecs = null;
    }

    /// <summary>The advance of a run of code points at the font's base size, in pixels.</summary>
    public float MeasureBase(ReadOnlySpan<int> run)
    {
        float width = 0f;
        foreach (var cp in run) width += Advance(cp);
        return width;
    }

    unsafe float Advance(int cp)
    {
        int index = Raylib.GetGlyphIndex(font, cp);
        var glyph = font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
    }

    /// <summary>Pixels of advance per pixel of font size.</summary>
    public float Scale(float fontPixels) => fontPixels / font.BaseSize;

    bool TryLoadTrueType()
    {
        if (trueType == null) return false;
        var list = new int[codepoints.Count];
        codepoints.CopyTo(list);
        var loaded = Raylib.LoadFontFromMemory(".ttf", trueType, BaseSize, list, list.Length);
        if (!Raylib.IsFontValid(loaded) || loaded.GlyphCount == 0)
        {
            if (Raylib.IsFontValid(loaded)) Raylib.UnloadFont(loaded);
            return false;
        }
        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        font = loaded;
        IsTrueType = true;
        Generation++;
        return true;
    }

    static IEnumerable<string> CandidateFiles()
    {
        var dirs = new List<string>();
        if (OperatingSystem.IsWindows())
            dirs.Add(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"));
        else if (OperatingSystem.IsMacOS())
            dirs.AddRange(new[] { "/System/Library/Fonts", "/Library/Fonts" });
        else
        {
            dirs.AddRange(new[] { "/usr/share/fonts", "/usr/local/share/fonts" });
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            dirs.Add(Path.Combine(home, ".local", "share", "fonts"));
            dirs.Add(Path.Combine(home, ".fonts"));
        }
        var all = new List<string>();
        foreach (var d in dirs)
        {
            if (!Directory.Exists(d)) continue;
            try { all.AddRange(Directory.EnumerateFiles(d, "*.ttf", SearchOption.AllDirectories)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        foreach (var name in PreferredFiles)
            foreach (var f in all)
                if (string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase)) yield return f;
        all.Sort(StringComparer.Ordinal);
        foreach (var f in all) yield return f;
    }

    public void Dispose()
    {
        StopUsingAtlas();
        if (IsTrueType) Raylib.UnloadFont(font);
        IsTrueType = false;
    }
}
