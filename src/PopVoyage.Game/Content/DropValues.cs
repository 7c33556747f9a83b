using System.Numerics;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Content;

/// <summary>
/// Tuning of falling bubbles and of the floor that catches them. World units (a bubble is
/// 1 wide), seconds, impulses on a body of mass 1.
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

    /// <summary>The floor: a thin slab at the launcher's height, wider than the field so nothing rolls off it.</summary>
    public static readonly Vector2 FloorSize = new(GameSceneValues.FieldWidth + 4f, 0.4f);
    public static readonly Vector2 FloorCentre = new(GameSceneValues.FieldWidth / 2f, GameSceneValues.GunPosition.Y);

    /// <summary>The catch zone below the floor, deep enough that a bubble falling through cannot miss it.</summary>
    public static readonly Vector2 UnderFloorSize = new(GameSceneValues.FieldWidth + 8f, 3f);
    public static readonly Vector2 UnderFloorCentre = FloorCentre - new Vector2(0f, 4f);

    /// <summary>The pool of shadows under falling bubbles.</summary>
    public static readonly InputObj ShadowPool = new(PoolItem.BubbleShadow, EffectTemplates.Shadow, 8, true, false);
}
