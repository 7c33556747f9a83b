namespace PopVoyage.Engine.Timing;

/// <summary>
/// What a routine waits for, yielded from its body. Rules:
/// <list type="bullet">
/// <item><see cref="Frame"/> resumes in the routine phase of the next frame.</item>
/// <item><see cref="Seconds"/> / <see cref="Unscaled"/> count the frames' scaled or
/// unscaled time from the next frame on and resume in the first frame where the total
/// reaches the duration; overshoot does not carry over. Zero or less waits one frame.</item>
/// <item><see cref="EndOfFrame"/> resumes at the end of the current frame, after LateUpdate.</item>
/// <item><see cref="Until"/> / <see cref="While"/> test their condition at once and then once
/// per frame; one already met does not wait at all.</item>
/// <item><see cref="For(Routine)"/> resumes when the other routine has finished (at once if
/// it has); <see cref="For(IEnumerator{Wait})"/> starts a nested routine and waits for it.</item>
/// </list>
/// A default <see cref="Wait"/> is an error.
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;
    internal readonly Routine? Other;
    internal readonly IEnumerator<Wait>? Nested;

    private Wait(WaitKind kind, float duration = 0, Func<bool>? condition = null,
        Routine? other = null, IEnumerator<Wait>? nested = null)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
        Other = other;
        Nested = nested;
    }

    public static Wait Frame => new(WaitKind.Frame);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Waits this many seconds of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Waits this many real seconds, whatever the time scale.</summary>
    public static Wait Unscaled(float seconds) => new(WaitKind.UnscaledSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);

    public static Wait For(Routine other) => new(WaitKind.Routine, other: other);

    public static Wait For(IEnumerator<Wait> nested) => new(WaitKind.Nested, nested: nested);
}

internal enum WaitKind
{
    None,
    Frame,
    EndOfFrame,
    Seconds,
    UnscaledSeconds,
    Until,
    While,
    Routine,
    Nested,
}
