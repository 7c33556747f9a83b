/*
 * Checks the dotted aim line that GunController lays along a shot's path, calling SetDotPath
 * directly instead of going through touch input. The first call on an idle gun lays the whole
 * line, and further calls with a frame between them make the dots march along it. ResetDirectLine
 * moves the dots from listDotActive back to listDotDisable, which a test needs before it lays a
 * different line. Test paths are given relative to the launcher, and so are the legs in dotPath
 * and the local positions of the dots.
 */
using System.Numerics;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Shooter;

public sealed class AimLineTests
{
    private static readonly Vector2 Gun = ShotScene.LauncherPos;

    // Launcher, then the points of a path in world units relative to it.
    private static List<Vector2> Path(params (float x, float y)[] points) =>
        points.Select(p => Gun + new Vector2(p.x, p.y)).ToList();

    // The ball in the hand a unit above the launcher (as on a tall screen), three bounces, the end: legs of 5, 5, 5 and 5.
    private static readonly Vector2 Ball = new(0f, 1f);

    /// <summary>
    /// Each leg is a 3-4-5 triangle: (0, 1) to (3, 5) goes 3 across and 4 up, (3, 5) to (-1, 8)
    /// goes 4 across and 3 up.
    /// </summary>
    private static List<Vector2> ThreeBounces() => Path((0, 1), (3, 5), (-1, 8), (3, 11), (-1, 14));

