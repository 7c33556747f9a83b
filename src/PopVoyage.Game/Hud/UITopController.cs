using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Motion;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Hud;

/// <summary>
/// The top bar of a level: the score, the star bar with its three threshold markers and
/// the earned-star effects (UITopController.Stars.cs), and the goal counter with the
/// flights of collected goal pieces up to it (UITopController.Targets.cs, .Flight.cs). It
/// holds the level's score and declares the level won when the last goal piece arrives.
/// Its references are scene settings (UITopBuilder); the calls out to the win sequence,
/// the sounds and the middle buddy's collect animation go through the hooks below, which
/// the scene wires.
/// </summary>
public sealed partial class UITopController : GameComponent, IScoreCounter
{
    public Node targetTr = null!;
    public BounceAnim targetAnim = null!;
    public SpriteNumberText targetCountTxt = null!;
    public SpriteNumberText scoreTxt = null!;

    /// <summary>The goal mode's figure; <see cref="targetIconBackdrop"/> is the bubble behind it.</summary>
    public Engine.UI.Image targetIcon = null!;
    public Engine.UI.Image targetIconBackdrop = null!;

    /// <summary>The star bar; its fill (0..1) is the score's share of GOLD_SCORE.</summary>
    public Engine.UI.Image iProgressStar = null!;
    public RectTransform star_1 = null!, star_2 = null!, star_3 = null!;

    /// <summary>Where each earned star lands; index 0 is the first star.</summary>
    public Node[] showStars = new Node[3];

    /// <summary>Stars earned so far in this level, 0..3.</summary>
    public int countStar;

    /// <summary>The glow left on an earned star, and the star that flies to it.</summary>
    public Func<Node>? starEffectTop, starEffectCollect;

    public int targetTotal, targetCurrent, countUI;
    public bool isWin, isCollecting;
    public bool doneGold, doneSilver, doneBronze, updatingStarBar;

    /// <summary>The level's score, the board's in a level; grows only through <see cref="UpdateScore"/>.</summary>
    public LevelScore score = null!;

    public int currentScore => score.Points;

    /// <summary>Shows the floating score of the goal pieces; none shows no number.</summary>
    public EffectController? effectCtr;

    /// <summary>Called once, when the last goal piece reaches the counter: starts the win sequence.</summary>
    public Action? onGameWin;

    /// <summary>Plays one of the bar's sounds.</summary>
    public Action<HudSound>? onPlaySound;

    /// <summary>Starts the collect animation of the middle buddy's visual as it leaves the board.</summary>
    public Action<Node>? onStartCollectAnim;

    protected override void Awake()
    {
        Host.Services.Put(this);
        Host.Services.Put<IScoreCounter>(this);
        clearCollecting = () => isCollecting = false;
        flights = new(this, flight => FlyToTarget(flight.Piece, flight.Start ?? flight.Piece.Position, flight.PeakScale));
    }

    protected override void OnDestroy()
    {
        Host.Services.Remove(this);
        Host.Services.Remove<IScoreCounter>(this);
    }

    protected override void Start()
    {
        GameDefine.NUMBER_SUCCESS = 0;
        iProgressStar.FillAmount = 0f;
        SetupTarget();
        UpdateScore(0, true);
        PlaceStarMarkers();
        PrepareStars();
        countStar = 0;
    }

    /// <summary>The combo bonus a scored event gets: 2 x max(0, NUMBER_SUCCESS) when it counts the combo, else 0.</summary>
    public int ComboBonus(bool useNumberSuccess) =>
        useNumberSuccess ? GameDefine.SCORE_MULTIPLIER * Math.Max(0, GameDefine.NUMBER_SUCCESS) : 0;

    /// <summary>
    /// Adds <paramref name="value"/> points, plus the combo bonus when
    /// <paramref name="useNumberSuccess"/>; shows the total, fills the bar toward it and
    /// awards the stars it reaches. The one place the score grows.
    /// </summary>
    public void UpdateScore(int value, bool useNumberSuccess)
    {
        int total = score.Add(value + ComboBonus(useNumberSuccess));
        scoreTxt.Number = total;
        if (!updatingStarBar)
        {
            updatingStarBar = true;
            fillStep = FirstFillStep;
            FillStarBar();
        }
        AwardStars();
    }

    /// <summary>
    /// A scored event at the world <paramref name="position"/>: the floating number, which
    /// adds its points here (EffectController.CreatEffectScore); without effects, the points alone.
    /// </summary>
    public void ShowScore(Vector2 position, int score, bool useNumberSuccess)
    {
        if (effectCtr != null) effectCtr.CreatEffectScore(position, score, useNumberSuccess);
        else UpdateScore(score, useNumberSuccess);
    }

    // the bar's first step comes with the score, the next ones once a frame
    protected override void Update()
    {
        if (updatingStarBar && fillFrame != Time.FrameCount) FillStarBar();
    }

    // One frame of the bar's fill: it accelerates 6 % a frame and never goes back; a later score is picked up as it runs.
    private void FillStarBar()
    {
        fillFrame = Time.FrameCount;
        if (iProgressStar.FillAmount >= StarBarTarget())
        {
            updatingStarBar = false;
            return;
        }
        fillStep *= FillGrowth;
        iProgressStar.FillAmount = Math.Min(iProgressStar.FillAmount + fillStep, 1f);
    }

    private float fillStep;
    private int fillFrame;

    /// <summary>The fill the score asks for: its share of GOLD_SCORE, at most 1 (full when there is no threshold).</summary>
    public float StarBarTarget() =>
        GameDefine.GOLD_SCORE > 0 ? Math.Min((float)currentScore / GameDefine.GOLD_SCORE, 1f) : 1f;

    private const float FirstFillStep = 0.001f;
    private const float FillGrowth = 1.06f;
}
