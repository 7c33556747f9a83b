using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Board;

/// <summary>
/// The wing markers of a clear-the-top level. A wing hangs over every top-row cell that
/// holds no bubble; each top cell cleared sends one more wing up to the goal counter, and a
/// bubble put back into a marked cell takes its wing away and the count back down. The
/// board calls in through its top-row check (GameController.CheckTop); the win shrinks
/// every wing away (<see cref="ScaleOutAll"/>). Wings are PoolItem.WingTop copies, hung
/// under this node while they mark a cell, and go back to the pool.
/// </summary>
public sealed class SwingTopController : GameComponent
{
    /// <summary>Scale of a wing as it is placed.</summary>
    public const float WingScale = 1.05f;

    /// <summary>Order of a placed wing on the "Default" layer: behind the bubbles.</summary>
    public const int WingOrder = -10;

    /// <summary>Seconds between the win's wings being placed and the first one shrinking.</summary>
    public const float ScaleOutWait = 2f;

    /// <summary>Scene value: the board whose top row is marked.</summary>
    public GameController gameCtr = null!;

    /// <summary>Scene values: seconds one wing takes to shrink away; seconds before the next column's starts.</summary>
    public float durationScale, delayScale;

    /// <summary>Scene value: the factor of <see cref="targetScale"/>.</summary>
    public float fScale = 1f;

    public Vector2 targetScale = Vector2.One;

    /// <summary>The wing over each column's top cell, or null.</summary>
    public Node?[] swingTop = [];

    /// <summary>Number of columns marked.</summary>
    public int col;

    // columns whose top cell has paid its goal points: a cell refilled and cleared again counts again, but pays once
    private bool[] paidTop = [];

    private readonly List<SpriteRenderer> renders = new();

    /// <summary>
    /// When the level's size is known: <paramref name="columns"/> empty slots, and two wings
    /// ready for each (one marking its cell, one flying to the counter).
    /// </summary>
    public void Init(int columns)
    {
        col = columns;
        swingTop = new Node?[columns];
        paidTop = new bool[columns];
        shrinks = new WingShrink?[columns];
        targetScale = Vector2.One * fScale;
        Host.Services.Get<PoolObj>().Prepare(PoolItem.WingTop, 2 * columns);
    }

    /// <summary>When the board is built: a wing over every top cell the level file leaves empty.</summary>
    public void InitTarget()
    {
        var level = gameCtr.bubbles;
        if (level.GetLength(0) == 0) return;
        int columns = Math.Min(col, level.GetLength(1));
        for (int c = 0; c < columns; c++)
            if (level[0, c] == 0) InstantSwing(c);
    }

    /// <summary>
    /// Places a wing over top-row cell <paramref name="c"/>: at the cell's place on the
    /// board, under this node, drawn behind the bubbles. Without a wing to take (the pool
    /// logs why) the column stays unmarked.
    /// </summary>
    public void InstantSwing(int c)
    {
        var wing = Host.Services.Get<PoolObj>().GetObj(PoolItem.WingTop);
        if (wing == null) return;
        wing.SetParent(Node, worldPositionStays: false);
        wing.LocalScale = new Vector2(WingScale);
        wing.Position = gameCtr.Node.TransformPoint(gameCtr.localPos[0, c]);
        SetDrawing(wing, SortingLayers.Default, WingOrder);
        swingTop[c] = wing;
    }

    /// <summary>
    /// Top-row cell <paramref name="c"/> was emptied: it gets its wing if it has none, and
    /// unless the level is already won a second wing flies from there to the goal counter,
    /// which counts it (UITopController.FlySwingTop). Its points come the first time only:
    /// a refill takes the count back, and clearing the cell again must not pay twice for
    /// one goal piece. Without a top bar nothing flies.
    /// </summary>
    public void HitTop(int c)
    {
        if (!HasColumn(c)) return;
        if (swingTop[c] == null) InstantSwing(c);
        if (GameState.state == GameState.State.GameWin) return;
        if (swingTop[c] is not { } wing) return;
        var flying = Host.Services.Get<PoolObj>().GetObj(PoolItem.WingTop);
        if (flying == null) return;
        Host.Services.Get<UITopController>().FlySwingTop(flying, wing.Position, scores: !paidTop[c]);
        paidTop[c] = true;
    }

