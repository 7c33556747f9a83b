using Raylib_cs;

namespace PopVoyage.Desktop.Backends;

/// <summary>
/// Whether the window's back buffer still holds the last frame, which lets a frame draw only
/// what changed. Nothing promises it, so it is seen rather than assumed: once at start (a
/// copying swap, as software GL under X does, keeps it; a flipping one shows an older frame,
/// a discarding one whatever is left), and before every frame drawn by areas, by the bottom
/// row of pixels (a driver makes a new, empty buffer when the window's size reaches it, which
/// can come before or after the window tells of the new size).
/// </summary>
internal sealed unsafe class BackBuffer
{
    private byte[] shownRow = [];
    private int shownWidth = -1;

    /// <summary>
    /// Shows <paramref name="color"/> (the loading frame) three times, a shade apart, and
    /// answers whether the back buffer then holds the third.
    /// </summary>
    public static bool KeepsLastFrame(Raylib_cs.Color color)
    {
        for (int shade = 2; shade >= 0; shade--)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(color with { B = (byte)(color.B >= 2 ? color.B - shade : color.B + shade) });
            Raylib.EndDrawing();
        }
        byte* pixel = Rlgl.ReadScreenPixels(1, 1);
        bool kept = pixel[0] == color.R && pixel[1] == color.G && pixel[2] == color.B;
        Raylib.MemFree(pixel);
        return kept;
    }

    /// <summary>Notes the bottom row of the frame drawn, before it is swapped in.</summary>
    public void NoteShown()
    {
        Rlgl.DrawRenderBatchActive();
        int width = Raylib.GetRenderWidth();
        if (shownRow.Length != width * 4) shownRow = new byte[width * 4];
        byte* row = Rlgl.ReadScreenPixels(width, 1);
        new ReadOnlySpan<byte>(row, shownRow.Length).CopyTo(shownRow);
        Raylib.MemFree(row);
        shownWidth = width;
    }

    /// <summary>True when the back buffer still holds the bottom row noted last.</summary>
    public bool StillHoldsShown()
    {
        int width = Raylib.GetRenderWidth();
        if (width != shownWidth) return false;
        byte* row = Rlgl.ReadScreenPixels(width, 1);
        bool same = new ReadOnlySpan<byte>(row, shownRow.Length).SequenceEqual(shownRow);
        Raylib.MemFree(row);
        return same;
    }
}
