namespace PopVoyage.Art.Audio;

/// <summary>
/// A stretch of a song as data. Every bar is 4 beats. <see cref="Chords"/> has one chord per
/// bar. <see cref="Melody"/>, <see cref="Bass"/> and <see cref="Arpeggio"/> have 8 steps
/// (eighth notes) per bar, "|" between bars for reading: a melody step is a note name, "."
/// holds the note before, "-" is a rest; bass and arpeggio steps are chord degrees
/// (1 3 5 7 8), "." or "-". The drum patterns have 16 steps (sixteenths) for one bar, played
/// every bar of the section: "x" a hit, "o" a soft hit, "." nothing.
/// </summary>
internal sealed record Section(string Chords, string Melody, string Bass, string Arpeggio, string Kick, string Snare, string Hat)
{
    public int Bars => Song.Split(Chords).Length;
}

/// <summary>
/// A music loop: its sections played in the order of <see cref="Form"/> (one letter per
/// section, "ABAC"), then round again without a seam. <see cref="PlayedAt"/> is the volume
/// the game plays it at; the track is mastered so that every song sounds as loud as played.
/// </summary>
internal sealed record Song(
    string Name, double Bpm, Timbre Lead, IReadOnlyDictionary<char, Section> Sections, string Form,
    float Room = 0.15f, float PlayedAt = Song.MusicVolume)
{
    /// <summary>The volume the game plays most music at (the sound table's music row).</summary>
    public const float MusicVolume = 0.55f;

    /// <summary>The sections in playing order.</summary>
    public IEnumerable<Section> Played => Form.Select(letter => Sections[letter]);

    public int Bars => Played.Sum(s => s.Bars);

    public double Beat => 60.0 / Bpm;

    public double Seconds => Bars * 4 * Beat;

    /// <summary>The steps of a line with the bar marks taken out.</summary>
    public static string[] Split(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToArray();
}
