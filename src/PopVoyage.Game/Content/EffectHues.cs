using PopVoyage.Art.Bubbles;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Content;

/// <summary>The tints of the effect sprites: the bubble colours as the art paints them, and the materials of the specials.</summary>
public static class EffectHues
{
    public static readonly Color Orange = Color.FromHex("#FF8A1F");
    public static readonly Color Ember = Color.FromHex("#FF5A1F");
    public static readonly Color FlameYellow = Color.FromHex("#FFD84A");
    public static readonly Color Smoke = Color.FromHex("#5E5A66C0");
    public static readonly Color SmokeLight = Color.FromHex("#B8B4C0C0");
    public static readonly Color BoltYellow = Color.FromHex("#FFF27A");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Steel = Color.FromHex("#A9B4C2");
    public static readonly Color Ice = Color.FromHex("#BFEFFF");
    public static readonly Color Rock = Color.FromHex("#7A5A48");
    public static readonly Color Dust = Color.FromHex("#C8A882C0");
    public static readonly Color Smog = Color.FromHex("#6E9A3AB0");
    public static readonly Color SmogDark = Color.FromHex("#44602ACC");
    public static readonly Color Plaster = Color.FromHex("#F2D7B0");
    public static readonly Color Swamp = Color.FromHex("#5E7A34");
    public static readonly Color SwampDark = Color.FromHex("#3E4E24");
    public static readonly Color BalloonRed = Color.FromHex("#FF4A5A");
    public static readonly Color Poison = Color.FromHex("#A04CFF");
    public static readonly Color PoisonSmoke = Color.FromHex("#7CCB3AB0");
    public static readonly Color MovesGreen = Color.FromHex("#4CDB6A");
    public static readonly Color Wood = Color.FromHex("#B07A3E");

    /// <summary>The seven bubble colours in the order colours are listed on the board.</summary>
    public static readonly Color[] Rainbow = [.. Bubbles.BubbleManager.ColorOrder.Select(Of)];

    /// <summary>The body colour of a bubble colour; white for None.</summary>
    public static Color Of(BubbleColor color)
    {
        if (color is < BubbleColor.Blue or > BubbleColor.Yellow) return Color.White;
        var body = BubblePalette.Hues[(int)color - 1].Body;
        return new Color(body.Red / 255f, body.Green / 255f, body.Blue / 255f);
    }

    /// <summary>A colour mixed towards white by <paramref name="amount"/> (0..1), for glows and sparkles.</summary>
    public static Color Light(Color color, float amount = 0.55f) => Color.Lerp(color, Color.White, amount) with { A = color.A };
}
