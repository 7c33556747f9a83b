using System.Numerics;

namespace PopVoyage.Game.Content.Data;

/// <summary>
/// Tuning of falling bubbles, read by the pieces; the floor that catches them is built by
/// DropFloor. World units (a bubble is 1 wide), seconds, impulses on a body of mass 1.
/// </summary>
public static class DropValues
{
    /// <summary>The kick as a bubble lets go: a small hop, so the field seems to shrug it off.</summary>
    public const float Force = 3f;

    /// <summary>Each body's own gravity scale is drawn from this range, so a falling group spreads out.</summary>
    public const float MinGravityScale = 0.5f, MaxGravityScale = 1f;

    /// <summary>Gravity grows to this many times a body's own scale over a short ease-in.</summary>
    public const float GravityGrowth = 1.25f;
    public const float MinGravityTweenSeconds = 0.2f, MaxGravityTweenSeconds = 0.25f;

    /// <summary>Drawing order of a falling bubble: over the field and its pops.</summary>
    public const int FallingOrder = 10;

    /// <summary>How far below a falling bubble the floor is looked for, to show its shadow.</summary>
    public const float ProbeDistance = 6f;

    /// <summary>The bounce on the floor: growth, its seconds, and the extra gravity that pulls it through.</summary>
    public const float BounceScale = 1.3f, BounceSeconds = 0.5f, BounceGravityGain = 2f;

    /// <summary>World gravity of the game scene.</summary>
    public static readonly Vector2 Gravity = new(0f, -20f);
}
