using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// How one sprite of an effect moves over the effect's life. Times are fractions of that
/// life (0 = shown, 1 = put away); positions are local to the effect, in world units;
/// angles in degrees. A piece that starts later than 0 waits at scale 0, so it is unseen
/// until it begins and grows from nothing.
/// </summary>
public sealed record EffectPiece
{
    /// <summary>Atlas name of the picture (a white picture tinted by <see cref="Tint"/>).</summary>
    public required string Sprite { get; init; }

    public Color Tint { get; init; } = Color.White;

    /// <summary>Longest side of the picture in world units at scale 1.</summary>
    public float Size { get; init; } = 0.3f;

    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
    public Ease MoveEase { get; init; } = Ease.OutCubic;

    public float ScaleFrom { get; init; } = 1f;
    public float ScaleTo { get; init; } = 1f;
    public Ease ScaleEase { get; init; } = Ease.OutQuad;

    /// <summary>The scale goes to <see cref="ScaleTo"/> and back again within the piece's time (a twinkle).</summary>
    public bool ScaleThereAndBack { get; init; }

    public float RotationFrom { get; init; }
    public float RotationTo { get; init; }

    /// <summary>Opacity when the piece begins; it fades to <see cref="AlphaTo"/> over its time.</summary>
    public float AlphaFrom { get; init; } = 1f;
    public float AlphaTo { get; init; }

    /// <summary>InCubic keeps the piece bright most of its time and fades it at the end.</summary>
    public Ease FadeEase { get; init; } = Ease.InCubic;

    public float Start { get; init; }
    public float Length { get; init; } = 1f;

    /// <summary>Drawing order within the "Effect" layer; higher draws on top.</summary>
    public int Order { get; init; }
}
