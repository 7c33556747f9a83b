using System.Numerics;
using PopVoyage.Game.Board;
using PopVoyage.Game.Shooter;

namespace PopVoyage.Game.Hints;

/// <summary>
/// The aims a player can take, as landings: a fan of directions across the launcher's
/// reach, each traced with the shot's own tracer and ended in the cell the board would
/// land it in.
/// </summary>
public sealed class AimFan(bool banks = true)
{
    /// <summary>Directions tried per ball, spread evenly between the reach limits.</summary>
    public const int Directions = 61;

    /// <summary>Degrees either side of straight up; inside the launcher's 80 (and the keys' 79) so every aim can be taken.</summary>
    public const float Reach = 76f;

    private readonly List<Vector2> path = new(Bullet.MaxPathPoints + 2);

    /// <summary>
    /// Every direction of the fan that lands in a cell, straight up first and then outward
    /// by turns. Directions come from <paramref name="direction"/>, which turns an angle
    /// from straight up (degrees, positive to the right) into the unit direction the shot
    /// would really be fired along.
    /// </summary>
    public List<Landing> Landings(Bullet shot, GameController board, Func<float, Vector2> direction, int directions = Directions)
    {
        var landings = new List<Landing>(directions);
        float step = Reach / (directions / 2);
        for (int i = 0; i < directions; i++)
        {
            float degrees = (i + 1) / 2 * step * (i % 2 == 0 ? 1 : -1);
            var (end, _) = shot.TracePath(direction(degrees), path);
            bool banked = path.Count > 1;
            if ((banked && !banks) || !board.IsHaveNearCell(end)) continue;
            var cell = board.GetFreeGridInRadius(end);
            landings.Add(new Landing(degrees, cell.R, cell.C, banked));
        }
        return landings;
    }
}
