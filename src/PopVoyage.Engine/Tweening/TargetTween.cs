namespace PopVoyage.Engine.Tweening;

/// <summary>A value of a target object reached through accessors that take the target, so static lambdas do.</summary>
internal sealed class TargetTween<TTarget, T, TOps> : ValueTween<T, TOps>
    where TTarget : class where TOps : IValueOps<T>
{
    internal TTarget Owner = null!;
    internal Func<TTarget, T> Getter = null!;
    internal Action<TTarget, T> Setter = null!;

    protected override T Read() => Getter(Owner);

    protected override void Write(T value) => Setter(Owner, value);

    internal override void Reset()
    {
        base.Reset();
        Owner = null!;
        Getter = null!;
        Setter = null!;
    }
}
