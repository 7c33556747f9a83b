/*
 * Holds the music as plain data: each song is a tempo, a lead timbre and lettered sections, with a
 * form string for their playing order. SoundSet takes names and play volumes from the list of
 * songs, and SongRenderer turns each entry into a looping recipe. A section's length comes from
 * its chord count, which melody, bass and arpeggio have to match at eight steps a chord. Bar marks
 * are dropped on reading and a step's time comes from its position alone, so one step too many or
 * too few shifts the rest of that line against the chords and drums.
 */
namespace PopVoyage.Art.Audio;

/// <summary>
/// The four music loops: level, map, home and win, each a minute or more. Light major keys,
/// a plucked or struck lead, steady drums; each song's sections take turns (a theme, a
/// second tune over other chords, a lighter breakdown), so a level does not hear the same
/// few bars over and over.
/// </summary>
internal static class Songs
{
    /// <summary>
    /// Form "ABAC" over 8-bar sections gives 32 bars, or about 61.9 seconds at 124 BPM. Both turns
    /// of A read the same section, so an edit to it is heard twice per loop. Partials must stay
    /// below 0.45 × 22050 = 9922.5 Hz, so the marimba's tenth sounds on B5 (about 9878 Hz) but is
    /// left out from C6 (about 10465 Hz) upwards.
    /// </summary>
    public static readonly Song Level = new(
        "music_level", Bpm: 124, Timbre.Marimba, new Dictionary<char, Section>
        {
            ['A'] = new("C G Am F C G F G",
                "E5 . G5 . C6 . G5 . | D5 . G5 . B5 . A5 G5 | C5 . E5 . A5 . G5 E5 | F5 . A5 . C6 . A5 . | "
                + "G5 . E5 G5 C6 . D6 . | B5 . G5 . D5 . G5 . | A5 . F5 A5 C6 . A5 F5 | G5 . . . D5 . - -",
                Bars(8, "1 . 5 . 8 . 5 ."), Bars(8, "- 3 - 5 - 3 - 5"),
                "x.......x.......", "....x.......x...", "x.o.x.o.x.o.x.o."),
            ['B'] = new("Am F C G Am F G G",
                "A5 . C6 . E6 . C6 . | F5 . A5 . C6 . A5 . | G5 . E5 . C5 . E5 . | D5 . G5 . B5 . G5 . | "
                + "C6 . B5 . A5 . E5 . | F5 . A5 . C6 . D6 . | B5 . A5 . G5 . F5 . | G5 . . . D5 . - -",
                Bars(8, "1 . 5 . 1 . 5 ."), Bars(8, "3 5 8 5 3 5 8 5"),
                "x.......x...x...", "....x.......x...", "x.x.x.x.x.x.x.x."),
            ['C'] = new("F G Em Am F G C C",
                "A5 . . . C6 . . . | B5 . . . D6 . . . | G5 . . . B5 . . . | C6 . . . E6 . . . | "
                + "A5 . . . F5 . . . | G5 . . . B5 . D6 . | C6 . . . G5 . E5 . | C5 . . . - - - -",
                Bars(8, "1 . . . 5 . . ."), Bars(8, "1 3 5 8 5 3 1 3"),
                "x...............", "................", "..o...o...o...o."),
        }, Form: "ABAC");

    /// <summary>
    /// Bass steps are eighths and drum steps sixteenths, so in section A the bass 5 at step 3
    /// (counting from 0) and the kick at step 6 both fall about 0.80 seconds into the bar. Moving
    /// one without the other pulls them apart.
    /// </summary>
    public static readonly Song Map = new(
        "music_map", Bpm: 112, Timbre.Pluck, new Dictionary<char, Section>
        {
            ['A'] = new("G Em C D G Em Am D7",
                "B4 . D5 . G5 . D5 . | E5 . G5 . B5 . G5 . | C5 E5 G5 . E5 . C5 . | D5 . F#5 . A5 . F#5 . | "
                + "G5 . B5 . D6 . B5 . | G5 . E5 . B4 . E5 . | A4 . C5 . E5 . A5 . | F#5 . E5 . D5 . - -",
                Bars(8, "1 . . 5 1 . 5 ."), Bars(8, "1 3 5 3 1 3 5 3"),
                "x.....x...x.....", "....x.......x...", "..x...x...x...x."),
            ['B'] = new("C D Bm Em C D G G",
                "E5 . G5 . C6 . G5 . | F#5 . A5 . D6 . A5 . | D5 . F#5 . B5 . F#5 . | E5 . G5 . B5 . . . | "
                + "C6 . B5 . A5 . G5 . | A5 . F#5 . D5 . F#5 . | G5 . B5 . D6 . B5 . | G5 . . . - - - -",
                Bars(8, "1 . 5 . 1 . 5 ."), Bars(8, "1 5 8 5 1 5 8 5"),
                "x.......x.......", "....x.......x...", "x.x.x.x.x.x.x.x."),
            ['C'] = new("Em C G D Em C D7 D7",
                "B4 . . . E5 . G5 . | E5 . . . C5 . E5 . | D5 . . . G5 . B5 . | A5 . . . F#5 . . . | "
                + "G5 . F#5 . E5 . B4 . | C5 . E5 . G5 . E5 . | D5 . F#5 . A5 . C6 . | B5 . A5 . F#5 . - -",
                Bars(8, "1 . . . 1 . 5 ."), Bars(8, "3 5 3 8 3 5 3 8"),
                "x...........x...", "............x...", "....o.......o..."),
        }, Form: "ABAC");