    /// <summary>
    /// A bubble was put into top-row cell <paramref name="c"/>: its wing, if any, goes back
    /// to the pool and the goal counter's logical and shown counts go back by one.
    /// </summary>
    public void InsertTop(int c)
    {
        if (!HasColumn(c) || swingTop[c] is not { } wing) return;
        swingTop[c] = null;
        PutAway(wing);
        var hud = Host.Services.Get<UITopController>();
        hud.UpdateTargetCount(-1);
        hud.UpdateTargetUI(-1);
    }

    /// <summary>
    /// A shot taken back: column c has its wing again exactly when <paramref name="hadWing"/>[c]
    /// says so, with no flight and no change to the goal counter (which is put back apart).
    /// </summary>
    public void RestoreWings(bool[] hadWing)
    {
        for (int c = 0; c < swingTop.Length; c++)
        {
            bool want = c < hadWing.Length && hadWing[c];
            if (want && swingTop[c] == null) InstantSwing(c);
            else if (!want && swingTop[c] is { } wing)
            {
                swingTop[c] = null;
                PutAway(wing);
            }
        }
    }

    /// <summary>
    /// When the level is won: every column whose top cell holds a bubble gets a wing too;
    /// <see cref="ScaleOutWait"/> seconds later the wings shrink away one column after the
    /// other from column 0, each over <see cref="durationScale"/> seconds, the next one
    /// starting <see cref="delayScale"/> seconds later (scaled time).
    /// </summary>
    public void ScaleOutAll() => StartRoutine(ScaleOutColumns());

    private IEnumerator<Wait> ScaleOutColumns()
    {
        for (int c = 0; c < col; c++)
            if (swingTop[c] == null && gameCtr.grid[0, c] != null) InstantSwing(c);
        yield return Wait.Seconds(ScaleOutWait);
        for (int c = 0; c < col; c++)
        {
            if (swingTop[c] is not { } wing) continue;
            EachFrame((shrinks[c] ??= new WingShrink(this, c)).Begin(wing));
            yield return Wait.Seconds(delayScale);
        }
    }

    private WingShrink?[] shrinks = [];

    // A column's wing shrinking away at the win, linear from one to zero, a step a frame; a wing
    // taken back meanwhile (its slot no longer holds it) is left alone. Made once per column.
    private sealed class WingShrink(SwingTopController top, int column)
    {
        private Node wing = null!;
        private float t;
        private bool begun;
        private Func<bool>? step;

        public Func<bool> Begin(Node wing)
        {
            (this.wing, t, begun) = (wing, 0f, false);
            return step ??= Step;
        }

        private bool Step()
        {
            if (begun) t += top.Time.DeltaTime;
            begun = true;
            if (top.swingTop[column] != wing) return false;
            if (t < top.durationScale)
            {
                wing.LocalScale = new Vector2(1f - t / top.durationScale);
                return true;
            }
            top.swingTop[column] = null;
            top.PutAway(wing);
            return false;
        }
    }

    private bool HasColumn(int c) => c >= 0 && c < swingTop.Length;

    private void PutAway(Node wing)
    {
        wing.SetParent(null);
        Host.Services.Get<PoolObj>().SetObj(wing);
    }

    private void SetDrawing(Node wing, int layer, int order)
    {
        renders.Clear();
        wing.GetComponentsInChildren(renders, includeInactive: true);
        foreach (var render in renders)
        {
            render.SortingLayer = layer;
            render.SortingOrder = order;
        }
    }
}
