using PopVoyage.Art.Atlas;

namespace PopVoyage.Art.Characters;

/// <summary>The painters of every character part, for the atlas.</summary>
public static class CharacterParts
{
    public static IEnumerable<SpritePainter> Painters() =>
        ThrowerParts.All.Concat(BoxParts.All).Concat(HelperParts.All).Select(part => part.Painter());
}
