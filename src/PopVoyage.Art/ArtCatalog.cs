using PopVoyage.Art.Ads;
using PopVoyage.Art.Atlas;
using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Buddies;
using PopVoyage.Art.Characters;
using PopVoyage.Art.Effects;
using PopVoyage.Art.Groups;
using PopVoyage.Art.Home;
using PopVoyage.Art.Kinds;
using PopVoyage.Art.Map;
using PopVoyage.Art.Popups;
using PopVoyage.Art.Scene;
using PopVoyage.Art.Select;
using PopVoyage.Art.Settings;
using PopVoyage.Art.Shooter;
using PopVoyage.Art.Skeletons;
using PopVoyage.Art.Text;
using PopVoyage.Art.Tutorials;
using PopVoyage.Art.Ui;
using PopVoyage.Engine.Animation;
using SkiaSharp;

namespace PopVoyage.Art;

/// <summary>
/// Every sprite of the game's atlas, family by family, and every skeleton. A new family
/// adds its painters or skeletons here. Sprite names are listed in docs/art.md.
/// </summary>
public static class ArtCatalog
{
    /// <summary>All painters; text is drawn with <paramref name="typeface"/>, or left out when it is null.</summary>
    public static IReadOnlyList<SpritePainter> Painters(SKTypeface? typeface)
    {
        var painters = new List<SpritePainter>();
        foreach (var hue in BubblePalette.Hues)
        {
            painters.Add(BubblePainter.For(hue));
            painters.Add(SymbolPainter.For(hue));
            painters.Add(SymbolPainter.ForDot(hue));
        }
        painters.Add(AimDotPainter.Create());
        painters.AddRange(BoosterPainters.All());
        painters.AddRange(NumberGlyphPainter.All(typeface));

        // buddies, multi-cell kinds, effect and board sprites
        painters.AddRange(BuddyPainters.All());
        painters.AddRange(GroupBubblePainter.All());
        painters.AddRange(IceBlockPainter.All());
        painters.AddRange(EffectPainters.All());

        painters.Add(SkyPainter.Create());
        painters.Add(FieldFramePainter.Create());

        painters.Add(PanelPainter.Create());
        foreach (var (name, face) in UiPalette.Buttons)
            painters.AddRange(ButtonPainter.For(name, face));
        painters.Add(StarPainter.Full());
        painters.Add(StarPainter.Empty());
        painters.Add(ShapePainters.White());
        painters.Add(ShapePainters.Circle());
        // the level's popups
        painters.AddRange(PopupPainters.All());
        // tutorials: the cards' pictures and the highlight's darkening
        painters.AddRange(TutorialCardPainters.All());
        painters.Add(TutorialMaskPainter.Create());

        // house ads and promoted apps; the ring's steps match the card's countdown
        painters.Add(AdCardPainter.Create());
        painters.AddRange(AdControlPainters.Rings(AdControlPainters.RingSteps));
        painters.Add(AdControlPainters.Close());
        painters.Add(AdControlPainters.Banner());
        painters.AddRange(PromoPainters.All());

        painters.AddRange(CharacterParts.Painters());
        painters.AddRange(MapPainters.All());
        // home and loading screens
        painters.AddRange(HomePainters.All(typeface));
        // the level-select screen: its booster chest and icons
        painters.AddRange(SelectPainters.All());
        // the settings and rating popups' round buttons
        painters.AddRange(SettingsPainters.All());
        // special, obstacle and colour-variant kinds; last, so their many small pictures
        // fill the painting threads while the large sky is still being drawn
        painters.AddRange(KindPainters.All());
        painters.AddRange(CrackPainters.All());
        return painters;
    }

    /// <summary>Every skeleton the game's art defines, for the gallery and for tests.</summary>
    public static IReadOnlyList<SkeletonData> Skeletons() => new[]
    {
        CharacterSkeletons.Thrower(), CharacterSkeletons.Box(), CharacterSkeletons.BoosterHelper(),
        HomeSkeletons.Balloon(), HomeSkeletons.Mooka(), HomeSkeletons.LoadingCharacter(),
        ChestSkeleton.Create(), FingerSkeleton.Create(),
    };
}
