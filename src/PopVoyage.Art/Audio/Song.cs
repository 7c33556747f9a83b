namespace PopVoyage.Art.Audio;

/// <summary>
/// A music loop as data. Every bar is 4 beats. <see cref="Chords"/> has one chord per bar.
/// <see cref="Melody"/>, <see cref="Bass"/> and <see cref="Arpeggio"/> have 8 steps (eighth
/// notes) per bar, "|" between bars for reading: a melody step is a note name, "." holds the
/// note before, "-" is a rest; bass and arpeggio steps are chord degrees (1 3 5 7 8), "." or
/// "-". The drum patterns have 16 steps (sixteenths) for one bar, played every bar: "x" a hit,
/// "o" a soft hit, "." nothing.
/// </summary>
internal sealed record Song(
    string Name, double Bpm, string Chords, string Melody, Timbre Lead, string Bass, string Arpeggio,
    string Kick, string Snare, string Hat, float Room = 0.15f)
{
    public string[] ChordNames => Split(Chords);

    public int Bars => ChordNames.Length;

    public double Beat => 60.0 / Bpm;

    public double Seconds => Bars * 4 * Beat;

    /// <summary>The steps of a line with the bar marks taken out.</summary>
    public static string[] Split(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToArray();
}
