using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// Companion on the animated object of a multi-cell colour bubble: the base pictures of its
/// cells and an overlay per cell, so that a colour change cross-fades from the old colour
/// to the new one.
/// </summary>
public sealed class GroupColorBubble : Component
{
    /// <summary>Seconds of a colour cross-fade.</summary>
    public const float FadeSeconds = 0.35f;

    /// <summary>Opacity the skeletal animation is drawn at, so the colour shows through it.</summary>
    public const float AnimAlpha = 0.75f;

    /// <summary>Scene values: the skeletal animation when the visual has one, the base and overlay pictures.</summary>
    public SkeletonAnimation? anim;
    public List<SpriteRenderer> bubbleRenders = new();
    public List<SpriteRenderer> bubbleRendersTop = new();

    /// <summary>Scene values: the overlay's resting colour (see-through) and the base's (opaque).</summary>
    public Color colA0 = Color.Clear, colA1 = Color.White;

    /// <summary>Scene value: the picture of the bubble in a colour.</summary>
    public Func<BubbleColor, string>? pictureOf;

    protected override void Awake()
    {
        if (anim != null) anim.Color = anim.Color.WithAlpha(AnimAlpha);
    }

    /// <summary>
    /// Shows <paramref name="color"/>: at once with <paramref name="init"/> (placement), else
    /// by fading the overlays in with the new picture while the bases fade out, after which
    /// the bases take the new picture and the overlays go see-through again.
    /// </summary>
    public void UpdateBubbleColor(BubbleColor color, bool init)
    {
        if (pictureOf == null) return;
        string picture = pictureOf(color);
        if (init)
        {
            foreach (var render in bubbleRenders) render.SpriteName = picture;
            return;
        }
        foreach (var top in bubbleRendersTop)
        {
            top.SpriteName = picture;
            top.Color = colA0;
            top.DoFade(1f, FadeSeconds).OnComplete(() => top.Color = colA0);
        }
        foreach (var render in bubbleRenders)
        {
            render.Color = colA1;
            render.DoFade(0f, FadeSeconds).OnComplete(() =>
            {
                render.SpriteName = picture;
                render.Color = colA1;
            });
        }
    }
}
