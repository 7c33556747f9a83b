using PopVoyage.Game.Core;

namespace PopVoyage.Tools.Levels;

/// <summary>
/// A generated level: catalogue identifiers by field cell (row, column as files place
/// them; 0 empty, cells under a multi-cell bubble stay 0), what its file states, and the
/// draw of its plan it is.
/// </summary>
public sealed record LevelLayout(int Number, ModeGame Mode, int[,] Cells, int Moves, int Goal, int[] Scores, int Variant)
{
    public string GoalKey => Mode switch
    {
        ModeGame.Drop_The_Buddies => "type_1",
        ModeGame.Buddy_Middle => "type_2",
        ModeGame.Free_The_Buddies => "type_3",
        _ => "type_4",
    };

    public int Rows => Cells.GetLength(0);
}
