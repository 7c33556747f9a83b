using PopVoyage.Art.Atlas;

namespace PopVoyage.Art.Select;

/// <summary>Every picture of the level-select screen: the chest's parts and the screen's icons.</summary>
public static class SelectPainters
{
    public static IEnumerable<SpritePainter> All() => ChestPainters.All().Concat(IconPainters.All());
}
