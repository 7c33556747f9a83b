using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Loading;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Tutorials;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Reads the level files; made at set-up.</summary>
    public MapLoader? mapLoader;

    /// <summary>
    /// The colour the shot queue starts from: the rightmost coloured piece of the last
    /// level row, or None when that row has none.
    /// </summary>
    public BubbleColor startQueueColor = BubbleColor.None;

    // Set-up runs in Start, once every component of the scene (registry, pools) is awake.
    protected override void Start()
    {
        Host.Services.Find<LoadingManager>()?.ActiveScene();
        GameManager.ResetVideoFlag();
        TakeFromRegistry();
        Host.Services.Get<PoolObj>().neighbours = this;
        CreateSpecialLists();
        GameManager.ResetData();
        safeAreaCanvas?.InitSafeArea();
        if (bubbleManager == null)
        {
            Host.Log.Write("Board: the scene has no bubble catalogue; the field stays empty");
            return;
        }
        if (!GetMapData())
        {
            RefuseLevel();
            return;
        }
        InitMap();
        LoadMapInfo();
        Host.Services.Get<SoundManager>().StopSound(TypeAudio.BG_Home);
        Host.Services.Get<SoundManager>().PlayBgMusic();
        CreateMap();
        PrepareEffects();
        Host.Services.Get<ObjectInstanceManager>().gunController?.bulletPreload?.CheckLiveOnStart(startQueueColor);
        CheckExtendGrid();
        if (mapMoverController == null) return;
        mapMoverController.spaceMove = GetSpaceToMove();
        mapMoverController.CheckFirstMove();
    }

    // The player is told, and goes back to the map with lives and progress untouched.
    private void RefuseLevel()
    {
        var backToMap = () => LoadingManager.Open(Host, GameManager.SCENE_SELECTMAP);
        if (Host.Services.Find<NoticeCard>() is { } card) card.Show(NoticeTexts.LevelCannotBePlayed(mapID), backToMap);
        else backToMap();
    }

    // The registry's references win over the scene values.
    private void TakeFromRegistry()
    {
        var registry = Host.Services.Get<ObjectInstanceManager>();
        mapMoverController = registry.mapMoverController ?? mapMoverController;
        bubbleManager = registry.bubbleManager ?? bubbleManager;
        cameraController = registry.cameraController ?? cameraController;
    }

    /// <summary>Reads level mapID and sizes the grid one row deeper than the level; false when it cannot be played.</summary>
    public bool GetMapData()
    {
        mapLoader ??= new MapLoader(Host.Resources, Host.Log, bubbleManager!.KindOfLevelId);
        mapData = mapLoader.GetMap(mapID - 1);
        if (mapData == null)
        {
            Host.Log.Write($"Board: level {mapID} cannot be played; the field stays empty");
            return false;
        }
        GameManager.eMode = MapData.ModeForTarget(mapData.nameTarget);
        bubbles = mapData.bubbles;
        row = mapData.row + 1;
        col = mapData.col;
        (GameDefine.ROW, GameDefine.COL) = (row, col);
        GameDefine.BRONZE_SCORE = mapData.targetScores[0];
        GameDefine.SILVER_SCORE = mapData.targetScores[1];
        GameDefine.GOLD_SCORE = mapData.targetScores[2];
        GameDefine.NUMBER_SHOTS = mapData.steps_num;
        GameManager.countTarget = mapData.countTarget;
        // a level with a tutorial entry starts in tutorial mode
        var tutorial = Host.Services.Get<TutorialManager>().GetTutorialData(mapID);
        GameManager.HELP_GAME = tutorial != null;
        if (tutorial != null) isHighlightBubbles = tutorial.highlightBubbles;
        return true;
    }

    /// <summary>Resets the geometry globals and allocates empty grid tables of row x col.</summary>
    public void InitMap()
    {
        fixMapX = 0;
        score.Reset();
        GameDefine.ROW_HEIGHT = GameDefine.BUBBLE_RADIUS * 1.7320509f;
        GameDefine.MAP_TOP = GameDefine.SCREEN_TOP;
        GameDefine.MAP_LEFT = 0;
        // very thin screens put the field's top lower, under the top bar and any notch
        float drop = cameraController?.TakeFieldTopDrop(safeAreaCanvas) ?? 0f;
        GameDefine.MAP_TOP -= drop;
        if (lineTop != null) lineTop.LocalPosition -= new Vector2(0, drop);
        model.Reset(row, col);
        preDeactiveBubbles = new();
        bubbleColors.Clear();
        foreach (var color in CountedColors) bubbleColors[color] = 0;
    }

    // The order in which the colour counts are keyed.
    private static readonly BubbleColor[] CountedColors =
    [
        BubbleColor.Blue, BubbleColor.Red, BubbleColor.Green, BubbleColor.Yellow,
        BubbleColor.Purple, BubbleColor.Pink, BubbleColor.Cyan,
    ];

    private void LoadMapInfo()
    {
        mapLoader!.LoadMap();
        if (GameManager.eMode == ModeGame.Pop_The_Top) swingTopController?.Init(col);
    }

    /// <summary>Lays out every cell and places the level's pieces.</summary>
    public void CreateMap()
    {
        MathUtils.ConverRandomColor(mapData!.bubbles, row - 1, col, Host.Random);
        if (GameManager.eMode == ModeGame.Buddy_Middle) fixMapX = GameDefine.ROTATE_MAP_X;
        LayOutCells();
        PlaceLevelBubbles();
        minRow = GetMinRow();
        if (GameManager.eMode == ModeGame.Pop_The_Top) swingTopController?.InitTarget();
        UpdateChangeBubble2Color();
        UpdateGroupBubbleColor();
    }

    // Every level row but the empty one below; the last level row names the queue's first colour.
    private void PlaceLevelBubbles()
    {
        startQueueColor = BubbleColor.None;
        for (int r = 0; r < row - 1; r++)
            for (int c = 0; c < col; c++)
            {
                int id = bubbles[r, c];
                if (id == 0) continue;
                bool inserted = Insert(r, c, id, false, false);
                var color = bubbleManager!.GetData(id).color;
                if (inserted && r == row - 2 && color != BubbleColor.None) startQueueColor = color;
            }
    }

    /// <summary>Fixes every cell's local position with the scroll of now, and puts the centre marker on cell (5, 4) when the grid has it.</summary>
    public void LayOutCells()
    {
        for (int r = 0; r < row; r++)
            for (int c = 0; c < col; c++) localPos[r, c] = CellLocalPos(r, c);
        if (row <= 5 || col <= 4) return;
        realCenterMap ??= new Node(REAL_CENTER_MAP, Node);
        realCenterMap.LocalPosition = localPos[5, 4];
    }
}
