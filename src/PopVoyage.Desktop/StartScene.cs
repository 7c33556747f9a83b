using PopVoyage.Art;
using PopVoyage.Art.Audio;
using PopVoyage.Art.Review;
using PopVoyage.Engine;
using PopVoyage.Engine.Logging;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Meta;
using PopVoyage.Game.Scenes;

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

        int level = options.Level ?? 1;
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
}
