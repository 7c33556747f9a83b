using PopVoyage.Engine.Physics;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>A shot flies through Air bubbles and pops them on its way.</summary>
public sealed partial class Bullet : ITriggerEnter2D
{
    /// <summary>The shot's trigger circle; off until the field has made its first move.</summary>
    public CircleCollider2D? airTrigger;

    public void EnableAirTrigger()
    {
        if (airTrigger != null) airTrigger.Enabled = true;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (gameCtr == null || other.Node.GetComponent<Bubble>() is not { type: BubbleType.Air } air) return;
        // only while it is still on the board: a chain may have taken it already
        if (!gameCtr.Inside(air.row, air.col) || gameCtr.grid[air.row, air.col] != air) return;
        gameCtr.RemoveBubble(air.row, air.col, true);
        air.Effect(false, 0);
    }
}
