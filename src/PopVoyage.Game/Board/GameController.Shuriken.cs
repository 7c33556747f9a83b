using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

/// <summary>The shuriken booster: it flies straight up the column from its landing cell, cutting one cell at a time.</summary>
public sealed partial class GameController
{
    /// <summary>Seconds the shuriken spends on each cell it cuts.</summary>
    public const float ShurikenStepSeconds = 0.1f;

    /// <summary>
    /// A shuriken landed in <paramref name="cell"/>: answers its flight, which the shot's
    /// course runs; the shot ends after it, or later if a special it set off needs longer.
    /// </summary>
    public IEnumerator<Wait> ShurikenBoosterHandle(Vec2 cell)
    {
        // marks of the last shot would hide bubbles from the chains this one sets off
        ClearVisited();
        shurikenChainsEnd = 0;
        return ShurikenFlight(cell);
    }

    // Scaled time at which the last chain the flight set off wants the end of shot.
    private double shurikenChainsEnd;

    private IEnumerator<Wait> ShurikenFlight(Vec2 cell)
    {
        var effect = Host.Services.Get<PoolObj>().GetObj(PoolItem.ShurikenEffect);
        if (effect != null)
        {
            effect.SetParent(Node, worldPositionStays: false);
            SetSortingLayer(effect, SortingLayers.Effect);
        }
        foreach (var target in ShurikenPath(cell))
        {
            if (effect != null) effect.LocalPosition = ShurikenPoint(target);
            if (grid[target.R, target.C] is { } bubble && !BubbleEffect.IsProtected(bubble.type))
            {
                Cut(bubble, cell);
                exclamationBubbleCount++;
            }
            yield return Wait.Seconds(ShurikenStepSeconds);
        }
        if (effect != null)
        {
            SetSortingLayer(effect, SortingLayers.Default);
            Host.Services.Get<PoolObj>().SetObj(effect);
        }
    }

    /// <summary>Seconds the end of a shuriken shot still waits after the flight for the chains it set off.</summary>
    private float ShurikenChainsLeft() => (float)Math.Max(0, shurikenChainsEnd - Host.Time.Time);

    // A special goes off through its own chain; anything else pops.
    private void Cut(Bubble bubble, Vec2 cell)
    {
        if (!MathUtils.IsSpecialBubble(bubble.type))
        {
            PopAndRemove(bubble);
            return;
        }
        // a special already taken by an earlier chain of this shot goes off on that schedule
        if (bubble.visited) return;
        var single = new List<Bubble>(1);
        BubbleEffect.Take(bubble, 0, single);
        float finishDelay = CheckNearBubble(cell, single, false, false, BubbleColor.None).finishDelay;
        shurikenChainsEnd = Math.Max(shurikenChainsEnd, Host.Time.Time + finishDelay);
    }

    // On the turning field the cell's bubble (or the cell) is turned with it.
    private Vector2 ShurikenPoint(Vec2 target)
    {
        if (GameManager.eMode != ModeGame.Buddy_Middle) return localPos[target.R, target.C];
        var at = grid[target.R, target.C] is { } bubble ? GetLocalPos(bubble.type, bubble.row, bubble.col) : localPos[target.R, target.C];
        return RotateAbout(at, CenterPos, mapEuler);
    }

    private readonly List<Renderer> effectRenderers = new();

    private void SetSortingLayer(Node node, int layer)
    {
        effectRenderers.Clear();
        node.GetComponentsInChildren(effectRenderers, includeInactive: true);
        foreach (var renderer in effectRenderers) renderer.SortingLayer = layer;
    }
}
