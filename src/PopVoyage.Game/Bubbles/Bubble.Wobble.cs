using System.Numerics;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The wobble of a struck piece: the ball swings out along a direction and back in half
/// swings under a constant deceleration, each one slower by <see cref="friction"/>, and the
/// blow ripples on to the neighbours, weaker by <see cref="PassOn"/> per ring. The board's
/// <see cref="BubbleWobbles"/> moves the ball each frame.
/// </summary>
public sealed partial class Bubble
{
    /// <summary>Share of a piece's swing speed that a neighbour receives.</summary>
    public const float PassOn = 0.63f;

    // a delay ends when the time waited is within this of it, as a timed wait's does
    private const float DelaySlack = 1e-5f;

    private enum WobblePhase { None, Delay, Swing }

    private readonly Vec2 cellScratch = new();

    internal bool inWobbles;
    private BubbleWobbles? wobbles;
    private WobblePhase wobblePhase;
    // seconds waited in the delay, or into the half swing; the frame the wobble began
    private float wobbleClock;
    private int wobbleFrame;

    /// <summary>
    /// Starts a wobble with swing speed <paramref name="force"/> (units/s) along
    /// <paramref name="direction"/> (world frame), whose first half swing lasts
    /// <paramref name="timeRun"/> seconds; with <paramref name="isDelay"/> it begins after
    /// <see cref="delay"/>. A running wobble only takes the new values. Pieces that do not
    /// wobble, hidden pieces and a half swing of no length ignore it.
    /// </summary>
    public void AddForce(float force, Vector2 direction, float timeRun, bool isDelay)
    {
        if (!allowForce || timeRun <= 0) return;
        if (useFixDirect) direction = Vector2.Transform(direction, Matrix3x2.CreateRotation(-euler * (MathF.PI / 180f)));
        timeShake = timeRun;
        speed = force;
        direct = direction;
        gForce = -2 * force / timeRun;
        if (running || !IsActiveAndEnabled) return;
        wobbles ??= Host.Services.Get<BubbleWobbles>();
        running = true;
        wobblePhase = isDelay ? WobblePhase.Delay : WobblePhase.Swing;
        wobbleClock = 0;
        wobbleFrame = Time.FrameCount;
        if (!inWobbles)
        {
            inWobbles = true;
            wobbles.Add(this);
        }
        if (!isDelay) ForceNearCell();
    }

    /// <summary>
    /// Passes the blow on: while a neighbour's share is above <see cref="minSpeed"/>, every
    /// neighbour not already wobbling starts one, delayed, pushed away from this piece.
    /// </summary>
    public void ForceNearCell()
    {
        // compared as speed against minSpeed / PassOn, so a blow of exactly that size stays put
        if (neighbours == null || speed <= minSpeed / PassOn) return;
        cellScratch.R = row;
        cellScratch.C = col;
        var near = (wobbles ??= Host.Services.Get<BubbleWobbles>()).near;
        if (MathUtils.IsGroup7Bubble(type)) neighbours.GetListBubbles7NearCell(cellScratch, near);
        else neighbours.GetListBubblesNearCell(cellScratch, near);
        foreach (var other in near)
        {
            if (other == this || other.running) continue;
            var push = 2 * direct + (other.Pos - Pos);
            var direction = push.LengthSquared() > 1e-12f ? Vector2.Normalize(push) : Vector2.Zero;
            other.AddForce(speed * PassOn, direction, timeShake, isDelay: true);
        }
    }

    /// <summary>Ends any wobble at once with the ball at rest.</summary>
    public void StopShake()
    {
        wobblePhase = WobblePhase.None;
        Rest();
    }

    /// <summary>True while a wobble moves the ball or waits out its delay.</summary>
    public bool IsWobbling => wobblePhase != WobblePhase.None;

    // a hidden or destroyed piece's wobble ends where it is, and so does its pop's shrink
    protected override void OnDisable()
    {
        wobblePhase = WobblePhase.None;
        shrink.Kill();
    }

    /// <summary>Displacement after <paramref name="t"/> seconds from speed <paramref name="v"/> under deceleration <paramref name="g"/>.</summary>
    public static float GetSpeed(float v, float g, float t) => v * t + 0.5f * g * t * t;

    /// <summary>
    /// One frame of the wobble, from the frame after it began: the delay waited out (then
    /// the blow passes on), or the ball moved along its half swing; at the end of a half
    /// swing the next, slower one starts, until the swing is not above <see cref="minSpeed"/>.
    /// False once the wobble is over.
    /// </summary>
    internal bool StepWobble(int frame, float delta)
    {
        if (wobblePhase == WobblePhase.None) return false;
        if (frame == wobbleFrame) return true;
        wobbleClock += delta;
        if (wobblePhase == WobblePhase.Delay)
        {
            if (wobbleClock + DelaySlack < delay) return true;
            ForceNearCell();
            (wobblePhase, wobbleClock) = (WobblePhase.Swing, 0);
            return true;
        }
        float t = wobbleClock;
        float offset = GetSpeed(speed, gForce, t);
        ball.LocalPosition = ballStartPos + direct * offset;
        // past the middle, a swing that has come back over the rest point is over
        if (t < timeShake && !(t > timeShake / 2 && MathF.Sign(offset) == MathF.Sign(gForce))) return true;
        float damped = speed * friction;
        ball.LocalPosition = ballStartPos;
        timeShake = -2 * damped / gForce;
        gForce = -gForce;
        speed = -damped;
        wobbleClock = 0;
        if (MathF.Abs(speed) > minSpeed) return true;
        wobblePhase = WobblePhase.None;
        Rest();
        return false;
    }

    private void Rest()
    {
        ball.LocalPosition = ballStartPos;
        speed = 0;
        direct = Vector2.Zero;
        running = false;
    }
}
