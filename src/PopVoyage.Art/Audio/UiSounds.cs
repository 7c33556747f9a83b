/*
 * Describes each interface sound as a recipe: a name, a length in seconds and a function that
 * plays voices onto a sketch. SoundSet gathers the recipes and makes them in parallel, so a
 * function should touch only the sketch it is given. Voices come first and reverb last, since an
 * effect works on what is already mixed and a later voice would stay dry.
 */
namespace PopVoyage.Art.Audio;

/// <summary>Buttons, popups, the HUD and the shooter's own sounds: soft, rounded and quick.</summary>
internal static class UiSounds
{
    /// <summary>
    /// Takes its parameters in the order Sketch.Notes passes them, so it can be handed over by
    /// name. The voice lasts about 2.42 seconds (0.35 × 6.91 plus the attack).
    /// </summary>
    private static void Chime(Sketch s, double at, double hz) =>
        s.Tone(at, hz, attack: 0.002, decay: 0.35, gain: 0.6f, timbre: Timbre.Bell);

    /// <summary>
    /// Rings for about 0.97 seconds, so the last note of "clear_top", at 0.30, ends near 1.27 and
    /// leaves the reverb some room within 1.6.
    /// </summary>
    private static void Pluck(Sketch s, double at, double hz) =>
        s.Tone(at, hz, attack: 0.002, decay: 0.14, gain: 0.6f, timbre: Timbre.Pluck);

    /// <summary>
    /// Already ends in a reverb, so callers add none. The tone alone would run about 2.77 seconds;
    /// in a shorter one-shot the clip's length ends it, not the decay.
    /// </summary>
    private static void Star(Sketch s, string note) =>
        s.Tone(0, Pitch.Hz(note), attack: 0.002, decay: 0.4, timbre: Timbre.Bell)
            .Sweep(0, 0.25, 2500, 7000, gain: 0.25f)
            .Reverb(0.3f);

    /// <summary>
    /// Where a single tone follows Notes, its start continues the rhythm by hand: 3 × 0.09 = 0.27
    /// in "popup_win", 3 × 0.25 = 0.75 in "popup_lose", 2 × 0.12 = 0.24 in "start_game". Change the
    /// step and that time has to move too. Names must be unique across the sound set, which is
    /// keyed by them.
    /// </summary>
    public static readonly Recipe[] All =
    [
        new("click", 0.2, s => s.Tone(0, 950, to: 700, glide: 0.015, attack: 0.001, decay: 0.015, timbre: Timbre.Soft).Noise(0, decay: 0.002, low: 1000, high: 6000, gain: 0.2f)),
        new("swap", 0.4, s => s.Sweep(0, 0.1, 1200, 2400, gain: 0.6f).Tone(0.03, 700, to: 1000, glide: 0.04, decay: 0.04, gain: 0.7f, timbre: Timbre.Soft)),
        new("shoot", 0.4, s => s.Tone(0, 900, to: 500, glide: 0.08, attack: 0.002, decay: 0.06, timbre: Timbre.Soft).Sweep(0, 0.1, 800, 2000, gain: 0.5f)),
        new("shoot_bonus", 0.8, s => s.Tone(0, 1200, to: 700, glide: 0.08, attack: 0.002, decay: 0.06, timbre: Timbre.Soft).Tone(0.04, 2093, decay: 0.15, gain: 0.4f, timbre: Timbre.Glass).Reverb(0.2f)),
        new("move_tick", 0.3, s => s.Tone(0, 1320, attack: 0.001, decay: 0.04, timbre: Timbre.Pluck)),
        new("popup_open", 0.6, s => s.Sweep(0, 0.2, 500, 2000, gain: 0.6f).Tone(0.12, 600, to: 900, glide: 0.05, decay: 0.08, gain: 0.7f, timbre: Timbre.Soft)),
        new("popup_close", 0.6, s => s.Sweep(0, 0.2, 2000, 500, gain: 0.6f).Tone(0.1, 800, to: 500, glide: 0.05, decay: 0.07, gain: 0.7f, timbre: Timbre.Soft)),
        new("popup_win", 1.5, s => s.Notes(0, 0.09, "C5 E5 G5", Pluck).Tone(0.27, Pitch.Hz("C6"), attack: 0.003, hold: 0.15, decay: 0.3, gain: 0.6f, timbre: Timbre.Pluck).Reverb(0.25f)),
        new("popup_lose", 1.8, s => s
            .Notes(0, 0.25, "G4 F#4 F4", (k, t, hz) => k.Tone(t, hz, attack: 0.01, hold: 0.12, decay: 0.08, gain: 0.6f, timbre: Timbre.Hollow))
            .Tone(0.75, Pitch.Hz("E4"), attack: 0.01, hold: 0.45, decay: 0.15, gain: 0.6f, timbre: Timbre.Hollow, vibrato: 0.012, vibratoHz: 5)
            .Reverb(0.15f)),
        new("moves_warning", 0.6, s => s
            .Tone(0, 880, attack: 0.003, hold: 0.07, decay: 0.04, timbre: Timbre.Hollow)
            .Tone(0.18, 880, attack: 0.003, hold: 0.07, decay: 0.04, timbre: Timbre.Hollow)),
        new("start_game", 1.2, s => s
            .Notes(0, 0.12, "G5 C6", (k, t, hz) => k.Tone(t, hz, decay: 0.15, gain: 0.7f, timbre: Timbre.Marimba))
            .Sweep(0.1, 0.3, 600, 3500, gain: 0.4f)
            .Tone(0.24, Pitch.Hz("E6"), attack: 0.002, decay: 0.35, gain: 0.4f, timbre: Timbre.Bell)
            .Reverb(0.25f)),
        new("target_count", 0.7, s => s.Tone(0, 1568, attack: 0.001, decay: 0.15, gain: 0.8f, timbre: Timbre.Bell).Reverb(0.1f)),
        new("star", 1.2, s => s.Tone(0, 1760, decay: 0.3, timbre: Timbre.Glass).Tone(0.05, 2637, decay: 0.3, gain: 0.6f, timbre: Timbre.Glass).Reverb(0.3f)),
        new("star_1", 1.4, s => Star(s, "E6")),
        new("star_2", 1.4, s => Star(s, "G6")),
        new("star_3", 1.4, s => Star(s, "C7")),
        new("star_hit", 0.8, s => s.Tone(0, 2093, attack: 0.001, decay: 0.1, timbre: Timbre.Glass).Noise(0, decay: 0.01, low: 4000, high: 12000, gain: 0.4f).Pop(0, 700, 0.5f).Reverb(0.15f)),
        new("clear_top", 1.6, s => s.Notes(0, 0.05, "C5 E5 G5 C6 E6 G6 C7", Pluck).Reverb(0.3f)),
        new("win_open", 2.4, s =>
        {
            // The four notes start together and their levels add up, hence the low gain: 4 × 0.3
            // allows a peak of 1.2 from the fundamentals, against 0.6 for one chime.
            foreach (var note in new[] { "C5", "E5", "G5", "C6" })
                s.Tone(0, Pitch.Hz(note), attack: 0.06, hold: 0.3, decay: 0.4, gain: 0.3f, timbre: Timbre.Soft);
            // The chimes enter at 0.20, 0.26 and 0.32, while the chord is still held at full level
            // (0.06 to 0.36).
            s.Notes(0.2, 0.06, "G6 C7 E7", Chime).Sweep(0, 0.4, 800, 5000, gain: 0.3f).Reverb(0.35f, 0.75f);
        }),
    ];
}
