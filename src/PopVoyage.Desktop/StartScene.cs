using PopVoyage.Art;
using PopVoyage.Art.Audio;
using PopVoyage.Art.Review;
using PopVoyage.Engine;
using PopVoyage.Engine.Logging;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Map;
using PopVoyage.Game.Motion;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Services;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Desktop;

/// <summary>Registers the scenes the program can open and loads the one the options ask for.</summary>
public static class StartScene
{
    /// <summary>
    /// False (after saying why) when the chosen scene cannot be opened. The first scene also gets
    /// the sound manager over <paramref name="sounds"/>; a run that is not replayed starts before
    /// they are made, silent, and its sounds (the home's music with them) come in when they are.
    /// </summary>
    public static bool Open(Host host, DesktopOptions options, ILog log, Task<SoundSet> sounds, ProcessServices services)
    {
        if (options.Gallery)
        {
            var names = host.Sprites.Names.ToArray();
            host.Scenes.Register(GalleryScene.Name, scene => GalleryScene.Build(scene, names, ArtCatalog.Skeletons()));
            host.Scenes.LoadScene(GalleryScene.Name);
            return true;
        }

        if (options.Effects)
        {
            host.Scenes.Register(EffectsReviewScene.Name, EffectsReviewScene.Build);
            host.Scenes.LoadScene(EffectsReviewScene.Name);
            return true;
        }

        // a replayed run waits for them: whether a sound is playing decides the spare players' random pitch
        bool late = !options.FixedStep && !sounds.IsCompleted;
        var soundTable = late ? SoundTable.WithoutClips() : SoundTable.Build(sounds.Result);
        var clipsMade = late ? sounds.ContinueWith(made => SoundTable.Build(made.Result), TaskScheduler.Default) : null;
        SoundManager CreateSoundManager(Scene scene)
        {
            var manager = SoundManager.Create(scene, soundTable);
            if (clipsMade != null) manager.TakeClipsWhenMade(clipsMade);
            return manager;
        }
        RegisterGameScenes(host, options, soundTable, CreateSoundManager, services);
        if (options.Map)
        {
            host.Scenes.LoadScene(SelectLevelScene.Name);
            return true;
        }
        if (options.Level is not int level)
        {
            host.Scenes.LoadScene(LoadingScene.Name);
            return true;
        }
        var map = new MapLoader(host.Resources, log).GetMap(level - 1);
        if (map == null)
        {
            Console.Error.WriteLine($"PopVoyage: level {level} cannot be played (see the log line above)");
            return false;
        }
        PlayerData.Of(host).CurrentLevel = level;
        if (options.HudDemo || options.Popup != null)
        {
            // review runs: the level's still field with the top bar played through or a popup open
            host.Scenes.Register(LevelPreviewScene.Name, scene =>
            {
                var stage = LevelPreviewScene.Build(scene, map, level, options.HudDemo);
                if (options.Popup is { } popup) PopupPreview.Build(scene, stage, popup);
                CreateSoundManager(scene);
            });
            host.Scenes.LoadScene(LevelPreviewScene.Name);
            return true;
        }
        host.Scenes.LoadScene(MainGameScene.Name);
        return true;
    }

    // the four scenes of a run; a run starts in "Loading", which brings up "Home", and every
    // later change goes by scene name through the loading manager
    private static void RegisterGameScenes(Host host, DesktopOptions options, AudioTableData soundTable,
        Func<Scene, SoundManager> createSoundManager, ProcessServices services)
    {
        Register(LoadingScene.Name, scene => LoadingScene.Build(scene, soundTable));
        Register(HomeScene.Name, scene => HomeScene.Build(scene, RunAnalytics.Of(host).Events, StillMotionSensor.Instance, options.Developer));
        Register(SelectLevelScene.Name, scene => SelectLevelScene.Build(scene,
            new SelectLevelServices(new HouseAds(host), RunAnalytics.Of(host).Events, host.RequestQuit, SaveFile: services.SaveFile)));
        Register(MainGameScene.Name, scene => MainGameScene.Build(scene, soundTable));

        // whichever scene opens the run also makes the run's services and its sound manager
        void Register(string name, Action<Scene> build) => host.Scenes.Register(name, scene =>
        {
            services.AddTo(scene);
            if (host.Services.Find<SoundManager>() == null) createSoundManager(scene);
            build(scene);
        });
    }
}
