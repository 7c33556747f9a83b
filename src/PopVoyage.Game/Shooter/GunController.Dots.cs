using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The dotted aiming line. Dots are children of the launcher, placed by their distance
/// along the legs of <see cref="dotPath"/>, and recycled between the idle and active lists.
/// </summary>
public sealed partial class GunController
{
    /// <summary>The preview path relative to the launcher: entry 0 is the ball in the hand, where the shot and the line start.</summary>
    public readonly List<Vector2> dotPath = new(PathCapacity);

    /// <summary>Idle dots, and dots on the line (first = nearest the launcher).</summary>
    public readonly NodePool<Dot> listDotDisable = new(static dot => !dot.dot.IsDestroyed, LauncherValues.DotCount);
    public readonly List<Dot> listDotActive = new(LauncherValues.DotCount);

    public readonly Dictionary<DotType, DotSprite[]> dotDic = new();

    /// <summary>Seconds between two new dots at the launcher: dotDistance / dotSpeed.</summary>
    public float timeWaitAddDot;

    // Per-leg unit directions and cumulative lengths from the launcher, reused every frame.
    private readonly List<Vector2> legDirection = new(PathCapacity);
    private readonly List<float> legEnd = new(PathCapacity);
    private Routine? dotFeeder;
    private DotSprite lineSprite;
    private DotType lineType;
    private bool lineIsSpecial;

    private static readonly Vector2 OffScreen = new(-99f, -99f);

    // A shot's path holds its start, up to a dozen bounces and its end.
    private const int PathCapacity = 16;

    /// <summary>
    /// The shot's preview path (world: start, bounces, end) for the dotted line. A normal
    /// shot draws two legs, launcher to the first point and on to the second (unless the
    /// aim-guide assist says otherwise); a booster draws every leg. A path without a bounce gets a second leg of length 0.
    /// </summary>
    public void SetDotPath(List<Vector2> listDotPath, BubbleColor bubbleColor, BulletType bulletType)
    {
        if (listDotPath.Count < 2) return;
        dotPath.Clear();
        dotPath.Add(listDotPath[0] - gunPos);
        if (listDotPath.Count < 3)
        {
            var end = listDotPath[^1] - gunPos;
            dotPath.Add(end);
            dotPath.Add(end);
        }
        else
            for (int j = 1; j < listDotPath.Count; j++) dotPath.Add(listDotPath[j] - gunPos);

        ChooseSprite(bubbleColor, bulletType);
        lineIsSpecial = IsBooster(bulletType);
        if (lineIsSpecial) ShowDirectLineSpecial();
        else ShowDirectLine();
    }

    /// <summary>Draw the first two legs, as the game does; the aim-guide assist draws one leg or all of them.</summary>
    private void ShowDirectLine() => DrawLine(AssistSettings.Of(Host).AimGuide switch
    {
        AimGuideLength.Short => 1,
        AimGuideLength.Full => dotPath.Count - 1,
        _ => 2,
    });

    /// <summary>Draw every leg of the path.</summary>
    private void ShowDirectLineSpecial() => DrawLine(legs: dotPath.Count - 1);

    private void DrawLine(int legs)
    {
        float total = MeasureLegs(legs);
        if (listDotActive.Count == 0)
        {
            int count = (int)MathF.Floor(total / dotDistance);
            for (int j = 0; j < count; j++)
                if (!AppendDot(j * dotDistance)) break;
            StopFeeder();
            dotFeeder = StartRoutine(FeedDots());
        }
        else
        {
            float step = dotSpeed * Time.DeltaTime;
            for (int i = 0; i < listDotActive.Count; i++)
            {
                var dot = listDotActive[i];
                dot.distance += step;
                listDotActive[i] = dot;
                dot.dot.LocalPosition = PointAt(dot.distance);
            }
            while (listDotActive[^1].distance < total - dotDistance)
                if (!AppendDot(listDotActive[^1].distance + dotDistance)) break;
        }
        while (listDotActive.Count > 0 && listDotActive[^1].distance > total)
        {
            Retire(listDotActive[^1]);
            listDotActive.RemoveAt(listDotActive.Count - 1);
        }
    }

    private float MeasureLegs(int legs)
    {
        legDirection.Clear();
        legEnd.Clear();
        float length = 0f;
        for (int k = 0; k < legs; k++)
        {
            var leg = dotPath[k + 1] - dotPath[k];
            float size = leg.Length();
            legDirection.Add(size > 0f ? leg / size : Vector2.Zero);
            length += size;
            legEnd.Add(length);
        }
        return length;
    }

    // Beyond the end a booster line folds back to the ball and a normal one runs on along its
    // second leg; either way those dots are dropped in the same frame.
    private Vector2 PointAt(float distance)
    {
        for (int k = 0; k < legEnd.Count; k++)
        {
            if (distance >= legEnd[k]) continue;
            return dotPath[k] + legDirection[k] * (k == 0 ? distance : distance - legEnd[k - 1]);
        }
        if (lineIsSpecial || legEnd.Count < 2) return dotPath[0];
        return dotPath[1] + legDirection[1] * (distance - legEnd[0]);
    }

    private bool AppendDot(float distance)
    {
        if (GetDot() is not { } dot) return false;
        dot.distance = distance;
        dot.dot.LocalPosition = PointAt(distance);
        listDotActive.Add(dot);
        return true;
    }

    // One new dot at the ball every dotDistance of travel; the next frame places it.
    private IEnumerator<Wait> FeedDots()
    {
        while (true)
        {
            yield return Wait.Seconds(timeWaitAddDot);
            if (GetDot() is not { } dot) continue;
            dot.dot.LocalPosition = OffScreen;
            listDotActive.Insert(0, dot);
        }
    }

    private void StopFeeder()
    {
        StopRoutine(dotFeeder);
        dotFeeder = null;
    }
}
