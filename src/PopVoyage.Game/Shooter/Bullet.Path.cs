using System.Numerics;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>The path tracer shared by the aiming preview and the real shot.</summary>
public partial class Bullet
{
    /// <summary>A path stops once it holds more points than this (start and bounces).</summary>
    public const int MaxPathPoints = 11;

    /// <summary>Shots never fly flatter than this many degrees above the horizontal.</summary>
    public const float MinAngleFromHorizontal = 10f;

    private static readonly float StraightenCos = MathF.Cos(MinAngleFromHorizontal * MathF.PI / 180f);
    private static readonly float StraightenSin = MathF.Sin(MinAngleFromHorizontal * MathF.PI / 180f);

    /// <summary>
    /// Starts <paramref name="path"/> afresh at <see cref="rootBullet"/> and traces a shot
    /// along <paramref name="direction"/>; returns the end point and the last direction.
    /// </summary>
    public (Vector2 end, Vector2 lastDirection) TracePath(Vector2 direction, List<Vector2> path)
    {
        path.Clear();
        path.Add(rootBullet);
        var pos = rootBullet;
        NextStep(ref pos, ref direction, path);
        return (pos, direction);
    }

    /// <summary>
    /// Walks from <paramref name="pos"/> along <paramref name="dir"/> in steps of
    /// <see cref="unit"/>, appending every bounce point to <paramref name="path"/>, until the
    /// shot touches a bubble (Air is passed through), drops below the launcher, reaches the
    /// top or the path is full. <paramref name="pos"/> ends as the end point and
    /// <paramref name="dir"/> as the last direction. Allocates nothing.
    /// </summary>
    public void NextStep(ref Vector2 pos, ref Vector2 dir, List<Vector2> path)
    {
        // straightening leaves a direction it already passed as it is, so only a new one is looked at
        var straightened = new Vector2(float.NaN);
        var open = gameCtr?.OpenField() ?? default;
        while (true)
        {
            var touched = open.Contains(pos) ? null : gameCtr?.CheckPos(pos);
            if (pos.Y < GameDefine.BOTTOM || path.Count > MaxPathPoints) return;
            if (touched != null)
            {
                if (touched.type != BubbleType.Air) return;
                pos += dir * unit;
                continue;
            }
            var before = pos;
            pos += dir * unit;
            BounceOffSides(ref pos, ref dir, path);
            if (GameManager.eMode == ModeGame.Buddy_Middle)
                BounceOffCeiling(before, ref pos, ref dir, path);
            else if (pos.Y >= GameDefine.MAP_TOP - MapY)
                return;
            if (dir != straightened)
            {
                Straighten(ref dir);
                straightened = dir;
            }
        }
    }

    // Back along the direction until the ball's edge touches the wall, then reflect.
    private static void BounceOffSides(ref Vector2 pos, ref Vector2 dir, List<Vector2> path)
    {
        float radius = GameDefine.BUBBLE_RADIUS;
        if (pos.X + radius >= GameDefine.RIGHT)
        {
            float h = pos.X + radius - GameDefine.RIGHT;
            pos -= dir * (h / dir.X);
        }
        else if (pos.X - radius <= GameDefine.LEFT)
        {
            float h = GameDefine.LEFT - (pos.X - radius);
            pos -= dir * (h / -dir.X);
        }
        else return;
        dir = new Vector2(-dir.X, dir.Y);
        path.Add(pos);
    }

    // The ceiling is a wall when the field floats in the middle: bounce where the line of travel meets it.
    private void BounceOffCeiling(Vector2 before, ref Vector2 pos, ref Vector2 dir, List<Vector2> path)
    {
        float top = GameDefine.MAP_TOP;
        if (pos.Y < top) return;
        float across = MathF.Abs(top - before.Y) * MathF.Abs(dir.X) / dir.Y;
        pos = new Vector2(before.X + MathF.Sign(dir.X) * across, top);
        dir = new Vector2(dir.X, -dir.Y);
        path.Add(pos);
    }

    // Near-horizontal shots would bounce for ever: keep them at least a few degrees upward.
    private static void Straighten(ref Vector2 dir)
    {
        float cos = dir.X / dir.Length();
        if (cos < -StraightenCos) dir = new Vector2(-StraightenCos, StraightenSin);
        else if (cos > StraightenCos) dir = new Vector2(StraightenCos, StraightenSin);
    }
}
