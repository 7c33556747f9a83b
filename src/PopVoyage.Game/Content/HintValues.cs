namespace PopVoyage.Game.Content;

/// <summary>Tuning of the aim hint: when it comes, when it stays away, and how its faint line looks.</summary>
public static class HintValues
{
    /// <summary>Seconds with the ball in hand and the field still before the hint shows by itself.</summary>
    public const float IdleSeconds = 6f;

    /// <summary>
    /// No hint while this many moves or fewer are left: the goal is not reached yet (the
    /// level would have been won), so these are the shots that would lose it, and the
    /// stars still mean the player found them.
    /// </summary>
    public const int NoHintMovesLeft = 3;

    /// <summary>The hint's dots: spacing (world units, wider than the aim line's), how many at most, size and opacity.</summary>
    public const float DotDistance = 0.7f, DotScale = 0.9f, DotAlpha = 0.45f;
    public const int DotCount = 48;
}
