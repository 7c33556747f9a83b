using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Tests.Board;

namespace PopVoyage.Game.Tests.Shooter;

/// <summary>
/// A board scene seen from the game's launcher: the thrower, the shot and both queue slots.
/// The field is emptied to a grid of <c>rows</c> rows with the given moves, and the level's start
/// has played out.
/// </summary>
internal sealed class ShotScene : IDisposable
{
    public GameManager GameManager => Host.Session().GameManager;
    public GameDefine GameDefine => Host.Session().GameDefine;
    public GameState GameState => Host.Session().GameState;

    /// <summary>Where the game's launcher stands.</summary>
    public static readonly Vector2 LauncherPos = GameSceneValues.GunPosition;

    private readonly BoardScene board = new();

    public ShotScene(int rows = 12, ModeGame mode = ModeGame.Pop_The_Top, int moves = 20)
    {
        Board = board.Grid(rows, mode);
        GameDefine.NUMBER_SHOTS = moves;
        // the level starts as in the game: the goal banner comes and goes, then play begins
        Assert.True(Host.StepUntil(() => GameState.state == GameState.State.Ingame && !board.Level.Popups.panelPopup.ActiveSelf), "play never began");
        GameState.stateIngame = GameState.StateIngame.Free;
    }

    public Engine.HeadlessHost Host => board.Host;

    public GameController Board { get; }

    public Bullet Shot => board.Level.Bullet;

    public GunController Gun => board.Level.Gun;

    public MainCharController Thrower => Gun.mainCharCtr!;

    public BoxAnimController Box => Gun.boxAnimCtr!;

    public BulletPreload Preload => Gun.bulletPreload!;

    public BulletSubPreload SubPreload => Preload.bulletSubPreload!;

    public Bubble Put(BubbleType type, int r, int c) => board.Put(type, r, c);

    /// <summary>A unit direction at <paramref name="degrees"/> counter-clockwise from +x.</summary>
    public static Vector2 Direction(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>Leaves only these colours on the board: one plain piece of each along the top row.</summary>
    public void SetColors(params BubbleColor[] colors)
    {
        for (int c = 0; c < Board.col; c++) Board.RemoveBubble(0, c, false);
        for (int i = 0; i < colors.Length; i++) board.Place(BubbleType.Normal, colors[i], 0, i);
        Board.minRow = Board.GetMinRow();
        Board.CheckColorsAvailable();
    }

    public void Dispose() => board.Dispose();
}
