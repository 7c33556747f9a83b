using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Motion;

/// <summary>
/// When the scene starts, puts <see cref="moveObject"/> at local <see cref="start"/> and
/// swings it to local <see cref="end"/> and back forever, <see cref="time"/> seconds per
/// leg, easing in and out, at the ambient pace.
/// </summary>
public sealed class MoveObj : Component
{
    public Node? moveObject;
    public Vector2 start;
    public Vector2 end;

    /// <summary>Seconds per leg.</summary>
    public float time = 5f;

    protected override void Start()
    {
        if (moveObject == null) return;
        moveObject.LocalPosition = start;
        moveObject.DoLocalMove(end, time).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetAmbient();
    }
}
