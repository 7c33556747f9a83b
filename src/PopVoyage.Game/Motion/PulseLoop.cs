using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Motion;

/// <summary>Breathes its node's scale between the rest scale and <see cref="peak"/> times it while shown, at the ambient pace.</summary>
public sealed class PulseLoop : Component
{
    public float peak = 1.15f;

    /// <summary>Seconds from rest to peak.</summary>
    public float seconds = 0.8f;

    private System.Numerics.Vector2 rest;

    protected override void Awake() => rest = Node.LocalScale;

    protected override void OnEnable()
    {
        Node.LocalScale = rest;
        Node.DoScale(rest * peak, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetAmbient();
    }

    protected override void OnDisable() => Node.DoKill(complete: false);
}
