namespace PopVoyage.Game.Tests.Core;

/// <summary>Small level files for loader tests.</summary>
internal static class LevelJson
{
    /// <summary>A level with the given goal member (or none) and bubbles as (id, x, y).</summary>
    public static string Level(string? goal, params (int id, int x, int y)[] bubbles) => Level(goal, 4, bubbles);

    /// <summary>A level whose goal member asks for <paramref name="goalCount"/> pieces.</summary>
    public static string Level(string? goal, int goalCount, params (int id, int x, int y)[] bubbles)
    {
        string target = goal is null ? "{}" : $"{{ \"{goal}\": {goalCount} }}";
        string list = string.Join(",\n", bubbles.Select(b => $"{{ \"id\": {b.id}, \"x\": {b.x}, \"y\": {b.y} }}"));
        return $"{{ \"id\": 9, \"steps_num\": 25, \"target_bubbles\": {target}, " +
               $"\"target_scores\": [100, 200, 300], \"bubbles\": [\n{list}\n] }}";
    }
}
