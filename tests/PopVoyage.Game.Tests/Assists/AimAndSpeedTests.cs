using System.Numerics;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Tests.Assists;

/// <summary>The aim guide's length and the game speed, on a played level.</summary>
public sealed class AimAndSpeedTests : IDisposable
{
    private readonly AssistedLevel level = new();

    public void Dispose() => level.Dispose();

    // a steep aim at the right wall, so the path bounces several times before it lands
    private (float firstLeg, float twoLegs, float whole, float farthestDot) AimAtTheWall()
    {
        var gun = level.Registry.gunController!;
        level.Aim(gun.gunPos + new Vector2(6f, 1.6f));
        var path = gun.dotPath;
        Assert.True(path.Count >= 4, $"the aim should bounce at least twice, the path has {path.Count} points");
        float first = path[1].Length(), second = first + (path[2] - path[1]).Length(), whole = second;
        for (int k = 3; k < path.Count; k++) whole += (path[k] - path[k - 1]).Length();
        return (first, second, whole, gun.listDotActive.Max(dot => dot.distance));
    }

    [Theory]
    [InlineData(AimGuideLength.Short)]
    [InlineData(AimGuideLength.Normal)]
    [InlineData(AimGuideLength.Full)]
    public void The_dotted_line_reaches_as_far_as_the_aim_guide_says(AimGuideLength guide)
    {
        level.Settings.AimGuide = guide;
        level.Open(2);

        var (firstLeg, twoLegs, whole, farthest) = AimAtTheWall();

        float reach = guide switch { AimGuideLength.Short => firstLeg, AimGuideLength.Normal => twoLegs, _ => whole };
        float shorter = guide switch { AimGuideLength.Short => 0f, AimGuideLength.Normal => firstLeg, _ => twoLegs };
        // the dots march one spacing at a time, so the last is within a spacing of the end
        float spacing = level.Registry.gunController!.dotDistance;
        Assert.InRange(farthest, Math.Max(shorter, reach - 2 * spacing), reach);
    }

    [Theory]
    [InlineData(0, 0.75f)]
    [InlineData(1, 1f)]
    [InlineData(2, 1.5f)]
    public void The_game_speed_scales_the_level_s_time_and_normal_time_returns_when_the_level_goes(int speedIndex, float scale)
    {
        level.Settings.SpeedIndex = speedIndex;
        level.Open(2);
        Assert.Equal(scale, level.host.Host.Time.TimeScale);

        // the flight covers its path at the shot's speed in scaled time, so it takes that many real frames
        var bullet = level.Registry.bullet!;
        level.Shoot(new Vector2(5.5f, 9f));
        int frames = 0;
        while (bullet.IsFlying && frames < 600)
        {
            level.host.Step();
            frames++;
        }
        var path = bullet.ShotPath;
        float length = 0f;
        for (int i = 1; i < path.Count; i++) length += Vector2.Distance(path[i - 1], path[i]);
        double expected = length / bullet.speed / (level.host.FrameTime * scale);
        Assert.InRange(frames, expected - 1, expected + path.Count + 1);

        level.host.Scenes.Register("Empty", _ => { });
        level.host.LoadScene("Empty");
        level.host.Step(2);
        Assert.Equal(1f, level.host.Host.Time.TimeScale);
    }
}
