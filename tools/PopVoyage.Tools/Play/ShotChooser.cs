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
/// The greedy judgement: fans a set of directions across the launcher's reach, traces each
/// with the shot's own tracer, takes the cell the board would land it in, and scores the
/// cell by the group of the ball's colour it would join.
/// </summary>
public sealed class ShotChooser(bool banks = true)
{
    /// <summary>Directions tried per ball, spread evenly between the reach limits.</summary>
    public const int Directions = 61;

    /// <summary>Degrees either side of straight up; inside the launcher's 80 so a drag always counts.</summary>
    public const float Reach = 76f;

    private readonly List<Vector2> path = new(Bullet.MaxPathPoints + 2);
    private List<Bubble> group = new();
    private bool[,] marks = new bool[0, 0];

    /// <summary>
    /// Every direction of the fan that lands in a cell, straight up first and then outward
    /// by turns. Directions come from <paramref name="direction"/>, which turns an angle
    /// from straight up (degrees, positive to the right) into the unit direction the
    /// pointer really produces.
    /// </summary>
    public List<Landing> Landings(Bullet shot, GameController board, Func<float, Vector2> direction, int directions = Directions)
    {
        var landings = new List<Landing>(directions);
        float step = Reach / (directions / 2);
        for (int i = 0; i < directions; i++)
        {
            float degrees = (i + 1) / 2 * step * (i % 2 == 0 ? 1 : -1);
            var (end, _) = shot.TracePath(direction(degrees), path);
            bool banked = path.Count > 1;
            if ((banked && !banks) || !board.IsHaveNearCell(end)) continue;
            var cell = board.GetFreeGridInRadius(end);
            landings.Add(new Landing(degrees, cell.R, cell.C, banked));
        }
        return landings;
    }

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
