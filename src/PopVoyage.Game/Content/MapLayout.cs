using System.Numerics;

namespace PopVoyage.Game.Content;

/// <summary>
/// The rule that places every level button on the map, and the map's fixed sizes.
///
/// The map is a column of islands ("chapters") joined by bridges. Inside an island the
/// path is a sine of <see cref="PathAmplitude"/> units across with <see cref="PathWaves"/>
/// whole waves from its bottom end (<see cref="PathBottom"/>) to its top end
/// (<see cref="PathTop"/>), both on the centre line, so a straight bridge joins one island's
/// last button to the next one's first. The <see cref="LevelPerChapter"/> buttons of an
/// island lie evenly spaced along the path's length, the first at the bottom end and the
/// last at the top end. Level n (1-based) sits on island (n - 1) / LevelPerChapter, in slot
/// (n - 1) mod LevelPerChapter, and island k is centred (ChapterHeight + ChapterLinkHeight)
/// x k above island 0. Only the first <see cref="AuthoredLevels"/> are laid out this way;
/// the database repeats them upwards for the rest, which gives the same places.
/// </summary>
public static class MapLayout
{
    public const int LevelPerChapter = 25;
    public const float ChapterHeight = 32.6f;
    public const float ChapterLinkHeight = 3f;

    /// <summary>Levels laid out by the rule; the database copies them upwards.</summary>
    public const int AuthoredLevels = 75;

    /// <summary>Width of an island picture, world units (the view shows about 11.25).</summary>
    public const float ChapterWidth = 9.6f;

    public const float PathAmplitude = 3.1f;
    public const int PathWaves = 2;
    public const float PathBottom = -15f;
    public const float PathTop = 15f;

    /// <summary>Share of the view's height under the lives bar and the top buttons; the top of the map scrolls clear of it.</summary>
    public const float TopBandShare = 0.09f;

    // samples of the path for measuring its length
    private const int Samples = 600;

    /// <summary>Local point of the path at t in 0..1 (bottom to top end), relative to the island's centre.</summary>
    public static Vector2 PathPoint(float t) =>
        new(PathAmplitude * MathF.Sin(MathF.Tau * PathWaves * t), PathBottom + (PathTop - PathBottom) * t);

    /// <summary>Points every <paramref name="spacing"/> units along the path's length, both ends included.</summary>
    public static IReadOnlyList<Vector2> PathByLength(float spacing)
    {
        var lengths = new float[Samples + 1];
        for (int i = 1; i <= Samples; i++)
            lengths[i] = lengths[i - 1] + Vector2.Distance(PathPoint((i - 1) / (float)Samples), PathPoint(i / (float)Samples));
        float total = lengths[Samples];
        int count = Math.Max(1, (int)MathF.Round(total / spacing));
        var points = new List<Vector2>(count + 1);
        int s = 0;
        for (int k = 0; k <= count; k++)
        {
            float wanted = total * k / count;
            while (s < Samples - 1 && lengths[s + 1] < wanted) s++;
            float f = (wanted - lengths[s]) / MathF.Max(lengths[s + 1] - lengths[s], 1e-6f);
            points.Add(PathPoint((s + Math.Clamp(f, 0f, 1f)) / Samples));
        }
        return points;
    }

    /// <summary>The buttons' places inside one island, slot 0 first.</summary>
    public static IReadOnlyList<Vector2> Slots() =>
        PathByLength(PathLength() / (LevelPerChapter - 1));

    public static float PathLength()
    {
        float total = 0f;
        for (int i = 1; i <= Samples; i++)
            total += Vector2.Distance(PathPoint((i - 1) / (float)Samples), PathPoint(i / (float)Samples));
        return total;
    }

    /// <summary>Height of island <paramref name="chapter"/>'s centre above island 0's.</summary>
    public static float ChapterY(int chapter) => (ChapterHeight + ChapterLinkHeight) * chapter;

    /// <summary>The first <see cref="AuthoredLevels"/> button places, level 1 first.</summary>
    public static IReadOnlyList<Vector2> AuthoredPositions()
    {
        var slots = Slots();
        var positions = new Vector2[AuthoredLevels];
        for (int i = 0; i < AuthoredLevels; i++)
            positions[i] = slots[i % LevelPerChapter] + new Vector2(0f, ChapterY(i / LevelPerChapter));
        return positions;
    }
}
