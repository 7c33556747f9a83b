using PopVoyage.Art.Atlas;

namespace PopVoyage.Art.Map;

/// <summary>Every picture of the level-select map, for the atlas.</summary>
public static class MapPainters
{
    public static IEnumerable<SpritePainter> All() =>
        IslandPainter.All()
            .Concat(SeaPainter.All())
            .Concat(DecorPainter.All())
            .Concat(MapButtonPainter.All())
            .Append(AvatarPainter.Create());
}
