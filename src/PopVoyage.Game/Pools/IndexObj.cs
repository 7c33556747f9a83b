using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Pools;

/// <summary>
/// The tag every pooled visual carries: its kind, so it can be returned without being
/// told, and the scale it had when tagged, which the pool gives back on return.
/// </summary>
public sealed class IndexObj : Component
{
    /// <summary>The kind of the copy; kept for its whole life.</summary>
    public PoolItem index;

    /// <summary>The copy's local scale when it was tagged (the engine is 2D, so x and y).</summary>
    public Vector2 localScale;

    /// <summary>True while the copy waits in its pool's idle list.</summary>
    internal bool isIdle;

    public IndexObj(PoolItem index, Vector2 localScale)
    {
        this.index = index;
        this.localScale = localScale;
    }

    public PoolItem GetIndex() => index;

    public void SetIndex(PoolItem newIndex) => index = newIndex;
}
