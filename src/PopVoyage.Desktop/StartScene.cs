using PopVoyage.Art;
using PopVoyage.Art.Audio;
using PopVoyage.Art.Review;
using PopVoyage.Engine;
using PopVoyage.Engine.Logging;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Meta;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Services;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Desktop;

/// <summary>Registers the scenes the program can open and loads the one the options ask for.</summary>
public static class StartScene
{
    /// <summary>False (after saying why) when the chosen scene cannot be opened. The level scene also gets the sound manager over <paramref name="sounds"/>.</summary>
    public static bool Open(Host host, DesktopOptions options, ILog log, SoundSet sounds)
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

        if (options.Map)
        {
            host.Scenes.Register(SelectLevelScene.Name, scene => SelectLevelScene.Build(scene));
            host.Scenes.LoadScene(SelectLevelScene.Name);
            return true;
        }

        if (options.Level == null)
        {
            OpenHome(host, options, log, sounds);
            return true;
        }

        int level = options.Level.Value;
        var map = new MapLoader(host.Resources, log).GetMap(level - 1);
        if (map == null)
        {
            Console.Error.WriteLine($"PopVoyage: level {level} cannot be played (see the log line above)");
            return false;
        }
        var soundTable = SoundTable.Build(sounds);
        host.Scenes.Register(LevelPreviewScene.Name, scene =>
        {
            LevelPreviewScene.Build(scene, map, level, options.HudDemo);
            SoundManager.Create(scene, soundTable);
        });
        // the preview stands in for the board, whose set-up starts the level track
        host.Scenes.LoadScene(LevelPreviewScene.Name).Completed += _ => SoundManager.Instance?.PlayBgMusic();
        return true;
    }

    // a run starts in "Loading", which brings up "Home"; its play button leads on by scene name
    private static void OpenHome(Host host, DesktopOptions options, ILog log, SoundSet sounds)
    {
        var soundTable = SoundTable.Build(sounds);
        host.Scenes.Register(LoadingScene.Name, scene => LoadingScene.Build(scene, soundTable));
        host.Scenes.Register(HomeScene.Name, scene => HomeScene.Build(scene, NullAnalytics.Instance, StillMotionSensor.Instance, options.Developer));
        // the level preview stands in for the board until its scene is registered here
        if (!host.Scenes.IsRegistered(GameManager.SCENE_MAINSCENE))
            host.Scenes.Register(GameManager.SCENE_MAINSCENE, scene =>
            {
                var map = new MapLoader(host.Resources, log).GetMap(PlayerData.CurrentLevel - 1);
                if (map != null) LevelPreviewScene.Build(scene, map, PlayerData.CurrentLevel);
                scene.CreateNode("Reveal").AddComponent<RevealWhenStarted>();
            });
        host.Scenes.LoadScene(LoadingScene.Name);
    }

    private sealed class RevealWhenStarted : Component
    {
        protected override void Start() => LoadingManager.Instance?.ActiveScene();
    }
}
