namespace PopVoyage.Art.Audio;

/// <summary>A chord by name ("C", "Am", "F#m", "Bb", "G7"): its root and the semitones of its tones above the root.</summary>
internal readonly record struct Chord(int Root, int Third, int Fifth, int Seventh)
{
    public static Chord Parse(string name)
    {
        int split = name.Length > 1 && name[1] is '#' or 'b' ? 2 : 1;
        int root = Pitch.Midi(name[..split] + "0") % 12;
        string quality = name[split..];
        bool minor = quality.StartsWith('m');
        bool seventh = quality.EndsWith('7');
        return new Chord(root, minor ? 3 : 4, 7, seventh ? 10 : 12);
    }

    /// <summary>The MIDI note of a degree ("1", "3", "5", "7", "8") in the octave that starts at <paramref name="baseMidi"/>.</summary>
    public int Note(string degree, int baseMidi) => baseMidi + Root + degree switch
    {
        "1" or "R" => 0,
        "3" => Third,
        "5" => Fifth,
        "7" => Seventh,
        "8" => 12,
        _ => throw new FormatException($"not a chord degree: {degree}"),
    };
}
