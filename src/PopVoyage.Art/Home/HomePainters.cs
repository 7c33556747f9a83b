using PopVoyage.Art.Atlas;
using SkiaSharp;

namespace PopVoyage.Art.Home;

/// <summary>Every sprite of the home and loading screens; the title and the play button's word need <paramref name="typeface"/>.</summary>
public static class HomePainters
{
    public static IEnumerable<SpritePainter> All(SKTypeface? typeface) =>
        SceneryPainters.All()
            .Concat(BalloonPainter.All())
            .Concat(CritterPainters.All())
            .Append(TitlePainter.Create(typeface))
            .Concat(HomeUiPainters.All(typeface));
}
