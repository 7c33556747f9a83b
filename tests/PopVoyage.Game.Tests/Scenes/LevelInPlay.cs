using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Scenes;

/// <summary>The whole level scene on a headless host with a fixed seed, opened and past its opening with a ball in hand.</summary>
internal sealed class LevelInPlay : IDisposable
{
    private readonly MemoryStore store = new();

    /// <param name="atlas">the pictures, for a test that looks at what is drawn</param>
    public LevelInPlay(int level, int width = 540, int height = 960, SpriteAtlas? atlas = null)
    {
        Host = new HeadlessHost(seed: 5, store: store);
        if (atlas != null) Host.Host.Sprites.LoadAtlas(atlas);
        Host.Host.Screen.Resize(width, height);
        PlayerData.Of(Host.Host).CurrentLevel = level;
        Host.Scenes.Register(MainGameScene.Name, scene => MainGameScene.Build(scene, new AudioTableData([])));
        Host.LoadScene(MainGameScene.Name);
        Host.StepUntil(() => GameState.state == GameState.State.Ingame && Registry.bullet!.state == Bullet.BulletState.Stop, 1200);
        Host.StepSeconds(0.6f);
    }

    public HeadlessHost Host { get; }

    public GameState GameState => Host.Session().GameState;

    public ObjectInstanceManager Registry => Host.Get<ObjectInstanceManager>();

    public GunController Gun => Registry.gunController!;

    public Bullet Shot => Registry.bullet!;

    /// <summary>Plays scripted input from now on.</summary>
    public void Play(params InputEvent[] events) => Host.Host.InputSource = new ScriptedInputSource(events);

    public void Dispose() => Host.Dispose();
}
