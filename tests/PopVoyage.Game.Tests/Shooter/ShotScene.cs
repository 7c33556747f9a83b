using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Tests.Board;

namespace PopVoyage.Game.Tests.Shooter;

/// <summary>
/// A board scene with the shooter added: a launcher at the bottom middle holding the
/// thrower, the shot and both queue slots. The field is emptied to a grid of
/// <c>rows</c> rows; the shot and the queue start on the first frame.
/// </summary>
internal sealed class ShotScene : IDisposable
{
    public GameManager GameManager => Host.Session().GameManager;
    public GameDefine GameDefine => Host.Session().GameDefine;
    public GameState GameState => Host.Session().GameState;

    public static readonly Vector2 LauncherPos = new(5.5f, -1f);

    private readonly BoardScene board = new();

    public ShotScene(int rows = 12, ModeGame mode = ModeGame.Pop_The_Top, int moves = 20)
    {
        Board = board.Grid(rows, mode);
        GameDefine.NUMBER_SHOTS = moves;
        GameDefine.BOTTOM = LauncherPos.Y - 0.5f;
        GameState.state = GameState.State.Ingame;
        GameState.stateIngame = GameState.StateIngame.Free;
        var scene = Board.Node.Scene!;

        var launcher = scene.CreateNode("Launcher");
        launcher.Position = LauncherPos;
        Thrower = new Node("Thrower", launcher).AddComponent(new MainCharController { ballPos = LauncherPos + new Vector2(0, 0.15f) });
        Box = new Node("Box", launcher).AddComponent(new BoxAnimController());
        Gun = launcher.AddComponent(new GunController { mainCharCtr = Thrower, boxAnimCtr = Box, gameCtr = Board });

        var shotNode = new Node("Shot", launcher);
        Shot = shotNode.AddComponent(new Bullet
        {
            render = shotNode.AddComponent(new SpriteRenderer()),
            gameCtr = Board,
            gunCtr = Gun,
        });

        var sub = new Node("SubPreload", launcher);
        var subMarker = new Node("SubMarker", launcher) { LocalPosition = new Vector2(-2.2f, -0.4f) };
        SubPreload = sub.AddComponent(new BulletSubPreload { render = sub.AddComponent(new SpriteRenderer()), fakeBubblePos = subMarker });

        var preload = new Node("Preload", launcher);
        var marker = new Node("PreloadMarker", launcher) { LocalPosition = new Vector2(-1.4f, -0.2f) };
        Preload = preload.AddComponent(new BulletPreload
        {
            bulletRender = preload.AddComponent(new SpriteRenderer()),
            fakeBubblePos = marker,
            bulletSubPreload = SubPreload,
            bubbleManager = Board.bubbleManager,
            gameCtr = Board,
            gunCtr = Gun,
        });
        (Gun.bullet, Gun.bulletPreload) = (Shot, Preload);
        Host.Step();
    }

    public Engine.HeadlessHost Host => board.Host;

    public GameController Board { get; }

    public Bullet Shot { get; }

    public GunController Gun { get; }

    public MainCharController Thrower { get; }

    public BoxAnimController Box { get; }

    public BulletPreload Preload { get; }

    public BulletSubPreload SubPreload { get; }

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
