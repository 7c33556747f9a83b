using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    // Each rock rises from the meteor to a waypoint this far away (world units), then dives at its target.
    private const float MeteorMinRise = 2f, MeteorMaxRise = 3f;

    // Seconds before the rocks leave, and the bounds of each leg (its distance's share of the longest).
    private const float MeteorWait = 0.35f;
    private const float MeteorRiseDistance = 3f, MeteorRiseMin = 0.25f, MeteorRiseMax = 0.35f;
    private const float MeteorDiveDistance = 12f, MeteorDiveMin = 0.25f, MeteorDiveMax = 0.75f;

    // The meteor pops and throws a rock at each of its picks; the rocks fly on their own.
    partial void MeteorBubbleHandle(int r, int c)
    {
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_FlashActive);
        if (grid[r, c] is not { } meteor) return;
        var targets = meteor.listPreCacheBubbles.Count > 0
            ? new List<Bubble>(meteor.listPreCacheBubbles)
            : BubbleEffect.GetRandomBubbles(this, MeteorTargets, -1);
        var p = meteor.Pos;
        meteor.listPreCacheBubbles.Clear();
        PopAndRemove(meteor);
        foreach (var target in targets)
        {
            var cell = new Vec2(target.row, target.col);
            if (!Inside(cell) || grid[cell.R, cell.C] is not { } bubble) continue;
            flightsInAir++;
            StartRoutine(MeteorFlight(p, cell, bubble.Pos));
        }
    }

    private IEnumerator<Wait> MeteorFlight(Vector2 p, Vec2 cell, Vector2 target)
    {
        var rock = TakeFlying(PoolItem.MeteorFly, p);
        var direction = Host.Random.InsideUnitCircle();
        direction = direction == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(direction);
        var w = p + direction * Host.Random.Range(MeteorMinRise, MeteorMaxRise);
        float d1 = Math.Clamp(Vector2.Distance(w, p) / MeteorRiseDistance * MeteorRiseMax, MeteorRiseMin, MeteorRiseMax);
        float d2 = Math.Clamp(Vector2.Distance(target, w) / MeteorDiveDistance * MeteorDiveMax, MeteorDiveMin, MeteorDiveMax);
        Face(rock, w.X >= p.X);

        yield return Wait.Seconds(MeteorWait);
        rock?.DoMove(w, d1);
        yield return Wait.Seconds(d1);
        Face(rock, target.X >= w.X);
        rock?.DoMove(target, d2);
        yield return Wait.Seconds(d2);

        ReturnFlying(rock);
        flightsInAir--;
        if (Inside(cell) && grid[cell.R, cell.C] is { } bubble) PopAndRemove(bubble);
    }

    // The rock art leads to the right at a positive horizontal scale.
    private static void Face(Node? rock, bool right)
    {
        if (rock == null) return;
        var scale = rock.LocalScale;
        rock.LocalScale = scale with { X = right ? MathF.Abs(scale.X) : -MathF.Abs(scale.X) };
    }
}
