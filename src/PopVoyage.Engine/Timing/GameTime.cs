namespace PopVoyage.Engine.Timing;

/// <summary>
/// Frame time of one host, in seconds. Scaled values follow <see cref="TimeScale"/>;
/// unscaled ones follow the frames as they were stepped.
/// </summary>
public sealed class GameTime
{
    /// <summary>
    /// Seconds of slack when frame times summed in floats are compared with a duration. It
    /// absorbs their rounding; waits, delayed calls and tweens share it, so equal lengths end
    /// in the same frame.
    /// </summary>
    internal const double Tolerance = 1e-5;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplies scaled time; 0 pauses it. Never negative.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Real (unscaled) seconds since the host started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>The pace of ambient decor, which comes to rest on a screen left alone.</summary>
    public AmbientClock Ambient { get; } = new();

    /// <summary>Scaled seconds of the current frame for ambient decor: <see cref="DeltaTime"/> at the ambient pace.</summary>
    public float AmbientDeltaTime => DeltaTime * Ambient.Speed;

    /// <summary>Frames stepped so far; 1 during the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the window aims for; -1 leaves it to the display.</summary>
    public int TargetFrameRate { get; set; } = 60;

    private float timeScale = 1f;

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        Time += DeltaTime;
        UnscaledTime += unscaledDelta;
        FrameCount++;
    }
}
