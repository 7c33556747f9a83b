using System.Numerics;

namespace PopVoyage.Game.Shooter;

/// <summary>Preview and firing.</summary>
public partial class Bullet
{
    /// <summary>Trace the path a shot along <paramref name="direction"/> (unit, world) would take and hand it to the launcher's dotted line.</summary>
    public void PreCheckTarget(Vector2 direction)
    {
    }

    /// <summary>Fire along a unit direction (world); state becomes Move.</summary>
    public void ShootBullet(Vector2 direction)
    {
        state = BulletState.Move;
    }

    /// <summary>When a booster is loaded, return its visual to the pool.</summary>
    public void RemoveChild()
    {
    }
}
