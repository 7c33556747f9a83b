using PopVoyage.Game.Board;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Hints;

/// <summary>
/// The kind and colour of every grid cell at one moment, with the board's neighbour rule,
/// so a shot's outcome can be tried on a copy without touching the scene. A multi-cell
/// piece shows its kind in every cell it covers.
/// </summary>
public sealed class BoardSnapshot
{
    private readonly BubbleType[,] kinds;
    private readonly BubbleColor[,] colours;

    public BoardSnapshot(ModeGame mode, BubbleType[,] kinds, BubbleColor[,] colours)
    {
        Mode = mode;
        this.kinds = kinds;
        this.colours = colours;
    }

    public ModeGame Mode { get; }

    public int Rows => kinds.GetLength(0);

    public int Cols => kinds.GetLength(1);

    /// <summary>The board's grid as it stands (empty cells are <see cref="BubbleType.None"/>).</summary>
    public static BoardSnapshot Of(GameController board)
    {
        var kinds = new BubbleType[board.row, board.col];
        var colours = new BubbleColor[board.row, board.col];
        for (int r = 0; r < board.row; r++)
            for (int c = 0; c < board.col; c++)
            {
                var piece = board.grid[r, c];
                kinds[r, c] = piece?.type ?? BubbleType.None;
                colours[r, c] = piece?.data.color ?? BubbleColor.None;
            }
        return new BoardSnapshot(GameSession.Of(board.Host).GameManager.eMode, kinds, colours);
    }

    public BoardSnapshot Copy() => new(Mode, (BubbleType[,])kinds.Clone(), (BubbleColor[,])colours.Clone());

    public bool Inside(int r, int c) => r >= 0 && c >= 0 && r < Rows && c < Cols;

    public bool Occupied(int r, int c) => Inside(r, c) && kinds[r, c] != BubbleType.None;

    public BubbleType Kind(int r, int c) => kinds[r, c];

    public BubbleColor Colour(int r, int c) => colours[r, c];

    public void Set(int r, int c, BubbleType kind, BubbleColor colour)
    {
        kinds[r, c] = kind;
        colours[r, c] = colour;
    }

    public void Clear(int r, int c) => Set(r, c, BubbleType.None, BubbleColor.None);

    /// <summary>The six neighbour cells of (r, c) inside the grid, in the board's order.</summary>
    public IEnumerable<(int r, int c)> Neighbours(int r, int c)
    {
        var columns = r % 2 == 0 ? MathUtils.lC1 : MathUtils.lC2;
        for (int i = 0; i < MathUtils.lR.Length; i++)
        {
            int nr = r + MathUtils.lR[i], nc = c + columns[i];
            if (Inside(nr, nc)) yield return (nr, nc);
        }
    }
}
