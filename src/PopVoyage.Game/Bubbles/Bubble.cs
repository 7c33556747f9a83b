using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// One bubble on the board: the piece node with a child <see cref="ball"/> that is drawn
/// and wobbles, and its own copy of the kind's <see cref="BubbleData"/>. The board owns
/// the grid of pieces; the pool (PoolObj) owns the pieces themselves. Behaviour lives in
/// the partial files beside this one.
/// </summary>
public sealed partial class Bubble : Component, IBoardPiece
{
    /// <summary>Child node that carries the picture; attachments hang under it.</summary>
    public Node ball = null!;

    /// <summary>The piece's collider (and, later, its fall).</summary>
    public BubbleCollider ballCol = null!;

    /// <summary>Current kind, kept equal to <see cref="data"/>.type.</summary>
    public BubbleType type;

    /// <summary>Copy of the catalogue record; data.valueBad is the live counter of counted kinds.</summary>
    public BubbleData data;

    /// <summary>Draws data.sprite when the kind has no animated object.</summary>
    public SpriteRenderer render = null!;

    /// <summary>The renderer of the animated object, while the kind shows one.</summary>
    public Renderer? meshRender;

    /// <summary>The piece's own node.</summary>
    public Node thisT => Node;

    /// <summary>Active once placed; the match search skips any other.</summary>
    public BubbleStatus status;

    /// <summary>Main cell (for pieces covering several cells, the one named in the level).</summary>
    public int row, col;

    /// <summary>Scene value: a wobble stops once its swing speed (units/s) is not above this.</summary>
    public float minSpeed;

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

    /// <summary>Aim-preview rings attached to this piece.</summary>
    public readonly List<Node> borderRotate = new();

    /// <summary>Last colour chosen by a colour change.</summary>
    public BubbleColor lastChangeBubbleColor = BubbleColor.None;

    /// <summary>Scene value: factor on the swing speed at the end of each half swing.</summary>
    public float friction;

    /// <summary>Scene value: seconds a struck neighbour waits before it starts to wobble.</summary>
    public float delay;

    /// <summary>Pooled animated object of the kind, and pooled attachment (label, shield, caged buddy).</summary>
    public Node? animObject, childObject;

    /// <summary>The looping motion played on <see cref="ball"/> when the record names a clip.</summary>
    public IdleMotion? m_animation;

    /// <summary>Wobble state: swing speed (units/s), direction, deceleration (units/s²), half-swing time (s).</summary>
    public float speed;
    public Vector2 direct;
    public float gForce;
    public float timeShake;


    /// <summary>Counter label (moves, plaster), while one is attached.</summary>
    public TextRenderer? textMeshValue;

    /// <summary>The shield of a DoubleNormal piece, while one is attached.</summary>
    public SpriteRenderer? bubbleDoubleShield;

    /// <summary>Scene value: seconds of the shrink before a plain bubble pops.</summary>
    public float durationEffectOut;

    /// <summary>Scene value: the scale that shrink reaches.</summary>
    public Vector2 targetScaleOut;

    /// <summary>Targets chosen for this special during a shot's chain search.</summary>
    public readonly List<Bubble> listPreCacheBubbles = new();

    /// <summary>Rest position of <see cref="ball"/>, taken when the kind is set.</summary>
    public Vector2 ballStartPos;

    /// <summary>Scene value: the motions that records name as their clip, by name.</summary>
    public IReadOnlyDictionary<string, IdleMotionData> animClips = new Dictionary<string, IdleMotionData>();

    /// <summary>Where the wobble finds the pieces around this one; the pool hands on the board's. Null: no ripple.</summary>
    public IBubbleNeighbours? neighbours;

    int IGridPiece.Row { get => row; set => row = value; }

    int IGridPiece.Col { get => col; set => col = value; }

    BubbleType IBoardPiece.Kind => type;

    BubbleColor IBoardPiece.Color => data.color;

    bool IBoardPiece.IsActive => status == BubbleStatus.Active;

    /// <summary>True when (r, c) is the piece's own cell.</summary>
    public bool IsMain(int r, int c) => row == r && col == c;
}
