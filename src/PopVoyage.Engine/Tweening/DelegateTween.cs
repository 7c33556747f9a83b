namespace PopVoyage.Engine.Tweening;

/// <summary>A value reached through a getter and a setter (usually closures).</summary>
internal sealed class DelegateTween<T, TOps> : ValueTween<T, TOps> where TOps : IValueOps<T>
{
    internal Func<T> Getter = null!;
    internal Action<T> Setter = null!;

    protected override T Read() => Getter();

    protected override void Write(T value) => Setter(value);

    internal override void Reset()
    {
        base.Reset();
        Getter = null!;
        Setter = null!;
    }
}
