using PopVoyage.Art.Atlas;
using PopVoyage.Art.Text;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;
using SkiaSharp;

namespace PopVoyage.Art;

/// <summary>The game's one sprite atlas, drawn at start-up.</summary>
public static class GameAtlas
{
    /// <summary>Builds the atlas with the font this machine offers (see <see cref="FontLocator"/>).</summary>
    public static SpriteAtlas Build(string? fontPath = null, ILog? log = null)
    {
        using var typeface = FontLocator.ForThisMachine(fontPath, log).LoadTypeface();
        return Build(typeface);
    }

    /// <summary>Builds the atlas drawing text with the given face; null draws no text.</summary>
    public static SpriteAtlas Build(SKTypeface? typeface) => AtlasBuilder.Build(ArtCatalog.Painters(typeface));
}
