using System.Numerics;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// Compares each frame's draw list with the frames before it, so a backend can skip a frame
/// that would put the same pixels on the screen, and keep the settled back layers (sky,
/// hills, frames) in a picture of their own instead of drawing them again. Call
/// <see cref="Observe"/> once per built list; allocates nothing once it has grown to the
/// list's size.
/// </summary>
public sealed class FrameChanges
{
    /// <summary>Frames the leading commands must stay the same before they count as settled.</summary>
    public const int SettleFrames = 20;

    private DrawCommand[] previous = new DrawCommand[256];
    private int previousCount = -1;
    private Vector2 previousSize;
    private Color previousBackground;
    // the stable counts of the last SettleFrames frames, oldest overwritten first
    private readonly int[] recentStable = new int[SettleFrames];
    private int framesWatched, nextSlot;

    /// <summary>True when the list draws exactly what the one before drew.</summary>
    public bool Unchanged { get; private set; }

    /// <summary>How many leading commands draw what they drew the frame before.</summary>
    public int StableCount { get; private set; }

    /// <summary>How many trailing commands draw what they drew the frame before (0 when the count changed).</summary>
    public int StableTail { get; private set; }

    /// <summary>
    /// How many leading commands have drawn the same for the last <see cref="SettleFrames"/>
    /// frames (it shrinks at once when one of them changes).
    /// </summary>
    public int SettledCount { get; private set; }

    public void Observe(DrawList list)
    {
        var commands = list.Commands;
        bool sameFrame = previousCount >= 0 && list.ScreenSize == previousSize && list.Background == previousBackground;
        int stable = 0;
        if (sameFrame)
        {
            int shared = Math.Min(commands.Length, previousCount);
            while (stable < shared && commands[stable].DrawsSameAs(in previous[stable])) stable++;
        }
        StableCount = stable;
        int tail = 0;
        if (sameFrame && commands.Length == previousCount)
            while (tail < commands.Length && commands[^(tail + 1)].DrawsSameAs(in previous[previousCount - 1 - tail])) tail++;
        StableTail = tail;
        Unchanged = sameFrame && stable == commands.Length && stable == previousCount;

        recentStable[nextSlot] = stable;
        nextSlot = (nextSlot + 1) % SettleFrames;
        if (framesWatched < SettleFrames) framesWatched++;
        SettledCount = framesWatched < SettleFrames ? 0 : Least(recentStable);

        if (previous.Length < commands.Length) previous = new DrawCommand[Math.Max(commands.Length, previous.Length * 2)];
        else Array.Clear(previous, commands.Length, Math.Max(0, previousCount - commands.Length)); // let go of old owners and texts
        commands.CopyTo(previous);
        previousCount = commands.Length;
        previousSize = list.ScreenSize;
        previousBackground = list.Background;
    }

    private static int Least(int[] values)
    {
        int least = int.MaxValue;
        foreach (int value in values) least = Math.Min(least, value);
        return least;
    }
}
