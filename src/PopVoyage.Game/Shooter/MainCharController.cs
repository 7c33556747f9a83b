using System.Numerics;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The thrower beside the launcher: holds the shot in its hand (<see cref="ballPos"/>),
/// turns with the player's aim, throws, and celebrates or sulks at the end of a level.
/// </summary>
public sealed partial class MainCharController : Component
{
    public enum CharacterState
    {
        IdleStart = 0,
        Idle = 1,
        Rotate = 2,
        Throw = 3,
        Fail = 4,
        Win = 5,
    }

    /// <summary>Seconds from ThrowBall until the ball leaves the hand.</summary>
    public float throwBallTime = 0.35f;

    public CharacterState state = CharacterState.Idle;

    /// <summary>World point where the shot in hand sits, refreshed every frame.</summary>
    public Vector2 ballPos;

    public SkeletonAnimation? skeletonAnimation;

    public float GetThrowBallTime() => throwBallTime;
}
