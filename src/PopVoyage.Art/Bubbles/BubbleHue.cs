using PopVoyage.Art.Drawing;
using SkiaSharp;

namespace PopVoyage.Art.Bubbles;

/// <summary>
/// One bubble colour: its sprite-name part ("blue"), the saturated body colour and the deep
/// shade its edge and outline run towards (picked by eye: plain black turns yellow olive).
/// </summary>
public readonly record struct BubbleHue(string Name, SKColor Body, SKColor Deep)
{
    /// <summary>Tint for the white "aim_dot" when this colour is in hand: lighter, so the dots glow.</summary>
    public SKColor AimTint => ColorMath.Lighten(Body, BubblePalette.AimTintLighten);
}
