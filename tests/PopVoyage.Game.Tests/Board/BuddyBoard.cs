using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Level;

namespace PopVoyage.Game.Tests.Board;

/// <summary>
/// A board scene with the top bar beside it, for a level whose goal is
/// <paramref name="countTarget"/> pieces in <paramref name="mode"/>; pieces are placed by
/// the board itself, so they wear their real visuals and animators.
/// </summary>
internal sealed class BuddyBoard : IDisposable
{
    public GameDefine GameDefine => Scene.Host.Session().GameDefine;
    public GameManager GameManager => Scene.Host.Session().GameManager;
    public GameState GameState => Scene.Host.Session().GameState;

    public BuddyBoard(int countTarget, ModeGame mode = ModeGame.Free_The_Buddies, int rows = 6)
    {
        Scene.Grid(rows, mode);
        GameManager.countTarget = countTarget;
        GameState.state = GameState.State.Ingame;
        var stage = GameSceneStaging.Build(Scene.Host.Host.Scenes.Active!);
        Hud = UITopBuilder.Build(stage.TopBar, Scene.Board.score);
        Hud.onGameWin = () => Wins++;
        Hud.onStartCollectAnim = RotateBuddy.StartCollectAnimOn;
        Scene.Host.Step();
    }

    public BoardScene Scene { get; } = new();

    public UITopController Hud { get; }

    public int Wins { get; private set; }

    /// <summary>Places (kind, colour) with main cell (r, c) as the board places any piece.</summary>
    public Bubble Insert(BubbleType type, int r, int c, BubbleColor color = BubbleColor.None)
    {
        var id = Scene.Host.Get<ObjectInstanceManager>().bubbleManager!.GetData((type, color)).ID;
        Assert.True(Scene.Board.Insert(r, c, id, false, false));
        return Scene.Board.grid[r, c]!;
    }

    public bool InPool(Bubble bubble) => Scene.Pool.listBubbleDisable.Contains(bubble);

    public void Dispose()
    {
        Scene.Dispose();
        GameManager.countTarget = 0;
        GameState.state = GameState.State.Home;
        GameDefine.NUMBER_SUCCESS = 1;
    }
}
