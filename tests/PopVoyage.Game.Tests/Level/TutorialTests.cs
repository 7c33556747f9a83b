/*
 * Checks which levels have a tutorial and plays the lessons in the real level scene. The first two
 * tests read the tutorial list alone, and the others call Open, which stores the level, loads the
 * scene and steps until a given moment. Taps go through the pointer input, so they pass the same
 * checks as a player's. HELP_GAME is the flag to follow: it is set while a lesson runs and must be
 * cleared before play begins.
 */
using System.Numerics;
using PopVoyage.Art;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Board;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using PopVoyage.Game.Tutorials;
using static PopVoyage.Game.Tutorials.TutorialManager;

namespace PopVoyage.Game.Tests.Level;

/// <summary>Which levels teach, and the tutorials played in the real level scene through the pointer.</summary>
public sealed class TutorialTests : IDisposable
{
    private PlayerData PlayerData => PlayerData.Of(host.Host);
    private GameManager GameManager => host.Session().GameManager;
    private GameState GameState => host.Session().GameState;

    /// <summary>
    /// Keeps player data in memory, so that no progress carries over between tests.
    /// </summary>
    private readonly MemoryStore store = new();
    private readonly HeadlessHost host;
    /// <summary>
    /// Filled by the callback that Open puts into the popup controller.
    /// </summary>
    private readonly List<TypeAudio> sounds = new();

