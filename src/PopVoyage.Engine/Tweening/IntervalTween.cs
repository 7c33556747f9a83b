namespace PopVoyage.Engine.Tweening;

/// <summary>A tween with no value: a delayed call, or a callback placed on a sequence.</summary>
internal sealed class IntervalTween : TweenCore
{
}
