/*
 * Composes the voices of throws, jumps, balloons and celebrations from recipes that Recipe.Make
 * runs on a new Sketch. Whistle and Clap add shared voices to the sketch they are given and return
 * nothing, so the two cheers use statement bodies instead of one call chain.
 */
namespace PopVoyage.Art.Audio;

/// <summary>The characters and the crowd: throws, jumps, balloons and cheers.</summary>
internal static class CharacterSounds
{
    /// <summary>
    /// The glide of 0.25 s outlasts attack plus hold, 0.17 s, so the pitch is still rising when the
    /// level starts to fall.
    /// </summary>
    private static void Whistle(Sketch s, double at, double from, double to) =>
        s.Tone(at, from, to: to, glide: 0.25, attack: 0.02, hold: 0.15, decay: 0.08, gain: 0.4f, vibrato: 0.02, vibratoHz: 9);

    private static void Clap(Sketch s, double at) => s.Noise(at, decay: 0.015, low: 900, high: 5000, gain: 0.5f);

    /// <summary>
    /// Start times in seconds with gaps of 0.04 to 0.08, irregular so the claps sound like several
    /// people. The last, at 0.71, leaves about 0.69 s of cheer_crowd's 1.4 for the tail.
    /// </summary>
    private static readonly double[] Claps = [0.05, 0.12, 0.16, 0.23, 0.29, 0.34, 0.41, 0.45, 0.52, 0.58, 0.63, 0.71];

    /// <summary>
    /// In firework the rising tone ends its hold at 0.47 s, just before the burst at 0.6.
    /// </summary>
    public static readonly Recipe[] All =
    [
        new("throw_1", 0.4, s => s.Sweep(0, 0.18, 500, 2000, q: 1.5)),
        new("throw_2", 0.4, s => s.Sweep(0, 0.16, 600, 2600, q: 1.5)),
        new("throw_3", 0.4, s => s.Sweep(0, 0.20, 450, 1800, q: 1.5)),
        new("jump", 0.7, s => s.Tone(0, 200, to: 600, glide: 0.12, attack: 0.005, hold: 0.05, decay: 0.12, timbre: Timbre.Soft, vibrato: 0.05, vibratoHz: 18)),
        new("balloon", 1.2, s => s
            .Tone(0, 400, to: 900, glide: 0.6, attack: 0.05, hold: 0.4, decay: 0.15, gain: 0.6f, timbre: Timbre.Soft, vibrato: 0.04, vibratoHz: 7)
            .Sweep(0, 0.6, 500, 1500, gain: 0.3f)),
        new("balloon_up", 1.0, s => s
            .Tone(0, 500, to: 1400, glide: 0.4, attack: 0.03, hold: 0.3, decay: 0.1, gain: 0.6f, timbre: Timbre.Soft, vibrato: 0.04, vibratoHz: 8)
            .Sweep(0, 0.4, 500, 2500, gain: 0.4f)),
        new("cheer", 1.3, s =>
        {
            Whistle(s, 0, 900, 1800);
            s.Notes(0.15, 0.08, "G5 C6 E6", (k, t, hz) => k.Tone(t, hz, decay: 0.15, gain: 0.5f, timbre: Timbre.Marimba)).Reverb(0.2f);
        }),
        new("cheer_crowd", 1.4, s =>
        {
            foreach (double at in Claps) Clap(s, at);
            Whistle(s, 0.1, 1000, 2000);
            Whistle(s, 0.3, 1200, 2300);
            s.Reverb(0.25f);
        }),
        new("firework", 2.2, s => s
            .Tone(0, 800, to: 2400, glide: 0.5, attack: 0.02, hold: 0.45, decay: 0.03, gain: 0.25f)
            .Tone(0.6, 100, to: 40, glide: 0.1, decay: 0.18)
            .Noise(0.6, decay: 0.2, low: 100, high: 6000, gain: 0.8f)
            .Notes(0.75, 0.05, "C7 G6 E7 D7 A6 C7", (k, t, hz) => k.Tone(t, hz, attack: 0.001, decay: 0.06, gain: 0.25f, timbre: Timbre.Glass))
            .Reverb(0.3f, 0.75f)),
    ];
}
