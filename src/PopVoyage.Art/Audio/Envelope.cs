namespace PopVoyage.Art.Audio;

/// <summary>
/// A note's level, sample by sample: a linear rise over the attack, full level for the hold,
/// then an exponential decay with the given time constant (all in seconds).
/// </summary>
internal struct Envelope
{
    private readonly int attack, hold;
    private readonly float decayFactor;
    private int at;
    private float level;

    public Envelope(double attack, double hold, double decay, int rate)
    {
        this.attack = Math.Max(1, Synth.Samples(attack, rate));
        this.hold = Synth.Samples(hold, rate);
        decayFactor = (float)Math.Exp(-1.0 / (decay * rate));
        level = 1;
    }

    public float Next()
    {
        int i = at++;
        if (i < attack) return i / (float)attack;
        if (i < attack + hold) return 1;
        float current = level;
        level *= decayFactor;
        return current;
    }
}
