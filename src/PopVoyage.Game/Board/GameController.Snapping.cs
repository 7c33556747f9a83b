using System.Numerics;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    // Scratch of GetFreeGridInRadius, which the shot may call every frame.
    private readonly List<Vec2> landingCandidates = new(7);

    /// <summary>A world point in the field's unturned local frame.</summary>
    public Vector2 ToFieldPoint(Vector2 pos) =>
        mapEuler == 0 ? new Vector2(pos.X, pos.Y - MapY) : RotateAbout(pos, CenterPos, -mapEuler);

    /// <summary>
    /// The cell under a point of the field's local frame. Halves round to the even index,
    /// so a point on a border always falls the same way. May lie outside the grid.
    /// </summary>
    public Vec2 CellOfFieldPoint(Vector2 local)
    {
        var (r, c) = CellIndexOf(local);
        return new Vec2(r, c);
    }

    // the same as a pair, for the tracer's every step, which must not allocate
    private (int R, int C) CellIndexOf(Vector2 local) => BoardModel<Bubble>.CellIndexOf(local, GameDefine, fixMapX, MapY);

    /// <summary>
    /// The piece a shot at world point <paramref name="pos"/> touches: the one in its cell,
    /// else the first neighbour (in neighbour order) whose centre is within
    /// 2 x BUBBLE_RADIUS_COLLIDER; null when there is none.
    /// </summary>
    public Bubble? CheckPos(Vector2 pos)
    {
        var local = ToFieldPoint(pos);
        var cell = CellIndexOf(local);
        if (Inside(cell.R, cell.C) && grid[cell.R, cell.C] is { } here) return here;
        float reach = 2 * GameDefine.BUBBLE_RADIUS_COLLIDER;
        var columns = cell.R % 2 == 0 ? lC1 : lC2;
        for (int i = 0; i < lR.Length; i++)
        {
            int r = cell.R + lR[i], c = cell.C + columns[i];
            if (Inside(r, c) && grid[r, c] is { } near && Vector2.Distance(localPos[r, c], local) < reach) return near;
        }
        return null;
    }

    /// <summary>
    /// Where a point touches no piece (see <see cref="OpenField"/>): below a height that
    /// leaves the lowest filled row and the rows on either side of it a row to spare, or,
    /// while the field is turned, farther from its centre than any filled cell by a margin
    /// wider than a cell and a touch. The tracer walks most of its steps through that space.
    /// </summary>
    public OpenField OpenField()
    {
        if (mapEuler == 0)
            return new OpenField(GameDefine.MAP_TOP - (LowestFilledRow() + 3.5f) * GameDefine.ROW_HEIGHT, default, float.PositiveInfinity);
        var centre = CenterPos;
        float farthest = 0f;
        for (int r = 0; r < row; r++)
            for (int c = 0; c < col; c++)
                if (grid[r, c] != null) farthest = MathF.Max(farthest, Vector2.Distance(localPos[r, c], centre));
        return new OpenField(float.NegativeInfinity, centre, farthest + OpenMargin);
    }

    private const float OpenMargin = 2f;

    // -1 on an empty field
    private int LowestFilledRow()
    {
        for (int r = row - 1; r >= 0; r--)
            for (int c = 0; c < col; c++)
                if (grid[r, c] != null) return r;
        return -1;
    }

    /// <summary>True when the cell of world point <paramref name="pos"/> or a neighbour of it can take a shot.</summary>
    public bool IsHaveNearCell(Vector2 pos)
    {
        var cell = CellIndexOf(ToFieldPoint(pos));
        if (IsFreeToTouch(cell.R, cell.C)) return true;
        var columns = cell.R % 2 == 0 ? lC1 : lC2;
        for (int i = 0; i < lR.Length; i++)
            if (IsFreeToTouch(cell.R + lR[i], cell.C + columns[i])) return true;
        return false;
    }

    /// <summary>
    /// The free cell a shot ending at world point <paramref name="pos"/> settles in: the
    /// nearest of its cell and that cell's neighbours. Logs "B-U-G" and answers (0, 0)
    /// when none is free; callers test IsHaveNearCell first.
    /// </summary>
    public Vec2 GetFreeGridInRadius(Vector2 pos)
    {
        var local = ToFieldPoint(pos);
        var cell = CellOfFieldPoint(local);
        var candidates = landingCandidates;
        candidates.Clear();
        if (IsFreeToLand(cell.R, cell.C)) candidates.Add(cell);
        var columns = cell.R % 2 == 0 ? lC1 : lC2;
        for (int i = 0; i < lR.Length; i++)
        {
            int r = cell.R + lR[i], c = cell.C + columns[i];
            if (IsFreeToLand(r, c)) candidates.Add(new Vec2(r, c));
        }
        if (candidates.Count > 0) return GetNearest(local, candidates);
        Host.Log.Write("B-U-G");
        return new Vec2(0, 0);
    }

    /// <summary>
    /// The candidate whose cell centre is nearest to <paramref name="centerPos"/> (local
    /// units), counting only distances below 2; the earlier one on a tie, the first when
    /// none is that near. <paramref name="listNear"/> must not be empty.
    /// </summary>
    public Vec2 GetNearest(Vector2 centerPos, List<Vec2> listNear) => model.Nearest(centerPos, listNear);

    // For the landing test the wall cell is closed while the field is not turned.
    private bool IsFreeToTouch(int r, int c) => model.IsFree(r, c) && !(mapEuler == 0 && model.IsWallCell(r, c));

    // For choosing the landing cell it is closed outside Buddy_Middle.
    private bool IsFreeToLand(int r, int c) =>
        model.IsFree(r, c) && !(GameManager.eMode != ModeGame.Buddy_Middle && model.IsWallCell(r, c));
}
