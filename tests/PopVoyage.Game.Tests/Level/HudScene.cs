using PopVoyage.Engine;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Content;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Level;
using PopVoyage.Game.Scenes;

namespace PopVoyage.Game.Tests.Level;

/// <summary>
/// The staged game scene with the level's pools and the top bar built in it, for a level with thresholds
/// 1000 / 2000 / 3000 and the given goal, after the bar's Start. Records the bar's sounds
/// and win calls with the time they came.
/// </summary>
internal sealed class HudScene : IDisposable
{
    public GameDefine GameDefine => Host.Session().GameDefine;
    public GameManager GameManager => Host.Session().GameManager;
    public GameState GameState => Host.Session().GameState;

    public const int Bronze = 1000, Silver = 2000, Gold = 3000;

    public HudScene(int countTarget = 3, ModeGame mode = ModeGame.Drop_The_Buddies, (int Bronze, int Silver, int Gold)? scores = null)
    {
        (GameDefine.BRONZE_SCORE, GameDefine.SILVER_SCORE, GameDefine.GOLD_SCORE) = scores ?? (Bronze, Silver, Gold);
        GameManager.countTarget = countTarget;
        GameManager.eMode = mode;
        GameState.state = GameState.State.Ingame;
        Host.Scenes.Register("Hud", scene =>
        {
            var stage = GameSceneStaging.Build(scene);
            MainGameScene.CreatePools(scene, BubbleCatalog.Create(), scene.CreateNode("Field"));
            Hud = UITopBuilder.Build(stage.TopBar, new LevelScore());
            Hud.onPlaySound = sound => Sounds.Add((sound, Now));
            Hud.onGameWin = () => Wins.Add(Now);
        });
        Host.LoadScene("Hud");
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public UITopController Hud { get; private set; } = null!;

    public List<(HudSound Sound, float At)> Sounds { get; } = new();

    public List<float> Wins { get; } = new();

    public float Now => (float)Host.Host.Time.Time;

    /// <summary>Times of the sounds of one kind.</summary>
    public float[] TimesOf(HudSound sound) => [.. Sounds.Where(s => s.Sound == sound).Select(s => s.At)];

    /// <summary>A goal piece's visual from the level's pool, on the board at world (x, y).</summary>
    public Node Piece(float x, float y)
    {
        var piece = Host.Get<PoolObj>().GetObj(PoolItem.ColorBuddy)!;
        piece.Position = new(x, y);
        return piece;
    }

    public void Dispose() => Host.Dispose();
}