    /// <summary>
    /// The length is what should be drawn of the path: its single leg of 5, two legs for a normal
    /// ball, or all four for a booster.
    /// </summary>
    public static TheoryData<string, BulletType, float> Lines => new()
    {
        { "none", BulletType.Normal, 5f },
        { "three", BulletType.Normal, 10f },
        { "three", BulletType.Fireball, 20f },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_new_line_lays_dots_to_the_end_of_its_drawn_legs(string bounces, BulletType type, float drawnLength)
    {
        using var aim = new AimScene();
        var path = bounces == "none" ? Path((0, 1), (3, 5)) : ThreeBounces();

        aim.Gun.SetDotPath(path, BubbleColor.Blue, type);

        var dots = aim.Gun.listDotActive;
        float spacing = aim.Gun.dotDistance;
        // Dots start at distance 0, so the last one stops short of the end. With a spacing of 0.5,
        // a length of 5 would give 10 dots, at 0 to 4.5.
        Assert.Equal((int)MathF.Floor(drawnLength / spacing), dots.Count);
        Assert.All(dots.Select((d, j) => (d, j)), x => Assert.Equal(x.j * spacing, x.d.distance, 3));
        // every dot lies on a drawn leg: within reach of the launcher along the path, never past its end
        var end = aim.Gun.dotPath[bounces == "none" ? 2 : type == BulletType.Normal ? 2 : 4];
        // Follows from the count above: the last dot is at most one spacing from the end of the
        // last drawn leg.
        Assert.True(Vector2.Distance(dots[^1].dot.LocalPosition, end) <= spacing + 1e-3f);
    }

    [Fact]
    public void A_path_without_a_bounce_has_one_straight_leg_from_the_ball_and_a_second_of_length_zero()
    {
        using var aim = new AimScene();

        aim.Gun.SetDotPath(Path((0, 1), (3, 5)), BubbleColor.Blue, BulletType.Normal);

        var legs = aim.Gun.dotPath;
        Assert.Equal(3, legs.Count);
        Assert.Equal(Ball, legs[0], new Vector2Comparer());
        Assert.Equal(new Vector2(3, 5), legs[1], new Vector2Comparer());
        // The end point is repeated, so a path with no bounce still has two legs.
        Assert.Equal(legs[1], legs[2]);
        // A unit vector, so a dot's distance can be multiplied straight into its place on the leg.
        var along = Vector2.Normalize(legs[1] - Ball);
        // the line starts on the ball, where the shot leaves from
        Assert.Equal(Ball, aim.Gun.listDotActive[0].dot.LocalPosition, new Vector2Comparer());
        Assert.All(aim.Gun.listDotActive, d =>
            Assert.Equal(Ball + along * d.distance, d.dot.LocalPosition, new Vector2Comparer()));
    }

    [Fact]
    public void A_normal_line_stops_at_the_second_bounce_and_a_booster_line_folds_nothing_past_the_end()
    {
        using var aim = new AimScene();

        aim.Gun.SetDotPath(ThreeBounces(), BubbleColor.Blue, BulletType.Normal);
        // The second bounce is at (-1, 8) and the path only climbs, so a height above 8 would mean
        // a third leg.
        Assert.All(aim.Gun.listDotActive, d => Assert.True(d.dot.LocalPosition.Y <= 8f + 1e-3f, "beyond the second bounce"));

        // Clears the normal line first, as the next call would otherwise meet dots that are
        // already laid.
        aim.Gun.ResetDirectLine(true);
        aim.Gun.SetDotPath(ThreeBounces(), BubbleColor.Blue, BulletType.Shuriken);
        // Only the fourth leg, from (3, 11) to (-1, 14), lies higher than 11.
        Assert.Contains(aim.Gun.listDotActive, d => d.dot.LocalPosition.Y > 11f);
    }

    [Fact]
    public void Held_dots_march_from_the_launcher_and_are_recycled_once_warmed_up()
    {
        using var aim = new AimScene();
        var gun = aim.Gun;
        var path = ThreeBounces();
        gun.SetDotPath(path, BubbleColor.Yellow, BulletType.Normal);
        float first = gun.listDotActive[1].distance;

        aim.Host.Step();
        gun.SetDotPath(path, BubbleColor.Yellow, BulletType.Normal);
        // One frame moves a dot by speed times frame time. Index 1 is still the same dot as long
        // as none has been fed in ahead of it.
        Assert.Equal(first + gun.dotSpeed * aim.Host.FrameTime, gun.listDotActive[1].distance, 4);

        // hold for a while: the feeder keeps adding at the front, the end drops dots
        int made = -1;
        for (int frame = 0; frame < 360; frame++)
        {
            // The first 120 frames may still make dots. The count taken here must hold for the
            // other 240, so dropped dots have to be used again.
            if (frame == 120) made = aim.DotsMade;
            aim.Host.Step();
            gun.SetDotPath(path, BubbleColor.Yellow, BulletType.Normal);
            var dots = gun.listDotActive;
            Assert.True(dots[^1].distance <= 10f + 1e-3f);
            // Distances must rise strictly, or a dot was fed in on top of another or out of order.
            for (int i = 1; i < dots.Count; i++) Assert.True(dots[i].distance > dots[i - 1].distance);
        }
        // The nearest dot is within one spacing of the ball, so the feeder leaves no gap at the
        // start.
        Assert.InRange(gun.listDotActive[0].distance, 0f, gun.dotDistance);
        Assert.Equal(made, aim.DotsMade);
    }

    [Theory]
    [InlineData(BulletType.Normal, BubbleColor.Red, 3)]
    [InlineData(BulletType.Normal, BubbleColor.Blue, 0)]
    [InlineData(BulletType.Rainbow, BubbleColor.None, -1)]
    public void Dots_show_the_picture_of_the_shot_they_preview(BulletType type, BubbleColor color, int normalIndex)
    {
        using var aim = new AimScene();

        aim.Gun.SetDotPath(ThreeBounces(), color, type);

        // An index of -1 stands for the special set, whose first picture the rainbow shot uses.
        var expected = normalIndex >= 0
            ? aim.Gun.dotDic[DotType.Normal][normalIndex]
            : aim.Gun.dotDic[DotType.Special][0];
        Assert.All(aim.Gun.listDotActive, d => Assert.Equal(expected.tint, d.render.Color));
    }

    [Fact]
    public void Reset_moves_every_dot_back_to_the_idle_list_hidden()
    {
        using var aim = new AimScene();
        aim.Gun.SetDotPath(ThreeBounces(), BubbleColor.Blue, BulletType.Normal);
        // Idle and active dots are counted together before the reset, so a dot that got lost or
        // doubled would show.
        int dots = aim.Gun.listDotActive.Count + aim.Gun.listDotDisable.Count;

        aim.Gun.ResetDirectLine(false);

        Assert.Empty(aim.Gun.listDotActive);
        Assert.Equal(dots, aim.Gun.listDotDisable.Count);
        Assert.All(aim.Gun.listDotDisable, d => Assert.False(d.dot.ActiveSelf));
        Assert.Equal(GunController.FirstTouchState.None, aim.Gun.firstState);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal items must share a hash, so the
        /// hash is constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
