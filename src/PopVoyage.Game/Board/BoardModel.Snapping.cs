using System.Numerics;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

/// <summary>Snapping: the cell under a point, which cells can take a shot, and the nearest of them.</summary>
public sealed partial class BoardModel<TPiece>
{
    /// <summary>
    /// The cell under a point of the field's unturned local frame, by the inverse of
    /// <see cref="MathUtils.CellLocalPos"/>. Halves round to the even index, so a point on
    /// a border always falls the same way. May lie outside the grid.
    /// </summary>
    public static (int R, int C) CellIndexOf(Vector2 local, GameDefine GameDefine, float fixMapX, float mapY)
    {
        int a = (int)MathF.Round((GameDefine.MAP_TOP - mapY - local.Y) / GameDefine.ROW_HEIGHT, MidpointRounding.ToEven);
        float offset = a % 2 == 0 ? 0.5f : 1f;
        int b = (int)MathF.Round(local.X - offset - fixMapX + GameDefine.MAP_LEFT, MidpointRounding.ToEven);
        return (a, b);
    }

    /// <summary>Free for a shot: inside the grid, and empty or holding Air.</summary>
    public bool IsFree(int r, int c) => Inside(r, c) && (grid[r, c] is not { } piece || piece.Kind == BubbleType.Air);

    /// <summary>The last column of an odd row, whose centre lies on the right wall.</summary>
    public bool IsWallCell(int r, int c) => r % 2 != 0 && c == col - 1;

    /// <summary>
    /// The cell of <paramref name="cells"/> whose centre is nearest to <paramref name="point"/>
    /// (local units), counting only distances below 2; the earlier one on a tie, the first
    /// when none is that near. <paramref name="cells"/> must not be empty.
    /// </summary>
    public Vec2 Nearest(Vector2 point, List<Vec2> cells)
    {
        var best = cells[0];
        float bestDistance = 2f;
        foreach (var cell in cells)
        {
            float distance = Vector2.Distance(localPos[cell.R, cell.C], point);
            if (distance < bestDistance)
            {
                best = cell;
                bestDistance = distance;
            }
        }
        return best;
    }
}
