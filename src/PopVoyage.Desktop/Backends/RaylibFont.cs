using PopVoyage.Engine.Logging;
using Raylib_cs;

namespace PopVoyage.Desktop.Backends;

/// <summary>
/// The TrueType face for text, loaded large and filtered so it scales down cleanly; the
/// built-in bitmap font when no face is found.
/// </summary>
internal sealed unsafe class RaylibFont : IDisposable
{
    /// <summary>Letter spacing as a share of the font size.</summary>
    public const float SpacingPerSize = 0.02f;

    private const int LoadSize = 72;
    // ASCII, Latin-1 letters and the few symbols the game's texts use
    private const string ExtraCharacters = "★☆✓×÷–—…•←→↑↓♥€";

    private readonly bool owned;

    public RaylibFont(string? path, ILog log)
    {
        if (path == null || !File.Exists(path))
        {
            log.Write("No TrueType font found; text uses the built-in font");
            Font = Raylib.GetFontDefault();
            return;
        }
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(0xA0, 0x60))
            .Concat(ExtraCharacters.EnumerateRunes().Select(r => r.Value)).ToArray();
        using var file = path.ToUtf8Buffer();
        fixed (int* points = codepoints)
            Font = Raylib.LoadFontEx(file.AsPointer(), LoadSize, points, codepoints.Length);
        if (Font.GlyphCount == 0)
        {
            log.Write($"Font could not be loaded: {path}; text uses the built-in font");
            Font = Raylib.GetFontDefault();
            return;
        }
        owned = true;
        Raylib.GenTextureMipmaps(ref Font.Texture);
        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);
    }

    /// <summary>A field, not a property: mipmaps are made on its texture in place.</summary>
    public Font Font;

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