    /// <summary>
    /// The form ends on A and starts again on A, so the theme is heard twice in a row across the
    /// seam. Section C has no kick or snare, yet those patterns keep all 16 dots, because the drum
    /// player indexes each step and a shorter string would throw.
    /// </summary>
    public static readonly Song Home = new(
        "music_home", Bpm: 96, Timbre.Bell, new Dictionary<char, Section>
        {
            ['A'] = new("F Dm Bb C F Dm Bb C",
                "A4 . . C5 F5 . . . | D5 . F5 . A5 . . . | Bb4 . D5 . F5 . D5 . | C5 . E5 . G5 . . . | "
                + "F5 . . . A5 . C6 . | A5 . F5 . D5 . . . | D5 . F5 . Bb5 . A5 . | G5 . . . E5 . - -",
                Bars(8, "1 . . . 5 . . ."), Bars(8, "1 5 8 5 3 5 8 5"),
                "x.......x.......", "............x...", "..o...o...o...o."),
            ['B'] = new("Bb C Am Dm Bb C F F",
                "D5 . F5 . Bb5 . . . | C5 . E5 . G5 . . . | A4 . C5 . E5 . A5 . | F5 . . . D5 . . . | "
                + "Bb4 . D5 . F5 . D5 . | E5 . G5 . C6 . G5 . | A5 . . . F5 . C5 . | F5 . . . - - - -",
                Bars(8, "1 . . . 5 . 1 ."), Bars(8, "1 3 5 3 8 5 3 5"),
                "x.......x.......", "............x...", "..o...o...o...o."),
            ['C'] = new("Dm Bb F C Dm Bb C C",
                "A5 . . . . . F5 . | D5 . . . . . F5 . | C6 . . . A5 . . . | G5 . . . E5 . . . | "
                + "F5 . E5 . D5 . A4 . | Bb4 . D5 . F5 . Bb5 . | C6 . . . G5 . . . | E5 . . . - - - -",
                Bars(8, "1 . . . . . . ."), Bars(8, "1 5 8 5 1 5 8 5"),
                "................", "................", "......o.......o."),
        }, Form: "ABCA", Room: 0.25f);

    // the win plays louder than the rest (the game fades it up to full), so it is mastered down to match
    public static readonly Song Win = new(
        "music_win", Bpm: 132, Timbre.Pluck, new Dictionary<char, Section>
        {
            ['A'] = new("C F G C",
                "C5 E5 G5 C6 . . G5 . | A5 . C6 . F6 . C6 . | B5 . D6 . G6 . F6 . | E6 . . . C6 . - -",
                Bars(4, "1 . 8 . 1 . 8 ."), Bars(4, "1 3 5 8 5 3 1 3"),
                "x...x...x...x...", "....x.......x...", "xoxoxoxoxoxoxoxo"),
            ['B'] = new("Am F G C",
                "A5 . C6 . E6 . C6 . | F5 . A5 . C6 . A5 . | G5 . B5 . D6 . B5 . | C6 . G5 . E5 . - -",
                Bars(4, "1 . 5 . 1 . 5 ."), Bars(4, "3 5 8 5 3 5 8 5"),
                "x...x...x...x...", "....x.......x...", "xoxoxoxoxoxoxoxo"),
            ['C'] = new("F G Em Am",
                "C6 . A5 . F5 . A5 . | D6 . B5 . G5 . B5 . | B5 . G5 . E5 . G5 . | C6 . . . A5 . - -",
                Bars(4, "1 . . . 5 . . ."), Bars(4, "1 5 8 5 1 5 8 5"),
                "x.......x.......", "....x.......x...", "x.x.x.x.x.x.x.x."),
            ['D'] = new("F G C C",
                "F5 A5 C6 F6 . . C6 . | G5 B5 D6 G6 . . D6 . | E6 . D6 . C6 . G5 . | C6 . . . - - - -",
                Bars(4, "1 . 8 . 1 . 8 ."), Bars(4, "1 3 5 8 5 3 1 3"),
                "x...x...x...x...", "....x.......x.x.", "xoxoxoxoxoxoxoxo"),
        }, Form: "ABACABDA", PlayedAt: 1f);

    /// <summary>
    /// Has to stay below the four songs: static fields are set in the order they are written, so a
    /// list placed above them would hold nulls. This order also fixes the music's place in
    /// SoundSet.Names, which SoundSet.Of compares with the clips it is given.
    /// </summary>
    public static readonly Song[] All = [Level, Map, Home, Win];

    /// <summary>
    /// Repeats a one-bar pattern with bar marks between. The count should equal the section's
    /// number of chords: with fewer, the last bars have no notes on that line; with more, the
    /// chords start over and the extra notes run into the tail.
    /// </summary>
    private static string Bars(int count, string bar) => string.Join(" | ", Enumerable.Repeat(bar, count));
}
