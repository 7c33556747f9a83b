/*
 * Filters a signal one sample at a time. The factories go through Make, which stores the rate
 * before deriving coefficients; Process then carries the last two inputs and outputs forward.
 * Because this is a mutable struct, a copy continues with its own state, and calls through a
 * readonly field would not advance it.
 */
namespace PopVoyage.Art.Audio;

/// <summary>A second-order filter (the usual audio-cookbook forms); frequencies in Hz, one instance per signal path.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;
    private int rate;

    public static Biquad LowPass(double hz, int rate, double q = 0.707) => Make(hz, q, Kind.LowPass, rate);

    public static Biquad HighPass(double hz, int rate, double q = 0.707) => Make(hz, q, Kind.HighPass, rate);

    public static Biquad BandPass(double hz, double q, int rate) => Make(hz, q, Kind.BandPass, rate);

    /// <summary>Moves a band-pass to a new centre and keeps its state, for sweeps.</summary>
    public void RetuneBandPass(double hz, double q) => SetCoefficients(hz, q, Kind.BandPass);

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private enum Kind { LowPass, HighPass, BandPass }

    private static Biquad Make(double hz, double q, Kind kind, int rate)
    {
        var filter = new Biquad { rate = rate };
        filter.SetCoefficients(hz, q, kind);
        return filter;
    }

    private void SetCoefficients(double hz, double q, Kind kind)
    {
        // The clamp keeps the frequency under half the rate, where the formulas hold: at a rate of
        // 44100 the top is 19845 Hz.
        double w = 2 * Math.PI * Math.Clamp(hz, 10, rate * 0.45) / rate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        (double n0, double n1, double n2) = kind switch
        {
            Kind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            Kind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        // Dividing all five by a0 lets Process do without an a0 term.
        b0 = (float)(n0 / a0);
        b1 = (float)(n1 / a0);
        b2 = (float)(n2 / a0);
        a1 = (float)(-2 * cos / a0);
        a2 = (float)((1 - alpha) / a0);
    }
}
