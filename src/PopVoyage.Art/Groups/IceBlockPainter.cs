/*
 * Describes two ice sprites whose drawing is deferred: each painter holds a callback that computes
 * the outline and paints it when given a canvas. The cluster supplies size, pivot and disc
 * positions, so the ice lines up with its cells.
 */
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using SkiaSharp;

namespace PopVoyage.Art.Groups;

/// <summary>"bubble_ice3" and "bubble_ice7": big blocks of cut ice over 3 or 7 cells.</summary>
public static class IceBlockPainter
{
    public static IEnumerable<SpritePainter> All() =>
    [
        For("bubble_ice3", CellCluster.Three, spread: 34f, topScale: 0.5f),
        For("bubble_ice7", CellCluster.Seven, spread: 30f, topScale: 0.62f),
    ];

    private static SpritePainter For(string name, CellCluster cluster, float spread, float topScale) =>
        new(name, cluster.Width, cluster.Height, canvas => Paint(canvas, cluster, spread, topScale))
        {
            PixelsPerUnit = BubblePalette.PixelsPerUnit, PivotX = cluster.PivotX, PivotY = cluster.PivotY,
        };

    private static void Paint(SKCanvas canvas, CellCluster cluster, float spread, float topScale)
    {
        // Corners sit 2 pixels inside each disc's radius; three rim discs yield six corners, six
        // yield twelve.
        float reach = BubblePalette.Diameter / 2f - 2f;
        IceFacets.Paint(canvas, IceFacets.Around(cluster, reach, spread), cluster.Pivot, topScale, corner: 10f);
    }
}
