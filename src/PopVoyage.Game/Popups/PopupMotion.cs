using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Popups;

/// <summary>
/// The named clips of a popup's animated piece, made of tweens on its node: "Appear" pops
/// it in, "Idle" breathes, "Shake" gives it a quick wobble. Playing a clip stops the one before.
/// </summary>
public sealed class PopupMotion : Component
{
    public const string Appear = "Appear", Idle = "Idle", Shake = "Shake";

    private const float AppearSeconds = 0.5f, IdleSeconds = 0.9f, IdleScale = 1.04f;
    private const float ShakeSeconds = 0.08f, ShakeDegrees = 6f;

    /// <summary>The clip playing now, or null before the first.</summary>
    public string? CurrentClip { get; private set; }

    public bool Looping { get; private set; }

    public void Play(string clip, bool loop)
    {
        Node.DoKill();
        Node.LocalRotation = 0f;
        CurrentClip = clip;
        Looping = loop;
        switch (clip)
        {
            case Appear:
                Node.LocalScale = Vector2.Zero;
                Node.DoScale(1f, AppearSeconds).SetEase(Ease.OutBack);
                break;
            case Idle:
                Node.LocalScale = Vector2.One;
                Node.DoScale(IdleScale, IdleSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
            case Shake:
                Node.LocalScale = Vector2.One;
                Node.DoLocalRotate(ShakeDegrees, ShakeSeconds).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo);
                break;
        }
    }
}
