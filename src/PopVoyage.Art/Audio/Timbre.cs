namespace PopVoyage.Art.Audio;

/// <summary>
/// The colour of a tone: partials as frequency ratios with amplitudes. Damped timbres lose
/// their upper partials faster than the fundamental, the way a plucked or struck note does.
/// </summary>
public sealed class Timbre
{
    private Timbre(double[] ratios, float[] amplitudes, bool damped)
    {
        Ratios = ratios;
        Amplitudes = amplitudes;
        Damped = damped;
    }

    internal double[] Ratios { get; }

    internal float[] Amplitudes { get; }

    internal bool Damped { get; }

    public static readonly Timbre Sine = new([1], [1], false);

    /// <summary>A sine with a little warmth on top.</summary>
    public static readonly Timbre Soft = new([1, 2, 3], [1, 0.3f, 0.1f], false);

    /// <summary>Odd partials only: a rounded square, hollow and clear.</summary>
    public static readonly Timbre Hollow = new([1, 3, 5, 7], [1, 0.3f, 0.15f, 0.07f], false);

    /// <summary>All partials falling off: a mellow saw, for bass lines and buzzy effects.</summary>
    public static readonly Timbre Bright = new([1, 2, 3, 4, 5, 6], [1, 0.5f, 0.33f, 0.25f, 0.18f, 0.12f], false);

    /// <summary>A plucked string: bright attack settling into a near sine.</summary>
    public static readonly Timbre Pluck = new([1, 2, 3, 4, 5], [1, 0.6f, 0.4f, 0.25f, 0.15f], true);

    /// <summary>The bars of a marimba: fundamental with the 4th and 10th partials.</summary>
    public static readonly Timbre Marimba = new([1, 4, 10], [1, 0.3f, 0.08f], true);

    /// <summary>A small bell: inharmonic partials that shimmer as they beat against each other.</summary>
    public static readonly Timbre Bell = new([1, 2.0, 2.76, 4.07, 5.4], [1, 0.45f, 0.55f, 0.25f, 0.15f], true);

    /// <summary>A glassy sparkle for magic effects: bell partials lifted an octave.</summary>
    public static readonly Timbre Glass = new([1, 2.32, 4.25, 6.63], [1, 0.5f, 0.3f, 0.12f], true);
}
