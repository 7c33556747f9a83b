using System.Numerics;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// Space of the field where a shot touches nothing: world points below a height, or
/// farther than a radius from a centre. The default holds no point.
/// </summary>
public readonly struct OpenField(float below, Vector2 centre, float clearRadius)
{
    private readonly bool known = true;
    private readonly float clearSquared = clearRadius * clearRadius;

    public bool Contains(Vector2 point) =>
        known && (point.Y < below || Vector2.DistanceSquared(point, centre) > clearSquared);
}
