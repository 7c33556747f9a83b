namespace PopVoyage.Art.Audio;

public sealed partial class Sketch
{
    /// <summary>
    /// A tone starting at <paramref name="at"/> seconds: a linear attack, a hold at full level, then an
    /// exponential decay (time constant in seconds). The pitch glides from <paramref name="hz"/> to
    /// <paramref name="to"/> over <paramref name="glide"/> seconds along an exponential curve.
    /// </summary>
    public Sketch Tone(double at, double hz, double? to = null, double glide = 0.1, double attack = 0.003,
        double hold = 0, double decay = 0.15, float gain = 1, Timbre? timbre = null,
        double vibrato = 0, double vibratoHz = 6)
    {
        timbre ??= Timbre.Sine;
        double target = to ?? hz;
        int partials = AudiblePartials(timbre, Math.Max(hz, target) * (1 + vibrato), Rate);
        int start = Samples(at), glideEnd = Samples(glide);
        int length = Samples(attack + hold + decay * -Math.Log(Synth.Silence));
        // glide and decay as per-sample factors: the exponential curves without a pow or exp per sample
        double glideStep = Math.Pow(target / hz, 1.0 / Math.Max(1, glideEnd));
        var env = new Envelope(attack, hold, decay, Rate);
        double f = hz, phase = 0;
        for (int i = 0; i < length; i++)
        {
            float level = env.Next();
            double now = vibrato > 0 ? f * (1 + vibrato * SineTable.Sin(i * vibratoHz / Rate)) : f;
            phase += now / Rate;
            if (i < glideEnd) f *= glideStep;
            Add(start + i, gain * level * Partials(timbre, partials, phase, level));
        }
        return this;
    }

    /// <summary>A bubble pop: a short upward chirp with a tiny click of noise on top.</summary>
    public Sketch Pop(double at, double hz, float gain = 1, double decay = 0.03) =>
        Tone(at, hz, to: hz * 1.6, glide: 0.05, attack: 0.001, decay: decay, gain: gain)
            .Noise(at, decay: 0.004, low: 2500, high: 9000, gain: gain * 0.35f);

    /// <summary>Noise between two cut-offs in Hz, shaped like <see cref="Tone"/>.</summary>
    public Sketch Noise(double at, double decay, double low = 30, double high = 12000, double attack = 0.001,
        double hold = 0, float gain = 1)
    {
        var highPass = Biquad.HighPass(low, Rate);
        var lowPass = Biquad.LowPass(high, Rate);
        int start = Samples(at);
        int length = Samples(attack + hold + decay * -Math.Log(Synth.Silence));
        var env = new Envelope(attack, hold, decay, Rate);
        for (int i = 0; i < length; i++)
            Add(start + i, gain * env.Next() * lowPass.Process(highPass.Process(noise.Next())));
        return this;
    }

    /// <summary>A whoosh: noise through a band that sweeps from one centre to another (Hz), swelling and fading over its length.</summary>
    public Sketch Sweep(double at, double seconds, double from, double to, double q = 2, float gain = 1)
    {
        var band = Biquad.BandPass(from, q, Rate);
        int start = Samples(at);
        int length = Samples(seconds);
        for (int i = 0; i < length; i++)
        {
            double u = i / (double)length;
            if (i % 32 == 0) band.RetuneBandPass(from * Math.Pow(to / from, u), q);
            float env = (float)Math.Sin(Math.PI * u);
            Add(start + i, gain * env * env * band.Process(noise.Next()) * 2.5f);
        }
        return this;
    }

    /// <summary>Plays <paramref name="play"/> once per note name, <paramref name="step"/> seconds apart.</summary>
    public Sketch Notes(double at, double step, string notes, Action<Sketch, double, double> play)
    {
        var names = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < names.Length; i++) play(this, at + i * step, Pitch.Hz(names[i]));
        return this;
    }

    // partials above the hearing range would only fold back as aliasing
    private static int AudiblePartials(Timbre timbre, double highestHz, int rate)
    {
        int count = 0;
        while (count < timbre.Ratios.Length && highestHz * timbre.Ratios[count] < rate * 0.45) count++;
        return count;
    }

    private static float Partials(Timbre timbre, int count, double phase, float level)
    {
        float sum = 0, damping = 1;
        for (int p = 0; p < count; p++)
        {
            sum += timbre.Amplitudes[p] * damping * SineTable.Sin(phase * timbre.Ratios[p]);
            if (timbre.Damped) damping *= level;
        }
        return sum;
    }
}
