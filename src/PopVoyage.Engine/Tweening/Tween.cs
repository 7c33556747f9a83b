namespace PopVoyage.Engine.Tweening;

/// <summary>
/// A handle to a running tween, returned by every tween maker. Tween objects are pooled:
/// once the tween has finished or been killed the handle is stale: <c>IsActive</c> is
/// false, reads give 0 and settings and controls do nothing, so keeping an old handle is
/// safe. <c>default(Tween)</c> is a stale handle. See <see cref="TweenControls"/>.
/// </summary>
public readonly struct Tween : ITweenHandle
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    internal TweenCore? Live => core != null && core.Version == version ? core : null;

    TweenCore? ITweenHandle.Live => Live;
}
