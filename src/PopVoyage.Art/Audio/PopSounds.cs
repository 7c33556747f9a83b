/*
 * Defines the short clips for bubbles bursting, breaking, appearing and bouncing, each as layers
 * added to one Sketch when Recipe.Make runs its lambda. No entry sets Loudness, so they share the
 * target in Master. The gains therefore balance the layers within a clip, and raising all of them
 * together is no way to make that clip louder in the game.
 */
namespace PopVoyage.Art.Audio;

/// <summary>Pops, cracks and breaks of bubbles on the board. Short and light: a big clear plays dozens of them.</summary>
internal static class PopSounds
{
    /// <summary>
    /// Seconds must leave room for the latest voice and its decay, not just for its start. Pitch
    /// carries much of the character: pop adds a quiet tone at 1240 Hz, an octave above its 620,
    /// and pop_group climbs 520, 660, 830, about four semitones a step, while its gain drops. The
    /// glass tones of break_ice start at 0, 0.02 and 0.05 s so they scatter instead of forming one
    /// chord, and shoot_miss falls an octave, from 500 to 250.
    /// </summary>
    public static readonly Recipe[] All =
    [
        new("pop", 0.3, s => s.Pop(0, 620).Tone(0, 1240, to: 1900, glide: 0.04, attack: 0.001, decay: 0.015, gain: 0.2f).Reverb(0.08f)),
        new("pop_double", 0.4, s => s.Noise(0, decay: 0.015, low: 1500, high: 8000, gain: 0.5f).Pop(0.005, 520).Pop(0.04, 700, 0.8f).Reverb(0.1f)),
        new("pop_group", 0.5, s => s.Pop(0, 520).Pop(0.045, 660, 0.9f).Pop(0.09, 830, 0.8f).Reverb(0.15f)),
        new("pop_balloon", 0.5, s => s.Noise(0, decay: 0.04, low: 200, high: 6000, gain: 0.9f).Pop(0, 320).Sweep(0.02, 0.25, 1500, 400, gain: 0.4f)),
        new("pop_bog", 0.5, s => s.Tone(0, 180, to: 420, glide: 0.08, decay: 0.06, timbre: Timbre.Soft).Pop(0.06, 330, 0.7f, decay: 0.05)),
        new("pop_leaf", 0.5, s => s.Noise(0, hold: 0.04, decay: 0.05, low: 2000, high: 7000, gain: 0.5f).Pop(0.01, 900, 0.7f)),
        new("pop_air", 0.5, s => s.Sweep(0, 0.25, 3000, 800, gain: 0.8f).Pop(0, 1000, 0.5f).Reverb(0.15f)),
        new("break_ice", 0.9, s => s
            .Noise(0, decay: 0.06, low: 4000, high: 12000)
            .Tone(0.00, 2350, attack: 0.001, decay: 0.12, gain: 0.4f, timbre: Timbre.Glass)
            .Tone(0.02, 3100, attack: 0.001, decay: 0.10, gain: 0.3f, timbre: Timbre.Glass)
            .Tone(0.05, 2750, attack: 0.001, decay: 0.12, gain: 0.25f, timbre: Timbre.Glass)
            .Reverb(0.25f)),
        new("break_iron", 1.2, s => s
            .Noise(0, decay: 0.02, low: 1000, high: 5000, gain: 0.6f)
            .Tone(0, 340, attack: 0.001, decay: 0.25, timbre: Timbre.Bell)
            .Tone(0, 523, attack: 0.001, decay: 0.18, gain: 0.5f, timbre: Timbre.Bell)
            .Reverb(0.2f)),
        new("break_ice_buddy", 0.8, s => s
            .Noise(0, decay: 0.05, low: 4000, high: 12000, gain: 0.8f)
            .Tone(0, 2600, attack: 0.001, decay: 0.1, gain: 0.4f, timbre: Timbre.Glass)
            .Tone(0.1, 800, to: 1250, glide: 0.12, decay: 0.08, gain: 0.7f, timbre: Timbre.Soft, vibrato: 0.03, vibratoHz: 12)
            .Reverb(0.15f)),
        new("plaster", 0.4, s => s.Noise(0, decay: 0.04, low: 200, high: 2000).Tone(0, 160, to: 90, glide: 0.06, decay: 0.06, gain: 0.8f)),
        new("bubble_appear", 0.5, s => s.Tone(0, 300, to: 700, glide: 0.1, decay: 0.08, timbre: Timbre.Soft).Pop(0.08, 900, 0.6f).Reverb(0.1f)),
        new("bubble_random", 0.5, s => s.Notes(0, 0.04, "C6 E6 G6 C7", (k, t, hz) => k.Tone(t, hz, attack: 0.001, decay: 0.04, gain: 0.7f, timbre: Timbre.Pluck)).Reverb(0.1f)),
        new("bounce", 0.3, s => s.Tone(0, 900, to: 600, glide: 0.03, attack: 0.001, decay: 0.03, timbre: Timbre.Soft).Noise(0, decay: 0.003, low: 2000, high: 8000, gain: 0.2f)),
        new("shoot_miss", 0.5, s => s.Tone(0, 500, to: 250, glide: 0.15, attack: 0.005, decay: 0.08, timbre: Timbre.Soft)),
    ];
}
