/*
 * Chains the painters of the kinds into one lazy sequence: first a group for each hue, then the
 * sets that do not depend on a hue, and last the colourless maker.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;

namespace PopVoyage.Art.Kinds;

/// <summary>Every picture of the special, obstacle and colour-variant bubble kinds, for the atlas.</summary>
public static class KindPainters
{
    public static IEnumerable<SpritePainter> All()
    {
        foreach (var hue in BubblePalette.Hues)
        {
            yield return ShieldPainter.For(hue);
            foreach (var drop in DropPainters.For(hue))
                yield return drop;
            yield return MakerPainters.Coloured(hue);
            yield return ChangerPainter.For(hue);
        }
        // Flattens the sets in array order, so a new set of painters joins here.
        foreach (var painters in new[] { BlastPainters.All(), MagicPainters.All(), HardPainters.All(), SoftPainters.All(), SwampPainters.All(), TokenPainters.All() })
            foreach (var painter in painters)
                yield return painter;
        yield return MakerPainters.Colourless();
    }
}
