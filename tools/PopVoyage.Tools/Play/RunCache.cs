using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using PopVoyage.Engine.Resources;

namespace PopVoyage.Tools.Play;

/// <summary>
/// Runs already played, kept in a file ("--cache FILE"), one a line: a hash of the level
/// file, the bot, the seed and the run's result. A run depends only on those (and on the
/// game and the bots, which the file knows nothing of: start a new file when they change),
/// so a change to the tuning rules, or a report after a few levels were tuned again, plays
/// only the runs of level files it has not seen.
/// </summary>
public sealed class RunCache
{
    private readonly string path;
    private readonly Dictionary<string, RunResult> runs = new(StringComparer.Ordinal);

    private RunCache(string path) => this.path = path;

    /// <summary>The runs in <paramref name="path"/> (none when the file does not exist yet); null without a path.</summary>
    public static RunCache? Open(string? path)
    {
        if (path is null) return null;
        var cache = new RunCache(Path.GetFullPath(path));
        if (!File.Exists(cache.path)) return cache;
        foreach (string line in File.ReadLines(cache.path))
        {
            int at = IndexOfNth(line, ' ', 3);
            if (at < 0) throw new FormatException($"{path}: not a cached run: {line}");
            cache.runs[line[..at]] = RunPool.ParseResult(line[(at + 1)..]);
        }
        return cache;
    }

    /// <summary>The key of each job: its level file's hash, the bot and the seed.</summary>
    public static Dictionary<RunJob, string> Keys(IEnumerable<RunJob> jobs, string? root)
    {
        var hashes = new Dictionary<int, string>();
        string folder = Path.Combine(root ?? ResourceLoader.DefaultRoot, "Levels");
        string HashOf(int level)
        {
            if (!hashes.TryGetValue(level, out string? hash))
            {
                string file = Path.Combine(folder, $"level_{level - 1}.json");
                hash = File.Exists(file) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))[..20] : "missing";
                hashes[level] = hash;
            }
            return hash;
        }
        return jobs.Distinct().ToDictionary(job => job, job => $"{HashOf(job.Level)} {job.Bot} {job.Seed.ToString(CultureInfo.InvariantCulture)}");
    }

    public bool TryGet(string key, out RunResult result) => runs.TryGetValue(key, out result);

    /// <summary>Keeps the runs just played and appends them to the file.</summary>
    public void Add(IEnumerable<(string Key, RunResult Result)> played)
    {
        var text = new StringBuilder();
        foreach (var (key, result) in played)
        {
            runs[key] = result;
            text.Append(key).Append(' ').Append(RunPool.ResultText(result)).Append('\n');
        }
        File.AppendAllText(path, text.ToString());
    }

    private static int IndexOfNth(string text, char c, int n)
    {
        int at = -1;
        for (int i = 0; i < n; i++)
            if ((at = text.IndexOf(c, at + 1)) < 0) return -1;
        return at;
    }
}
