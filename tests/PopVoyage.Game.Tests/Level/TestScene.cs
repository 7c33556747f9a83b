using PopVoyage.Engine;
using PopVoyage.Game.Core;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Tests.Level;

/// <summary>A headless host running one scene whose only node carries the component under test.</summary>
internal sealed class TestScene<T> : IDisposable where T : Component
{
    public GameDefine GameDefine => Host.Session().GameDefine;
    public GameManager GameManager => Host.Session().GameManager;
    public GameState GameState => Host.Session().GameState;
    /// <param name="prepare">Runs on the host before the scene loads.</param>
    public TestScene(T component, Action<Engine.Host>? prepare = null)
    {
        prepare?.Invoke(Host.Host);
        Host.Scenes.Register("Test", scene => scene.CreateNode("Pools").AddComponent(component));
        Host.LoadScene("Test");
        Component = component;
    }

    public HeadlessHost Host { get; } = new();

    public T Component { get; }

    public void Dispose() => Host.Dispose();
}

/// <summary>A template that counts its copies and names them in order: "name#1", "name#2", ...</summary>
internal sealed class CountingTemplate(string name)
{
    public int Made { get; private set; }

    public Node Make() => new($"{name}#{++Made}");
}
