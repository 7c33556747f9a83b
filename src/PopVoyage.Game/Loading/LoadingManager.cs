using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Engine.UI;

namespace PopVoyage.Game.Loading;

/// <summary>
/// Switches scenes behind a loading screen, one per host (a later copy removes itself, with
/// its first-load scenery). A run started straight into a level or the map has none, so its
/// callers switch without it then. A switch fades the screen in
/// over <see cref="FadeSeconds"/>, then loads the scene with activation held until the
/// engine's progress reaches 0.9; the new scene calls <see cref="ActiveScene"/> when it has
/// started, which fades the screen out. The canvas is screen space, so it needs no camera.
/// </summary>
public sealed partial class LoadingManager : PersistentSingleton<LoadingManager>
{
    public const float FadeSeconds = 1f, RevealSeconds = 0.25f;
    /// <summary>Progress at which the engine holds a load until activation is allowed.</summary>
    public const float ActivationProgress = 0.9f;

    public CanvasGroup? rtCanvas;
    public Canvas? canvas;
    public SkeletonAnimation? loadingAnim;
    public CanvasGroup? firstLoadRtCanvas;
    public Node? firstLoadingObj;
    public Node? firstLoadingBG;
    public SkeletonAnimation? firstBalloon;
    public Slider[] loadprogress = [];

    /// <summary>The screens and <see cref="firstLoadingObj"/> live under the manager's root, so they are kept with it.</summary>
    protected override void OnFirstAwake() => Host.Time.TargetFrameRate = 60;

    /// <summary>Changes to <paramref name="nameScene"/> through the run's loading manager, or straight away in a run without one.</summary>
    public static void Open(Engine.Host host, string nameScene)
    {
        if (host.Services.Find<LoadingManager>() is { } loading) loading.LoadScene(nameScene);
        else host.Scenes.LoadScene(nameScene);
    }

    /// <summary>Covers the screen (1 s fade), then loads <paramref name="nameScene"/> with the bars following the load.</summary>
    public void LoadScene(string nameScene)
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        if (rtCanvas == null)
        {
            StartRoutine(LoadSceneProgress(nameScene));
            return;
        }
        Host.Tweens.Kill(rtCanvas);
        rtCanvas.Node.SetActive(true);
        rtCanvas.Alpha = 0f;
        if (loadingAnim != null)
        {
            Host.Tweens.Kill(loadingAnim);
            loadingAnim.Node.SetActive(true);
            loadingAnim.Color = loadingAnim.Color.WithAlpha(0f);
            loadingAnim.DoFade(1f, FadeSeconds);
        }
        SetProgress(0f);
        rtCanvas.DoFade(1f, FadeSeconds).OnComplete(() => StartRoutine(LoadSceneProgress(nameScene)));
    }

    /// <summary>Uncovers the scene that has just started: a 0.25 s fade, then the loading screen is hidden.</summary>
    public void ActiveScene()
    {
        if (loadingAnim != null)
        {
            Host.Tweens.Kill(loadingAnim);
            loadingAnim.DoFade(0f, RevealSeconds);
        }
        if (rtCanvas == null) return;
        Host.Tweens.Kill(rtCanvas);
        rtCanvas.DoFade(0f, RevealSeconds).OnComplete(() =>
        {
            rtCanvas.Node.SetActive(false);
            loadingAnim?.Node.SetActive(false);
        });
    }

    /// <summary>
    /// Loads <paramref name="name"/> with activation held back; each frame the bars show the
    /// load's progress, and from 0.9 on activation is allowed and they show 1. A scene that
    /// cannot be loaded is logged and the current one uncovered again.
    /// </summary>
    private IEnumerator<Wait> LoadSceneProgress(string name)
    {
        var load = Host.Scenes.LoadSceneAsync(name);
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            float p = load.Progress;
            if (p >= ActivationProgress)
            {
                load.AllowSceneActivation = true;
                p = 1f;
            }
            SetProgress(p);
            yield return Wait.Frame;
        }
        if (!load.Failed) yield break;
        Host.Log.Write($"LoadingManager: scene \"{name}\" could not be loaded; staying here");
        ActiveScene();
    }

    private void SetProgress(float value)
    {
        foreach (var bar in loadprogress) bar.Value = value;
    }
}
