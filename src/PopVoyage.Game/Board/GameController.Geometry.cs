using System.Numerics;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>The local position of cell (r, c) by the grid rule, with the scroll offset of now.</summary>
    public Vector2 CellLocalPos(int r, int c) => MathUtils.CellLocalPos(GameDefine, r, c, fixMapX, MapY);

    /// <summary>
    /// Where a piece of <paramref name="type"/> with main cell (r, c) is drawn, in local
    /// units: the cell itself, or for a multi-cell kind the average over all its cells. A
    /// covered cell off the grid's sides counts at x = column + 0.5 + fixMapX on its row.
    /// </summary>
    public Vector2 GetLocalPos(BubbleType type, int r, int c)
    {
        var refs = MathUtils.GetRef(type, r, c);
        var sum = PosOrRow(r, c);
        foreach (var cell in refs) sum += PosOrRow(cell.R, cell.C);
        return sum / (refs.Length + 1);
    }

    // A cell's fixed position, or for one off the grid the position the rule above gives.
    private Vector2 PosOrRow(int r, int c)
    {
        if (Inside(r, c)) return localPos[r, c];
        return new Vector2(c + 0.5f + fixMapX, CellLocalPos(r, 0).Y);
    }

    /// <summary>Points every covered cell of a multi-cell piece at (r, c) inside the grid to that piece.</summary>
    public void SetRefBubble(BubbleType type, int r, int c) => model.Cover(type, r, c);

    /// <summary>
    /// The world position of cell (r, c): the local one lifted by mapY while the field is
    /// not turned, else the local one turned by mapEuler about the centre cell.
    /// </summary>
    public Vector2 GetWorldPos(int r, int c) =>
        mapEuler == 0 ? localPos[r, c] + new Vector2(0, MapY) : RotateAbout(localPos[r, c], CenterPos, mapEuler);

    /// <summary>A world direction in the turned field's frame (unchanged while the field is not turned).</summary>
    public Vector2 GetDirect(Vector2 direct) => mapEuler == 0 ? direct : RotateAbout(direct, Vector2.Zero, -mapEuler);

    private Vector2 CenterPos => localPos[mapCenter.R, mapCenter.C];

    /// <summary>Turns a point counter-clockwise by <paramref name="degrees"/> about <paramref name="pivot"/>.</summary>
    public static Vector2 RotateAbout(Vector2 point, Vector2 pivot, float degrees) =>
        Vector2.Transform(point - pivot, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)) + pivot;
}
