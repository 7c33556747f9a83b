/*
 * Builds the JSON text of level files by hand: LevelText turns one layout into a single level's
 * text, and InfoText lists the goal modes and numbers of a whole set as two arrays matched by
 * position. Both only return strings, so saving them is the caller's work.
 */
using System.Text;
using PopVoyage.Game.Core;

namespace PopVoyage.Tools.Levels;

/// <summary>Writes levels in the level file format, one bubble per line, by row and then column.</summary>
public static class LevelWriter
{
    public static string LevelText(LevelLayout level)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append($"  \"id\": {level.Number},\n");
        text.Append($"  \"steps_num\": {level.Moves},\n");
        text.Append($"  \"target_bubbles\": {{ \"{level.GoalKey}\": {level.Goal} }},\n");
        text.Append($"  \"target_scores\": [ {string.Join(", ", level.Scores)} ],\n");
        text.Append("  \"bubbles\": [\n");
        var lines = new List<string>();
        for (int r = 0; r < level.Rows; r++)
            for (int c = 0; c < FieldGeometry.Columns; c++)
            {
                int id = level.Cells[r, c];
                // Columns count from 0 but rows from 1 in the file: the cell at r = 0, c = 3
                // becomes x 3, y 1. Empty cells (0) get no line.
                if (id != 0) lines.Add($"    {{ \"id\": {MapData.ToFileId(id)}, \"x\": {c}, \"y\": {r + 1} }}");
            }
        text.Append(string.Join(",\n", lines));
        text.Append("\n  ]\n}\n");
        return text.ToString();
    }

    /// <summary>The level-information file: every level's number and goal mode, in order.</summary>
    public static string InfoText(IReadOnlyList<LevelLayout> levels) =>
        "{\n" +
        $"  \"gameObjectives\": [ {string.Join(", ", levels.Select(l => (int)l.Mode))} ],\n" +
        $"  \"levelNums\": [ {string.Join(", ", levels.Select(l => l.Number))} ]\n" +
        "}\n";
}
