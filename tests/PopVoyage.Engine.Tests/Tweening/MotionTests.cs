/*
 * Checks where jumps, paths and rotations put a node, by stepping a stage a known number of frames
 * and comparing positions or angles. Except in the curved path test, frames last a quarter second,
 * so a one-second tween takes four. The stage's linear default ease keeps progress equal to
 * elapsed time. The last test needs no stage, because its node belongs to no scene.
 */
using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Engine.Tests.Tweening;

public class MotionTests
{
    /// <summary>
    /// Two jumps in one second give each hop two frames, so frame 1 is the top of the first hop: x
    /// is 4 * 0.25 = 1 and y is the full height of 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2f, 2f)]  // halfway through one hop: at the top
    [InlineData(1, 4, 4f, 0f)]  // lands on the end
    [InlineData(2, 1, 1f, 2f)]  // top of the first of two hops
    [InlineData(2, 2, 2f, 0f)]  // between the hops: on the line
    public void A_jump_rises_its_height_above_the_line_and_lands_on_the_end(int jumps, int frames, float x, float y)
    {
        using var stage = new TweenStage();
        var tween = stage.Node.DoJump(new Vector2(4, 0), 2f, jumps, 1f);
        stage.Step(frames);
        TweenStage.Near(new Vector2(x, y), stage.Node.Position);
        Assert.Equal(frames < 4, tween.IsActive);
    }

    [Fact]
    public void A_jump_between_heights_rises_above_the_slanted_line()
    {
        using var stage = new TweenStage();
        stage.Node.Position = new Vector2(0, 1);
        stage.Node.DoJump(new Vector2(4, 3), 2f, 1, 1f);
        // Halfway along the line from (0, 1) to (4, 3) is (2, 2), and the jump height of 2 lifts
        // that to (2, 4).
        stage.Step(2);
        TweenStage.Near(new Vector2(2, 4), stage.Node.Position);
    }

    [Fact]
    public void A_curved_path_runs_through_every_point_at_a_nearly_even_speed()
    {
        // Short frames sample the curve densely enough to measure its distance to the points and
        // its speed. The 240 frames cover the one-second path.
        using var stage = new TweenStage(frameTime: 1f / 240f);
        var points = new[] { new Vector2(2, 2), new Vector2(4, 0), new Vector2(6, 3) };
        var withStart = new[] { Vector2.Zero, points[0], points[1], points[2] };
        var twin = stage.AddNode("twin");
        stage.Node.DoPath(points, 1f);
        twin.DoPath(withStart, 1f); // a first point on the start is not doubled

        var trail = new List<Vector2> { Vector2.Zero };
        for (int frame = 0; frame < 240; frame++)
        {
            stage.Step();
            trail.Add(stage.Node.Position);
            TweenStage.Near(stage.Node.Position, twin.Position);
        }

        TweenStage.Near(points[2], trail[^1]);
        foreach (var point in points)
            Assert.True(trail.Min(p => Vector2.Distance(p, point)) < 0.05f, $"path misses {point}");
        // The distance covered in each frame stands for speed, so the longest step may exceed the
        // shortest by less than 10 percent.
        var steps = trail.Zip(trail.Skip(1), Vector2.Distance).ToList();
        Assert.True(steps.Max() / steps.Min() < 1.1f, $"speed varies from {steps.Min()} to {steps.Max()} per frame");
    }

    [Theory]
    [InlineData(1, 1f, 0f)]
    [InlineData(2, 2f, 0f)]
    [InlineData(3, 2f, 1f)]
    public void A_straight_path_moves_by_share_of_its_length(int frames, float x, float y)
    {
        // The path is 4 long, so a frame covers 1 unit. After three frames, 2 units went along x
        // and the third goes up to (2, 1).
        using var stage = new TweenStage();
        stage.Node.DoPath(new[] { new Vector2(2, 0), new Vector2(2, 2) }, 1f, PathType.Linear);
        stage.Step(frames);
        TweenStage.Near(new Vector2(x, y), stage.Node.Position);
    }

    [Fact]
    public void Rotations_turn_the_plain_way_in_world_or_local_degrees()
    {
        using var stage = new TweenStage();
        var parent = stage.AddNode("parent");
        parent.LocalRotation = 30f;
        var child = new Node("child", parent);
        child.DoRotate(90f, 1f);
        stage.Node.DoLocalRotate(360f, 1f);
        // Halfway through, the node stands at 180, so a target of 360 is played as a full turn and
        // not shortened to no turn at all.
        stage.Step(2);
        Assert.Equal(180f, stage.Node.LocalRotation, 3);
        stage.Step(2);
        Assert.Equal(90f, child.Rotation, 3);
        // DoRotate aims at 90 degrees in the world, and the parent already gives 30, which leaves
        // 60 as the local angle.
        Assert.Equal(60f, child.LocalRotation, 3);
    }

    [Fact]
    public void Tweens_on_a_node_outside_any_scene_are_refused()
    {
        var loose = new Node("loose");
        Assert.Throws<InvalidOperationException>(() => loose.DoMove(Vector2.One, 1f));
        // Killing by target does not throw for such a node. It reports that zero tweens were
        // killed.
        Assert.Equal(0, loose.DoKill());
    }
}
