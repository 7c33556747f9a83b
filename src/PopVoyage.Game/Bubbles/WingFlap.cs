using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// A gentle flap of a pair of wings drawn on its node: the wings fold in (the width
/// narrows) and the node lifts a little, then back, looping while shown. When it stops
/// (switched off, pooled) the node gets back its rest pose.
/// </summary>
public sealed class WingFlap : Component
{
    /// <summary>Share of the width the wings fold in by, at the top of a beat.</summary>
    public float fold;

    /// <summary>World units the wings rise by as they fold.</summary>
    public float lift;

    /// <summary>Seconds from rest to folded; a whole beat takes twice that.</summary>
    public float halfBeat;

    private Tween foldTween, liftTween;
    private Vector2 restPosition, restScale;

    public WingFlap(float fold, float lift, float halfBeat)
    {
        this.fold = fold;
        this.lift = lift;
        this.halfBeat = halfBeat;
    }

    protected override void OnEnable()
    {
        restPosition = Node.LocalPosition;
        restScale = Node.LocalScale;
        // the flap is only looked at (the marker's place is its parent's), so a run nobody watches skips it
        if (!Host.Rendering.Watched) return;
        foldTween = Node.DoScale(restScale * new Vector2(1f - fold, 1f), halfBeat)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetAmbient();
        liftTween = Node.DoLocalMove(restPosition + new Vector2(0f, lift), halfBeat)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetAmbient();
    }

    protected override void OnDisable()
    {
        foldTween.Kill();
        liftTween.Kill();
        Node.LocalPosition = restPosition;
        Node.LocalScale = restScale;
    }
}
