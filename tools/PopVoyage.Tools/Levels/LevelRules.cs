/*
 * Checks a parsed level and returns its problems as text, an empty list meaning that it passes.
 * Check tests the plain values first, then marks each bubble's cells in a LevelField, and last
 * runs the goal and hanging checks on that field. LevelSet.Build uses the result to accept or
 * redraw a level, LevelValidator to report on files.
 */
using PopVoyage.Engine.Platform;
using PopVoyage.Game.Core;

namespace PopVoyage.Tools.Levels;

/// <summary>
/// What a shipped level must be beyond loading: three rising star scores, moves, a goal
/// that can be reached, known kinds inside the field, multi-cell bubbles with room, and
/// every bubble hanging from the top (or the centre buddy).
/// </summary>
public static class LevelRules
{
    public static IEnumerable<string> Check(MapData level)
    {
        var problems = new List<string>();
        var mode = MapData.ModeForTarget(level.nameTarget);
        var scores = level.targetScores;
        // The length test comes first, so the indexing after it cannot run past a short array.
        // Equal neighbours fail too: 1000, 1000, 3000 is rejected.
        if (scores.Length != 3 || scores[0] <= 0 || scores[0] >= scores[1] || scores[1] >= scores[2])
            problems.Add($"target scores [{string.Join(", ", scores)}] must be three rising numbers above 0");
        if (level.steps_num <= 0) problems.Add($"has no moves (steps_num {level.steps_num})");
        if (level.nameTarget is not ("type_1" or "type_2" or "type_3" or "type_4"))
            problems.Add($"goal key \"{level.nameTarget}\" is not one of type_1 to type_4");

        // The recolouring writes into the array it is given, so it gets a copy; the fixed seed
        // makes repeated checks agree.
        var table = (int[,])level.bubbles.Clone();
        MathUtils.ConverRandomColor(table, level.row, MapData.COLUMNS, new GameRandom(1));
        var field = new LevelField(mode, table);
        foreach (var (r, c) in field.Occupied())
        {
            // Cover has to run for the whole table before Unanchored, which walks only the cells
            // marked here.
            var type = LevelKinds.TypeOf(table[r, c]);
            if (type == BubbleType.None) problems.Add($"{field.Where(r, c)} holds unknown identifier {table[r, c]}");
            else field.Cover(r, c, type, problems);
        }
        problems.AddRange(GoalProblems(level, mode, field));
        problems.AddRange(field.Unanchored());
        return problems;
    }

    private static IEnumerable<string> GoalProblems(MapData level, ModeGame mode, LevelField field)
    {
        int Count(Func<BubbleType, bool> kind) => field.Occupied().Count(cell => kind(LevelKinds.TypeOf(field.Id(cell))));
        int centres = Count(t => t == BubbleType.RotateBuddy);
        switch (mode)
        {
            case ModeGame.Pop_The_Top:
                // Counts main cells only: a top cell under a multi-cell bubble holds 0.
                int top = Enumerable.Range(0, MapData.COLUMNS).Count(c => level.bubbles[0, c] != 0);
                if (level.countTarget != top) yield return $"goal count {level.countTarget}, but the top row holds {top} bubbles";
                break;
            case ModeGame.Buddy_Middle:
                if (centres != 1) yield return $"a turning level needs one centre buddy, has {centres}";
                if (level.countTarget != 1) yield return $"goal count {level.countTarget}, but a turning level frees one buddy";
                if (level.row + 1 < 6) yield return "a turning level needs at least 5 level rows";
                break;
            default:
                int buddies = Count(LevelKinds.IsGoalBuddy);
                // The goal may be lower than the supply: with 5 buddies, 1 to 5 pass.
                if (level.countTarget < 1 || level.countTarget > buddies)
                    yield return $"goal count {level.countTarget}, but the field holds {buddies} buddies";
                break;
        }
        if (mode != ModeGame.Buddy_Middle && centres > 0) yield return "a centre buddy belongs only in a turning level";
    }
}
