using PopVoyage.Art;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Tests.Scenes;

/// <summary>The game's atlas, drawn once for the tests that need real sprite sizes.</summary>
internal static class GameArt
{
    private static readonly Lazy<SpriteAtlas> Built = new(() => GameAtlas.Build(typeface: null));

    public static SpriteAtlas Atlas => Built.Value;
}
