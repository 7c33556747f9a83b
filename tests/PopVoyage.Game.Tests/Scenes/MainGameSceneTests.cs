using PopVoyage.Testing;
using System.Numerics;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Scenes;

/// <summary>The whole level scene, played through the pointer as a player would.</summary>
public sealed class MainGameSceneTests : IDisposable
{
    private PlayerData PlayerData => PlayerData.Of(host.Host);
    private GameDefine GameDefine => host.Session().GameDefine;
    private GameManager GameManager => host.Session().GameManager;
    private GameState GameState => host.Session().GameState;

    private readonly MemoryStore store = new();
    private readonly HeadlessHost host;

    public MainGameSceneTests()
    {
        host = new HeadlessHost(seed: 5, store: store);
    }

    public void Dispose() => host.Dispose();

    private ObjectInstanceManager Registry => host.Get<ObjectInstanceManager>();

    private void Open(int level)
    {
        PlayerData.CurrentLevel = level;
        host.Scenes.Register(MainGameScene.Name, scene => MainGameScene.Build(scene, new AudioTableData([])));
        host.LoadScene(MainGameScene.Name);
        // the opening pan and the start banner, until play begins with a ball in hand
        host.StepUntil(() => GameState.state == GameState.State.Ingame && Registry.bullet!.state == Bullet.BulletState.Stop, 1200);
        host.StepSeconds(0.6f);
    }

    // press at the launcher's reference, drag up to the aim point, release
    private void Shoot(Vector2 aimWorld)
    {
        var camera = host.Host.Rendering.MainCamera!;
        var gun = Registry.gunController!;
        var from = camera.WorldToScreen(gun.gunPos + new Vector2(0f, 1.5f));
        var to = camera.WorldToScreen(aimWorld);
        double t = host.FrameTime;
        host.Host.InputSource = new ScriptedInputSource(
        [
            new(0, InputEventKind.PointerDown, from),
            new(t, InputEventKind.PointerMove, (from + to) / 2),
            new(2 * t, InputEventKind.PointerMove, to),
            new(0.3, InputEventKind.PointerUp),
        ]);
        // the thrower throws on release and the ball leaves its hand a moment later
        Assert.True(host.StepUntil(() => Registry.bullet!.state == Bullet.BulletState.Move, 120), "the shot never left");
    }

    // A point on the way from the launcher to the target, low enough that the finger stays clear of the top bar.
    private Vector2 Toward(Vector2 target)
    {
        const float HighestAim = 10f;
        var gun = Registry.gunController!.gunPos;
        float t = target.Y <= HighestAim ? 1f : (HighestAim - gun.Y) / (target.Y - gun.Y);
        return Vector2.Lerp(gun, target, t);
    }

    private int Pieces()
    {
        var board = Registry.gameController!;
        int n = 0;
        for (int r = 0; r < board.row; r++)
            for (int c = 0; c < board.col; c++)
                if (board.grid[r, c] is { } piece && piece.IsMain(r, c)) n++;
        return n;
    }

    // a plain level, and a turning field whose buddy's idle clips change every few seconds
    [Theory]
    [InlineData(5)]
    [InlineData(18)]
    public void A_level_waiting_for_its_shot_allocates_nothing_per_frame(int level)
    {
        Open(level);
        host.Step(600); // past the first clip changes, which make the entries later ones reuse

        Assert.Equal(0, Allocations.Over(900, () => host.Step(1)));
    }

