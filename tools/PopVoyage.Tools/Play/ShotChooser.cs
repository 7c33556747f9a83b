using System.Numerics;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hints;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Tools.Play;

/// <summary>One aim: degrees right of straight up, the cell it lands in and the group it joins there.</summary>
public readonly record struct Aim(float Degrees, int Row, int Col, int Group)
{
    /// <summary>A bigger group, or as big a group in a higher cell (smaller row).</summary>
    public bool Beats(Aim other) => Group > other.Group || (Group == other.Group && Row < other.Row);
}

/// <summary>
/// The greedy judgement: over the fan of aims, scores each landing cell by the group of the
/// ball's colour it would join.
/// </summary>
public sealed class ShotChooser(bool banks = true)
{
    /// <summary>Degrees either side of straight up (the fan's).</summary>
    public const float Reach = AimFan.Reach;

    private readonly AimFan fan = new(banks);
    private List<Bubble> group = new();
    private bool[,] marks = new bool[0, 0];

    /// <summary>The fan's landings (see <see cref="AimFan.Landings"/>).</summary>
    public List<Landing> Landings(Bullet shot, GameController board, Func<float, Vector2> direction) => fan.Landings(shot, board, direction);

    /// <summary>The best of <paramref name="landings"/> for a ball of <paramref name="color"/>, or null when there is none.</summary>
    public Aim? Best(GameController board, List<Landing> landings, BubbleColor color)
    {
        Aim? best = null;
        // between equal cells the straighter shot, first in the list, stays
        foreach (var landing in landings)
        {
            var found = new Aim(landing.Degrees, landing.Row, landing.Col, GroupAt(board, new Vec2(landing.Row, landing.Col), color));
            if (best is not { } held || found.Beats(held)) best = found;
        }
        return best;
    }

    // The board's own fill from the empty landing cell: the pieces of the colour it would join, Gold not counted.
    private int GroupAt(GameController board, Vec2 cell, BubbleColor color)
    {
        if (color == BubbleColor.None) return 0;
        if (marks.GetLength(0) != board.row || marks.GetLength(1) != board.col) marks = new bool[board.row, board.col];
        else Array.Clear(marks);
        group.Clear();
        int gold = 0;
        var data = new BubbleData { color = color };
        board.StartCheckSmimilar(cell, data, ref group, ref marks, ref gold, true);
        return group.Count - gold;
    }
}
