namespace PopVoyage.Tools.Levels;

/// <summary>
/// Cells of the playing field as level files place them: row r from the top (file "y" is
/// r + 1), column c. Even rows hold 11 cells, odd rows 10, shifted half a cell right;
/// the field is 11 units wide with its centre line at x 5.5.
/// </summary>
public static class FieldGeometry
{
    public const int Columns = 11;
    public const float CentreX = 5.5f;

    public static int LastColumn(int r) => r % 2 == 0 ? 10 : 9;

    public static bool InField(int r, int c) => r >= 0 && c >= 0 && c <= LastColumn(r);

    /// <summary>Screen x of the cell's centre, in cells from the left wall.</summary>
    public static float X(int r, int c) => c + (r % 2 == 0 ? 0.5f : 1f);

    /// <summary>Distance of the cell's centre from the centre line, in cells (0, 0.5, 1, ...).</summary>
    public static float FromCentre(int r, int c) => MathF.Abs(X(r, c) - CentreX);

    /// <summary>The cell mirrored across the centre line (itself when it lies on the line).</summary>
    public static (int r, int c) Mirror(int r, int c) => (r, LastColumn(r) - c);

    /// <summary>Steps between two cells over neighbours.</summary>
    public static int HexDistance(int r1, int c1, int r2, int c2)
    {
        // odd rows sit to the right: convert to cube coordinates
        int x1 = c1 - (r1 - (r1 & 1)) / 2, x2 = c2 - (r2 - (r2 & 1)) / 2;
        int dx = x1 - x2, dz = r1 - r2;
        return (Math.Abs(dx) + Math.Abs(dz) + Math.Abs(dx + dz)) / 2;
    }
}
