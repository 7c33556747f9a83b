using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Tests.Core;

namespace PopVoyage.Game.Tests.Board;

public sealed class ShotEndTests : IDisposable
{
    private GameDefine GameDefine => scene.Host.Session().GameDefine;
    private GameState GameState => scene.Host.Session().GameState;

    // a goal far off: clearing the top here never wins the level, whose end would drop the rest
    private readonly BoardScene scene = new(LevelJson.Level("type_4", 99, (1, 0, 1)));
    private readonly Partners partners;

    /// <summary>
    /// The state must be Ingame, because CheckGameOver leaves the level running in any other state
    /// tried here. The clock goes in as a function, so a call is stamped with the time at which it
    /// arrives.
    /// </summary>
    public ShotEndTests()
    {
        GameState.state = GameState.State.Ingame;
        partners = new Partners(() => (float)scene.Host.Host.Time.UnscaledTime);
        scene.Board.shotEndPartners = partners;
    }

    /// <summary>
    /// The session values are reached through the scene's host, so they are put back before the
    /// scene is disposed.
    /// </summary>
    public void Dispose()
    {
        GameState.state = GameState.State.Home;
        GameDefine.NUMBER_SUCCESS = 1;
        GameDefine.NUMBER_SHOTS = 0;
        scene.Dispose();
    }

    private sealed class Partners(Func<float> now) : IShotEndPartners
    {
        public readonly List<(string Call, float At)> Calls = new();
        /// <summary>
        /// True by default, because a loaded booster alone keeps a level without moves from being
        /// lost.
        /// </summary>
        public bool IsNormalShotLoaded { get; set; } = true;
        public void UpdateNewBullet() => Calls.Add(("next", now()));
        public void ResetFinishGame() => Calls.Add(("clear", now()));
        public void PlayLoseAnimation() => Calls.Add(("lose anim", now()));
        /// <summary>
        /// The flag goes into the recorded text, so the loss test can tell "forced True" from
        /// "forced False" by comparing names alone.
        /// </summary>
        public void SetForceGameOver(bool forceGameOver) => Calls.Add(("forced " + forceGameOver, now()));
        public void ShowLose(bool forceGameOver) => Calls.Add(("popup", now()));
    }

    /// <summary>
    /// Ends a shot without landing a ball, so the flags on board.shot keep the values a test gave
    /// them. The two frames let the calls that FinishShoot delays run.
    /// </summary>
    private void RunEndOfShot()
    {
        scene.Board.FinishShoot(0, new Vec2(0, 0));
        scene.Host.Step(2);
    }

