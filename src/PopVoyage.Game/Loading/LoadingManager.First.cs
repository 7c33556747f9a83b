using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Loading;

public sealed partial class LoadingManager
{
    public const float FirstBalloonTopY = 10f, FirstBalloonSeconds = 1.25f, FirstObjectSeconds = 2f;

    /// <summary>
    /// The first launch: loads "Home" with progress while the first-load screen fades in
    /// (over 1 s); nothing is behind that screen to hide, so the home comes as soon as it is
    /// built and the screen shows only for as long as that takes.
    /// </summary>
    public void FirstLoadScene()
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        firstLoadingObj?.SetActive(true);
        SetProgress(0f);
        if (firstLoadRtCanvas != null)
        {
            firstLoadRtCanvas.Node.SetActive(true);
            firstLoadRtCanvas.DoFade(1f, FadeSeconds);
        }
        StartRoutine(LoadSceneProgress(GameManager.SCENE_HOME));
    }

    /// <summary>
    /// Called by the home screen when it starts: its first camera-following layer
    /// (<paramref name="homeFirstLayer"/>, none when it has no such layers) takes over the first-load background, the balloon flies off the top, the first-load screen fades out
    /// (0.25 s) and the rest of the first-load scenery is hidden 2 s later.
    /// </summary>
    public void FirstActiveScene(Node? homeFirstLayer)
    {
        if (homeFirstLayer != null && firstLoadingBG != null)
        {
            firstLoadingBG.SetParent(homeFirstLayer);
            firstLoadingBG.LocalScale = Vector2.One;
        }
        if (firstBalloon != null)
        {
            var balloon = firstBalloon.Node;
            balloon.DoLocalMove(balloon.LocalPosition with { Y = FirstBalloonTopY }, FirstBalloonSeconds).SetEase(Ease.OutSine);
            firstBalloon.SetAnimation(0, "Fly_up", loop: false);
            Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_BalloonFly);
        }
        if (firstLoadRtCanvas != null)
        {
            var screen = firstLoadRtCanvas;
            Host.Tweens.Kill(screen);
            screen.DoFade(0f, RevealSeconds).OnComplete(() => screen.Node.SetActive(false));
        }
        Delay(FirstObjectSeconds, () => firstLoadingObj?.SetActive(false));
    }
}