    public TutorialTests()
    {
        // A fixed seed makes the host's random draws repeat from run to run.
        host = new HeadlessHost(seed: 5, store: store);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Columns: level, kind of tutorial, whether it points at the queue, whether it dims other
    /// colours.
    /// </summary>
    public static TheoryData<int, TutorialType?, bool, bool> Levels => new()
    {
        { 1, TutorialType.Image, false, true },
        { 2, null, false, false },
        { 3, TutorialType.Highlight, true, false },
        { 9, TutorialType.Image, false, false },
        { 16, TutorialType.Highlight, false, false },
        { 19, TutorialType.Image, false, false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_gets_its_own_tutorial_or_none(int level, TutorialType? type, bool pointsAtQueue, bool dimsOtherColours)
    {
        var queue = new Node("Queue");
        // Only the queue point resolves to a node. Level 16 highlights another point, gets null
        // for it and so does not count as pointing at the queue.
        var manager = new TutorialManager { tutorialDatas = TutorialList.Create(p => p == TutorialPoint.Queue ? queue : null) };

        var data = manager.GetTutorialData(level);

        Assert.Equal(type, data?.tutorialType);
        Assert.Equal(pointsAtQueue, data?.highlightPoint == queue);
        Assert.Equal(dimsOtherColours, data?.highlightBubbles ?? false);
    }

    [Fact]
    public void Every_card_has_its_picture_in_the_atlas_and_words_to_show()
    {
        var names = ArtCatalog.Painters(null).Select(p => p.Name).ToHashSet();
        // The points are not needed for this check, so none is resolved.
        foreach (var data in TutorialList.Create(_ => null))
        {
            Assert.NotEmpty(data.texts);
            // Highlight lessons and animated cards are left out, as they need no still picture.
            if (data.tutorialType == TutorialType.Image && !data.useAnim)
                Assert.Contains("Tutorials/" + data.imageName, names);
        }
    }

    /// <summary>
    /// Looked up on each use, because the object exists only after Open has loaded the scene.
    /// </summary>
    private ObjectInstanceManager Registry => host.Get<ObjectInstanceManager>();

    private UIPopupTutorial Popup => host.Get<TutorialManager>().popupTutorial!;

    /// <summary>
    /// The level is stored before loading because the scene is built for it, and the sound callback
    /// is set afterwards because the controller does not exist earlier. The wait gives up after
    /// 1500 steps, so a lesson that never opens fails here and not in a later assertion.
    /// </summary>
    private void Open(int level, Func<bool> until)
    {
        PlayerData.CurrentLevel = level;
        host.Scenes.Register(MainGameScene.Name, scene => MainGameScene.Build(scene, new AudioTableData([])));
        host.LoadScene(MainGameScene.Name);
        host.Get<UIPopupController>().playSound = sounds.Add;
        Assert.True(host.StepUntil(until, 1500), "the tutorial never opened");
    }

    // a press and release at a world point, one frame apart
    private void Tap(Vector2 world)
    {
        // Needs the scene's main camera, so Open has to come first.
        var at = host.Host.Rendering.MainCamera!.WorldToScreen(world);
        host.Host.InputSource = new ScriptedInputSource(
        [
            new(0, InputEventKind.PointerDown, at),
            new(host.FrameTime, InputEventKind.PointerUp),
        ]);
        // Three steps cover the press, the release one frame later and the reaction to it.
        host.Step(3);
    }

    private Vector2 BelowLauncher => Registry.gunController!.gunPos + new Vector2(1f, -1.6f);

    private static readonly Vector2 MidField = new(5.5f, 5f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_swap_lesson_waits_for_its_cut_out_then_a_tap_ends_it_swapping_only_below_the_launcher(bool belowLauncher)
    {
        // Stops as soon as the cut-out begins to close in, so the first tap lands during the
        // animation.
        Open(3, () => host.Get<TutorialManager>().onHighlightAnim);
        var manager = host.Get<TutorialManager>();
        var gun = Registry.gunController!;

        // while the cut-out closes in, taps do nothing
        Tap(BelowLauncher);
        // The early tap neither ended the lesson nor started a swap.
        Assert.True(GameManager.HELP_GAME);
        Assert.False(gun.switchingBubble);

        Assert.True(host.StepUntil(() => !manager.onHighlightAnim, 120));
        Assert.NotNull(Popup.finger);
        Assert.NotEqual(GameState.State.Ingame, GameState.state);
        // Both colours are noted before the tap, for comparison once any swap has finished.
        var inHand = Registry.bullet!.bulletData.color;
        var queued = gun.bulletPreload!.bulletData.color;

        Tap(belowLauncher ? BelowLauncher : MidField);

        Assert.False(GameManager.HELP_GAME);
        Assert.Equal(GameState.State.Ingame, GameState.state);
        Assert.Null(Popup.finger);
        // Gives the dark mask time to go and the swap time to finish.
        host.StepSeconds(1.1f);
        Assert.False(manager.tutorialMasking.ActiveSelf);
        // A tap below the launcher brings the queued colour into the hand, while one in mid-field
        // ends the lesson and leaves the hand as it was.
        Assert.Equal(belowLauncher ? queued : inHand, Registry.bullet!.bulletData.color);
    }

    [Fact]
    public void Before_the_swap_lesson_darkens_the_screen_a_tap_below_the_launcher_swaps_nothing()
    {
        // Waits until both bubbles are in place, so that only the lesson, and not a missing
        // bubble, can prevent the swap.
        Open(3, () => GameManager.HELP_GAME && Registry.gunController!.bulletPreload!.state == Bullet.BulletState.Stop
            && Registry.bullet!.Node.ActiveSelf);
        // Confirms the moment being tested: the lesson is on but the screen is not yet darkened.
        Assert.False(host.Get<TutorialManager>().tutorialMasking.ActiveSelf);
        var inHand = Registry.bullet!.bulletData.color;

        Tap(BelowLauncher);

        Assert.False(Registry.gunController!.switchingBubble);
        Assert.Equal(inHand, Registry.bullet!.bulletData.color);
    }

    [Fact]
    public void The_booster_lesson_points_at_the_helper_and_a_tap_there_hands_over_its_fireball_and_ends_the_lesson()
    {
        Open(16, () => host.Get<TutorialManager>().onHighlightAnim);
        var manager = host.Get<TutorialManager>();
        Assert.True(host.StepUntil(() => !manager.onHighlightAnim, 120));
        var helper = host.Get<BoosterAdsController>();
        Assert.True(helper.boosterReady);
        Assert.Equal(helper.subCharCtr!.Node.Position, manager.highlightMask.Position);

        // Aims 0.6 units above the helper's own position, where the mask is centred.
        Tap(helper.subCharCtr.Node.Position + new Vector2(0f, 0.6f));

        Assert.False(GameManager.HELP_GAME);
        // The fireball is not in hand at once, so up to 120 steps are allowed.
        Assert.True(host.StepUntil(() => Registry.bullet!.type == BulletType.Fireball, 120), "no fireball in hand");
        host.StepSeconds(1.1f);
        Assert.False(manager.tutorialMasking.ActiveSelf);
        Assert.Equal(GameState.State.Ingame, GameState.state);
    }

    [Fact]
    public void A_card_tapped_twice_closes_once_and_play_starts_at_once_with_the_demonstration()
    {
        Open(1, () => host.Get<UIPopupController>().showPopup == UIPopupController.ShowPopup.Tutorial);
        Assert.True(GameManager.HELP_GAME);
        Assert.True(Registry.gameController!.isHighlightBubbles);
        // Gives the card time to come in before its words are read.
        host.StepSeconds(0.7f);
        Assert.Equal("Aim and pop!", Popup.txtHelpGame[0].Text);

        Popup.HideHelp();
        host.Step(1);
        // The second call comes one frame later, while the card is still closing. It must be
        // ignored, which the single click sound shows.
        Popup.HideHelp();
        host.StepSeconds(0.7f);

        Assert.Equal(1, sounds.Count(s => s == TypeAudio.Eff_ButtonClick));
        Assert.False(GameManager.HELP_GAME);
        Assert.Equal(GameState.State.Ingame, GameState.state);
        Assert.Equal(UIPopupController.ShowPopup.None, host.Get<UIPopupController>().showPopup);
        Assert.False(host.Get<TutorialManager>().tutorialMasking.ActiveSelf);
        // The finger outlives the card, and its change of position over half a second shows the
        // demonstration running during play.
        var finger = Popup.finger;
        Assert.NotNull(finger);
        var start = finger.Position;
        host.StepSeconds(0.5f);
        Assert.NotEqual(start, finger.Position);
    }

    [Fact]
    public void A_level_without_a_tutorial_never_enters_tutorial_mode()
    {
        Open(2, () => GameState.state == GameState.State.Ingame);
        Assert.False(GameManager.HELP_GAME);
        // No tutorial data may reach the popup for this level.
        Assert.Null(host.Get<UIPopupController>().GetPopup<UIPopupTutorial>(UIPopupController.ShowPopup.Tutorial)!.currTutorialData);
    }
}
