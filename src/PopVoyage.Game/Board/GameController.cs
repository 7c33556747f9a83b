using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Level;
using PopVoyage.Game.Services;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Store;
using PopVoyage.Game.Views;

namespace PopVoyage.Game.Board;

/// <summary>
/// The board of the game scene: owner of the grid of bubble pieces and of everything that
/// happens on it. This file holds the board's core data; each concern (geometry,
/// neighbours, set-up, snapping, insertion) is a partial file beside it. Cells are
/// [row, col], row 0 on top; positions are local to the field container, which the map
/// mover keeps at (0, mapY), so this node and the pieces' parent sit at its origin.
/// </summary>
public sealed partial class GameController : GameComponent, IBubbleNeighbours, IShotBoard, IPieceBoard, IBuddyColor
{
    /// <summary>Name of the marker at cell (5, 4) that the turning border is measured from.</summary>
    public const string REAL_CENTER_MAP = "RealCenterMap";

    private readonly IAnalytics analytics;

    /// <param name="mapID">The level to play (1-based), until the progress store hands it over.</param>
    /// <param name="analytics">Where the booster events of a landed shot go.</param>
    public GameController(int mapID, IAnalytics analytics)
    {
        this.mapID = mapID;
        this.analytics = analytics;
    }

    /// <summary>The grid's own rules and cells, which the board drives.</summary>
    public readonly BoardModel<Bubble> model = new();

    /// <summary>Grid size, mirrored in GameDefine.ROW and COL.</summary>
    public int row { get => model.row; set => model.row = value; }

    public int col { get => model.col; set => model.col = value; }

    /// <summary>Current level number, 1-based.</summary>
    public int mapID;

    /// <summary>The level record; null until set-up read a playable level.</summary>
    public MapData? mapData;

    /// <summary>The level's identifier table: the same object as mapData.bubbles.</summary>
    public int[,] bubbles = new int[0, 0];

    /// <summary>
    /// The piece in each cell, or null. A multi-cell piece is referenced from each of its
    /// cells; its own row and col name its main cell.
    /// </summary>
    public Bubble?[,] grid => model.grid;

    /// <summary>Local position of every cell, fixed when the cell is made.</summary>
    public Vector2[,] localPos { get => model.localPos; set => model.localPos = value; }

    /// <summary>The lowest occupied row (largest index); 0 when the grid is empty.</summary>
    public int minRow;

    /// <summary>Extra x shift of every cell: ROTATE_MAP_X in Buddy_Middle, else 0.</summary>
    public float fixMapX;

    /// <summary>The cell of the centre buddy the field turns around (Buddy_Middle).</summary>
    public Vec2 mapCenter = new();

    /// <summary>Empty marker at the local position of cell (5, 4); null on smaller grids.</summary>
    public Node? realCenterMap;

    /// <summary>Colour bubbles per colour in the play window, keyed in the board's listing order.</summary>
    public readonly Dictionary<BubbleColor, int> bubbleColors = new();

    /// <summary>The level's score; the top bar adds to it and shows it.</summary>
    public readonly LevelScore score = new();

    public int currentScore => score.Points;

    public int CurrentScore => currentScore;

    /// <summary>Pieces waiting to be switched off after a pop.</summary>
    public List<Bubble> preDeactiveBubbles = new();

    /// <summary>Rotation of the field in degrees, counter-clockwise; 0 outside Buddy_Middle.</summary>
    public float mapEuler;

    /// <summary>Counts towards the praise effect.</summary>
    public int exclamationBubbleCount;

    /// <summary>Tutorial highlighting of the level.</summary>
    public bool isHighlightBubbles;
    public List<Bubble> highlightBubbles = new();

    /// <summary>Scene value: the map mover that scrolls the field (from the registry when there is one).</summary>
    public MapMoverController? mapMoverController;

    /// <summary>Scene value: the bubble catalogue (from the registry when there is one).</summary>
    public BubbleManager? bubbleManager;

    /// <summary>Scene values: the screen fitting the field's top follows (camera from the registry when there is one).</summary>
    public CameraController? cameraController;
    public SafeAreaCanvas? safeAreaCanvas;

    /// <summary>Scene value: the line drawn along the field's top, lowered with it on very thin screens.</summary>
    public Node? lineTop;

    /// <summary>How far the field is lifted now, in world units.</summary>
    public float MapY => mapMoverController?.mapY ?? 0f;

    // the pieces and the top bar reach the board through the small faces they need
    protected override void Awake()
    {
        Host.Services.Put(this);
        Host.Services.Put<IPieceBoard>(this);
        Host.Services.Put<IBuddyColor>(this);
    }

    protected override void OnDestroy()
    {
        Host.Services.Remove(this);
        Host.Services.Remove<IPieceBoard>(this);
        Host.Services.Remove<IBuddyColor>(this);
    }

    int IShotBoard.mapID => mapID;

    float IShotBoard.mapEuler => mapEuler;

    float IShotBoard.rotateSpeed => rotateSpeed;

    public bool Inside(int r, int c) => model.Inside(r, c);

    private bool Inside(Vec2 cell) => Inside(cell.R, cell.C);
}
