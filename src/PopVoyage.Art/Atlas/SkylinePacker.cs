namespace PopVoyage.Art.Atlas;

/// <summary>
/// Bottom-left skyline packing of rectangles into a strip of fixed width: each rectangle
/// goes where its top edge ends lowest (then leftmost). Pure integer work, so the same
/// input always gives the same places.
/// </summary>
public sealed class SkylinePacker
{
    private readonly int width;
    // skyline as segments (x, y, width), left to right, covering [0, width)
    private readonly List<(int X, int Y, int Width)> skyline = new();

    public SkylinePacker(int width)
    {
        this.width = width;
        skyline.Add((0, 0, width));
    }

    /// <summary>Lowest bottom edge reached so far: the height the strip needs.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>Places a w x h rectangle; answers false when it is wider than the strip.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        int bestIndex = -1, bestY = int.MaxValue;
        x = y = 0;
        for (int i = 0; i < skyline.Count; i++)
        {
            int top = FitTop(i, w);
            if (top >= 0 && top < bestY)
            {
                bestY = top;
                bestIndex = i;
            }
        }
        if (bestIndex < 0)
            return false;
        x = skyline[bestIndex].X;
        y = bestY;
        Raise(bestIndex, x, w, y + h);
        UsedHeight = Math.Max(UsedHeight, y + h);
        return true;
    }

    // The y at which a rectangle starting at segment i rests, or -1 if it runs off the right.
    private int FitTop(int i, int w)
    {
        int x = skyline[i].X;
        if (x + w > width)
            return -1;
        int top = 0, covered = 0;
        for (int j = i; covered < w; j++)
        {
            top = Math.Max(top, skyline[j].Y);
            covered = skyline[j].X + skyline[j].Width - x;
        }
        return top;
    }

    // Replaces the skyline under [x, x + w) with one segment at height y.
    private void Raise(int index, int x, int w, int y)
    {
        int right = x + w;
        int j = index;
        while (j < skyline.Count && skyline[j].X + skyline[j].Width <= right)
            j++;
        if (j < skyline.Count && skyline[j].X < right)
        {
            var cut = skyline[j];
            skyline[j] = (right, cut.Y, cut.X + cut.Width - right);
        }
        skyline.RemoveRange(index, j - index);
        skyline.Insert(index, (x, y, w));
        MergeLevelNeighbours();
    }

    private void MergeLevelNeighbours()
    {
        for (int i = skyline.Count - 1; i > 0; i--)
        {
            if (skyline[i].Y != skyline[i - 1].Y)
                continue;
            var left = skyline[i - 1];
            skyline[i - 1] = (left.X, left.Y, left.Width + skyline[i].Width);
            skyline.RemoveAt(i);
        }
    }
}
