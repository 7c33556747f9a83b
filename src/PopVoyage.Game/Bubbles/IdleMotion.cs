using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Bubbles;

/// <summary>The shape of a looping idle motion.</summary>
public enum MotionKind
{
    /// <summary>Scale swells to 1 + amount and back.</summary>
    Pulse,

    /// <summary>Rises by amount (world units) and back.</summary>
    Bob,

    /// <summary>Turns by amount degrees and back.</summary>
    Sway,

    /// <summary>Turns a full circle (sign of amount: direction) per period.</summary>
    Spin,
}

/// <param name="kind">What moves.</param>
/// <param name="amount">Size of the motion, in the kind's unit.</param>
/// <param name="seconds">One whole period (there and back), in seconds.</param>
public readonly record struct IdleMotionData(MotionKind kind, float amount, float seconds);

/// <summary>
/// Plays a looping motion on its own node while it runs; when it stops (switched off,
/// pooled, removed) the node gets back the pose it had when the motion began.
/// </summary>
public sealed class IdleMotion : Component
{
    public IdleMotionData motion;

    private Tween loop;
    private Vector2 restPosition, restScale;
    private float restRotation;

    public IdleMotion(IdleMotionData motion) => this.motion = motion;

    protected override void OnEnable()
    {
        restPosition = Node.LocalPosition;
        restScale = Node.LocalScale;
        restRotation = Node.LocalRotation;
        float half = motion.seconds / 2;
        loop = motion.kind switch
        {
            MotionKind.Pulse => Node.DoScale(restScale * (1 + motion.amount), half).SetLoops(-1, LoopType.Yoyo),
            MotionKind.Bob => Node.DoLocalMove(restPosition + new Vector2(0, motion.amount), half).SetLoops(-1, LoopType.Yoyo),
            MotionKind.Sway => Node.DoLocalRotate(restRotation + motion.amount, half).SetLoops(-1, LoopType.Yoyo),
            _ => Node.DoLocalRotate(restRotation + 360 * MathF.Sign(motion.amount), motion.seconds)
                     .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart),
        };
        loop.SetAmbient();
        if (motion.kind != MotionKind.Spin) loop.SetEase(Ease.InOutSine);
    }

    protected override void OnDisable()
    {
        loop.Kill();
        Node.LocalPosition = restPosition;
        Node.LocalScale = restScale;
        Node.LocalRotation = restRotation;
    }
}
