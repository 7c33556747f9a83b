using System.Numerics;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

/// <summary>
/// The board's part of taking back a shot: everything a shot can change on the field,
/// taken while the field is still, and put back in place of whatever the shot left.
/// </summary>
public sealed partial class GameController
{
    /// <summary>One piece as it stood: its main cell, catalogue record and its own copy of the record (counters, colour).</summary>
    public readonly record struct PieceState(int Row, int Col, int ID, BubbleData Data, BubbleColor LastChangeColor, BubbleColor PreSwitchColor);

    /// <summary>The field between two shots; filled again at each capture, so a shot allocates nothing.</summary>
    public sealed class FieldState
    {
        public int Row, Col, MoveCount, Score;
        public Vector2[,] LocalPos = new Vector2[0, 0];
        public readonly List<PieceState> Pieces = new();
        public Vec2 MapCenter = null!;
        public float MapEuler, MapY, MapTop;
        public bool[] TopWings = [];
    }

    /// <summary>Fills <paramref name="state"/> with the field as it stands now; call it only while nothing moves on it.</summary>
    public void CaptureField(FieldState state)
    {
        state.Pieces.Clear();
        for (int r = 0; r < row; r++)
            for (int c = 0; c < col; c++)
                if (grid[r, c] is { } piece && piece.IsMain(r, c))
                    state.Pieces.Add(new(r, c, bubbleManager!.GetID((piece.type, piece.data.color)), piece.data, piece.lastChangeBubbleColor, piece.preSwitchColor));
        var wings = swingTopController?.swingTop ?? [];
        if (state.TopWings.Length != wings.Length) state.TopWings = new bool[wings.Length];
        for (int i = 0; i < wings.Length; i++) state.TopWings[i] = wings[i] != null;
        CopyInto(ref state.LocalPos, localPos);
        (state.Row, state.Col, state.MapCenter, state.MapEuler) = (row, col, mapCenter, mapEuler);
        (state.MapY, state.MapTop, state.MoveCount, state.Score) = (MapY, GameDefine.MAP_TOP, mapMoverController?.moveCount ?? 0, currentScore);
    }

    private static void CopyInto(ref Vector2[,] to, Vector2[,] from)
    {
        if (to.GetLength(0) != from.GetLength(0) || to.GetLength(1) != from.GetLength(1)) to = new Vector2[from.GetLength(0), from.GetLength(1)];
        Array.Copy(from, to, from.Length);
    }

    /// <summary>
    /// Puts the field back as <paramref name="state"/> holds it: every piece on it or still
    /// falling goes back to the pool without a pop or a score, the grid takes its old size,
    /// scroll and turn, and the old pieces are placed again with their counters.
    /// </summary>
    public void RestoreField(FieldState state)
    {
        ClearPieces();
        model.Reset(state.Row, state.Col);
        (GameDefine.ROW, GameDefine.COL) = (row, col);
        var positions = localPos;
        CopyInto(ref positions, state.LocalPos);
        localPos = positions;
        mapCenter = state.MapCenter;
        StopRoutine(doRotate);
        (rotateSpeed, rotating, mapEuler) = (0f, false, state.MapEuler);
        if (mapMoverController is { } mover)
        {
            (mover.mapY, mover.moveCount, mover.spaceMove) = (state.MapY, state.MoveCount, 0);
            mover.Node.LocalPosition = new Vector2(0, state.MapY);
        }
        GameDefine.MAP_TOP = state.MapTop;
        score.Restore(state.Score);
        CreateSpecialLists();
        foreach (var saved in state.Pieces) PlaceAgain(saved);
        minRow = GetMinRow();
        CheckColorsAvailable();
        if (mapEuler != 0) UpdateRotation();
        swingTopController?.RestoreWings(state.TopWings);
    }

    /// <summary>
    /// True while something of the last shot still goes on: a sequence or delayed call of the
    /// board (a shuriken's run, a bog's swallow), or a piece that left the grid (falling,
    /// popping) still shown under the field.
    /// </summary>
    public bool IsBusy() => HasRunningRoutines || Host.Delays.HasPendingFor(Node) || HasLoosePieces();

    private bool HasLoosePieces()
    {
        for (int i = 0; i < Node.ChildCount; i++)
            if (Node.GetChild(i).GetComponent<Bubble>() is { } piece && piece.Node.ActiveSelf && !InGrid(piece)) return true;
        return false;
    }

    private bool InGrid(Bubble piece) => Inside(piece.row, piece.col) && grid[piece.row, piece.col] == piece;

    private void ClearPieces()
    {
        for (int i = 0; i < Node.ChildCount; i++)
            if (Node.GetChild(i).GetComponent<Bubble>() is { } piece && piece.Node.ActiveSelf) Host.Services.Get<PoolObj>().SetBubble(piece);
        preDeactiveBubbles.Clear();
        highlightBubbles.Clear();
    }

    private void PlaceAgain(PieceState saved)
    {
        bool inserted = Insert(saved.Row, saved.Col, saved.ID, false, false);
        if (!inserted || grid[saved.Row, saved.Col] is not { } piece) return;
        piece.data = saved.Data;
        (piece.lastChangeBubbleColor, piece.preSwitchColor) = (saved.LastChangeColor, saved.PreSwitchColor);
        // counters that the piece shows: labels, a bog's level, the ice's cracks
        bool hit = piece.data.valueBad < bubbleManager!.GetData(saved.ID).valueBad;
        switch (piece.type)
        {
            case BubbleType.TimePoison: piece.AddTextMeshForTimePoison(); break;
            case BubbleType.Plaster: piece.SetTextMeshValue(Bubble.CounterText(piece.data.valueBad, signed: false)); break;
            case BubbleType.Bog when hit: piece.UpdateBogGraphic((int)piece.data.valueBad - 1); break;
            case BubbleType.Ice3 or BubbleType.Ice7 when hit:
                ShowIceCracks(piece)?.SetAnimation(0, piece.type == BubbleType.Ice3 ? "Idle_3_2" : "Idle_7_2", loop: true);
                break;
        }
    }
}
