using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Motion;

/// <summary>A path its node flies along when <see cref="Play"/> is called: world points, Catmull-Rom, in <see cref="duration"/> seconds.</summary>
public sealed class PathAnimation : Component
{
    public Vector2[] points = [];
    public float duration = 1f;
    public Ease ease = Ease.Linear;

    public Tween Play() => Node.DoPath(points, duration).SetEase(ease);
}
