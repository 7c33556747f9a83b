using System.Globalization;
using System.Text;

namespace PopVoyage.Tools.Levels;

/// <summary>A level's tuned values: which draw of its plan ships (variant), its moves and its one-, two- and three-star scores.</summary>
public sealed record Tuning(int Variant, int Moves, int[] Scores)
{
    /// <summary>For a level the bots have not tuned yet: the first draw, room to play, and low stars.</summary>
    public static Tuning Untuned(int variant = 0) => new(variant, 60, [1000, 2000, 3000]);
}

/// <summary>
/// The tuning table, one line per level ("level variant moves one two three"), written by
/// "levels tune" and read by "levels generate", so that generation stays repeatable.
/// </summary>
public static class LevelTuning
{
    public const string RepoPath = "tools/PopVoyage.Tools/Levels/tuning.tsv";

    private const string Header = "# level variant moves one two three   (written by levels tune)";

    public static Dictionary<int, Tuning> Load(string path)
    {
        var table = new Dictionary<int, Tuning>();
        if (!File.Exists(path)) return table;
        foreach (string line in File.ReadLines(path))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var n = line.Split('\t').Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray();
            if (n.Length != 6) throw new FormatException($"{path}: a tuning line needs six numbers: {line}");
            table[n[0]] = new Tuning(n[1], n[2], [n[3], n[4], n[5]]);
        }
        return table;
    }

    public static void Save(string path, IReadOnlyDictionary<int, Tuning> table)
    {
        var text = new StringBuilder(Header + "\n");
        foreach (var (level, t) in table.OrderBy(entry => entry.Key))
            text.Append(CultureInfo.InvariantCulture, $"{level}\t{t.Variant}\t{t.Moves}\t{t.Scores[0]}\t{t.Scores[1]}\t{t.Scores[2]}\n");
        File.WriteAllText(path, text.ToString());
    }
}
