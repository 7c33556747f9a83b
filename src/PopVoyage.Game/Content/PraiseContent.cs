using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;

namespace PopVoyage.Game.Content;

/// <summary>
/// The praise of a big clear: a burst of stars and twinkles over the middle of the field,
/// and for the biggest clears a ribbon with a word of praise (the game's own words below).
/// </summary>
public static class PraiseContent
{
    /// <summary>Seconds the burst plays.</summary>
    public const float BurstSeconds = 1.4f;

    /// <summary>World units above the camera's middle where the burst goes off.</summary>
    public static readonly Vector2 BurstOffset = new(0f, 1.5f);

    /// <summary>The ribbon's size and its word's size, canvas units.</summary>
    public static readonly Vector2 RibbonSize = new(560f, 150f);
    public const float WordSize = 84f;

    /// <summary>The word on the ribbon, by how far the clear passed the big threshold.</summary>
    public static string Word(int count, long bigThreshold) => count >= bigThreshold * 2 ? "Amazing!" : "Awesome!";

    public static readonly Color RibbonTint = Color.FromHex("#FFD34D");

    private static readonly string[] Confetti =
        ["#FF5FBF", "#FFD21F", "#1FD1E6", "#3CCB5A", "#9A4DFF", "#FF3B3B", "#2F7BFF", "#FFFFFF"];

    // twelve stars fly out in a ring, with twinkles between them and a bright flash in the middle;
    // starts and lengths are shares of BurstSeconds
    public static readonly EffectPiece[] Burst = MakeBurst();

    private static EffectPiece[] MakeBurst()
    {
        var pieces = new List<EffectPiece>
        {
            new() { Sprite = "fx_ring", Size = 2.2f, ScaleFrom = 0.3f, ScaleTo = 1.6f, AlphaFrom = 0.9f, Length = 0.6f, Order = 40 },
            new() { Sprite = "fx_sparkle", Size = 2.4f, ScaleFrom = 0.4f, ScaleTo = 1.2f, ScaleThereAndBack = true, AlphaFrom = 1f, Length = 0.5f, Order = 41 },
        };
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.Tau / 12f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            pieces.Add(new EffectPiece
            {
                Sprite = i % 2 == 0 ? "fx_star" : "fx_sparkle",
                Tint = Color.FromHex(Confetti[i % Confetti.Length]),
                Size = i % 2 == 0 ? 0.95f : 0.75f,
                To = direction * (i % 2 == 0 ? 3.8f : 2.8f) + new Vector2(0f, -0.6f),
                MoveEase = Ease.OutCubic,
                RotationTo = i % 2 == 0 ? 200f : -120f,
                ScaleFrom = 0.4f, ScaleTo = 1f,
                AlphaFrom = 1f, FadeEase = Ease.InQuart,
                Start = (i % 3) * 0.04f,
                Length = 1f - (i % 3) * 0.04f,
                Order = 42,
            });
        }
        return [.. pieces];
    }
}
