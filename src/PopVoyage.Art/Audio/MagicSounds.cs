/*
 * Builds the reward and magic clips, mostly from runs of short bell notes laid over a sweep or a
 * gliding tone. Glass is handed to Notes as its callback, so its parameters must keep the order
 * sketch, start time, frequency. Each recipe runs when Recipe.Make calls it with a new Sketch.
 */
namespace PopVoyage.Art.Audio;

/// <summary>Magic and rewards: glassy bells and sweeps, with room around them so they shimmer.</summary>
internal static class MagicSounds
{
    /// <summary>
    /// Shared by seven of the nine recipes, so a change here alters them together; spiral and
    /// buddy_free_big choose their own timbres.
    /// </summary>
    private static void Glass(Sketch s, double at, double hz) =>
        s.Tone(at, hz, attack: 0.002, decay: 0.25, gain: 0.5f, timbre: Timbre.Glass);

    /// <summary>
    /// The last bell of buddy_free_big starts at 0.42 s, six steps of 0.07, right after its six
    /// notes; its 2093 Hz is C7 by Pitch.Hz. In chest, the thump at 0.15 and the notes from 0.2
    /// follow the opening tone, whose hold ends at 0.12.
    /// </summary>
    public static readonly Recipe[] All =
    [
        new("paint", 1.3, s => s.Sweep(0, 0.25, 800, 2500, gain: 0.7f).Notes(0.05, 0.06, "G5 B5 D6 G6", Glass).Reverb(0.3f)),
        new("rainbow", 1.6, s => s.Notes(0, 0.05, "C6 D6 E6 G6 A6 C7", Glass).Sweep(0, 0.35, 1000, 5000, gain: 0.3f).Reverb(0.35f)),
        new("grass", 1.0, s => s.Noise(0, hold: 0.12, decay: 0.08, low: 1500, high: 6000, gain: 0.6f).Notes(0.05, 0.07, "E6 G6", Glass).Reverb(0.2f)),
        new("spiral", 1.2, s => s
            .Tone(0, 300, to: 900, glide: 0.5, attack: 0.05, hold: 0.3, decay: 0.1, gain: 0.6f, timbre: Timbre.Soft, vibrato: 0.08, vibratoHz: 8)
            .Sweep(0, 0.5, 400, 1600, gain: 0.5f)
            .Reverb(0.25f)),
        new("shoot_booster", 1.0, s => s.Sweep(0, 0.2, 600, 3000, gain: 0.8f).Notes(0, 0.03, "C6 G6 C7", Glass).Reverb(0.2f)),
        new("buddy_free", 1.3, s => s
            .Tone(0, 600, to: 1400, glide: 0.2, attack: 0.01, hold: 0.1, decay: 0.08, gain: 0.6f, timbre: Timbre.Soft, vibrato: 0.03, vibratoHz: 10)
            .Notes(0.2, 0.06, "C6 E6 G6", Glass)
            .Reverb(0.25f)),
        new("buddy_free_big", 1.8, s => s
            .Notes(0, 0.07, "C5 E5 G5 C6 E6 G6", (k, t, hz) => k.Tone(t, hz, attack: 0.002, decay: 0.2, gain: 0.6f, timbre: Timbre.Marimba))
            .Tone(0.42, 2093, attack: 0.002, decay: 0.4, gain: 0.4f, timbre: Timbre.Bell)
            .Reverb(0.3f)),
        new("sparkle", 1.0, s => s.Notes(0, 0.04, "E6 B6 E7", Glass).Sweep(0, 0.2, 2000, 6000, gain: 0.3f).Reverb(0.3f)),
        new("chest", 1.8, s => s
            .Tone(0, 200, to: 260, glide: 0.15, attack: 0.02, hold: 0.1, decay: 0.05, gain: 0.2f, timbre: Timbre.Bright)
            .Tone(0.15, 110, to: 60, glide: 0.05, decay: 0.08, gain: 0.5f)
            .Notes(0.2, 0.06, "C6 E6 G6 C7 E7", Glass)
            .Reverb(0.35f)),
    ];
}
