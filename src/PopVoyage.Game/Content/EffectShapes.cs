using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;

namespace PopVoyage.Game.Content;

/// <summary>
/// The building blocks of the effect recipes, each a few sprites: a glow, a ring, a burst
/// of pieces flying out, twinkles, puffs. Sizes and distances are world units (a bubble
/// is 1 wide), times fractions of the effect's life. Bursts alternate long and short
/// throws instead of drawing random numbers, so every show looks the same.
/// </summary>
public static class EffectShapes
{
    /// <summary>Turn that makes a picture drawn pointing up point at the centre (droplets trail their tip).</summary>
    public const float TipInward = 90f;

    /// <summary>Turn that makes a picture drawn pointing up point away from the centre (flames, bolts).</summary>
    public const float TipOutward = -90f;

    /// <summary>A soft disc that swells and fades at once: the bright moment of a pop.</summary>
    public static EffectPiece Glow(Color tint, float size, float length = 0.35f) => new()
    {
        Sprite = "circle", Tint = tint, Size = size,
        ScaleFrom = 0.5f, ScaleTo = 1.15f, AlphaFrom = 0.8f, FadeEase = Ease.OutQuad, Length = length, Order = -1,
    };

    /// <summary>A thin ring that widens to <paramref name="size"/> and fades.</summary>
    public static EffectPiece Ring(Color tint, float size, float start = 0f, float length = 0.6f) => new()
    {
        Sprite = "fx_ring", Tint = tint, Size = size,
        ScaleFrom = 0.4f, ScaleTo = 1f, ScaleEase = Ease.OutCubic, FadeEase = Ease.InQuad,
        Start = start, Length = length,
    };

    /// <summary>
    /// <paramref name="count"/> pictures thrown out from the centre, evenly around from
    /// <paramref name="firstAngle"/> degrees, to <paramref name="reach"/> (every second one
    /// shorter), shrinking and fading; <paramref name="spin"/> degrees turned on the way.
    /// </summary>
    public static IEnumerable<EffectPiece> Burst(string sprite, Color[] tints, int count, float reach, float size,
        float firstAngle = 0f, float facing = TipInward, float spin = 0f, float length = 0.8f, float start = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = firstAngle + 360f * i / count;
            bool far = i % 2 == 0;
            var direction = Direction(angle);
            float turn = angle + facing;
            yield return new EffectPiece
            {
                Sprite = sprite, Tint = tints[i % tints.Length], Size = far ? size : size * 0.8f,
                From = direction * 0.15f, To = direction * (far ? reach : reach * 0.75f),
                ScaleFrom = 1f, ScaleTo = 0.45f, ScaleEase = Ease.InQuad,
                RotationFrom = turn, RotationTo = turn + (far ? spin : -spin),
                Start = start, Length = far ? length : length * 0.85f, Order = 1,
            };
        }
    }

    public static IEnumerable<EffectPiece> Burst(string sprite, Color tint, int count, float reach, float size,
        float firstAngle = 0f, float facing = TipInward, float spin = 0f, float length = 0.8f, float start = 0f) =>
        Burst(sprite, [tint], count, reach, size, firstAngle, facing, spin, length, start);

    /// <summary>Pictures that grow in and out again one after another at <paramref name="radius"/> around the centre.</summary>
    public static IEnumerable<EffectPiece> Twinkles(string sprite, Color[] tints, int count, float radius, float size,
        float firstAngle = 30f, float start = 0.1f, float length = 0.5f)
    {
        float step = count > 1 ? Math.Clamp((1f - start - length) / (count - 1), 0f, 0.1f) : 0f;
        for (int i = 0; i < count; i++)
        {
            var place = Direction(firstAngle + 360f * i / count + 17f * (i % 2)) * (i % 2 == 0 ? radius : radius * 0.7f);
            yield return new EffectPiece
            {
                Sprite = sprite, Tint = tints[i % tints.Length], Size = size,
                From = place, To = place * 1.2f, MoveEase = Ease.OutQuad,
                ScaleFrom = 0f, ScaleTo = 1f, ScaleEase = Ease.OutQuad, ScaleThereAndBack = true,
                RotationTo = 60f, AlphaTo = 1f,
                Start = start + step * i, Length = length, Order = 2,
            };
        }
    }

    public static IEnumerable<EffectPiece> Twinkles(string sprite, Color tint, int count, float radius, float size,
        float firstAngle = 30f, float start = 0.1f, float length = 0.5f) =>
        Twinkles(sprite, [tint], count, radius, size, firstAngle, start, length);

    /// <summary>Soft puffs that drift out a little, swell and thin away.</summary>
    public static IEnumerable<EffectPiece> Puffs(Color tint, int count, float reach, float size, float firstAngle = 0f, float length = 0.9f)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = firstAngle + 360f * i / count;
            var direction = Direction(angle);
            yield return new EffectPiece
            {
                Sprite = "fx_puff", Tint = tint, Size = size,
                From = direction * 0.1f, To = direction * (i % 2 == 0 ? reach : reach * 0.8f), MoveEase = Ease.OutQuad,
                ScaleFrom = 0.6f, ScaleTo = 1.3f, RotationFrom = angle, RotationTo = angle + 40f,
                AlphaFrom = 0.9f, FadeEase = Ease.InQuad, Length = length, Order = 0,
            };
        }
    }

    private static Vector2 Direction(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
