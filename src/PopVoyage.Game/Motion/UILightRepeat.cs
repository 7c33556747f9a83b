using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.UI;

namespace PopVoyage.Game.Motion;

/// <summary>
/// A light that pulses on an image: each time the object becomes active it waits
/// <see cref="delayStart"/>, then fades the image's alpha from <see cref="fromAlpha"/> to
/// <see cref="toAlpha"/> over <see cref="duration"/> seconds and back, for ever, resting
/// <see cref="waitDelay"/> after every second fade; the fades run at the ambient pace.
/// </summary>
public sealed class UILightRepeat : Component
{
    public Image? image;
    public float duration = 1f;
    public float delayStart;
    public float waitDelay;
    public float fromAlpha;
    public float toAlpha = 1f;

    protected override void OnEnable()
    {
        if (image != null) StartRoutine(Pulse(image));
    }

    private IEnumerator<Wait> Pulse(Image target)
    {
        var color = target.Color;
        yield return Wait.Seconds(delayStart);
        for (int fade = 1; ; fade++)
        {
            for (float elapsed = 0f; elapsed < duration; elapsed += Time.AmbientDeltaTime)
            {
                target.Color = color.WithAlpha(fromAlpha + (toAlpha - fromAlpha) * (elapsed / duration));
                yield return Wait.Frame;
            }
            target.Color = color.WithAlpha(toAlpha);
            (fromAlpha, toAlpha) = (toAlpha, fromAlpha);
            // the swap stays, so a light switched off and on goes on from where it was
            if (fade % 2 == 1) yield return Wait.Seconds(waitDelay);
        }
    }
}
