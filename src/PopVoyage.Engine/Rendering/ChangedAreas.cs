using System.Numerics;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// Where a frame's pixels can differ from the frame last put on the screen, for a backend whose
/// back buffer still holds that frame: it then draws again only these areas, each from the
/// settled picture (or the background) and the commands that overlap it. Call
/// <see cref="Update"/> for every drawn frame with the commands drawn over the picture.
/// <para>
/// The two lists are matched in order, a command with one that draws the same; the bounds of
/// the ones left over on either side (moved, changed, come, gone) are what changed. A pixel
/// outside them is covered by the same commands in the same order, so it comes out the same.
/// The areas are merged into at most <see cref="MostAreas"/> rectangles, and when they would
/// cover most of the screen the whole screen is drawn instead. Allocates nothing once grown.
/// </para>
/// </summary>
public sealed class ChangedAreas
{
    /// <summary>Rectangles a frame is drawn in at most; more are merged.</summary>
    public const int MostAreas = 6;

    /// <summary>The share of the screen past which drawing it whole costs less than by areas.</summary>
    public const float WholeShare = 0.6f;

    // how far ahead a matching command is looked for (a few commands come or go at once)
    private const int LookAhead = 8;

    // merging two areas that leave out less than this many pixels costs less than a pass more
    private const float MergeSlack = 64 * 64;

    // the frame last given and the one being compared with it; the two pairs of arrays swap
    // roles at each frame, each with the count of commands it holds
    private DrawCommand[] kept = new DrawCommand[256], current = new DrawCommand[256];
    private Rect[] keptBounds = new Rect[256], currentBounds = new Rect[256];
    private int keptCount, currentCount;
    private bool anyKept;
    private int keptFrom;
    private Vector2 keptSize;
    private Color keptBackground;
    private readonly Rect[] areas = new Rect[MostAreas + 1];
    private int areaCount;
    private Vector2 screen;

    /// <summary>True when the frame has to be drawn whole.</summary>
    public bool Whole { get; private set; } = true;

    /// <summary>The rectangles to draw again, in whole pixels; empty when nothing changed (and when <see cref="Whole"/>).</summary>
    public ReadOnlySpan<Rect> Areas => new(areas, 0, Whole ? 0 : areaCount);

    /// <summary>The screen box of command <paramref name="index"/> of the list last given (counted from the list's start, at or past its <c>from</c>).</summary>
    public Rect BoundsOf(int index) => keptBounds[index - keptFrom];

    /// <summary>
    /// Compares commands [<paramref name="from"/>, <paramref name="to"/>) of the list with those
    /// of the last frame given, and keeps them as what the screen now shows. With
    /// <paramref name="screenKnown"/> false (the back buffer cannot be trusted, or what is under
    /// the commands changed) the frame is whole; <paramref name="alsoChanged"/> are areas known
    /// to have changed under the commands.
    /// </summary>
    public void Update(DrawList list, int from, int to, ITextMeasure text, bool screenKnown, ReadOnlySpan<Rect> alsoChanged = default)
    {
        screen = list.ScreenSize;
        var commands = list.Commands[from..to];
        Keep(commands, text);
        bool comparable = screenKnown && anyKept && from == keptFrom && list.ScreenSize == keptSize
            && list.Background == keptBackground;
        areaCount = 0;
        foreach (var area in alsoChanged) Add(area);
        Whole = !comparable || !Compare();
        (kept, current) = (current, kept);
        (keptBounds, currentBounds) = (currentBounds, keptBounds);
        (keptCount, currentCount) = (currentCount, keptCount);
        anyKept = true;
        keptFrom = from;
        keptSize = list.ScreenSize;
        keptBackground = list.Background;
    }

    /// <summary>Forgets the screen, so the next frame is drawn whole.</summary>
    public void Forget() => anyKept = false;

    private void Keep(ReadOnlySpan<DrawCommand> commands, ITextMeasure text)
    {
        if (current.Length < commands.Length)
        {
            int size = Math.Max(commands.Length, current.Length * 2);
            current = new DrawCommand[size];
            currentBounds = new Rect[size];
        }
        else if (currentCount > commands.Length) Array.Clear(current, commands.Length, currentCount - commands.Length); // let go of old owners and texts
        commands.CopyTo(current);
        for (int i = 0; i < commands.Length; i++) currentBounds[i] = DrawBounds.Of(in commands[i], text);
        currentCount = commands.Length;
    }

    // false when the changes cover too much of the screen to be worth drawing by areas
    private bool Compare()
    {
        int i = 0, j = 0;
        while (i < keptCount && j < currentCount)
        {
            if (current[j].DrawsSameAs(in kept[i]))
            {
                i++;
                j++;
                continue;
            }
            var (gone, come) = NextMatch(i, j);
            for (int k = 0; k < gone; k++) Add(keptBounds[i + k]);
            for (int k = 0; k < come; k++) Add(currentBounds[j + k]);
            i += gone;
            j += come;
        }
        for (; i < keptCount; i++) Add(keptBounds[i]);
        for (; j < currentCount; j++) Add(currentBounds[j]);

        float covered = 0f;
        for (int k = 0; k < areaCount; k++) covered += Area(areas[k]);
        return covered <= WholeShare * screen.X * screen.Y;
    }

    // how many kept and current commands to pass over before the two lists match again
    // (the nearest pair first); with none in reach, one of each
    private (int Gone, int Come) NextMatch(int i, int j)
    {
        for (int reach = 1; reach <= LookAhead; reach++)
            for (int gone = 0; gone <= reach; gone++)
            {
                int come = reach - gone;
                if (i + gone < keptCount && j + come < currentCount && current[j + come].DrawsSameAs(in kept[i + gone]))
                    return (gone, come);
            }
        return (1, 1);
    }

    private void Add(Rect bounds)
    {
        var area = Clip(bounds);
        if (area.Width <= 0f || area.Height <= 0f) return;
        // an area that joins another for little more than both take grows into it, and may
        // then join the next
        for (int k = 0; k < areaCount; k++)
        {
            if (Waste(areas[k], area) > MergeSlack) continue;
            area = Union(areas[k], area);
            areas[k] = areas[--areaCount];
            k = -1;
        }
        areas[areaCount++] = area;
        if (areaCount > MostAreas) MergeCheapestPair();
    }

    private void MergeCheapestPair()
    {
        int bestA = 0, bestB = 1;
        float best = float.MaxValue;
        for (int a = 0; a < areaCount; a++)
            for (int b = a + 1; b < areaCount; b++)
            {
                float waste = Waste(areas[a], areas[b]);
                if (waste < best) (best, bestA, bestB) = (waste, a, b);
            }
        var merged = Union(areas[bestA], areas[bestB]);
        areas[bestB] = areas[--areaCount];
        areas[bestA] = merged;
    }

    // whole pixels on the screen
    private Rect Clip(Rect r)
    {
        float x0 = Math.Max(0f, MathF.Floor(r.X)), y0 = Math.Max(0f, MathF.Floor(r.Y));
        float x1 = Math.Min(screen.X, MathF.Ceiling(r.XMax)), y1 = Math.Min(screen.Y, MathF.Ceiling(r.YMax));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static float Waste(Rect a, Rect b) => Area(Union(a, b)) - Area(a) - Area(b);

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static float Area(Rect r) => r.Width * r.Height;
}
