using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Map;

/// <summary>A chapter picture template: its picture's size in world units and the factory of a copy.</summary>
public sealed record ChapterPrefab(Vector2 Size, Func<LevelSelectChapter> Create);

/// <summary>
/// Keeps only the map's nearby buttons, chapter pictures and bridges in existence, taking
/// them from pools and giving them back as the view moves, and places the camera and the
/// avatar on a level. It sits on a node that moves with the map camera and carries a
/// trigger area: a button whose collider leaves the area goes back to the pool.
/// </summary>
public sealed partial class LevelSelectButtonSpawner : GameComponent, ITriggerExit2D
{
    public LevelSelectDatabase? database;
    public ChapterPrefab[] mapPrefabs = Array.Empty<ChapterPrefab>();
    public Func<ChapterLink>? chapterLinkPrefab;
    public Func<LevelSelectButton>? buttonPrefab;

    public readonly List<LevelSelectButton> activeButtonList = new();
    public readonly NodePool<LevelSelectButton> inactiveButtonList = new(static button => !button.IsDestroyed);
    public readonly List<LevelSelectChapter> activeChapterList = new();
    public readonly NodePool<LevelSelectChapter> inactiveChapterList = new(static chapter => !chapter.IsDestroyed);
    public readonly List<ChapterLink> activeChapterLink = new();
    public readonly NodePool<ChapterLink> inactiveChapterLink = new(static link => !link.IsDestroyed);

    public Node? buttonsRoot;

    /// <summary>Its local scale maps database positions to world positions.</summary>
    public Node? scrollAreaRoot;

    /// <summary>Parent of chapter pictures and bridges.</summary>
    public Node? bgScrollRoot;

    public Camera? mapCamera;
    public Node? avatar;
    public LevelSelectController? levelSelectController;

    /// <summary>The level-select screen over the map; buttons and the avatar's walk talk to it.</summary>
    public LevelSelectScreenHooks? screen;

    /// <summary>Vertical distance from this node within which buttons exist, world units.</summary>
    public float areaOfEffect = 14f;

    /// <summary>Vertical movement of this node that triggers a refresh, world units.</summary>
    public float minUpdateRange = 1f;

    public Vector2 lastPosition;

    /// <summary>Added to a scaled database position to get the avatar's and the camera's target (spelled so).</summary>
    public Vector2 buttonOffet;

    public bool avatarMoving;
    public int currentChapterID;
    public int maxChapterCount = GameDefine.MAX_LEVEL / 25;
    public Vector2 mapStartPos;
    public int levelPerChapter = 25;
    public float chapterHeight = 32.6f;
    public float chapterLinkHeight = 3f;

    protected override void Awake()
    {
        if (Host.Services.Find<LevelSelectButtonSpawner>() is { IsDestroyed: false } live && live != this)
        {
            Node.Destroy();
            return;
        }
        Host.Services.Put(this);
    }

    /// <summary>Levels that really ship, read when the map starts; the buttons past them stay locked.</summary>
    public int shippedLevels;

    protected override void Start()
    {
        shippedLevels = new MapLoader(Host.Resources, Host.Log).ShippedCount();
        UpdateLevelButtons();
        MoveCameraToLevel(PlayerData.CurrentLevel, true);
    }

    protected override void Update()
    {
        var position = Node.Position;
        if (position != lastPosition && MathF.Abs(position.Y - lastPosition.Y) > minUpdateRange) UpdateLevelButtons();
    }

    protected override void OnDestroy()
    {
        Host.Services.Remove(this);
    }

    /// <summary>A button left the area around the view: back to the pool.</summary>
    public void OnTriggerExit2D(Collider2D other)
    {
        var leaving = other.Node;
        if (leaving.Tag != LevelSelectButton.TAG || leaving.GetComponent<LevelSelectButton>() is not { } button) return;
        activeButtonList.Remove(button);
        if (inactiveButtonList.Return(button)) leaving.SetActive(false);
    }
}
