using PopVoyage.Engine.Rendering;

namespace PopVoyage.Art.Tests;

/// <summary>The game atlas, built once for all tests that only read it.</summary>
public sealed class GameAtlasFixture
{
    public SpriteAtlas Atlas { get; } = GameAtlas.Build();
}
