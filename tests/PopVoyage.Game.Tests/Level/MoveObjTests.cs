using System.Numerics;
using PopVoyage.Engine;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Motion;

namespace PopVoyage.Game.Tests.Level;

public sealed class MoveObjTests
{
    private static readonly Vector2 Start = new(-2f, 1f);
    private static readonly Vector2 End = new(4f, 3f);

    [Fact]
    public void The_object_swings_from_start_to_end_and_back_taking_the_leg_time_each_way()
    {
        using var host = new HeadlessHost();
        Node? cloud = null;
        host.Scenes.Register("Sky", scene =>
        {
            var sky = scene.CreateNode("Sky");
            sky.Position = new Vector2(10f, 10f); // start and end are local to the parent
            cloud = new Node("Cloud", sky) { LocalPosition = new Vector2(7f, 7f) };
            var mover = sky.AddComponent<MoveObj>();
            mover.moveObject = cloud;
            mover.start = Start;
            mover.end = End;
            mover.time = 2f;
        });
        host.LoadScene("Sky");
        host.Step(); // Start places it at the start; the tween takes its first frame's step in the same frame
        Assert.True(Vector2.Distance(Start, cloud!.LocalPosition) < 0.01f);

        var seen = new List<Vector2>();
        for (int frame = 2; frame <= 240; frame++)
        {
            host.Step();
            if (frame % 60 == 0) seen.Add(cloud.LocalPosition);
        }

        // 1 s: halfway, eased symmetrically; 2 s: the end; 3 s: halfway back; 4 s: the start again
        var halfway = (Start + End) / 2f;
        Vector2[] expected = [halfway, End, halfway, Start];
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], seen[i]) < 0.02f, $"at {i + 1} s: {seen[i]}, expected {expected[i]}");
    }
}
