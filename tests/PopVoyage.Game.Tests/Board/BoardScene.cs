using PopVoyage.Game.Pools;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Tests.Meta;
using PopVoyage.Engine;
using PopVoyage.Engine.Resources;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;
using PopVoyage.Game.Services;
using PopVoyage.Game.Tests.Level;
using PopVoyage.Game.Tests.Bubbles;
using PopVoyage.Game.Tests.Core;
using PopVoyage.Game.Tutorials;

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
    }

    public HeadlessHost Host { get; }

    public GameController Board { get; private set; } = null!;

    public MapMoverController Mover { get; private set; } = null!;

    public Node Camera { get; private set; } = null!;

    public CameraController Fitting { get; private set; } = null!;

    public Node Floor { get; private set; } = null!;

    private void Build(Engine.Scene.Scene scene)
    {
        Camera = scene.CreateNode("Camera");
        Camera.Position = new System.Numerics.Vector2(5.5f, 5.6f);
        // the screen fitting starts before the board, which reads it
        Fitting = Camera.AddComponent(new CameraController
        {
            gameCam = Camera.AddComponent(new Engine.Rendering.Camera()),
            thinScreenYOffset = GameSceneValues.ThinScreenYOffset,
        });
        Floor = DropFloor.Build(scene);
        SoundManager.Create(scene, SilentSounds.Table());
        // a board with no tutorial: the field tests place their own pieces
        scene.CreateNode("Tutorial").AddComponent(new TutorialManager());
        var field = scene.CreateNode("Field");
        var catalogue = BubbleCatalog.Create();
        Mover = field.AddComponent(new MapMoverController { bottomCollider = Floor, mainCamera = Camera });
        Board = field.AddComponent(new GameController(mapID, Analytics) { mapMoverController = Mover });
        scene.CreateNode("Registry").AddComponent(new ObjectInstanceManager(new NullAnalytics(), 1, 0)
        {
            bubbleManager = new BubbleManager(catalogue, Board, Host.Host.Random, Host.Log),
            cameraController = Fitting,
            effectController = Effects = scene.CreateNode("Effects").AddComponent(
                new EffectController(EffectTemplates.Find) { effScore = EffectTemplates.Score }),
        });
        Pool = scene.CreateNode("Pool").AddComponent(new PoolObj
        {
            listInputObj = [.. PieceVisuals.Create(catalogue), DropValues.ShadowPool, WingTopContent.Input(), .. SpecialFlights.Inputs(), .. BoosterVisuals.Inputs()],
            bubbleTemplate = BubblePiece.Create,
            ItemParent = field,
        });
        addParts?.Invoke(scene, this);
    }

    public PoolObj Pool { get; private set; } = null!;

    public EffectController Effects { get; private set; } = null!;

    public RecordingAnalytics Analytics { get; } = new();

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
