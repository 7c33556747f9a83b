using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Level;
using PopVoyage.Game.Sound;
using static PopVoyage.Game.Content.PopupValues;

namespace PopVoyage.Game.Popups;

/// <summary>The earned stars land one after another, each shaking the card and the camera.</summary>
public sealed partial class UIPopupWin
{
    /// <summary>The three star nodes, in order; each has an image that fades in.</summary>
    public Engine.UI.Image[] stars = [];

    public float starWinAnimTime = 0.4f, starWinDelayTime = 0.3f;

    private static readonly TypeAudio[] StarSounds = [TypeAudio.Eff_UIStar_1, TypeAudio.Eff_UIStar_2, TypeAudio.Eff_UIStar_3];

    private Vector2[]? starScales;

    private void LandStars(int starCount)
    {
        // each star's own scale and turn, taken once: a second show starts from them again
        starScales ??= stars.Select(s => s.Node.LocalScale).ToArray();
        for (int i = 0; i < stars.Length; i++) stars[i].Node.SetActive(false);
        int count = Math.Min(starCount, stars.Length);
        for (int i = 0; i < count; i++)
        {
            int index = i;
            Delay((starWinAnimTime + starWinDelayTime) * i, () => LandStar(index));
        }
        if (count > 0)
            Delay((starWinAnimTime + starWinDelayTime) * (count - 1) + starWinAnimTime + StarIdleAfter,
                () => winAnim.Play(PopupMotion.Idle, true));
    }

    private void LandStar(int i)
    {
        var star = stars[i];
        var node = star.Node;
        var scale = starScales![i];
        node.SetActive(true);
        star.Color = star.Color.WithAlpha(StarStartAlpha);
        node.LocalRotation = StarStartRotation;
        node.LocalScale = scale * StarStartScale;
        star.DoFade(1f, starWinAnimTime).SetEase(Ease.InQuad);
        node.DoLocalRotate(0f, starWinAnimTime).SetEase(Ease.InQuad);
        node.DoScale(scale, starWinAnimTime).SetEase(Ease.InQuad).OnComplete(() =>
        {
            winAnim.Play(PopupMotion.Shake, false);
            // no shake over the popup preview's still field, which has no registry
            Host.Services.Find<ILevelView>()?.Camera?.ShakeCamera();
            PlaySound(StarSounds[i]);
        });
    }
}
