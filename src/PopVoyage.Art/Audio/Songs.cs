namespace PopVoyage.Art.Audio;

/// <summary>The four music loops: level, map, home and win. Light major keys, a plucked or struck lead, steady drums.</summary>
internal static class Songs
{
    public static readonly Song Level = new(
        "music_level", Bpm: 124,
        Chords: "C G Am F C G F G",
        Melody: "E5 . G5 . C6 . G5 . | D5 . G5 . B5 . A5 G5 | C5 . E5 . A5 . G5 E5 | F5 . A5 . C6 . A5 . | "
              + "G5 . E5 G5 C6 . D6 . | B5 . G5 . D5 . G5 . | A5 . F5 A5 C6 . A5 F5 | G5 . . . D5 . - -",
        Lead: Timbre.Marimba,
        Bass: Bars(8, "1 . 5 . 8 . 5 ."),
        Arpeggio: Bars(8, "- 3 - 5 - 3 - 5"),
        Kick: "x.......x.......", Snare: "....x.......x...", Hat: "x.o.x.o.x.o.x.o.");

    public static readonly Song Map = new(
        "music_map", Bpm: 112,
        Chords: "G Em C D G Em Am D7",
        Melody: "B4 . D5 . G5 . D5 . | E5 . G5 . B5 . G5 . | C5 E5 G5 . E5 . C5 . | D5 . F#5 . A5 . F#5 . | "
              + "G5 . B5 . D6 . B5 . | G5 . E5 . B4 . E5 . | A4 . C5 . E5 . A5 . | F#5 . E5 . D5 . - -",
        Lead: Timbre.Pluck,
        Bass: Bars(8, "1 . . 5 1 . 5 ."),
        Arpeggio: Bars(8, "1 3 5 3 1 3 5 3"),
        Kick: "x.....x...x.....", Snare: "....x.......x...", Hat: "..x...x...x...x.");

    public static readonly Song Home = new(
        "music_home", Bpm: 96,
        Chords: "F Dm Bb C F Dm Bb C",
        Melody: "A4 . . C5 F5 . . . | D5 . F5 . A5 . . . | Bb4 . D5 . F5 . D5 . | C5 . E5 . G5 . . . | "
              + "F5 . . . A5 . C6 . | A5 . F5 . D5 . . . | D5 . F5 . Bb5 . A5 . | G5 . . . E5 . - -",
        Lead: Timbre.Bell,
        Bass: Bars(8, "1 . . . 5 . . ."),
        Arpeggio: Bars(8, "1 5 8 5 3 5 8 5"),
        Kick: "x.......x.......", Snare: "............x...", Hat: "..o...o...o...o.", Room: 0.25f);

    public static readonly Song Win = new(
        "music_win", Bpm: 132,
        Chords: "C F G C",
        Melody: "C5 E5 G5 C6 . . G5 . | A5 . C6 . F6 . C6 . | B5 . D6 . G6 . F6 . | E6 . . . C6 . - -",
        Lead: Timbre.Pluck,
        Bass: Bars(4, "1 . 8 . 1 . 8 ."),
        Arpeggio: Bars(4, "1 3 5 8 5 3 1 3"),
        Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "xoxoxoxoxoxoxoxo");

    public static readonly Song[] All = [Level, Map, Home, Win];

    private static string Bars(int count, string bar) => string.Join(" | ", Enumerable.Repeat(bar, count));
}
