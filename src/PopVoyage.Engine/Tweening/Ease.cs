namespace PopVoyage.Engine.Tweening;

/// <summary>
/// Named ease curves: how a tween's progress (0..1 in time) maps to its value (0 at the
/// start, 1 at the end). Back and Elastic curves leave 0..1 on the way. Evaluate with
/// <see cref="EaseCurves.Evaluate"/>.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}
