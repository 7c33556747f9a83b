using PopVoyage.Game.Store;
using PopVoyage.Game.Tests.Meta;
using PopVoyage.Engine;
using PopVoyage.Engine.Resources;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Services;
using PopVoyage.Game.Tests.Level;
using PopVoyage.Game.Tests.Bubbles;
using PopVoyage.Game.Tests.Core;

namespace PopVoyage.Game.Tests.Board;

/// <summary>
/// A headless game field: the registry with the shipped catalogue and the effects, the pool
/// of pieces and shadows, one container node with the map mover and the board (where the
/// pieces go), a camera node and the switched-off floor with its catch zone, playing level 1
/// of a resource folder the test writes.
/// Set-up runs on the first frame. <see cref="Grid"/> replaces the level with an empty
/// grid for tests that place pieces by hand. A test that needs more of the game scene adds
/// its parts once the board is made, before any Start runs.
/// </summary>
internal sealed class BoardScene : IDisposable
{
    public GameState GameState => Host.Session().GameState;
    public GameDefine GameDefine => Host.Session().GameDefine;
    public GameManager GameManager => Host.Session().GameManager;

    private readonly string root = Directory.CreateTempSubdirectory("board").FullName;

    /// <param name="level">The level file's text; null for a small Pop_The_Top level of one row.</param>
    /// <param name="screenHeight">Screen pixels high on a 1080-wide screen; the host's default screen when 0.</param>
    /// <param name="addParts">Adds further parts to the scene after the board.</param>
    public BoardScene(string? level = null, int screenHeight = 0, Action<Engine.Scene.Scene, BoardScene>? addParts = null)
        : this(1, null, addParts)
    {
        if (screenHeight > 0) Host.Host.Screen.Resize(1080, screenHeight);
        Directory.CreateDirectory(Path.Combine(root, "Levels"));
        Directory.CreateDirectory(Path.Combine(root, "LevelsInfo"));
        File.WriteAllText(Path.Combine(root, "Levels", "level_0.json"), level ?? LevelJson.Level("type_4", (1, 0, 1)));
        File.WriteAllText(Path.Combine(root, "LevelsInfo", "levelInfo.json"), "{ \"gameObjectives\": [0], \"levelNums\": [1] }");
        Start();
    }

    /// <summary>Plays shipped level <paramref name="mapID"/>.</summary>
    public static BoardScene Shipped(int mapID, Action<Engine.Scene.Scene, BoardScene>? addParts = null)
    {
        var scene = new BoardScene(mapID, ResourceLoader.DefaultRoot, addParts);
        scene.Start();
        return scene;
    }

    private BoardScene(int mapID, string? resourceRoot, Action<Engine.Scene.Scene, BoardScene>? addParts)
    {
        this.mapID = mapID;
        this.addParts = addParts;
        Host = new HeadlessHost(resourceRoot: resourceRoot ?? root);
    }

    private readonly int mapID;
    private readonly Action<Engine.Scene.Scene, BoardScene>? addParts;

    private void Start()
    {
        Host.Scenes.Register("Board", Build);
        Host.LoadScene("Board");
        Host.Step();
        // the level's start events are the registry's business, not the field's
        Analytics.Events.Clear();
    }

    public HeadlessHost Host { get; }

    /// <summary>The level scene's parts as the game built them.</summary>
    public LevelScene Level { get; private set; } = null!;

    public GameController Board => Level.Board;

    public MapMoverController Mover => Level.Mover;

    public Node Camera => Level.Stage.Fitting.tfMainCamera!;

    public CameraController Fitting => Level.Stage.Fitting;

    public Node Floor => Level.Floor;

    public PoolObj Pool => Level.Pool;

    public EffectController Effects => Level.Effects;

    private void Build(Engine.Scene.Scene scene)
    {
        PlayerData.Of(Host.Host).CurrentLevel = mapID;
        RunAnalytics.Of(Host.Host).Open(Analytics);
        Level = MainGameScene.Build(scene, SilentSounds.Table());
        // the field tests place their own pieces: no tutorial
        Level.Tutorials.tutorialDatas = [];
        addParts?.Invoke(scene, this);
    }

    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>The values of the floating scores the effects have shown so far, in order.</summary>
    public List<int> Scores() =>
        [.. Effects.Node.Children.Select(n => n.ChildCount > 0 ? n.GetChild(0).GetComponent<ScoreDigits>() : null).OfType<ScoreDigits>().Select(d => d.Value)];

    /// <summary>Empties the board to <paramref name="rows"/> x <paramref name="cols"/> cells in <paramref name="mode"/>, laid out afresh.</summary>
    public GameController Grid(int rows, ModeGame mode = ModeGame.Pop_The_Top, int cols = 11)
    {
        GameManager.eMode = mode;
        (Board.row, Board.col) = (rows, cols);
        (GameDefine.ROW, GameDefine.COL) = (rows, cols);
        Board.InitMap();
        Board.fixMapX = mode == ModeGame.Buddy_Middle ? GameDefine.ROTATE_MAP_X : 0;
        Board.LayOutCells();
        return Board;
    }

    /// <summary>A bare piece of <paramref name="type"/> with main cell (r, c), on every cell it covers.</summary>
    public Bubble Put(BubbleType type, int r, int c)
    {
        var piece = new Node($"{type} {r},{c}", Board.Node).AddComponent(new Bubble { type = type, row = r, col = c });
        Board.grid[r, c] = piece;
        Board.SetRefBubble(type, r, c);
        return piece;
    }

    /// <summary>Fills every empty cell with a plain piece.</summary>
    public void Fill()
    {
        for (int r = 0; r < Board.row; r++)
            for (int c = 0; c < Board.col; c++)
                if (Board.grid[r, c] == null) Put(BubbleType.Normal, r, c);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(root, true);
    }
}
