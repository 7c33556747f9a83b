using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Content;

/// <summary>Scene values of the end of a shot: the praise's motion and the tutorial tints.</summary>
public static class ShotEndValues
{
    /// <summary>The praise banner rises to here (canvas units) and back to its rest at the origin.</summary>
    public static readonly Vector2 CheerShownPos = new(0f, 275f);
    public const float CheerInSeconds = 0.5f, CheerHoldSeconds = 1.25f, CheerOutSeconds = 0.35f;

    /// <summary>Seconds from the start of a praise until it is hidden and may play again.</summary>
    public const float CheerSeconds = 2.5f;

    /// <summary>Tutorial tints: index 0 a bubble as drawn, index 1 one of another colour than the ball, dimmed.</summary>
    // dimmed, but still its own colour (a darker tint made cyan read as navy)
    public static readonly Color[] HighlightCols = [Color.White, new(0.74f, 0.74f, 0.78f, 1f)];

    /// <summary>Seconds a tint change takes.</summary>
    public const float HighlightSeconds = 0.25f;
}
