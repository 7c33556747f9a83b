using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// Colour and fade tweens of anything tinted (renderers, UI graphics), run by the host's
/// tweens with the tinted component as target: they die with it, and
/// <c>Host.Tweens.Kill(target)</c> stops them. Durations in seconds.
/// </summary>
public static class ColorTweens
{
    public static Tween DoColor<T>(this T target, Color end, float duration) where T : Component, IHasColor =>
        target.Host.Tweens.To(target, static t => t.Color, static (t, c) => t.Color = c, end, duration);

    /// <summary>Changes only the alpha (0..1), so a colour tween can run beside it.</summary>
    public static Tween DoFade<T>(this T target, float endAlpha, float duration) where T : Component, IHasColor =>
        target.Host.Tweens.To(target, static t => t.Color.A, static (t, a) => t.Color = t.Color.WithAlpha(a), endAlpha, duration);
}
