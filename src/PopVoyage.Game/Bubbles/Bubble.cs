using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// One bubble on the board: the piece node with a child <see cref="ball"/> that is drawn
/// and wobbles, and its own copy of the kind's <see cref="BubbleData"/>. The board owns
/// the grid of pieces; the pool (PoolObj) owns the pieces themselves. Behaviour lives in
/// the partial files beside this one.
/// </summary>
public sealed partial class Bubble : Component, IGridPiece
{
    /// <summary>Child node that carries the picture; attachments hang under it.</summary>
    public Node ball = null!;

    /// <summary>Current kind, kept equal to <see cref="data"/>.type.</summary>
    public BubbleType type;

    /// <summary>Copy of the catalogue record; data.valueBad is the live counter of counted kinds.</summary>
    public BubbleData data;

    /// <summary>Draws data.sprite when the kind has no animated object.</summary>
    public SpriteRenderer render = null!;

    /// <summary>The piece's own node.</summary>
    public Node thisT => Node;

    /// <summary>Active once placed; the match search skips any other.</summary>
    public BubbleStatus status;

    /// <summary>Main cell (for pieces covering several cells, the one named in the level).</summary>
    public int row, col;

    /// <summary>Rotation given on placement, degrees about the screen normal.</summary>
    public float euler;

    /// <summary>A wobble is in progress.</summary>
    public bool running;

    /// <summary>Copied from the record on placement; false = never wobbles.</summary>
    public bool allowForce;

    /// <summary>Set when <see cref="euler"/> was given: wobble directions turn into the piece's frame.</summary>
    public bool useFixDirect;

    /// <summary>Scratch marks and wave number of the board's searches within one shot.</summary>
    public bool visited, isScaling, inFlashList;
    public int idHandle;

    /// <summary>Colour a breakable kind takes when it breaks.</summary>
    public BubbleColor preSwitchColor = BubbleColor.None;

    /// <summary>Last colour chosen by a colour change.</summary>
    public BubbleColor lastChangeBubbleColor = BubbleColor.None;

    /// <summary>Pooled animated object of the kind, and pooled attachment (label, shield, caged buddy).</summary>
    public Node? animObject, childObject;

    /// <summary>Targets chosen for this special during a shot's chain search.</summary>
    public readonly List<Bubble> listPreCacheBubbles = new();

    /// <summary>Rest position of <see cref="ball"/>, taken when the kind is set.</summary>
    public Vector2 ballStartPos;

    int IGridPiece.Row { get => row; set => row = value; }

    int IGridPiece.Col { get => col; set => col = value; }

    /// <summary>True when (r, c) is the piece's own cell.</summary>
    public bool IsMain(int r, int c) => row == r && col == c;
}
