/*
 * Sets up the shared stage for tween tests: a headless host with one loaded scene and one node.
 * The constructor registers the scene before loading it, then looks up the node, and the remaining
 * members forward to the host. Disposing the stage disposes the host.
 */
using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Engine.Tests.Tweening;

/// <summary>A loaded headless scene with one node, stepped in frames of a chosen length.</summary>
internal sealed class TweenStage : IDisposable
{
    public const float QuarterSecond = 0.25f; // exact in binary, so frame sums stay exact

    public TweenStage(float frameTime = QuarterSecond)
    {
        Headless = new HeadlessHost(frameTime: frameTime);
        Headless.Scenes.Register("T", scene => scene.CreateNode("node"));
        Headless.LoadScene("T");
        Node = Headless.Find("node")!;
        // With a linear default, expected positions are simple shares of the elapsed time.
        Tweens.DefaultEase = Ease.Linear;
    }

    public HeadlessHost Headless { get; }

    public Node Node { get; }

    public Host Host => Headless.Host;

    public TweenManager Tweens => Host.Tweens;

    public void Step(int frames = 1) => Headless.Step(frames);

    /// <summary>
    /// Adds to the active scene, which the constructor has already loaded.
    /// </summary>
    public Node AddNode(string name) => Host.Scenes.Active!.CreateNode(name);

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public void Dispose() => Headless.Dispose();
}
