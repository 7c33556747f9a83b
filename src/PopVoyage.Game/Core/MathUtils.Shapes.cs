namespace PopVoyage.Game.Core;

public static partial class MathUtils
{
    /// <summary>
    /// The cells besides its main cell (r, c) that a multi-cell kind covers: for the
    /// three-cell kinds the two cells below, forming a triangle that points up; for the
    /// seven-cell kinds the six neighbours in neighbour order. Empty for other kinds.
    /// Cells may lie outside the grid; callers check.
    /// </summary>
    public static Vec2[] GetRef(BubbleType type, int r, int c)
    {
        switch (type)
        {
            case BubbleType.Color3 or BubbleType.Big3Buddy or BubbleType.Ice3:
                return [new Vec2(r + 1, c), new Vec2(r + 1, r % 2 != 0 ? c + 1 : c - 1)];
            case BubbleType.Color7 or BubbleType.Big7Buddy or BubbleType.Ice7:
                var columns = r % 2 == 0 ? lC1 : lC2;
                var cells = new Vec2[lR.Length];
                for (int i = 0; i < cells.Length; i++) cells[i] = new Vec2(r + lR[i], c + columns[i]);
                return cells;
            default:
                return [];
        }
    }
}
