using PopVoyage.Engine;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Core;
using PopVoyage.Game.Home;
using PopVoyage.Game.Loading;
using PopVoyage.Game.Motion;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Store;
using PopVoyage.Game.Tests.Level;

namespace PopVoyage.Game.Tests.Meta;

/// <summary>
/// A run from the "Loading" scene on a headless host. "SelectLevel" and "MainGame" are tiny
/// stand-ins built in <see cref="StandInStages"/> frames that uncover themselves when they start,
/// as the real ones do.
/// </summary>
internal sealed class HomeFlowScene : IDisposable
{
    public PlayerData PlayerData => PlayerData.Of(Host.Host);
    public const int StandInStages = 4;

    /// <param name="realMap">The real "SelectLevel" scene instead of its stand-in.</param>
    public HomeFlowScene(MemoryStore? store = null, bool realMap = false)
    {
        Store = store ?? new MemoryStore();
        Host = new HeadlessHost(store: Store);
        Host.Scenes.Register(LoadingScene.Name, scene => LoadingScene.Build(scene, SilentSounds.Table()));
        Host.Scenes.Register(HomeScene.Name, scene => HomeScene.Build(scene, Analytics, StillMotionSensor.Instance, developer: true));
        foreach (var name in new[] { GameManager.SCENE_SELECTMAP, GameManager.SCENE_MAINSCENE })
            Host.Scenes.Register(name, scene => StandIn(scene));
        if (realMap) Host.Scenes.Register(SelectLevelScene.Name, scene => SelectLevelScene.Build(scene));
    }

    public HeadlessHost Host { get; }

    public MemoryStore Store { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public string? ActiveScene => Host.Scenes.Active?.Name;

    public LoadingManager Manager => Host.Get<LoadingManager>();

    /// <summary>Starts the run and steps until the home's intro has ended.</summary>
    public UIHomeController StartToHome()
    {
        Host.LoadScene(LoadingScene.Name);
        Assert.True(Host.StepUntil(() => Host.Host.Services.Find<UIHomeController>() is { IntroDone: true }, maxFrames: 900), "the intro never ended");
        return Host.Get<UIHomeController>();
    }

    private static IEnumerable<float> StandIn(Engine.Scene.Scene scene)
    {
        for (int i = 1; i <= StandInStages; i++)
        {
            if (i == 1) scene.CreateNode("StandIn").AddComponent<RevealOnStart>();
            yield return i / (float)StandInStages;
        }
    }

    public void Dispose() => Host.Dispose();

    private sealed class RevealOnStart : Component
    {
        protected override void Start() => Host.Services.Get<LoadingManager>().ActiveScene();
    }
}
