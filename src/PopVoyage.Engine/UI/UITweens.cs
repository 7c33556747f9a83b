using System.Numerics;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Engine.UI;

/// <summary>
/// Tweens of UI layout and panels, in canvas units and seconds, with the component as
/// target: they die with it, and <c>Host.Tweens.Kill(target)</c> stops them.
/// </summary>
public static class UITweens
{
    public static Tween DoAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        rect.Host.Tweens.To(rect, static r => r.AnchoredPosition, static (r, p) => r.AnchoredPosition = p, end, duration);

    /// <summary>Moves the anchored x only, so a y tween can run beside it.</summary>
    public static Tween DoAnchorPosX(this RectTransform rect, float endX, float duration) =>
        rect.Host.Tweens.To(rect, static r => r.AnchoredPosition.X,
            static (r, x) => r.AnchoredPosition = r.AnchoredPosition with { X = x }, endX, duration);

    /// <summary>Moves the anchored y only, so an x tween can run beside it.</summary>
    public static Tween DoAnchorPosY(this RectTransform rect, float endY, float duration) =>
        rect.Host.Tweens.To(rect, static r => r.AnchoredPosition.Y,
            static (r, y) => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, endY, duration);

    /// <summary>Fades a whole panel.</summary>
    public static Tween DoFade(this CanvasGroup group, float endAlpha, float duration) =>
        group.Host.Tweens.To(group, static g => g.Alpha, static (g, a) => g.Alpha = a, endAlpha, duration);
}
