using System.Globalization;
using System.Text;

namespace PopVoyage.Tools.Bench;

/// <summary>
/// "bench desktop": starts the real program (Release build) under the current display and
/// measures, in rounds that take turns with the bundled floor program (see
/// <see cref="FloorProgram"/>) and, if given, an earlier build: the time to the first drawn
/// frame and to a tappable PLAY, CPU seconds per 20 s idle on the home screen, idle in a
/// level and in scripted play, frames a second, resident memory and its peak. Prints the
/// medians and a closing line of ratios, which hold up better than the raw figures on a
/// busy machine. The programs keep their made art in a cache folder of the bench's own:
/// filled by an unmeasured first start ("--cache warm", a player's usual start) or empty at
/// every start ("--cache cold", a first start after an install or update).
/// </summary>
public static class DesktopBench
{
    private const string ProgramPath = "src/PopVoyage.Desktop/bin/Release/net10.0/PopVoyage";
    // the measured windows start after the home's intro and the level's opening pan and banner
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60), Settle = TimeSpan.FromSeconds(6);

    public static int Run(string[] args)
    {
        var options = new Options(args, "--program", "--before", "--rounds", "--seconds", "--level", "--lp-threads", "--cache");
        string program = options.Text("--program") ?? Path.Combine(RepositoryRoot(), ProgramPath);
        string? before = options.Text("--before");
        int rounds = options.Int("--rounds", 3, min: 1);
        int seconds = options.Int("--seconds", 20, min: 1);
        int level = options.Int("--level", 5, min: 1);
        // llvmpipe's own threads hide the drawing cost in wall time; one thread shows it
        string lpThreads = options.Text("--lp-threads") ?? "0";
        string cache = options.Text("--cache") ?? "warm";
        if (cache is not ("warm" or "cold")) throw new UsageException($"--cache is warm or cold, not {cache}");
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "") throw new UsageException("no DISPLAY: run it under xvfb-run or in a desktop session");
        string[] programs = before is null ? [program] : [program, before];
        foreach (string p in programs)
            if (!File.Exists(p)) throw new UsageException($"program not found: {p} (build it with -c Release, or give --program)");

        var environment = new Dictionary<string, string> { ["LP_NUM_THREADS"] = lpThreads };
        var window = TimeSpan.FromSeconds(seconds);
        using var warmCache = cache == "warm" ? new BenchFolder() : null;
        var scenes = new GameScenes(level, window, environment, warmCache?.Path);
        string floor = Environment.ProcessPath ?? throw new InvalidOperationException("no path to this program");
        var subjects = new List<(string Name, Func<Figures> Measure)>
        {
            ("floor", () => MeasureFloor(floor, window, environment)),
            ("game", () => scenes.Measure(program)),
        };
        if (before != null) subjects.Add(("before", () => scenes.Measure(before)));

        var results = subjects.ToDictionary(s => s.Name, _ => new List<Figures>());
        Console.WriteLine($"desktop bench: {rounds} round(s), {seconds} s windows, level {level}, LP_NUM_THREADS={lpThreads}, {cache} cache, DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}");
        if (warmCache != null)
            foreach (string p in programs) scenes.FillCache(p);
        for (int round = 1; round <= rounds; round++)
            foreach (var (name, measure) in subjects)
            {
                var figures = measure();
                results[name].Add(figures);
                Console.WriteLine($"  round {round} {name,-7} {figures}");
            }

        Console.WriteLine("medians:");
        var medians = results.ToDictionary(r => r.Key, r => Figures.Median(r.Value));
        foreach (var (name, figures) in medians) Console.WriteLine($"  {name,-7} {figures}");
        Console.WriteLine(Ratios(medians));
        return 0;
    }

    private static Figures MeasureFloor(string tools, TimeSpan window, IReadOnlyDictionary<string, string> environment)
    {
        using var run = new ChildRun(tools, ["bench", "floor"], environment);
        double? first = run.WaitFor("First frame drawn", StartTimeout);
        Thread.Sleep(Settle);
        var busy = Window.Measure(run, window);
        // the floor draws the same whether anything moves or not: it stands for all three
        return new Figures(first, null, busy, busy, busy, run.Memory());
    }

    private static string Ratios(Dictionary<string, Figures> m)
    {
        var floor = m["floor"];
        var game = m["game"];
        var text = new StringBuilder(string.Create(CultureInfo.InvariantCulture,
            $"ratios: game/floor play CPU {game.Play.CpuPer20 / floor.Play.CpuPer20:F2}x at {game.Play.Fps:F0} vs {floor.Play.Fps:F0} fps, idle home CPU {game.IdleHome.CpuPer20 / floor.Play.CpuPer20:F2}x, idle level CPU {game.IdleLevel.CpuPer20 / floor.Play.CpuPer20:F2}x, RSS {game.Memory.RssMb / floor.Memory.RssMb:F2}x, peak {game.Memory.PeakMb / floor.Memory.PeakMb:F2}x"));
        if (m.TryGetValue("before", out var before))
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"; game/before first pixels {game.FirstPixelsMs / before.FirstPixelsMs:F2}x, PLAY {game.PlayReadyMs / before.PlayReadyMs:F2}x, play CPU {game.Play.CpuPer20 / before.Play.CpuPer20:F2}x, idle home {game.IdleHome.CpuPer20 / before.IdleHome.CpuPer20:F2}x, idle level {game.IdleLevel.CpuPer20 / before.IdleLevel.CpuPer20:F2}x, peak {game.Memory.PeakMb / before.Memory.PeakMb:F2}x"));
        return text.ToString();
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PopVoyage.sln"))) return dir.FullName;
        throw new UsageException("run inside the repository or give --program");
    }

    /// <summary>The three runs of the game: home (start-up, then idle), a level left alone, the level played by a script.</summary>
    /// <param name="warmCache">the cache folder every run shares, or null for an empty one at each start</param>
    private sealed class GameScenes(int level, TimeSpan window, IReadOnlyDictionary<string, string> environment, string? warmCache)
    {
        /// <summary>One start that fills the shared cache, not measured.</summary>
        public void FillCache(string program)
        {
            using var first = Start(program, []);
            first.WaitFor("Home: PLAY can be tapped", StartTimeout);
            // the sounds may be kept a moment after PLAY shows
            Thread.Sleep(TimeSpan.FromSeconds(2));
        }

        public Figures Measure(string program)
        {
            double? first, playReady;
            Window idleHome, idleLevel, play;
            (double, double) memory;
            using (var home = Start(program, []))
            {
                first = home.WaitFor("First frame drawn", StartTimeout);
                playReady = home.WaitFor("Home: PLAY can be tapped", StartTimeout);
                Thread.Sleep(Settle);
                idleHome = Window.Measure(home, window);
                memory = home.Memory();
            }
            using (var still = Start(program, ["--level", Num(level)]))
            {
                still.WaitFor("First frame drawn", StartTimeout);
                Thread.Sleep(Settle);
                idleLevel = Window.Measure(still, window);
                memory = Max(memory, still.Memory());
            }
            string script = Path.Combine(Path.GetTempPath(), $"pop-voyage-bench-{Environment.ProcessId}.txt");
            File.WriteAllText(script, ShotScript(shots: 40));
            try
            {
                using var played = Start(program, ["--level", Num(level), "--script", script]);
                played.WaitFor("First frame drawn", StartTimeout);
                Thread.Sleep(Settle);
                play = Window.Measure(played, window);
                memory = Max(memory, played.Memory());
            }
            finally
            {
                File.Delete(script);
            }
            return new Figures(first, playReady, idleHome, idleLevel, play, memory);
        }

        private ChildRun Start(string program, string[] arguments)
        {
            string dataDir = Directory.CreateTempSubdirectory("pop-voyage-bench-").FullName;
            var withCache = new Dictionary<string, string>(environment) { ["XDG_CACHE_HOME"] = warmCache ?? Path.Combine(dataDir, "cache") };
            return new ChildRun(program, ["--data-dir", dataDir, "--mute", "--stats", .. arguments], withCache, ownFolder: dataDir);
        }

        private static (double, double) Max((double Rss, double Peak) a, (double Rss, double Peak) b) =>
            (Math.Max(a.Rss, b.Rss), Math.Max(a.Peak, b.Peak));
    }

    private sealed class BenchFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("pop-voyage-bench-cache-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    // a shot every 1.5 s from 1 s on: a press on the thrower of the default window, a drag up
    // and to one side, a release
    internal static string ShotScript(int shots)
    {
        var script = new StringBuilder();
        for (int i = 0; i < shots; i++)
        {
            double t = 1.0 + 1.5 * i;
            int x = 90 + i * 137 % 360;
            script.Append(CultureInfo.InvariantCulture, $"{t:F2} down 245 880\n{t + 0.1:F2} move {(245 + x) / 2} 740\n{t + 0.2:F2} move {x} 560\n{t + 0.4:F2} up\n");
        }
        return script.ToString();
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
