using System.Numerics;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Core;
using PopVoyage.Game.Map;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta.Map;

/// <summary>
/// The real map scene on a headless host (no pictures, so sizes come from the renderers'
/// set sizes), with a progress store the test fills first, a pointer the test moves frame
/// by frame, and a count of the buttons ever made.
/// </summary>
internal sealed class MapScene : IDisposable
{
    public PlayerData PlayerData => PlayerData.Of(Host.Host);
    public GameDefine GameDefine => Host.Session().GameDefine;
    public GameState GameState => Host.Session().GameState;
    public GameManager GameManager => Host.Session().GameManager;

    public MapScene(int best = 1, int current = 1, Action<MapScene>? before = null, int width = 540, int height = 960)
    {
        GameManager.NEXT_LEVEL = false;
        PlayerData.BestLevelFinish = best;
        PlayerData.CurrentLevel = current;
        before?.Invoke(this);
        Host.Host.Screen.Resize(width, height);
        Host.Host.InputSource = Pointer;
        Host.Scenes.Register(SelectLevelScene.Name, scene =>
        {
            SoundManager.Create(scene, SilentSounds.Table());
            var map = SelectLevelScene.Build(scene);
            Hooks = map.Hooks;
            Hooks.LevelPopupRequested += Popups.Add;
            var spawner = map.Spawner;
            var make = spawner.buttonPrefab!;
            spawner.buttonPrefab = () => { ButtonsMade++; return make(); };
        });
        Host.LoadScene(SelectLevelScene.Name);
        Host.Step(2);
    }

    public HeadlessHost Host { get; } = new();

    public MemoryStore Store { get; } = new();

    public Pointer Pointer { get; } = new();

    public LevelSelectScreenHooks Hooks { get; private set; } = null!;

    public List<int> Popups { get; } = new();

    public int ButtonsMade { get; private set; }

    public LevelSelectButtonSpawner Spawner => Host.Get<LevelSelectButtonSpawner>();

    public LevelSelectController Controller => Host.Get<LevelSelectController>();

    public float CameraY => Controller.Node.Position.Y;

    public LevelSelectButton? Button(int level) => Spawner.activeButtonList.Find(b => b.currentID == level);

    public Vector2 ScreenPoint(int level) => Spawner.mapCamera!.WorldToScreen(Button(level)!.Node.Position);

    /// <summary>Puts the view at <paramref name="y"/> and lets the spawner and the physics catch up.</summary>
    public void ViewAt(float y)
    {
        Controller.Node.Position = new Vector2(0f, y);
        Host.Step(3);
    }

    /// <summary>Freezes the view where it is, so a pointer that moves does not scroll.</summary>
    public void FreezeScroll() => Controller.minY = Controller.maxY = CameraY;

    public void Dispose()
    {
        Host.Dispose();
        GameManager.NEXT_LEVEL = false;
    }
}

/// <summary>A mouse (with its wheel) and keys the test holds and moves; each change shows from the next frame.</summary>
internal sealed class Pointer : IInputSource
{
    public HashSet<Key> Held { get; } = new();

    public float WheelDelta { get; set; }

    public Vector2 MousePosition { get; set; }

    public bool LeftButtonDown { get; set; }

    public int TouchCount => 0;

    public void BeginFrame(float deltaSeconds) { }

    public Vector2 GetTouchPosition(int index) => MousePosition;

    public bool IsKeyDown(Key key) => Held.Contains(key);
}
