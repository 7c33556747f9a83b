using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;

namespace PopVoyage.Game.Hud;

/// <summary>The flight of a collected goal piece from the board up to the goal counter.</summary>
public sealed partial class UITopController
{
    private const float PeakScaleBuddy = 2f;
    private const float PeakScaleWing = 1.5f;
    private const float GrowSeconds = 0.65f;
    private const float HoldSeconds = 1f;
    private const float MinFlightSeconds = 0.75f, MaxFlightSeconds = 1.5f;
    private const int PathSamples = 10;

    /// <summary>The field's middle: a piece right of it swings left on its way up, one left of it right.</summary>
    public const float FieldMiddleX = 5.5f;

    private readonly Vector2[] flightPath = new Vector2[4];

    /// <summary>Seconds a flight from <paramref name="start"/> to <paramref name="end"/> takes: 1.5 s per 15 units, within 0.75..1.5 s.</summary>
    public static float FlightSeconds(Vector2 start, Vector2 end) =>
        Math.Clamp(Vector2.Distance(start, end) / 15f * 1.5f, MinFlightSeconds, MaxFlightSeconds);

    /// <summary>
    /// The four points of the flight from the piece's place <paramref name="from"/>: a small
    /// hop up and toward the field's middle, a wider swing at half height, then the counter.
    /// Draws three reals from <paramref name="random"/>, in order r1, r2 (0.5..1) and r3 (1.5..2.5).
    /// </summary>
    public static void BuildFlightPath(Span<Vector2> path, Vector2 from, Vector2 start, Vector2 end, Engine.Platform.GameRandom random)
    {
        float r1 = random.Range(0.5f, 1f), r2 = random.Range(0.5f, 1f), r3 = random.Range(1.5f, 2.5f);
        float side = from.X > FieldMiddleX ? -1f : 1f;
        path[0] = from;
        path[1] = from + new Vector2(side * r1, r2);
        path[2] = new Vector2(from.X + side * r3, (start.Y + end.Y) / 2f);
        path[3] = end;
    }

    // flights made once and flown again: several pieces can be on their way at once
    private readonly Stack<GoalFlight> spareFlights = new();

    // Swell, hold, curve up to the counter while shrinking, then count it and give it back.
    private void FlyToTarget(Node piece, Vector2 start, float peakScale)
    {
        var flight = spareFlights.Count > 0 ? spareFlights.Pop() : new GoalFlight(this);
        flight.Begin(piece, start, peakScale);
    }

    private sealed class GoalFlight
    {
        private readonly UITopController hud;
        private readonly Func<bool> step;
        private Node piece = null!;
        private Vector2 start, end;
        private float peakScale, seconds;
        private Tween path;
        private bool curving;

        public GoalFlight(UITopController hud)
        {
            this.hud = hud;
            step = Step;
        }

        public void Begin(Node piece, Vector2 start, float peakScale)
        {
            (this.piece, this.start, this.peakScale, curving) = (piece, start, peakScale, false);
            end = hud.targetTr.Position;
            seconds = FlightSeconds(start, end);
            piece.DoScale(piece.LocalScale * peakScale, GrowSeconds).SetEase(Ease.OutBack);
            hud.EachFrame(step, afterSeconds: HoldSeconds);
        }

        private bool Step()
        {
            if (!curving)
            {
                curving = true;
                BuildFlightPath(hud.flightPath, piece.Position, start, end, hud.Host.Random);
                path = piece.DoPath(hud.flightPath, seconds, PathType.CatmullRom, PathSamples).SetEase(Ease.InQuad);
                piece.DoScale(piece.LocalScale / (peakScale * 0.85f), seconds).SetEase(Ease.InQuad);
            }
            // tweens step after routines: counted in the frame the piece reaches the counter
            if (path.IsActive) return true;

            if (!hud.targetAnim.IsPlaying) hud.targetAnim.Play();
            hud.UpdateTargetUI(1);
            hud.Host.Services.Get<PoolObj>().SetObj(piece);
            hud.spareFlights.Push(this);
            return false;
        }
    }
}