    [Fact]
    public void A_plain_level_opens_with_its_numbers_on_the_counter_and_the_top_bar_and_balls_of_its_colours()
    {
        Open(2);

        Assert.Equal(GameDefine.NUMBER_SHOTS.ToString(), Registry.gunController!.txtNumberShoot!.Text);
        Assert.True(GameDefine.NUMBER_SHOTS > 0);
        Assert.Equal(GameManager.countTarget, host.Get<UITopController>().targetTotal);
        // the queue hands out only colours the field still has
        Assert.True(Registry.gameController!.ColorCount(Registry.bullet!.bulletData.color) > 0);
        Assert.True(Registry.gameController!.ColorCount(Registry.gunController!.bulletPreload!.bulletData.color) > 0);
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("B-U-G") || l.Contains("Have Bug"));
    }

    [Fact]
    public void A_shot_aimed_at_the_field_spends_a_move_lands_and_the_next_ball_arrives()
    {
        // as a level left while its shot was landing leaves it
        GameState.stateIngame = GameState.StateIngame.Wait;
        Open(2);
        int moves = GameDefine.NUMBER_SHOTS, before = Pieces();

        Shoot(new Vector2(5.5f, 9f));
        host.StepUntil(() => Registry.bullet!.state == Bullet.BulletState.Stop && GameState.stateIngame == GameState.StateIngame.Free, 600);

        Assert.Equal(moves - 1, GameDefine.NUMBER_SHOTS);
        // the shot joined the field, or popped a group with it (and a group is at least three)
        int after = Pieces();
        Assert.True(after == before + 1 || after <= before - 2, $"{before} pieces before, {after} after");
        Assert.Equal(Registry.gunController!.txtNumberShoot!.Text, GameDefine.NUMBER_SHOTS.ToString());
    }

    [Fact]
    public void A_won_level_records_its_progress_and_next_leads_to_the_map()
    {
        Open(2);
        int movesLeft = GameDefine.NUMBER_SHOTS;
        // the last goal piece reaches the counter (how it got there is other tests' business)
        var hud = host.Get<UITopController>();
        hud.UpdateTargetCount(hud.targetTotal - hud.targetCurrent);
        hud.UpdateTargetUI(hud.targetTotal - hud.countUI);

        // the moves left become bonus shots before the win popup opens
        host.StepUntil(() => host.Get<UIPopupController>().showPopup == UIPopupController.ShowPopup.Win, 6000);

        Assert.Equal(GameState.State.GameWin, GameState.state);
        Assert.Equal(UIPopupController.ShowPopup.Win, host.Get<UIPopupController>().showPopup);
        Assert.Equal(0, GameDefine.NUMBER_SHOTS);
        // the board keeps the score and the top bar shows it
        int score = Registry.gameController!.CurrentScore;
        Assert.True(score > 0, $"{movesLeft} moves left should have scored as bonus shots");
        Assert.Equal(score.ToString(), hud.scoreTxt.Text);
        Assert.True(PlayerData.BestLevelFinish >= 2);

        // "next" leads to the map, which opens the next level's popup by itself
        host.Scenes.Register(SelectLevelScene.Name, scene => SelectLevelScene.Build(scene));
        host.Get<UIPopupController>().GetPopup<UIPopupWin>(UIPopupController.ShowPopup.Win)!.PlayNextLevel();
        Assert.True(host.StepUntil(() => host.Scenes.Active?.Name == SelectLevelScene.Name, 600), "the map never opened");
        Assert.Equal(3, PlayerData.CurrentLevel);
    }

    [Fact]
    public void A_shot_flies_through_an_air_bubble_in_its_way_and_pops_it()
    {
        Open(2);
        var board = Registry.gameController!;
        // an air bubble in the empty row under the field, right above the launcher
        int r = board.row - 1;
        bool inserted = board.Insert(r, 5, board.bubbleManager!.GetData((BubbleType.Air, BubbleColor.None)).ID, false, false);
        Assert.True(inserted);
        var air = board.grid[r, 5]!;

        // aiming at a point below it keeps the finger clear of the top bar
        Shoot(air.Pos - new Vector2(0f, 2f));
        host.StepUntil(() => Registry.bullet!.state == Bullet.BulletState.Wait, 120);

        Assert.DoesNotContain(board.grid.Cast<Bubble?>(), piece => piece is { type: BubbleType.Air });
    }

    [Fact]
    public void The_last_move_spent_without_reaching_the_goal_loses_the_level_and_opens_the_lose_popup()
    {
        Open(2);
        GameDefine.NUMBER_SHOTS = 1;

        Shoot(new Vector2(0.8f, 6f));
        host.StepUntil(() => GameState.state == GameState.State.GameOver, 600);
        Assert.Equal(GameState.State.GameOver, GameState.state);
        Assert.Contains("--- Game Over ---", host.Log.Lines);

        host.StepSeconds(2.5f);
        Assert.Equal(UIPopupController.ShowPopup.Lose, host.Get<UIPopupController>().showPopup);
    }

    [Fact]
    public void A_tap_on_the_booster_helper_with_no_booster_ready_leaves_the_balls_where_they_are()
    {
        Open(17);
        var gun = Registry.gunController!;
        var helper = host.Get<BoosterAdsController>();
        // as after a booster was used: the level starts with a full bar
        helper.boosterReady = false;
        var (inHand, queued) = (Registry.bullet!.bulletData.color, gun.bulletPreload!.bulletData.color);
        var tap = host.Host.Rendering.MainCamera!.WorldToScreen(helper.subCharCtr!.Node.Position + new Vector2(0f, 0.5f));
        host.Host.InputSource = new ScriptedInputSource(
        [
            new(0, InputEventKind.PointerDown, tap),
            new(0.1, InputEventKind.PointerUp),
        ]);
        host.StepSeconds(0.6f);

        Assert.False(gun.switchingBubble);
        Assert.Equal(inHand, Registry.bullet!.bulletData.color);
        Assert.Equal(queued, gun.bulletPreload!.bulletData.color);
        Assert.False(gun.preTriggerBooster);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void The_ball_that_arrives_with_five_moves_left_brings_the_warning(int movesBefore, bool warned)
    {
        Open(2);
        GameDefine.NUMBER_SHOTS = movesBefore;

        Shoot(new Vector2(5.5f, 9f));
        host.StepUntil(() => Registry.bullet!.state == Bullet.BulletState.Stop && GameState.stateIngame == GameState.StateIngame.Free, 600);
        host.StepSeconds(2f);

        Assert.Equal(warned, host.Get<UIPopupController>().alreadyShowWarning);
    }

    [Fact]
    public void A_big_clear_bursts_over_the_field_and_raises_the_praise_ribbon()
    {
        Open(2);
        var board = Registry.gameController!;
        board.exclamationBubbleCount = (int)host.Remote().count_bubble_exclamation_2_value;

        board.CheckForPlayExclamationEffect();
        host.StepSeconds(0.6f);

        Assert.True(board.cheerEffect!.ActiveSelf);
        Assert.True(board.cheerObj!.Node.ActiveSelf);
        Assert.True(board.cheerObj.AnchoredPosition.Y > 200f, $"the ribbon is at {board.cheerObj.AnchoredPosition}");
        Assert.Equal("Awesome!", board.cheerWord!.Text);
        host.StepSeconds(2.1f);
        Assert.False(board.cheerEffect.ActiveSelf || board.cheerObj.Node.ActiveSelf);
    }

    [Fact]
    public void Moves_won_from_a_bubble_rise_from_the_counter_as_a_green_number()
    {
        Open(2);
        var gun = Registry.gunController!;
        var board = Registry.gameController!;
        var bubble = board.grid.Cast<Bubble?>().First(b => b != null)!;

        gun.UpdateMoveWithEffect(bubble, 3);
        host.StepSeconds(1.05f);

        var echo = host.Get<PoolObj>().Node.GetComponentsInChildren<Engine.Rendering.TextRenderer>()
            .FirstOrDefault(t => t.Node.Name == nameof(PoolItem.NumberColor));
        Assert.NotNull(echo);
        Assert.Equal("+3", echo.Text);
        Assert.Equal(Game.Content.LauncherValues.NumberGain with { A = 1f }, echo.Color with { A = 1f });
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("is not pooled"));
    }

    [Fact]
    public void After_a_swap_the_queued_ball_is_back_in_the_basket_not_over_the_ball_in_hand()
    {
        Open(2);
        var gun = Registry.gunController!;
        var (inHand, queued) = (Registry.bullet!.bulletData.color, gun.bulletPreload!.bulletData.color);

        gun.SwapBubble();
        host.StepSeconds(0.5f);

        var preload = gun.bulletPreload!;
        Assert.Equal((queued, inHand), (Registry.bullet!.bulletData.color, preload.bulletData.color));
        Assert.True(System.Numerics.Vector2.Distance(preload.Node.Position, preload.fakeBubblePos.Position) < 1e-3f);
        Assert.True(System.Numerics.Vector2.Distance(preload.Node.Position, Registry.bullet.Node.Position) > 1f);
    }

    // level 13 holds red buddies only; level 2 asks for its top row
    [Theory]
    [InlineData(13, "bubble_buddy_red", "Drop the buddies")]
    [InlineData(2, "wing_top", "Clear the top row")]
    public void The_start_banner_says_the_goal_in_words_with_the_levels_own_icon(int level, string figure, string words)
    {
        PlayerData.CurrentLevel = level;
        host.Scenes.Register(MainGameScene.Name, scene => MainGameScene.Build(scene, new AudioTableData([])));
        host.LoadScene(MainGameScene.Name);
        var popups = host.Get<UIPopupController>();
        Assert.True(host.StepUntil(() => popups.startGamePopup.Node.ActiveSelf, 900), "no start banner");

        Assert.Equal(figure, host.Get<UITopController>().targetIcon.SpriteName);
        Assert.Equal(figure, popups.targetImg.SpriteName);
        Assert.Equal(words, popups.targetWords!.Text);
    }
}
