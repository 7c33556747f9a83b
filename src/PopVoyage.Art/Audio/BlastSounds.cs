/*
 * Describes the explosion and power-up clips as data. Nothing sounds when the table is built:
 * Recipe.Make creates a fresh Sketch, runs the lambda on it and finishes the clip. The sketch's
 * seed comes from the recipe name, so renaming an entry also changes its noise.
 */
namespace PopVoyage.Art.Audio;

/// <summary>Blasts and charged specials: weight from a falling low thump, body from broad noise.</summary>
internal static class BlastSounds
{
    /// <summary>
    /// Start times inside a recipe depend on each other. In rocket, the rising tone's attack, hold
    /// and decay add up to 0.5 s, and the thump and noise start at 0.5, so moving one means moving
    /// the others. The five crackles of blast_fire sit 0.06 to 0.08 s apart, uneven so they don't
    /// sound like a steady beat.
    /// </summary>
    public static readonly Recipe[] All =
    [
        new("blast_bomb", 1.6, s => s
            .Tone(0, 120, to: 40, glide: 0.12, attack: 0.002, decay: 0.2)
            .Noise(0, hold: 0.02, decay: 0.25, low: 80, high: 4000, gain: 0.8f)
            .Noise(0, decay: 0.05, low: 2000, high: 10000, gain: 0.4f)
            .Reverb(0.25f, 0.7f)),
        new("blast_fire", 1.4, s => s
            .Tone(0, 100, to: 50, glide: 0.1, decay: 0.15)
            .Sweep(0, 0.5, 400, 3000, q: 0.8, gain: 0.9f)
            .Noise(0.05, decay: 0.008, low: 3000, high: 10000, gain: 0.5f)
            .Noise(0.11, decay: 0.008, low: 3000, high: 10000, gain: 0.4f)
            .Noise(0.19, decay: 0.008, low: 3000, high: 10000, gain: 0.45f)
            .Noise(0.26, decay: 0.008, low: 3000, high: 10000, gain: 0.35f)
            .Noise(0.34, decay: 0.008, low: 3000, high: 10000, gain: 0.3f)
            .Reverb(0.2f)),
        new("rocket", 1.3, s => s
            .Sweep(0, 0.5, 300, 4000, q: 1.2)
            .Tone(0, 200, to: 900, glide: 0.5, attack: 0.05, hold: 0.4, decay: 0.05, gain: 0.2f, timbre: Timbre.Bright)
            .Tone(0.5, 110, to: 45, glide: 0.1, decay: 0.12, gain: 0.8f)
            .Noise(0.5, decay: 0.12, low: 100, high: 5000, gain: 0.6f)
            .Reverb(0.2f)),
        new("zap", 1.2, s => s
            .Tone(0, 1800, to: 300, glide: 0.25, attack: 0.001, decay: 0.15, gain: 0.5f, timbre: Timbre.Bright)
            .Noise(0, hold: 0.05, decay: 0.2, low: 3000, high: 12000, gain: 0.6f)
            .Tone(0, 90, to: 45, glide: 0.1, decay: 0.12, gain: 0.6f)
            .Noise(0.12, decay: 0.01, low: 4000, high: 12000, gain: 0.5f)
            .Reverb(0.25f)),
        new("power_up", 1.2, s => s
            .Notes(0, 0.05, "C5 E5 G5 C6 E6", (k, t, hz) => k.Tone(t, hz, attack: 0.002, decay: 0.12, gain: 0.6f, timbre: Timbre.Pluck))
            .Sweep(0, 0.3, 500, 4000, gain: 0.5f)
            .Reverb(0.3f)),
    ];
}
