namespace PopVoyage.Engine.Tweening;

/// <summary>
/// A handle to a tween or a sequence (<see cref="Tween"/>, <see cref="Sequence"/>); the
/// settings, controls and reads of <see cref="TweenControls"/> work on both.
/// </summary>
public interface ITweenHandle
{
    /// <summary>The tween, or null once the handle is stale.</summary>
    internal TweenCore? Live { get; }
}
