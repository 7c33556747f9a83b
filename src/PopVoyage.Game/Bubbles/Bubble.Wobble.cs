using System.Numerics;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The wobble of a struck piece: the ball swings out along a direction and back in half
/// swings under a constant deceleration, each one slower by <see cref="friction"/>, and the
/// blow ripples on to the neighbours, weaker by <see cref="PassOn"/> per ring.
/// </summary>
public sealed partial class Bubble
{
    /// <summary>Share of a piece's swing speed that a neighbour receives.</summary>
    public const float PassOn = 0.63f;

    private readonly Vec2 cellScratch = new();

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
        running = true;
        shakeBubble = StartRoutine(Shake(isDelay));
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
        var near = MathUtils.IsGroup7Bubble(type)
            ? neighbours.GetListBubbles7NearCell(cellScratch)
            : neighbours.GetListBubblesNearCell(cellScratch);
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
        StopRoutine(shakeBubble);
        shakeBubble = null;
        Rest();
    }

    /// <summary>Displacement after <paramref name="t"/> seconds from speed <paramref name="v"/> under deceleration <paramref name="g"/>.</summary>
    public static float GetSpeed(float v, float g, float t) => v * t + 0.5f * g * t * t;

    private IEnumerator<Wait> Shake(bool isDelay)
    {
        if (isDelay) yield return Wait.Seconds(delay);
        ForceNearCell();
        do
        {
            float t = 0;
            while (true)
            {
                yield return Wait.Frame;
                t += Time.DeltaTime;
                float offset = GetSpeed(speed, gForce, t);
                ball.LocalPosition = ballStartPos + direct * offset;
                // past the middle, a swing that has come back over the rest point is over
                if (t >= timeShake || (t > timeShake / 2 && MathF.Sign(offset) == MathF.Sign(gForce))) break;
            }
            float damped = speed * friction;
            ball.LocalPosition = ballStartPos;
            timeShake = -2 * damped / gForce;
            gForce = -gForce;
            speed = -damped;
        }
        while (MathF.Abs(speed) > minSpeed);
        shakeBubble = null;
        Rest();
    }

    private void Rest()
    {
        ball.LocalPosition = ballStartPos;
        speed = 0;
        direct = Vector2.Zero;
        running = false;
    }
}
