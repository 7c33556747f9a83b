/*
 * Fires shots through ShootBullet, with no aiming input, and checks the flight, the landing cell,
 * the moves spent and the ball that follows. Fly launches the shot and steps the host until it
 * leaves the Move state, returning the positions it passed. Tests that need a landing fill the top
 * row first; the others shoot straight down, where there is no cell to land in.
 */
using System.Numerics;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Shooter;

public sealed class FiringTests
{
    /// <summary>
    /// Has to equal the number of moves a ShotScene starts with when none is given.
    /// </summary>
    private const int Moves = 20;

    // Flies the shot, noting where it was each frame, until it has landed or burst.
    private static List<Vector2> Fly(ShotScene scene, Vector2 direction)
    {
        var seen = new List<Vector2>();
        scene.Shot.ShootBullet(direction);
        // The limit of 600 frames turns a shot that never lands into a failed assert instead of a
        // hang.
        while (scene.Shot.state == Bullet.BulletState.Move && seen.Count < 600)
        {
            // Noted before the step, so the last entry is the place one frame before the landing.
            seen.Add(scene.Shot.Node.Position);
            scene.Host.Step();
        }
        return seen;
    }

    [Fact]
    public void A_shot_up_the_middle_flies_to_the_free_cell_under_the_top_row_and_spends_a_move()
    {
        using var scene = new ShotScene(rows: 6);
        for (int c = 0; c < 11; c++) scene.Put(BubbleType.Normal, 0, c);
        var target = scene.Board.GetWorldPos(1, 5);
        // Puts the ball in the column of the target cell, so that straight up leads into it.
        scene.Shot.rootBullet = new Vector2(target.X, scene.Shot.rootBullet.Y);
        scene.Shot.SetSpriteData(scene.Board.bubbleManager!.GetData((BubbleType.Normal, BubbleColor.Cyan)));

        var seen = Fly(scene, Vector2.UnitY);

        Assert.Equal(Bullet.BulletState.Wait, scene.Shot.state);
        Assert.Equal(GameState.StateIngame.Wait, scene.GameState.stateIngame);
        Assert.Equal(target, scene.Shot.ShotPath[^1]);
        Assert.All(seen, p => Assert.True(p.Y <= target.Y + 1e-3f));
        // The last noted place may lack up to one frame of travel, speed / 60.
        Assert.True(target.Y - seen[^1].Y <= scene.Shot.speed / 60f + 1e-3f, "flew the whole way");
        Assert.Equal(Moves - 1, scene.GameDefine.NUMBER_SHOTS);
        Assert.True(scene.GameDefine.PLAYED);
        Assert.Equal(new Vector2(0, -100), scene.Shot.Node.LocalPosition);
        var landed = scene.Board.grid[1, 5];
        Assert.NotNull(landed);
        Assert.Equal((BubbleType.Normal, BubbleColor.Cyan), (landed.type, landed.data.color));
    }

    [Fact]
    public void A_bounced_shot_turns_at_each_wall_without_passing_its_edge()
    {
        using var scene = new ShotScene(rows: 14);
        for (int c = 0; c < 11; c++) scene.Put(BubbleType.Normal, 0, c);
        float step = scene.Shot.speed / 60f;

        var seen = Fly(scene, ShotScene.Direction(40f));

        // The ball's centre turns half a unit inside the wall. Frames seldom hit the turn exactly,
        // so the farthest place seen may fall short by up to one step, but not go beyond.
        Assert.InRange(seen.Max(p => p.X), GameDefine.RIGHT - 0.5f - step, GameDefine.RIGHT - 0.5f + 1e-3f);
        Assert.InRange(seen.Min(p => p.X), GameDefine.LEFT + 0.5f - 1e-3f, GameDefine.LEFT + 0.5f + step);
    }

    [Fact]
    public void A_shot_with_no_landing_cell_bursts_costs_a_move_and_the_next_ball_still_arrives()
    {
        using var scene = new ShotScene();
        // With green as the only colour, the colour of the next ball is certain.
        scene.SetColors(BubbleColor.Green);
        scene.Preload.CheckLiveOnStart(BubbleColor.Green);

        Fly(scene, -Vector2.UnitY);

        Assert.Equal(Moves - 1, scene.GameDefine.NUMBER_SHOTS);
        Assert.True(scene.Host.StepUntil(() => scene.Shot.state == Bullet.BulletState.Stop, 120));
        Assert.Equal(BubbleColor.Green, scene.Shot.bulletData.color);
        Assert.Equal(BulletType.Normal, scene.Shot.type);
    }

    [Fact]
    public void A_booster_shot_costs_no_move()
    {
        using var scene = new ShotScene();
        scene.Shot.SetSpecialBullet(BulletType.Rainbow, addChild: false, playSound: false);

        Fly(scene, -Vector2.UnitY);

        Assert.Equal(Moves, scene.GameDefine.NUMBER_SHOTS);
        Assert.False(scene.GameDefine.PLAYED);
    }

    [Fact]
    public void The_last_move_hides_the_queue()
    {
        using var scene = new ShotScene(moves: 1);

        // No frame is stepped: the move is spent and the queue hidden within the call itself.
        scene.Shot.ShootBullet(-Vector2.UnitY);

        Assert.Equal(0, scene.GameDefine.NUMBER_SHOTS);
        Assert.False(scene.Preload.Node.ActiveSelf);
    }
}
