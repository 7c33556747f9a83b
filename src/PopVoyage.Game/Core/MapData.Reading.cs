using System.Text.Json;

namespace PopVoyage.Game.Core;

public sealed partial class MapData
{
    // Fills the record in file order; answers the problem, or null when the level is playable.
    private string? Read(JsonElement root, Func<int, BubbleType?>? kindOf)
    {
        if (root.ValueKind != JsonValueKind.Object) return "the file is not a JSON object";
        id_level = JsonRead.Int(root, "id");
        steps_num = JsonRead.Int(root, "steps_num");
        ReadTarget(root);
        if (JsonRead.TryInts(root, "target_scores", out var scores)) targetScores = scores;
        if (targetScores.Length < 3) return $"\"target_scores\" needs three entries, has {targetScores.Length}";
        var mode = ModeForTarget(nameTarget);
        return ReadBubbles(root, mode) ?? CheckField(mode, kindOf);
    }

    // A field that cannot be played: nothing on it, a cell of no known kind, or a turning
    // field without the buddy it turns around.
    private string? CheckField(ModeGame mode, Func<int, BubbleType?>? kindOf)
    {
        bool any = false, centre = false;
        for (int r = 0; r < row; r++)
            for (int c = 0; c < COLUMNS; c++)
            {
                int id = bubbles[r, c];
                if (id == 0) continue;
                any = true;
                if (kindOf == null) continue;
                var kind = kindOf(id);
                if (kind == null) return $"the bubble in row {r + 1}, column {c} has the unknown id {ToFileId(id)}";
                centre |= kind == BubbleType.RotateBuddy;
            }
        if (!any) return "the field holds no bubble";
        if (kindOf != null && mode == ModeGame.Buddy_Middle && !centre) return "the turning field has no centre buddy to turn around";
        return null;
    }

    // A goal has one member; should a file hold several, the last one wins.
    private void ReadTarget(JsonElement root)
    {
        if (!root.TryGetProperty("target_bubbles", out var target) || target.ValueKind != JsonValueKind.Object) return;
        foreach (var member in target.EnumerateObject())
        {
            nameTarget = member.Name;
            countTarget = JsonRead.Int(member.Value);
        }
    }

    private string? ReadBubbles(JsonElement root, ModeGame mode)
    {
        if (!root.TryGetProperty("bubbles", out var list) || list.ValueKind != JsonValueKind.Array)
            return "no \"bubbles\" array";
        if (list.GetArrayLength() == 0) return "\"bubbles\" is empty";
        foreach (var element in list.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Object) return "a bubble is not a JSON object";
        }

        // Files list bubbles by row, so the last "y" is the row count; taking the largest
        // keeps a file that is out of order inside its table.
        row = list.EnumerateArray().Max(e => JsonRead.Int(e, "y"));
        if (row < 1) return "no bubble has a row (\"y\") of 1 or more";
        if (row > MAX_ROWS) return $"a bubble's row (\"y\" {row}) is above the most rows a level may have ({MAX_ROWS})";
        bubbles = new int[row, COLUMNS];
        int index = 0;
        foreach (var element in list.EnumerateArray())
        {
            if (TryFromFileId(JsonRead.Int(element, "id"), out int id))
            {
                int x = JsonRead.Int(element, "x"), y = JsonRead.Int(element, "y");
                var (r, c) = CellOf(mode, x, y);
                if (r < 0 || r >= row || c < 0 || c >= COLUMNS)
                    return $"bubble {index} (x {x}, y {y}) lies outside the {row} x {COLUMNS} table";
                bubbles[r, c] = id;
            }
            index++;
        }
        return null;
    }
}
