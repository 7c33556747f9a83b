namespace PopVoyage.Art.Audio;

/// <summary>
/// Plays a <see cref="Song"/> into a looping sketch: each stretch of its form (lead, bass,
/// arpeggio and drums) is played on a sketch of its own, side by side on the thread pool,
/// and mixed in at its bar, its tail ringing on into the next stretch and round the seam;
/// then a little room over the whole.
/// </summary>
internal static class SongRenderer
{
    private const float LeadGain = 0.5f, BassGain = 0.55f, ArpeggioGain = 0.16f;
    private const int BassOctave = 48, ArpeggioOctave = 60;

    // room for the last notes of a stretch to ring out (seconds)
    private const double Tail = 1.5;

    /// <summary>Music is made and kept at half the effects' rate: a minute or more of it is worth halving, and its top is soft.</summary>
    public const int MusicRate = Synth.SampleRate / 2;

    public static Recipe RecipeOf(Song song) => new(song.Name, song.Seconds, s => Compose(s, song), Loop: true)
    {
        Loudness = Master.TargetLoudness * Song.MusicVolume / song.PlayedAt,
        SampleRate = MusicRate,
    };

    private static void Compose(Sketch s, Song song)
    {
        var stretches = song.Played.ToArray();
        var starts = new double[stretches.Length];
        for (int i = 1; i < stretches.Length; i++) starts[i] = starts[i - 1] + stretches[i - 1].Bars * 4 * song.Beat;
        var played = new float[stretches.Length][];
        // the stretch's place in the form seeds its noise, so every run sounds the same
        Parallel.For(0, stretches.Length, i => played[i] = Play(song, stretches[i], seed: i + 1));
        for (int i = 0; i < stretches.Length; i++) s.MixIn(played[i], starts[i]);
        s.Reverb(song.Room);
    }

    private static float[] Play(Song song, Section section, int seed)
    {
        var s = new Sketch(section.Bars * 4 * song.Beat + Tail, seed, rate: MusicRate);
        var chords = Song.Split(section.Chords).Select(Chord.Parse).ToArray();
        double eighth = song.Beat / 2;
        PlayMelody(s, song.Lead, Song.Split(section.Melody), eighth);
        PlayChordLine(Song.Split(section.Bass), chords, eighth, (at, chord, degree, length) =>
        {
            int midi = chord.Note(degree, BassOctave);
            if (midi > BassOctave + 7) midi -= 12; // keep the bass between F#2 and G3
            s.Tone(at, Pitch.Hz(midi), attack: 0.006, hold: length * 0.5, decay: 0.09, gain: BassGain, timbre: Timbre.Soft);
        });
        PlayChordLine(Song.Split(section.Arpeggio), chords, eighth, (at, chord, degree, _) =>
            s.Tone(at, Pitch.Hz(chord.Note(degree, ArpeggioOctave)), attack: 0.003, decay: 0.1, gain: ArpeggioGain, timbre: Timbre.Marimba));
        PlayDrums(s, section, song.Beat / 4);
        return s.Mix;
    }

    private static void PlayMelody(Sketch s, Timbre lead, string[] steps, double eighth)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "." or "-") continue;
            double length = eighth * HeldSteps(steps, i);
            s.Tone(i * eighth, Pitch.Hz(steps[i]), attack: 0.005, hold: length * 0.3, decay: 0.1 + length * 0.25,
                gain: LeadGain, timbre: lead);
        }
    }

    /// <summary>Calls <paramref name="play"/> for every degree of a line with its start, the bar's chord and its held length.</summary>
    private static void PlayChordLine(string[] steps, Chord[] chords, double eighth, Action<double, Chord, string, double> play)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "." or "-") continue;
            play(i * eighth, chords[i / 8 % chords.Length], steps[i], eighth * HeldSteps(steps, i));
        }
    }

    private static void PlayDrums(Sketch s, Section section, double sixteenth)
    {
        for (int bar = 0; bar < section.Bars; bar++)
        {
            for (int step = 0; step < 16; step++)
            {
                double at = (bar * 16 + step) * sixteenth;
                if (Hit(section.Kick, step) is float kick)
                    s.Tone(at, 130, to: 48, glide: 0.06, attack: 0.001, decay: 0.11, gain: 0.75f * kick);
                if (Hit(section.Snare, step) is float snare)
                    s.Noise(at, decay: 0.06, low: 1200, high: 8000, gain: 0.3f * snare)
                        .Tone(at, 210, to: 170, glide: 0.03, attack: 0.001, decay: 0.04, gain: 0.2f * snare);
                if (Hit(section.Hat, step) is float hat)
                    s.Noise(at, decay: 0.018, low: 7000, high: 14000, gain: 0.14f * hat);
            }
        }
    }

    private static float? Hit(string pattern, int step) => pattern[step] switch
    {
        'x' => 1f,
        'o' => 0.5f,
        _ => null,
    };

    private static int HeldSteps(string[] steps, int from)
    {
        int count = 1;
        while (from + count < steps.Length && steps[from + count] == ".") count++;
        return count;
    }
}
