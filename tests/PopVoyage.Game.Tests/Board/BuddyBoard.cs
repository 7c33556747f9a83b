using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Tests.Core;

namespace PopVoyage.Game.Tests.Board;

/// <summary>
/// The level scene for a level whose goal is <paramref name="countTarget"/> pieces in
/// <paramref name="mode"/>, as its level file says, with the field emptied; pieces are placed
/// by the board itself, so they wear their real visuals and animators.
/// </summary>
internal sealed class BuddyBoard : IDisposable
{
    public GameDefine GameDefine => Scene.Host.Session().GameDefine;
    public GameManager GameManager => Scene.Host.Session().GameManager;
    public GameState GameState => Scene.Host.Session().GameState;

    public BuddyBoard(int countTarget, ModeGame mode = ModeGame.Free_The_Buddies, int rows = 6)
    {
        Scene = new BoardScene(LevelJson.Level(GoalKeys[mode], countTarget, (1, 0, 1)), addParts: (_, board) => board.Level.Hud.onGameWin = () => Wins++);
        Scene.Grid(rows, mode);
        GameState.state = GameState.State.Ingame;
        Scene.Host.Step();
    }

    private static readonly Dictionary<ModeGame, string> GoalKeys = new()
    {
        [ModeGame.Drop_The_Buddies] = "type_1", [ModeGame.Buddy_Middle] = "type_2",
        [ModeGame.Free_The_Buddies] = "type_3", [ModeGame.Pop_The_Top] = "type_4",
    };

    public BoardScene Scene { get; }

    public UITopController Hud => Scene.Level.Hud;

    public int Wins { get; private set; }

    /// <summary>Places (kind, colour) with main cell (r, c) as the board places any piece.</summary>
    public Bubble Insert(BubbleType type, int r, int c, BubbleColor color = BubbleColor.None)
    {
        var id = Scene.Host.Get<ObjectInstanceManager>().bubbleManager!.GetData((type, color)).ID;
        Assert.True(Scene.Board.Insert(r, c, id, false, false));
        return Scene.Board.grid[r, c]!;
    }

    public bool InPool(Bubble bubble) => Scene.Pool.listBubbleDisable.Contains(bubble);

    public void Dispose() => Scene.Dispose();
}
