namespace PopVoyage.Engine.Tweening;

/// <summary>
/// A tween of one value from where it is when the tween starts to <see cref="End"/>
/// (relative: to start + <see cref="End"/>). Subclasses say how the value is read and written.
/// </summary>
internal abstract class ValueTween<T, TOps> : TweenCore where TOps : IValueOps<T>
{
    internal T End = default!;
    private T start = default!;

    protected abstract T Read();

    protected abstract void Write(T value);

    protected override void Begin()
    {
        start = Read();
        if (Relative) End = TOps.Add(start, End);
    }

    protected override void Apply(float eased) => Write(TOps.Lerp(start, End, eased));

    internal override void Reset()
    {
        base.Reset();
        End = start = default!;
    }
}
