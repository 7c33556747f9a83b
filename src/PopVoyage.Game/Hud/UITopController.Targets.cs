using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Hud;

/// <summary>
/// The goal counter. The logical count (<see cref="targetCurrent"/>) changes when a goal
/// piece leaves the board, the shown count (<see cref="countUI"/>) when it reaches the
/// counter; the win is declared by the shown count.
/// </summary>
public sealed partial class UITopController
{
    /// <summary>Seconds between a piece leaving the board and the start of its flight.</summary>
    public const float FlightDelay = 0.15f;

    /// <summary>Order of a collected piece's renderers on the "UI" layer during its flight.</summary>
    public const int FlyingOrder = 10;

    private Action clearCollecting = null!;
    // flights waiting out FlightDelay, in order; without a start a piece leaves from where it is then
    private DelayedWith<(Node Piece, Vector2? Start, float PeakScale)> flights = null!;
    private readonly List<Renderer> relayered = new();

    private void SetupTarget()
    {
        targetTotal = GameManager.countTarget;
        ShowTargetCount(targetCurrent);
        // the captive buddies wear the level's own colour, so the icon shows the one in the field
        var buddy = Host.Services.Find<IBuddyColor>()?.FirstBuddyColor() ?? BubbleColor.None;
        var icon = HudValues.GoalIcon(GameManager.eMode, buddy);
        targetIconBackdrop.SpriteName = icon.Backdrop;
        targetIcon.SpriteName = icon.Figure;
    }

    /// <summary>Changes the logical count; reaching the total puts the game in GameWin at once (aiming stops, the level cannot be lost).</summary>
    public void UpdateTargetCount(int value)
    {
        targetCurrent += value;
        if (targetCurrent >= targetTotal) GameState.state = GameState.State.GameWin;
    }

    /// <summary>
    /// Changes the shown count (the text never shows more than the total). The first time
    /// it reaches the total the win is declared (<see cref="onGameWin"/>). The counter's
    /// collect burst shows unless it already does; an arrival (+1) plays its sound.
    /// </summary>
    public void UpdateTargetUI(int value)
    {
        countUI += value;
        ShowTargetCount(Math.Min(countUI, targetTotal));
        if (!isWin && countUI >= targetTotal)
        {
            isWin = true;
            onGameWin?.Invoke();
        }
        if (!isCollecting)
        {
            isCollecting = true;
            Host.Services.Get<PoolManager>().CreateEffectCollect(targetTr.Position);
            Delay(PoolManager.CollectSeconds, clearCollecting);
        }
        if (value == 1) onPlaySound?.Invoke(HudSound.Eff_UITargetCount);
    }

    /// <summary>
    /// A freed buddy leaves the board: counted, scored, burst, drawn over the UI and, after
    /// <see cref="FlightDelay"/>, flown to the counter. The HUD owns <paramref name="targetObj"/>
    /// from here and returns it to its pool when it arrives.
    /// </summary>
    public void CollectTarget(Node targetObj)
    {
        CountAndScore(targetObj.Position);
        DrawOverUi(targetObj, FlyingOrder);
        flights.After(FlightDelay, (targetObj, null, PeakScaleBuddy));
    }

    /// <summary>
    /// The middle buddy is freed: counted and scored like a buddy, with its own effect (which
    /// removes the piece 1.25 s later); its animal visual leaves the piece, plays its collect
    /// animation and flies to the counter.
    /// </summary>
    public void CollectBuddyMiddle(Bubble bubble)
    {
        var visual = bubble.animObject;
        bubble.animObject = null;
        visual?.SetParent(null);
        var at = bubble.thisT.Position;
        UpdateTargetCount(1);
        ShowScore(at, GoalPieceScore(), false);
        Host.Services.Get<PoolManager>().ShowEffectBuddyMiddle(bubble.thisT);
        Host.Services.Get<PoolManager>().GetEffectTarget(at);
        onPlaySound?.Invoke(HudSound.Eff_RotateBuddyRescue);
        if (visual == null) return;
        DrawOverUi(visual, FlyingOrder);
        onStartCollectAnim?.Invoke(visual);
        flights.After(FlightDelay, (visual, null, PeakScaleBuddy));
    }

    /// <summary>
    /// A top-row marker flies up from <paramref name="startPos"/>: counted like a buddy, and
    /// scored like one unless <paramref name="scores"/> is false (its cell has paid already).
    /// </summary>
    public void FlySwingTop(Node swingObj, Vector2 startPos, bool scores = true)
    {
        swingObj.Position = startPos;
        CountAndScore(startPos, scores);
        DrawOverUi(swingObj, HudValues.OverUiLayer);
        flights.After(FlightDelay, (swingObj, startPos, PeakScaleWing));
    }

    /// <summary>Points for one goal piece: SILVER_SCORE shared out over the goal count (0 without a goal).</summary>
    public int GoalPieceScore() =>
        GameManager.countTarget == 0 ? 0 : GameDefine.SILVER_SCORE / GameManager.countTarget;

    private void CountAndScore(Vector2 at, bool scores = true)
    {
        UpdateTargetCount(1);
        if (scores) ShowScore(at, GoalPieceScore(), false);
        Host.Services.Get<PoolManager>().GetEffectTarget(at);
    }

    private void ShowTargetCount(int shown) => targetCountTxt.ShowFraction(shown, targetTotal);

    private void DrawOverUi(Node piece, int order)
    {
        relayered.Clear();
        piece.GetComponentsInChildren(relayered, includeInactive: true);
        foreach (var render in relayered)
        {
            render.SortingLayer = SortingLayers.UI;
            render.SortingOrder = order;
        }
    }
}
