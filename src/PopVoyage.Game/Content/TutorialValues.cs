using System.Numerics;

namespace PopVoyage.Game.Content;

/// <summary>Timings (seconds), scales and offsets (world units) of the tutorials.</summary>
public static class TutorialValues
{
    // the cut-out opens past the screen at 80 and closes on its point at 5, in 1 s each way
    public const float CutoutOpenScale = 80f, CutoutClosedScale = 5f, CutoutSeconds = 1f;

    /// <summary>A highlight straight after the start banner: the first bubble jumps in and the cut-out closes 1 s later.</summary>
    public const float HighlightJumpDelay = 1f, HighlightAfterBanner = 1f;

    /// <summary>A card that ends in a highlight: the cut-out closes 0.5 s after the card has gone.</summary>
    public const float HighlightAfterCard = 0.5f;

    /// <summary>Where the pressing finger sits: the point minus this offset.</summary>
    public static readonly Vector2 FingerOffsetAfterBanner = new(0f, 2f), FingerOffsetAfterCard = new(0f, 1f);

    /// <summary>The highlight's words sit this far above its point.</summary>
    public static readonly Vector2 HighlightTextOffset = new(0f, 1.9f);
    public const float HighlightTextSize = 0.55f;

    /// <summary>The card's hint hand shows when the card has waited this long.</summary>
    public const float HintHandAfter = 6f;

    /// <summary>A demonstrating finger moves to its end point in this time and back, forever.</summary>
    public const float FingerMoveSeconds = 1f;

    /// <summary>A highlight tutorial fills the booster bar by this much (only from level 16 on does it count).</summary>
    public const int BoosterFill = 15;

    /// <summary>Drawing orders on the "UI" layer: the darkening over the canvas, its words and the finger above it.</summary>
    public const int MaskOrder = 60, TextOrder = 61, FingerOrder = 62;

    /// <summary>The card's spinning picture, degrees per second (clockwise).</summary>
    public const float CardSpinSpeed = -40f;
}
