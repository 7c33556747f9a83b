namespace PopVoyage.Engine.Timing;

/// <summary>
/// The pace of ambient decor (turning sun rays, drifting clouds and water, idle characters,
/// pulsing buttons), from 0 to 1. It is 1 while the player is about; after
/// <see cref="QuietSeconds"/> with no input (or at once while the window is
/// <see cref="Away"/>) it slows to 0 over <see cref="SettleSeconds"/>, and any input brings
/// it back up within <see cref="WakeSeconds"/>. Decor multiplies its frame time by
/// <see cref="Speed"/>, so a screen left alone comes to rest and draws the same frame over
/// and over, which the window does not draw again. What the game waits on never runs on it.
/// </summary>
public sealed class AmbientClock
{
    public const float QuietSeconds = 5f;
    public const float SettleSeconds = 1.5f;
    public const float WakeSeconds = 0.25f;

    private float quiet;
    private bool away;

    /// <summary>1 at full pace, 0 at rest.</summary>
    public float Speed { get; private set; } = 1f;

    /// <summary>True while the window is in the background: decor settles without waiting, and wakes when it comes back.</summary>
    public bool Away
    {
        get => away;
        set
        {
            if (away && !value) quiet = 0f;
            away = value;
        }
    }

    /// <summary>Starts the quiet time again, as input does (a new scene, say).</summary>
    public void Stir() => quiet = 0f;

    /// <summary>Called by the host once a frame, after the input snapshot, with the frame's real seconds.</summary>
    internal void Advance(float unscaledDelta, bool stirred)
    {
        if (stirred) quiet = 0f;
        else quiet += unscaledDelta;
        Speed = !away && quiet < QuietSeconds
            ? Math.Min(1f, Speed + unscaledDelta / WakeSeconds)
            : Math.Max(0f, Speed - unscaledDelta / SettleSeconds);
    }
}
