using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Bubbles;

/// <summary>Sizes a sprite by its longest side, keeping the picture's proportions.</summary>
public static class SpriteFit
{
    /// <summary>
    /// Gives <paramref name="render"/> a size whose longest side is <paramref name="side"/>
    /// world units. Does nothing while the picture is not in the atlas (it draws nothing then).
    /// </summary>
    public static void Fit(SpriteRenderer render, float side)
    {
        var sprite = render.Sprite;
        if (sprite == null) return;
        var natural = sprite.WorldSize;
        float longest = MathF.Max(natural.X, natural.Y);
        if (longest > 0f) render.Size = natural * (side / longest);
    }
}