    [Theory]
    [InlineData(true, false, 3)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void The_combo_survives_only_a_popping_shot_that_set_off_no_special(bool shootSuccess, bool fireSpecial, int combo)
    {
        scene.Grid(9);
        // Starting at 3 makes both outcomes visible: kept stays 3, ended becomes 0. FinishShoot
        // itself adds nothing; a real landing that pops raises the count, as
        // The_end_of_shot_waits_for_the_pops shows.
        GameDefine.NUMBER_SUCCESS = 3;
        (scene.Board.shot.shootSuccess, scene.Board.shot.fireSpecial) = (shootSuccess, fireSpecial);

        RunEndOfShot();

        Assert.Equal(combo, GameDefine.NUMBER_SUCCESS);
        Assert.Equal(GameState.StateIngame.Free, GameState.stateIngame);
        Assert.Equal(["next"], partners.Calls.Select(c => c.Call));
    }

    [Fact]
    public void A_shot_that_sets_off_a_bomb_ends_the_combo_even_though_it_popped_a_group()
    {
        scene.Grid(9);
        GameDefine.NUMBER_SUCCESS = 3;
        // With the shot in (1, 4) these make a group of three, while the bomb in (1, 5) touches
        // the shot, so one landing both pops and sets off a special.
        scene.Reds((0, 4), (0, 5));
        scene.Place(BubbleType.Bomb, BubbleColor.None, 1, 5);

        GameState.stateIngame = GameState.StateIngame.Wait;
        scene.Land(1, 4);
        scene.Host.StepUntil(() => partners.Calls.Count > 0, 240);

        Assert.True(scene.Board.shot.shootSuccess);
        Assert.Equal(0, GameDefine.NUMBER_SUCCESS);
    }

    // Blues far from the landing cell: the star flies at each, the meteor's rocks at three.
    [Theory]
    [InlineData(BubbleType.Star)]
    [InlineData(BubbleType.Meteor)]
    public void The_next_ball_waits_until_the_last_star_or_rock_has_landed(BubbleType special)
    {
        scene.Grid(9);
        scene.Place(special, BubbleColor.None, 0, 5);
        foreach (int c in new[] { 0, 2, 8, 10 }) scene.Place(BubbleType.Normal, BubbleColor.Blue, 0, c);
        // hangs only on the far right blue
        scene.Place(BubbleType.Normal, BubbleColor.Red, 1, 9);

        GameState.stateIngame = GameState.StateIngame.Wait;
        scene.Land(1, 5, BubbleColor.Blue);
        Assert.True(scene.Host.StepUntil(() => partners.Calls.Count > 0, 300), "the shot never ended");
        // Counted at the moment the next ball comes. A star or rock still in the air would remove
        // its target later, and the red hanging on it would fall, so the count two seconds on
        // would be lower.
        int piecesAtNextBall = scene.Board.grid.Cast<object?>().Count(p => p != null);
        scene.Host.Step(120);

        Assert.Equal(0, scene.Board.flightsInAir);
        Assert.Equal(piecesAtNextBall, scene.Board.grid.Cast<object?>().Count(p => p != null));
    }

    [Fact]
    public void The_end_of_shot_waits_for_the_pops()
    {
        var board = scene.Grid(9);
        GameDefine.NUMBER_SUCCESS = 1;
        // rings 0 to 3 around the shot: the pops run until 0.249 s, past the landing's 0.15 s
        scene.Reds((2, 4), (2, 5), (1, 5), (0, 5));
        scene.Land(3, 4);
        // The flag is set as soon as the ball lands, well before the next ball is called for, so
        // it does not mean the pops are over.
        Assert.True(board.shot.finishedShoot);

        // 14 frames are 0.233 s, just short of the last pop at 0.249 s; two more make 0.267 s,
        // just past it.
        scene.Host.Step(14);
        Assert.Empty(partners.Calls);
        scene.Host.Step(2);
        Assert.Equal(["next"], partners.Calls.Select(c => c.Call));
        Assert.Equal(2, GameDefine.NUMBER_SUCCESS);
    }

    // Each way a shot can end (contact, a bog's swallow, pollution, a second bog, a lightning
    // sweep set off) brings exactly one next ball, at the landing's delay or the bog's.
    [Theory]
    [InlineData(BubbleType.None, 9)]
    [InlineData(BubbleType.Bog, 16)]
    [InlineData(BubbleType.Pollute, 9)]
    [InlineData(BubbleType.Bog2, 9)]
    [InlineData(BubbleType.Flash, 45)]
    public void Every_shot_ends_once(BubbleType beside, int frame)
    {
        var board = scene.Grid(9);
        scene.Place(BubbleType.Normal, BubbleColor.Blue, 0, 4);
        scene.Place(BubbleType.Normal, BubbleColor.Blue, 1, 4);
        if (beside != BubbleType.None) scene.Place(beside, BubbleColor.None, 2, 4);
        else scene.Place(BubbleType.Normal, BubbleColor.Blue, 2, 4);
        int landedAt = scene.Host.Host.Time.FrameCount;

        // Three seconds run on well past the latest expected end at frame 45, so a second "next"
        // would show up in the list.
        scene.Land(3, 4);
        scene.Host.StepSeconds(3f);

        Assert.Equal(["next"], partners.Calls.Select(c => c.Call));
        // The clock runs at 60 frames a second, so a time times 60 compares with the frame
        // counter: 9 frames are the landing's 0.15 s and 45 are 0.75 s. Rounding absorbs the float
        // error.
        Assert.Equal(frame, (int)Math.Round(partners.Calls[0].At * 60) - landedAt);
        Assert.Equal(GameState.StateIngame.Free, GameState.stateIngame);
    }

    [Fact]
    public void A_shuriken_that_sets_a_bomb_off_ends_its_shot_once_after_its_flight()
    {
        var board = scene.Grid(9);
        for (int r = 0; r < 6; r++) scene.Place(BubbleType.Normal, BubbleColor.Blue, r, 3);
        scene.Place(BubbleType.Bomb, BubbleColor.None, 5, 4);
        int landedAt = scene.Host.Host.Time.FrameCount;

        board.InsertBullet(BulletType.Shuriken, new Vec2(6, 4), scene.Data(BubbleType.Normal, BubbleColor.Red),
            System.Numerics.Vector2.UnitY, board.GetWorldPos(6, 4));
        scene.Host.StepSeconds(3f);

        Assert.Equal(["next"], partners.Calls.Select(c => c.Call));
        // From row 6 up to row 0 the shuriken makes six steps, and the shot may end only after the
        // last one.
        int flightFrames = (int)Math.Round(6 * GameController.ShurikenStepSeconds * 60);
        Assert.True((int)Math.Round(partners.Calls[0].At * 60) - landedAt > flightFrames);
    }

    [Fact]
    public void A_drop_the_buddies_field_with_only_buddies_and_obstacles_left_lets_them_go_half_a_second_later()
    {
        var board = scene.Grid(9, ModeGame.Drop_The_Buddies);
        var buddy = scene.Place(BubbleType.FlyBuddy, BubbleColor.None, 0, 2);
        scene.Place(BubbleType.Iron, BubbleColor.None, 0, 3);
        // A list names the buddies to let go and ends the play; null, as in the next test, means
        // the field plays on.
        Assert.Equal([buddy], board.CheckEndGame());

        RunEndOfShot();
        Assert.True(scene.Occupied(0, 2) && scene.Occupied(0, 3));
        scene.Host.Step(30);

        // The iron goes as well, although CheckEndGame lists only the buddy.
        Assert.False(scene.Occupied(0, 2) || scene.Occupied(0, 3));
        Assert.False(buddy.Node.ActiveSelf);
    }

    [Fact]
    public void A_plain_bubble_left_keeps_a_drop_the_buddies_field_playing()
    {
        var board = scene.Grid(9, ModeGame.Drop_The_Buddies);
        scene.Place(BubbleType.FlyBuddy, BubbleColor.None, 0, 2);
        scene.Reds((0, 5));
        Assert.Null(board.CheckEndGame());
    }

    /// <summary>
    /// Forcing moves only the clearing of the launcher, from 0 s to 0.5 s; the animation at 0.5 s
    /// and the popup at 2 s stay where they are.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "forced False", "clear", "lose anim", "popup" }, new[] { 0f, 0f, 0.5f, 2f })]
    [InlineData(true, new[] { "forced True", "clear", "lose anim", "popup" }, new[] { 0f, 0.5f, 0.5f, 2f })]
    public void A_lost_level_clears_the_launcher_plays_the_loss_and_opens_the_popup_on_time(bool forced, string[] calls, float[] seconds)
    {
        scene.Grid(9);
        // Five moves left would keep the level going, so the forced row proves that the flag
        // overrides the move count.
        GameDefine.NUMBER_SHOTS = forced ? 5 : 0;
        float start = (float)scene.Host.Host.Time.UnscaledTime;

        scene.Board.CheckGameOver(forced);
        Assert.Equal(GameState.State.GameOver, GameState.state);
        Assert.True(scene.Host.Log.Contains("--- Game Over ---"));
        scene.Host.Step(2 * 60 + 2);

        // Comparing the names first also fixes the number of calls, which keeps the index in the
        // loop below within range.
        Assert.Equal(calls, partners.Calls.Select(c => c.Call));
        // a delayed call runs in the first frame at or after its time
        for (int i = 0; i < calls.Length; i++) Assert.InRange(partners.Calls[i].At - start, seconds[i] - 1e-4f, seconds[i] + 1.01f / 60f);
    }

    /// <summary>
    /// A level is lost with no moves, a normal ball loaded and the state Ingame. Each row breaks
    /// exactly one of the three, and the level must then go on without a single partner call.
    /// </summary>
    [Theory]
    [InlineData(5, true, GameState.State.Ingame, true)]
    [InlineData(0, false, GameState.State.Ingame, true)]
    [InlineData(0, true, GameState.State.Waiting, true)]
    public void The_level_goes_on_with_moves_left_a_booster_loaded_or_outside_play(int moves, bool normalLoaded, GameState.State state, bool goesOn)
    {
        scene.Grid(9);
        GameDefine.NUMBER_SHOTS = moves;
        partners.IsNormalShotLoaded = normalLoaded;
        GameState.state = state;

        scene.Board.CheckGameOver(false);

        Assert.Equal(goesOn, GameState.state != GameState.State.GameOver);
        Assert.Empty(partners.Calls);
    }

    [Fact]
    public void The_lose_popup_stays_shut_when_the_state_changed_before_it()
    {
        scene.Grid(9);
        scene.Board.CheckGameOver(false);
        // One second in, the animation at 0.5 s has played and the popup at 2 s is still pending.
        // The state changes there, and 62 more frames carry the clock past 2 s.
        scene.Host.Step(60);
        GameState.state = GameState.State.Ingame;
        scene.Host.Step(62);
        Assert.DoesNotContain("popup", partners.Calls.Select(c => c.Call));
    }

    /// <summary>
    /// The rows fit a sum: 5 popped add 0.5 s, 5 dropped add 0.5 s and 10 dropped add 1 s. So 9
    /// popped and 12 dropped give 0.5 + 1 = 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0f)]
    [InlineData(5, 0, 0.5f)]
    [InlineData(6, 5, 1f)]
    [InlineData(2, 10, 1f)]
    [InlineData(9, 12, 1.5f)]
    public void The_praise_waits_for_big_matches_and_falls(int popped, int dropped, float seconds) =>
        Assert.Equal(seconds, GameController.PraiseDelay(popped, dropped));

    // Reds hang in column 0 from a blue in row 0; blues hang only on the reds.
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_shot_praises_once_its_popped_and_fallen_bubbles_reach_the_threshold(int hanging, bool praised)
    {
        var board = scene.Grid(12);
        scene.Host.Remote().count_bubble_exclamation_1_value = 10;
        scene.Place(BubbleType.Normal, BubbleColor.Blue, 0, 0);
        scene.Reds((1, 0), (2, 0), (3, 0), (4, 0), (5, 0));
        // The landing red makes six reds that pop, and these blues then fall. Four blues bring no
        // praise and five do, so the two rows sit on either side of the edge.
        for (int r = 1; r <= hanging; r++) scene.Place(BubbleType.Normal, BubbleColor.Blue, r, 1);

        // Without Wait the loop below could find Free at once and stop before the shot has ended.
        GameState.stateIngame = GameState.StateIngame.Wait;
        scene.Land(6, 0);
        int frames = 0;
        while (GameState.stateIngame != GameState.StateIngame.Free && frames++ < 120) scene.Host.Step();

        // PraiseDelay(6, 5) is 1 s, or 60 frames after the shot's end: nothing may show after 59,
        // and the praise must be there after 61.
        scene.Host.Step(59);
        Assert.False(scene.Host.Log.Contains("Play Exclamation Effect!!!"));
        scene.Host.Step(2);
        Assert.Equal(praised, scene.Host.Log.Contains("Play Exclamation Effect!!!"));
        Assert.Equal(praised, board.isCheering);
        // The counter is back at zero whether or not there was praise, so nothing carries over
        // into the next shot.
        Assert.Equal(0, board.ExclamationBubbleCount);
    }
}
