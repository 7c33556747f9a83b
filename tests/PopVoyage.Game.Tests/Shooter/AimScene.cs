using System.Numerics;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Shooter;

/// <summary>
/// The shooter scene with the aiming dots pooled (counting every dot the pool makes) and
/// the launcher's first half second run. Gestures are scripted pointer events in window pixels,
/// given here as world points under the game camera.
/// </summary>
internal sealed class AimScene : IDisposable
{
    public GameDefine GameDefine => Host.Session().GameDefine;
    public GameManager GameManager => Host.Session().GameManager;
    public GameState GameState => Host.Session().GameState;
    public AimScene(int moves = 20)
    {
        Scene = new ShotScene(moves: moves);
        var pool = Host.Get<PoolObj>();
        var input = LauncherValues.GunDotInput();
        var make = input.template!;
        pool.dictInputObj[PoolItem.GunDot] = input with { template = () => { DotsMade++; return make(); } };
        pool.listDict[PoolItem.GunDot] = NodePool<Node>.OfNodes();
        Shot.SetSpriteData(Scene.Board.bubbleManager!.GetData((BubbleType.Normal, BubbleColor.Green)));
        Preload.SetSprite(Scene.Board.bubbleManager!.GetData((BubbleType.Normal, BubbleColor.Red)));
        // past the launcher's start-up cooldown
        Host.StepSeconds(LauncherValues.ShootCooldown);
        // as the scroller does once the camera has settled
        Gun.UpdateUIPos();
    }

    public ShotScene Scene { get; }

    /// <summary>GunDot copies the pool has made so far.</summary>
    public int DotsMade { get; private set; }

    public Engine.HeadlessHost Host => Scene.Host;
    public GunController Gun => Scene.Gun;
    public Bullet Shot => Scene.Shot;
    public BulletPreload Preload => Scene.Preload;

    private Camera Camera => Host.Host.Rendering.MainCamera!;

    /// <summary>Window pixels (y down) of a world point.</summary>
    public Vector2 Pixel(Vector2 world) => Camera.WorldToScreen(world);

    /// <summary>Window pixels of a point above the launcher, at <paramref name="degrees"/> from +x and <paramref name="distance"/> units away.</summary>
    public Vector2 Toward(float degrees, float distance = 6f) =>
        Pixel(ShotScene.LauncherPos + ShotScene.Direction(degrees) * distance);

    /// <summary>Press at <paramref name="from"/>, move to each point a frame apart, hold there for <paramref name="holdSeconds"/>, then (unless told not to) release.</summary>
    public void Gesture(Vector2 from, Vector2[] through, float holdSeconds = 0.2f, bool release = true)
    {
        var events = new List<InputEvent> { new(0, InputEventKind.PointerDown, from) };
        double t = Host.FrameTime;
        foreach (var point in through) events.Add(new(t += Host.FrameTime, InputEventKind.PointerMove, point));
        t += holdSeconds;
        if (release) events.Add(new(t, InputEventKind.PointerUp));
        Host.Host.InputSource = new ScriptedInputSource(events);
        Host.StepSeconds((float)t + 3 * Host.FrameTime);
    }

    /// <summary>A tap: down and up two frames apart.</summary>
    public void Tap(Vector2 at) => Gesture(at, [], holdSeconds: 2 * Host.FrameTime);

    public void Dispose() => Scene.Dispose();
}
