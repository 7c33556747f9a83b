using System.Diagnostics;
using System.Globalization;
using PopVoyage.Art;
using PopVoyage.Art.Audio;
using PopVoyage.Game.Content;
using PopVoyage.Engine;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Map;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using PopVoyage.Tools.Play;

namespace PopVoyage.Tools.Soak;

/// <summary>
/// "soak": one headless run that plays level after level through the real scenes (the
/// level, its win or lose popup, the map) on the SQLite store of a data folder, and prints
/// its memory once a minute, so growth shows as a rising line: the managed heap after a full
/// collection, the process's resident memory, and what was allocated since the last line
/// (garbage that a long gen-0 budget lets the resident memory climb on before a collection). With "--level-ends 1" it
/// also prints "level end N best B" once the N-th level end is in the store, B being the best
/// level won, and "--quick 1" skips drawing the pictures and making the sounds for a fast
/// start (the crash test does both).
/// </summary>
public static class SoakCommand
{
    private const int Levels = 30;
    // the lose popup opens a moment after the last move, and records the level end then
    private const float PopupSeconds = 4f, MapSeconds = 2f;

    public static int Run(string[] args)
    {
        var options = new Options(args, "--minutes", "--data-dir", "--seed", "--level-ends", "--quick");
        string minutesText = options.Text("--minutes") ?? "1";
        if (!double.TryParse(minutesText, NumberStyles.Float, CultureInfo.InvariantCulture, out double minutes) || !(minutes > 0))
            throw new UsageException($"--minutes needs a number of minutes above 0, got {minutesText}");
        int seed = options.Int("--seed", 1);
        bool printEnds = options.Int("--level-ends", 0, min: 0) == 1, quick = options.Int("--quick", 0, min: 0) == 1;
        string dataDir = options.Text("--data-dir") ?? Directory.CreateTempSubdirectory("pop-voyage-soak").FullName;

        var store = KeyValueStoreFactory.Open(dataDir, new Engine.Logging.FileLog(dataDir, TextWriter.Null));
        using var storeFile = store as IDisposable;
        using var headless = new HeadlessHost(seed: seed, clock: new FakeClock(new SystemClock().Now), store: store);
        if (!quick) headless.Host.Sprites.LoadAtlas(GameAtlas.Build());
        Register(headless.Host, dataDir, quick ? new AudioTableData([]) : SoundTable.Build(SoundSet.Build()));
        var player = PlayerData.Of(headless.Host);

        var watch = Stopwatch.StartNew();
        int played = 0, won = 0, minute = 0;
        Console.WriteLine($"soak: {minutes} min in {dataDir}");
        Report(headless, 0, played, won);
        while (watch.Elapsed.TotalMinutes < minutes)
        {
            int level = player.BestLevelFinish % Levels + 1;
            var result = LevelRun.PlayOn(headless, level);
            headless.StepSeconds(PopupSeconds);
            played++;
            if (result.Won) won++;
            if (printEnds) Console.WriteLine($"level end {player.GetTimePlayForDuration} best {player.BestLevelFinish}");
            headless.LoadScene(SelectLevelScene.Name);
            headless.StepSeconds(MapSeconds);
            if (watch.Elapsed.TotalMinutes >= minute + 1) Report(headless, ++minute, played, won);
        }
        Report(headless, watch.Elapsed.TotalMinutes, played, won);
        return 0;
    }

    // The scenes as the program registers them, with the run's services.
    private static void Register(Host host, string dataDir, AudioTableData sounds)
    {
        var services = new ProcessServices(
            FireBaseServices.ForDesktop(dataDir, null, host.Clock, host.Log),
            ReminderFile.Open(dataDir, host.Clock, host.Log),
            AdFill: true);
        Add(MainGameScene.Name, scene => MainGameScene.Build(scene, sounds));
        Add(SelectLevelScene.Name, scene => SelectLevelScene.Build(scene, new SelectLevelServices(new HouseAds(host), RunAnalytics.Of(host).Events, () => { })));

        void Add(string name, Action<Engine.Scene.Scene> build) => host.Scenes.Register(name, scene =>
        {
            services.AddTo(scene);
            if (host.Services.Find<SoundManager>() == null) SoundManager.Create(scene, sounds);
            build(scene);
        });
    }

    private static long allocatedBefore;

    private static void Report(HeadlessHost headless, double minute, int played, int won)
    {
        long allocated = GC.GetTotalAllocatedBytes() - allocatedBefore;
        allocatedBefore += allocated;
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        var host = headless.Host;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{minute,5:F1} min  levels {played,4} (won {won,3})  managed {managed / 1048576.0,6:F1} MB  process {Environment.WorkingSet / 1048576.0,6:F1} MB  " +
            $"allocated {allocated / 1048576.0,7:F1} MB  sprites {host.Sprites.Count}  tweens {host.Tweens.Count}  routines {host.Routines.Count}  log lines {headless.Log.Lines.Count}"));
    }
}
