using System.Numerics;
using PopVoyage.Engine;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;
using PopVoyage.Game.Meta;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Scenes;

/// <summary>The whole level scene, played through the pointer as a player would.</summary>
[Collection(ProcessWideValues.Name)]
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
        Assert.True(hud.currentScore > 0, $"{movesLeft} moves left should have scored as bonus shots");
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
        bool inserted = false;
        board.Insert(r, 5, board.bubbleManager!.GetData((BubbleType.Air, BubbleColor.None)).ID, false, ref inserted, false);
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
}
