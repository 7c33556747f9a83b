using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.UI;

namespace PopVoyage.Game.Services;

/// <summary>
/// Makes a promoted-app icon breathe: after <see cref="delayStart"/> the picture fades
/// between two alphas while the download marker scales between two sizes, back and forth,
/// resting <see cref="waitDelay"/> after every <see cref="numberFade"/> fades and hiding the
/// marker now and then. Starts over each time its node becomes active. Times in seconds.
/// </summary>
public sealed class Zoryn_EffectIcon : Component
{
    public Image image = null!;
    public Node download = null!;
    public float fromAlpha = 1f, toAlpha = 0.6f;
    public float fromScale = 1f, toScale = 1.25f;
    public float duration = 0.5f, delayStart, waitDelay = 1.5f;
    public bool loop = true;
    public int numberFade = 1;

    private Routine? pulse;

    protected override void OnEnable()
    {
        StopRoutine(pulse);
        pulse = StartRoutine(Pulse());
    }

    private IEnumerator<Wait> Pulse()
    {
        var color = image.Color;
        yield return Wait.Seconds(delayStart);
        int count = 0;
        while (true)
        {
            count++;
            download.SetActive(true);
            for (float elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
            {
                Show(color, elapsed / duration);
                yield return Wait.Frame;
            }
            Show(color, 1f);
            if (!loop) yield break;
            (fromAlpha, toAlpha) = (toAlpha, fromAlpha);
            (fromScale, toScale) = (toScale, fromScale);
            int fades = Math.Max(1, numberFade);
            if (count > 2 && count % (2 * fades) == 0) download.SetActive(false);
            if (count % fades == 0) yield return Wait.Seconds(waitDelay);
        }
    }

    private void Show(Engine.Rendering.Color color, float t)
    {
        image.Color = color.WithAlpha(fromAlpha + (toAlpha - fromAlpha) * t);
        download.LocalScale = new Vector2(fromScale + (toScale - fromScale) * t);
    }
}
