using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;

namespace PopVoyage.Game.Pools;

/// <summary>
/// The scene's fixed effect pools: goal-collect bursts, wall-hit flashes (PoolManager.Walls.cs)
/// and floating scores. Each takes its oldest idle copy or makes one from its template (a
/// prefab in code); copies live under this node. Timed returns run on this component.
/// </summary>
public sealed partial class PoolManager : Component
{
    /// <summary>Seconds a collect burst shows before it goes back to its list.</summary>
    public const float CollectSeconds = 0.75f;

    /// <summary>Seconds the middle-buddy effect lives.</summary>
    public const float MiddleEffectSeconds = 1f;

    /// <summary>Seconds after which the visual of a rescued middle buddy is destroyed.</summary>
    public const float MiddleVisualSeconds = 1.25f;

    public Func<Node>? effectCollectTarget;
    public Func<Node>? effectCollect;
    public Func<Node>? effectMiddle;

    public readonly NodePool<Node> listEffectsCollectTarget = NodePool<Node>.OfNodes();
    public readonly NodePool<Node> listEffectsCollect = NodePool<Node>.OfNodes();
    public readonly NodePool<Node> listEffectScore = NodePool<Node>.OfNodes();

    // copies waiting to go back, one queue per showing time (each queue's copies leave in order)
    private DelayedWith<(Node Copy, NodePool<Node> Idle)> collectReturns = null!, flashReturns = null!;

    protected override void Awake()
    {
        Host.Services.Put(this);
        collectReturns = new(this, waiting => PutBack(waiting.Copy, waiting.Idle, resetScale: true));
        flashReturns = new(this, waiting => PutBack(waiting.Copy, waiting.Idle, resetScale: false));
    }

    /// <summary>
    /// Makes idle copies before play: <paramref name="targetBursts"/> goal bursts (one per goal
    /// piece can show at once) and the one collect burst the counter shows at a time.
    /// </summary>
    public void Prepare(int targetBursts)
    {
        Fill(effectCollectTarget, nameof(effectCollectTarget), listEffectsCollectTarget, targetBursts);
        Fill(effectCollect, nameof(effectCollect), listEffectsCollect, 1);
        collectReturns.Reserve(targetBursts + 1);
    }

    protected override void OnDestroy()
    {
        Host.Services.Remove(this);
    }

    /// <summary>A target burst at <paramref name="position"/>; back in its list after <see cref="CollectSeconds"/>.</summary>
    public void GetEffectTarget(Vector2 position) =>
        ShowFor(effectCollectTarget, nameof(effectCollectTarget), listEffectsCollectTarget, position, CollectSeconds, collectReturns);

    /// <summary>A collect burst at <paramref name="position"/>; back in its list after <see cref="CollectSeconds"/>.</summary>
    public void CreateEffectCollect(Vector2 position) =>
        ShowFor(effectCollect, nameof(effectCollect), listEffectsCollect, position, CollectSeconds, collectReturns);

    /// <summary>
    /// The middle-buddy effect at the visual, and the visual destroyed
    /// <see cref="MiddleVisualSeconds"/> later.
    /// </summary>
    public void ShowEffectBuddyMiddle(Node visual)
    {
        CreateEffectMiddle(visual.Position);
        Delay(MiddleVisualSeconds, visual.Destroy);
    }

    /// <summary>A one-off (not pooled) middle-buddy effect that removes itself after <see cref="MiddleEffectSeconds"/>.</summary>
    public void CreateEffectMiddle(Vector2 position)
    {
        var copy = Make(effectMiddle, nameof(effectMiddle));
        if (copy == null) return;
        copy.Position = position;
        Delay(MiddleEffectSeconds, copy.Destroy);
    }

    /// <summary>Keeps a floating-score visual for later, under this node.</summary>
    public void AddEffectScore(Node visual)
    {
        visual.SetParent(Node);
        listEffectScore.Return(visual);
    }

    /// <summary>The oldest kept floating-score visual, detached; null when none is kept.</summary>
    public Node? GetEffectScore()
    {
        if (!listEffectScore.TryTakeOldest(out var visual)) return null;
        visual.SetParent(null);
        return visual;
    }

    /// <summary>Shows the oldest idle copy (or a new one) at a place, and takes it back after <paramref name="seconds"/> through <paramref name="returns"/>.</summary>
    private void ShowFor(Func<Node>? template, string templateName, NodePool<Node> idle, Vector2 position,
        float seconds, DelayedWith<(Node, NodePool<Node>)> returns)
    {
        var copy = idle.TryTakeOldest(out var waiting) ? waiting : Make(template, templateName);
        if (copy == null) return;
        copy.Position = position;
        copy.SetActive(true);
        returns.After(seconds, (copy, idle));
    }

    private void PutBack(Node copy, NodePool<Node> idle, bool resetScale)
    {
        if (copy.IsDestroyed) return;
        copy.SetActive(false);
        copy.SetParent(Node);
        if (resetScale) copy.LocalScale = Vector2.One;
        idle.Return(copy);
    }

    private void Fill(Func<Node>? template, string templateName, NodePool<Node> idle, int count)
    {
        while (idle.Count < count && Make(template, templateName) is { } copy)
        {
            copy.SetActive(false);
            idle.Return(copy);
        }
    }

    private Node? Make(Func<Node>? template, string templateName)
    {
        if (template == null)
        {
            Host.Log.Write($"PoolManager: no template {templateName}");
            return null;
        }
        var copy = template();
        copy.SetParent(Node, worldPositionStays: false);
        return copy;
    }
}
