namespace PopVoyage.Art.Audio;

/// <summary>Plays a <see cref="Song"/> into a looping sketch: lead, bass, arpeggio and drums, then a little room.</summary>
internal static class SongRenderer
{
    private const float LeadGain = 0.5f, BassGain = 0.55f, ArpeggioGain = 0.16f;
    private const int BassOctave = 48, ArpeggioOctave = 60;

    public static Recipe RecipeOf(Song song) => new(song.Name, song.Seconds, s => Compose(s, song), Loop: true);

    private static void Compose(Sketch s, Song song)
    {
        var chords = song.ChordNames.Select(Chord.Parse).ToArray();
        double eighth = song.Beat / 2;
        PlayMelody(s, song, eighth);
        PlayChordLine(s, Song.Split(song.Bass), chords, eighth, (at, chord, degree, length) =>
        {
            int midi = chord.Note(degree, BassOctave);
            if (midi > BassOctave + 7) midi -= 12; // keep the bass between F#2 and G3
            s.Tone(at, Pitch.Hz(midi), attack: 0.006, hold: length * 0.5, decay: 0.09, gain: BassGain, timbre: Timbre.Soft);
        });
        PlayChordLine(s, Song.Split(song.Arpeggio), chords, eighth, (at, chord, degree, _) =>
            s.Tone(at, Pitch.Hz(chord.Note(degree, ArpeggioOctave)), attack: 0.003, decay: 0.1, gain: ArpeggioGain, timbre: Timbre.Marimba));
        PlayDrums(s, song);
        s.Reverb(song.Room);
    }

    private static void PlayMelody(Sketch s, Song song, double eighth)
    {
        var steps = Song.Split(song.Melody);
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "." or "-") continue;
            double length = eighth * HeldSteps(steps, i);
            s.Tone(i * eighth, Pitch.Hz(steps[i]), attack: 0.005, hold: length * 0.3, decay: 0.1 + length * 0.25,
                gain: LeadGain, timbre: song.Lead);
        }
    }

    /// <summary>Calls <paramref name="play"/> for every degree of a line with its start, the bar's chord and its held length.</summary>
    private static void PlayChordLine(Sketch s, string[] steps, Chord[] chords, double eighth, Action<double, Chord, string, double> play)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "." or "-") continue;
            play(i * eighth, chords[i / 8 % chords.Length], steps[i], eighth * HeldSteps(steps, i));
        }
    }

    private static void PlayDrums(Sketch s, Song song)
    {
        double sixteenth = song.Beat / 4;
        for (int bar = 0; bar < song.Bars; bar++)
        {
            for (int step = 0; step < 16; step++)
            {
                double at = (bar * 16 + step) * sixteenth;
                if (Hit(song.Kick, step) is float kick)
                    s.Tone(at, 130, to: 48, glide: 0.06, attack: 0.001, decay: 0.11, gain: 0.75f * kick);
                if (Hit(song.Snare, step) is float snare)
                    s.Noise(at, decay: 0.06, low: 1200, high: 8000, gain: 0.3f * snare)
                        .Tone(at, 210, to: 170, glide: 0.03, attack: 0.001, decay: 0.04, gain: 0.2f * snare);
                if (Hit(song.Hat, step) is float hat)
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
