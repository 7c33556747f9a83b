using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tests.Physics;

/// <summary>A live, empty scene on a headless host, with makers for the bodies the tests use.</summary>
internal sealed class PhysicsScene : IDisposable
{
    private Engine.Scene.Scene scene = null!;

    public PhysicsScene(float frameTime = HeadlessHost.DefaultFrameTime)
    {
        Host = new HeadlessHost(frameTime: frameTime);
        Host.Scenes.Register("Physics", s => scene = s);
        Host.LoadScene("Physics");
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld Physics => Host.Host.Physics;

    /// <summary>A dynamic circle of radius 0.5 (one bubble).</summary>
    public Node Ball(Vector2 at, string layer = "Default", float radius = 0.5f) =>
        Body(at, layer, RigidbodyType2D.Dynamic, new CircleCollider2D { Radius = radius });

    public Node Body(Vector2 at, string layer, RigidbodyType2D type, Collider2D collider)
    {
        var node = Place("body", at, layer);
        node.AddComponent(new Rigidbody2D { BodyType = type });
        node.AddComponent(collider);
        return node;
    }

    /// <summary>A box without a rigidbody: a static collider that follows its node.</summary>
    public Node Box(Vector2 at, Vector2 size, string layer = "Default", bool trigger = false)
    {
        var node = Place("box", at, layer);
        node.AddComponent(new BoxCollider2D { Size = size, IsTrigger = trigger });
        return node;
    }

    public Node Place(string name, Vector2 at, string layer = "Default")
    {
        var node = scene.CreateNode(name);
        node.Layer = Layers.NameToLayer(layer);
        node.Position = at;
        return node;
    }

    public void Dispose() => Host.Dispose();
}
