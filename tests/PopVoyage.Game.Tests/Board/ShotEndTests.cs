using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests.Board;

[Collection(ProcessWideValues.Name)]
public sealed class ShotEndTests : IDisposable
{
    private GameDefine GameDefine => scene.Host.Session().GameDefine;
    private GameState GameState => scene.Host.Session().GameState;

    private readonly BoardScene scene = new();
    private readonly Partners partners;

    public ShotEndTests()
    {
        GameState.state = GameState.State.Ingame;
        partners = new Partners(() => (float)scene.Host.Host.Time.UnscaledTime);
        scene.Board.shotEndPartners = partners;
    }

    public void Dispose()
    {
        GameState.state = GameState.State.Home;
        GameDefine.NUMBER_SUCCESS = 1;
        GameDefine.NUMBER_SHOTS = 0;
        FireBaseController.count_bubble_exclamation_1_value = 14;
        scene.Dispose();
    }

    private sealed class Partners(Func<float> now) : IShotEndPartners
    {
        public readonly List<(string Call, float At)> Calls = new();
        public bool IsNormalShotLoaded { get; set; } = true;
        public void UpdateNewBullet() => Calls.Add(("next", now()));
        public void ResetFinishGame() => Calls.Add(("clear", now()));
        public void PlayLoseAnimation() => Calls.Add(("lose anim", now()));
        public void SetForceGameOver(bool forceGameOver) => Calls.Add(("forced " + forceGameOver, now()));
        public void ShowLose(bool forceGameOver) => Calls.Add(("popup", now()));
    }

    private void RunEndOfShot()
    {
        scene.Board.finishedShoot = false;
        scene.Board.StartRoutine(scene.Board.FinishShoot(0, new Vec2(0, 0)));
        scene.Host.Step(2);
    }

    [Theory]
    [InlineData(true, false, 3)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void The_combo_survives_only_a_popping_shot_that_set_off_no_special(bool shootSuccess, bool fireSpecial, int combo)
    {
        scene.Grid(9);
        GameDefine.NUMBER_SUCCESS = 3;
        (scene.Board.shootSuccess, scene.Board.fireSpecial) = (shootSuccess, fireSpecial);

        RunEndOfShot();

        Assert.Equal(combo, GameDefine.NUMBER_SUCCESS);
        Assert.Equal(GameState.StateIngame.Free, GameState.stateIngame);
        Assert.Equal(["next"], partners.Calls.Select(c => c.Call));
    }

    [Fact]
    public void One_end_of_shot_per_shot_and_it_waits_for_the_pops()
    {
        var board = scene.Grid(9);
        // rings 0 to 3 around the shot: the pops run until 0.249 s, past the landing's 0.15 s
        scene.Reds((2, 4), (2, 5), (1, 5), (0, 5));
        scene.Land(3, 4);
        // the landing started it; a second start is ignored
        board.StartRoutine(board.FinishShoot(0, new Vec2(3, 4)));

        scene.Host.Step(14);
        Assert.Empty(partners.Calls);
        scene.Host.Step(2);
        Assert.Equal(["next"], partners.Calls.Select(c => c.Call));
        Assert.Equal(2, GameDefine.NUMBER_SUCCESS);
    }

    [Fact]
    public void A_drop_the_buddies_field_with_only_buddies_and_obstacles_left_lets_them_go_half_a_second_later()
    {
        var board = scene.Grid(9, ModeGame.Drop_The_Buddies);
        var buddy = scene.Place(BubbleType.FlyBuddy, BubbleColor.None, 0, 2);
        scene.Place(BubbleType.Iron, BubbleColor.None, 0, 3);
        Assert.Equal([buddy], board.CheckEndGame());

        RunEndOfShot();
        Assert.True(scene.Occupied(0, 2) && scene.Occupied(0, 3));
        scene.Host.Step(30);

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

    [Theory]
    [InlineData(false, new[] { "forced False", "clear", "lose anim", "popup" }, new[] { 0f, 0f, 0.5f, 2f })]
    [InlineData(true, new[] { "forced True", "clear", "lose anim", "popup" }, new[] { 0f, 0.5f, 0.5f, 2f })]
    public void A_lost_level_clears_the_launcher_plays_the_loss_and_opens_the_popup_on_time(bool forced, string[] calls, float[] seconds)
    {
        scene.Grid(9);
        GameDefine.NUMBER_SHOTS = forced ? 5 : 0;
        float start = (float)scene.Host.Host.Time.UnscaledTime;

        scene.Board.CheckGameOver(forced);
        Assert.Equal(GameState.State.GameOver, GameState.state);
        Assert.True(scene.Host.Log.Contains("--- Game Over ---"));
        scene.Host.Step(2 * 60 + 2);

        Assert.Equal(calls, partners.Calls.Select(c => c.Call));
        // a delayed call runs in the first frame at or after its time
        for (int i = 0; i < calls.Length; i++) Assert.InRange(partners.Calls[i].At - start, seconds[i] - 1e-4f, seconds[i] + 1.01f / 60f);
    }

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
        scene.Host.Step(60);
        GameState.state = GameState.State.Ingame;
        scene.Host.Step(62);
        Assert.DoesNotContain("popup", partners.Calls.Select(c => c.Call));
    }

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
    public void A_shot_popping_6_praises_once_popped_and_fallen_reach_the_threshold(int hanging, bool praised)
    {
        var board = scene.Grid(12);
        FireBaseController.count_bubble_exclamation_1_value = 10;
        scene.Place(BubbleType.Normal, BubbleColor.Blue, 0, 0);
        scene.Reds((1, 0), (2, 0), (3, 0), (4, 0), (5, 0));
        for (int r = 1; r <= hanging; r++) scene.Place(BubbleType.Normal, BubbleColor.Blue, r, 1);

        GameState.stateIngame = GameState.StateIngame.Wait;
        scene.Land(6, 0);
        int frames = 0;
        while (GameState.stateIngame != GameState.StateIngame.Free && frames++ < 120) scene.Host.Step();

        scene.Host.Step(59);
        Assert.False(scene.Host.Log.Contains("Play Exclamation Effect!!!"));
        scene.Host.Step(2);
        Assert.Equal(praised, scene.Host.Log.Contains("Play Exclamation Effect!!!"));
        Assert.Equal(praised, board.isCheering);
        Assert.Equal(0, board.ExclamationBubbleCount);
    }
}
