using System.Numerics;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using static PopVoyage.Game.Content.HomeSceneValues;

using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Home;

public sealed partial class UIHomeController
{
    /// <summary>True once the whole cast is in place.</summary>
    public bool IntroDone { get; private set; }

    /// <summary>True once the play button has popped in; that is at the start of the intro, which never holds it back.</summary>
    public bool PlayReady { get; private set; }

    /// <summary>True once a tap or key has hurried the intro along.</summary>
    public bool IntroHurried { get; private set; }

    // the whole intro (waits, tweens, clips) plays on scaled time, so speeding that up plays
    // the same intro quickly and ends it exactly where it would have ended
    protected override void Update()
    {
        if (IntroDone || IntroHurried || (Host.Input.Phase != TouchPhase.Began && !Host.Input.AnyKeyDown)) return;
        IntroHurried = true;
        Host.Time.TimeScale = IntroHurry;
    }

    private void EndHurry()
    {
        if (IntroHurried) Host.Time.TimeScale = 1f;
    }

    // the play button pops in at once; meanwhile the camera comes down from the sky, the balloon
    // floats in, the trees slide in from the sides
    private IEnumerator<Wait> Intro()
    {
        if (playBtn != null)
        {
            playBtn.Node.LocalScale = Vector2.Zero;
            playBtn.Node.DoScale(1f, PopInSeconds).SetEase(Ease.OutBack).OnComplete(OnPlayReady);
        }
        else OnPlayReady();
        if (mainCam != null) mainCam.Node.Position = CameraStart;
        if (groupTree_1 != null) groupTree_1.LocalPosition = Tree1Start;
        if (groupTree_2 != null) groupTree_2.LocalPosition = Tree2Start;
        if (mooka != null)
        {
            mooka.LocalPosition = MookaStart;
            mooka.LocalScale = Vector2.Zero;
        }
        yield return Wait.Seconds(IntroWait);

        mainCam?.Node.DoMoveY(0f, CameraDescentSeconds).SetEase(Ease.InOutQuad);
        yield return Wait.Seconds(AfterDescentWait);

        balloon?.DoScale(BalloonScale, BalloonScaleSeconds).OnComplete(BalloonStep);
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_BalloonFlyUp);
        ballonPath?.Play();
        yield return Wait.Seconds(AfterBalloonWait);

        groupTree_1?.DoLocalMove(groupTree_1.LocalPosition with { X = 0f }, TreesSeconds).SetEase(Ease.OutQuad);
        groupTree_2?.DoLocalMove(groupTree_2.LocalPosition with { X = 0f }, TreesSeconds).SetEase(Ease.OutQuad);
    }

    // the balloon dips as Mooka jumps off
    private void BalloonStep()
    {
        balloonSkel?.SetAnimation(0, "Jump", loop: false);
        Delay(BalloonJumpSeconds, () =>
        {
            balloonSkel?.SetAnimation(0, "Idle_after_jump", loop: true);
            Delay(CharacterStepDelay, CharacterStep);
        });
    }

    private void CharacterStep()
    {
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_HomeMookaJump);
        if (mooka != null)
        {
            var landing = mooka.Parent == null ? MookaLanding : mooka.Parent.TransformPoint(MookaLanding);
            mooka.DoJump(landing, MookaJumpHeight, 1, MookaJumpSeconds);
            mooka.DoScale(MookaScale, MookaJumpSeconds);
        }
        mookaSkel?.SetAnimation(0, "Jump", loop: false);
        Delay(FinishStepDelay, FinishStep);
    }

    private void FinishStep()
    {
        if (Host.Services.Get<SoundManager>() is { } sound && !sound.IsPlaying(TypeAudio.BG_Home)) sound.PlaySound(TypeAudio.BG_Home);
        mookaSkel?.SetAnimation(0, "Floating", loop: true);
        ShowFriend(pig, PigPosition);
        ShowFriend(soc, SocPosition);
        title?.DoScale(TitleScale, PopInSeconds).SetEase(Ease.OutBack).OnComplete(EndIntro);
        if (title == null) EndIntro();
    }

    private void OnPlayReady()
    {
        playBtn?.Node.DoScale(PlayPulseScale, PlayPulseSeconds).SetLoops(-1, LoopType.Yoyo).SetAmbient();
        PlayReady = true;
        Host.Log.Write("Home: PLAY can be tapped"); // start-up benchmarks wait for this line
    }

    private static void ShowFriend(Engine.Scene.Node? friend, Vector2 localPosition)
    {
        if (friend == null) return;
        friend.SetActive(true);
        friend.DoLocalMove(localPosition, FriendsSeconds);
    }

    private void EndIntro()
    {
        EndHurry();
        foreach (var layer in parallaxes) layer.Enabled = true;
        foreach (var layer in moveParallaxes) layer.Enabled = false;
        IntroDone = true;
        ShowHomeAdOnce();
    }

    /// <summary>Set once this home screen has offered its advert.</summary>
    public bool displayHomeAds;

    // once per home screen, for players past the remote level
    private void ShowHomeAdOnce()
    {
        if (!RemoteSettings.display_home_ads_value || displayHomeAds
            || PlayerData.BestLevelFinish < RemoteSettings.game_play_level_display_home_ads_value) return;
        displayHomeAds = true;
        Host.Services.Find<Tovi_AdManager>()?.ShowInterstitialOrPromo(forceShow: true, "OnStartApp");
    }
}
