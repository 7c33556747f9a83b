using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Motion;

/// <summary>A quick swell and settle of its node's scale, for a counter that has just taken something.</summary>
public sealed class BounceAnim : Component
{
    /// <summary>Peak scale, as a factor of the rest scale.</summary>
    public float peak = 1.25f;

    /// <summary>Seconds of the whole bounce.</summary>
    public float seconds = 0.3f;

    private Vector2 restScale = Vector2.One;
    private Tween bounce;

    public bool IsPlaying => bounce.IsActive;

    protected override void Awake() => restScale = Node.LocalScale;

    /// <summary>Starts the bounce from the rest scale; a bounce already playing starts over.</summary>
    public void Play()
    {
        bounce.Kill();
        Node.LocalScale = restScale;
        bounce = Node.DoScale(restScale * peak, seconds / 2f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
    }
}
