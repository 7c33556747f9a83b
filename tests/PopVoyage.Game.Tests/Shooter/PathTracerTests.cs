/*
 * Fires traced shots through a ShotScene's Bullet and checks where they bend and where they stop.
 * TracePath reports in two ways: it fills the shared path list, whose first bounce sits at index
 * 1, and it returns the end position with the direction of the last leg. The tests vary the aim,
 * the field height, the mode and the bubbles in the way, and each builds its own scene before
 * tracing.
 */
using System.Numerics;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Shooter;

public sealed class PathTracerTests
{
    private const float Tolerance = 1e-3f;
    /// <summary>
    /// Filled by TracePath. xUnit builds a new instance of the class for each case, so no points
    /// carry over from one trace to the next.
    /// </summary>
    private readonly List<Vector2> path = new();

    /// <summary>
    /// Taking both absolute values folds a direction into 0 to 90 degrees, so left and right shots,
    /// and legs before and after a bounce, compare alike. A direction at 170 degrees, for example,
    /// gives 10.
    /// </summary>
    private static float AngleFromHorizontal(Vector2 dir) => MathF.Atan2(MathF.Abs(dir.Y), MathF.Abs(dir.X)) * 180f / MathF.PI;

    [Theory]
    [InlineData(5f, 10f)]
    [InlineData(175f, 10f)]
    [InlineData(30f, 30f)]
    [InlineData(150f, 30f)]
    public void Flat_shots_are_straightened_to_ten_degrees_and_steeper_ones_keep_their_angle(float aim, float traced)
    {
        using var scene = new ShotScene();

        var (_, last) = scene.Shot.TracePath(ShotScene.Direction(aim), path);

        Assert.Equal(traced, AngleFromHorizontal(last), 2);
        // every leg after the first few steps runs at the traced angle
        var leg = path[2] - path[1];
        Assert.Equal(traced, AngleFromHorizontal(leg), 1);
    }

    [Fact]
    public void A_wall_bounce_point_has_the_ball_edge_on_the_wall_and_the_path_reflects()
    {
        using var scene = new ShotScene();

        var (_, last) = scene.Shot.TracePath(ShotScene.Direction(40f), path);

        Assert.True(path.Count >= 3);
        // The traced point is the ball's centre, so it turns one radius short of the wall.
        Assert.Equal(GameDefine.RIGHT - GameDefine.BUBBLE_RADIUS, path[1].X, Tolerance);
        Assert.Equal(GameDefine.LEFT + GameDefine.BUBBLE_RADIUS, path[2].X, Tolerance);
        // the bounce lies on the line of the aim
        var aim = ShotScene.Direction(40f);
        var fromRoot = path[1] - scene.Shot.rootBullet;
        // Equal slopes mean the bounce was not shifted off the aim line when it was set against
        // the wall; at 40 degrees both are about 0.839.
        Assert.Equal(aim.Y / aim.X, fromRoot.Y / fromRoot.X, Tolerance);
        Assert.True(path.Skip(1).All(p => p.X >= GameDefine.LEFT + 0.5f - Tolerance && p.X <= GameDefine.RIGHT - 0.5f + Tolerance));
        Assert.True(last.Y > 0);
    }

    [Fact]
    public void The_path_stops_once_it_holds_twelve_points_where_the_last_bounce_left_it()
    {
        using var scene = new ShotScene();
        scene.GameDefine.MAP_TOP = 60f; // a field far taller than eleven bounces climb

        var (end, _) = scene.Shot.TracePath(ShotScene.Direction(10f), path);

        Assert.Equal(Bullet.MaxPathPoints + 1, path.Count);
        // When the point limit ends the trace, the returned end is the last stored bounce and no
        // further leg is followed.
        Assert.Equal(path[^1], end);
        Assert.True(end.Y < scene.GameDefine.MAP_TOP - 30f, "stopped in mid-air");
    }

    [Fact]
    public void In_the_other_modes_the_path_ends_at_the_top_of_the_field()
    {
        using var scene = new ShotScene(rows: 3);
        scene.GameDefine.MAP_TOP = 8f;

        var (end, _) = scene.Shot.TracePath(Vector2.UnitY, path);

        // A vertical shot meets no wall, so the list keeps only its start and the end comes back
        // through the return value alone.
        Assert.Single(path);
        // The end may lie up to one unit above the top, so callers can't expect it to be exactly
        // on MAP_TOP.
        Assert.InRange(end.Y, 8f, 8f + scene.Shot.unit + Tolerance);
    }

    [Fact]
    public void With_the_field_floating_in_the_middle_the_ceiling_reflects_on_the_line_of_travel()
    {
        using var scene = new ShotScene(rows: 3, mode: ModeGame.Buddy_Middle);
        scene.GameDefine.MAP_TOP = 8f;
        var aim = ShotScene.Direction(80f);

        scene.Shot.TracePath(aim, path);

        // Exact float equality is intended: the bounce point has to be placed on the ceiling, not
        // merely near it.
        int hit = path.FindIndex(p => p.Y == scene.GameDefine.MAP_TOP);
        Assert.Equal(1, hit);
        var root = scene.Shot.rootBullet;
        // Follows the aim line up to the ceiling. At 80 degrees x shifts by about 0.176 for each
        // unit climbed.
        float expectedX = root.X + (scene.GameDefine.MAP_TOP - root.Y) * aim.X / aim.Y;
        Assert.Equal(expectedX, path[hit].X, 2);
        // it comes back down
        Assert.True(path.Skip(hit + 1).All(p => p.Y < scene.GameDefine.MAP_TOP));
    }

    [Fact]
    public void Air_is_passed_through_and_the_path_stops_at_the_first_solid_bubble()
    {
        using var scene = new ShotScene(rows: 12);
        // a straight shot up the middle: Air low down, a plain bubble above it
        var air = scene.Put(BubbleType.Air, 8, 5);
        var solid = scene.Put(BubbleType.Normal, 4, 5);
        // Only x moves, lining the launcher up with column 5 so that a vertical shot has to cross
        // the Air cell before it reaches the solid one.
        scene.Shot.rootBullet = new Vector2(scene.Board.GetWorldPos(8, 5).X, scene.Shot.rootBullet.Y);

        var (end, _) = scene.Shot.TracePath(Vector2.UnitY, path);

        Assert.Same(solid, scene.Board.CheckPos(end));
        Assert.True(end.Y > scene.Board.GetWorldPos(8, 5).Y, "went past the Air bubble");
        Assert.NotSame(air, scene.Board.CheckPos(end));
    }
}
