namespace PopVoyage.Engine.Tweening;

/// <summary>
/// Settings, controls and reads of a <see cref="Tween"/> or <see cref="Sequence"/>. Settings
/// return the handle, so they chain; make them in the frame the tween is made (timing
/// settings of a tween inside a sequence are logged and ignored). On a stale handle
/// everything does nothing and reads give 0 / false.
/// </summary>
public static class TweenControls
{
    extension<T>(T handle) where T : struct, ITweenHandle
    {
        /// <summary>True until the tween has finished or was killed (in a sequence: until the sequence has).</summary>
        public bool IsActive => handle.Live != null;

        /// <summary>Active and not paused; a tween in a sequence plays while its sequence does.</summary>
        public bool IsPlaying => handle.Live is { } tween && !Root(tween).IsPaused;

        /// <summary>Seconds of one loop, the delay left out.</summary>
        public float Duration => handle.Live?.Duration ?? 0f;

        /// <summary>Seconds played over all loops so far, the delay left out.</summary>
        public float Elapsed => handle.Live is { } tween ? (float)Math.Clamp(tween.Time - tween.Delay, 0, tween.PlayLength) : 0f;

        /// <summary>Number of loops; -1 for endless.</summary>
        public int Loops => handle.Live?.Loops ?? 0;

        public T SetEase(Ease ease)
        {
            if (handle.Live is { } tween) tween.Ease = ease;
            return handle;
        }

        /// <summary>Waits <paramref name="seconds"/> before starting (start values are read after the wait).</summary>
        public T SetDelay(float seconds)
        {
            if (Driven(handle.Live, "SetDelay") is { } tween) tween.Delay = Math.Max(0f, seconds);
            return handle;
        }

        /// <summary>Plays <paramref name="loops"/> times (-1: endless; 0 counts as 1); Yoyo plays every second loop backwards.</summary>
        public T SetLoops(int loops, LoopType loopType = LoopType.Restart)
        {
            if (Driven(handle.Live, "SetLoops") is { } tween)
            {
                tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
                tween.LoopType = loopType;
            }
            return handle;
        }

        /// <summary>With <paramref name="unscaled"/> the tween follows real time, whatever the time scale.</summary>
        public T SetUpdate(bool unscaled)
        {
            if (Driven(handle.Live, "SetUpdate") is { } tween) tween.Unscaled = unscaled;
            return handle;
        }

        public T SetUnscaled() => handle.SetUpdate(unscaled: true);

        /// <summary>Marks the tween as ambient decor: it runs at the ambient pace (<see cref="Timing.AmbientClock"/>) and comes to rest on a screen left alone.</summary>
        public T SetAmbient()
        {
            if (Driven(handle.Live, "SetAmbient") is { } tween) tween.Ambient = true;
            return handle;
        }

        /// <summary>Makes the end value an offset from the start value (paths: every point).</summary>
        public T SetRelative(bool relative = true)
        {
            if (handle.Live is { } tween) tween.Relative = relative;
            return handle;
        }

        /// <summary>Links the tween to <paramref name="target"/>: it dies with a node or component target, and <c>Kill(target)</c> finds it.</summary>
        public T SetTarget(object? target)
        {
            if (handle.Live is { } tween) tween.Target = target;
            return handle;
        }

        /// <summary>Runs once, when the tween starts (after its delay). A later call replaces the callback.</summary>
        public T OnStart(Action? callback)
        {
            if (handle.Live is { } tween) tween.OnStart = callback;
            return handle;
        }

        /// <summary>Runs in every frame in which the tween has written its value. A later call replaces the callback.</summary>
        public T OnUpdate(Action? callback)
        {
            if (handle.Live is { } tween) tween.OnUpdate = callback;
            return handle;
        }

        /// <summary>Runs once when the last loop ends, or on <c>Complete</c>; never after a kill. A later call replaces the callback.</summary>
        public T OnComplete(Action? callback)
        {
            if (handle.Live is { } tween) tween.OnComplete = callback;
            return handle;
        }

        /// <summary>
        /// Stops the tween where it is, without callbacks; with <paramref name="complete"/> it
        /// first does what <c>Complete</c> does. Safe to call twice.
        /// </summary>
        public void Kill(bool complete = false)
        {
            if (Driven(handle.Live, "Kill") is not { } tween) return;
            if (complete) tween.Complete();
            else tween.Die();
        }

        /// <summary>
        /// Ends the tween now: as if all its remaining time passed at once (callbacks on the
        /// way run), the value lands where the last loop ends (endless loops: the end value),
        /// OnComplete runs once, and the tween is gone.
        /// </summary>
        public void Complete() => Driven(handle.Live, "Complete")?.Complete();

        /// <summary>Stops advancing the tween until <c>Play</c>.</summary>
        public void Pause()
        {
            if (Driven(handle.Live, "Pause") is { } tween) tween.IsPaused = true;
        }

        public void Play()
        {
            if (Driven(handle.Live, "Play") is { } tween) tween.IsPaused = false;
        }
    }

    /// <summary>The tween when it is not inside a sequence; a tween in one is driven by it alone.</summary>
    private static TweenCore? Driven(TweenCore? tween, string what)
    {
        if (tween?.Parent == null) return tween;
        tween.Manager.Log.Write($"Tween.{what} ignored: the tween is driven by its sequence");
        return null;
    }

    private static TweenCore Root(TweenCore tween)
    {
        while (tween.Parent != null) tween = tween.Parent;
        return tween;
    }
}
