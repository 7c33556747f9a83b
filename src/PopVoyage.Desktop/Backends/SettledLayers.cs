using System.Numerics;
using PopVoyage.Engine.Rendering;
using Raylib_cs;

namespace PopVoyage.Desktop.Backends;

/// <summary>
/// The back layers of the draw list drawn once into a screen-sized picture that then stands in
/// for them: one unblended, unfiltered screen of fill instead of several blended, filtered ones.
/// It holds the leading commands that have stopped changing (the sky, hills, map decor) and the
/// list's backdrop (<see cref="DrawList.BackdropCount"/>: a level's sky, rays, cloud and frame).
/// A change among the settled ones makes the picture again at once; the backdrop's slow motion
/// is caught up <see cref="BackdropRate"/> times a second, and at once when the view moves.
/// Catching up draws again only the areas where the backdrop changed (<see cref="ChangedAreas"/>).
/// </summary>
internal sealed class SettledLayers : IDisposable
{
    /// <summary>Pictures of a moving backdrop a second: the rays turn and the cloud drifts slowly enough that 60 look the same.</summary>
    public const double BackdropRate = 12;

    private RenderTexture2D target;
    private int width, height;
    private Matrix3x2 view;
    private double madeAt = double.NegativeInfinity;
    private bool backdropMoved;
    private readonly ChangedAreas changed = new();

    /// <summary>How many leading commands the picture holds; 0 when there is none.</summary>
    public int Count { get; private set; }

    /// <summary>The backdrop has moved since the picture was made, which still shows it where it was.</summary>
    public bool Behind => backdropMoved;

    /// <summary>The last <see cref="Prepare"/> made the picture anew as a whole (not only in <see cref="RemadeAreas"/>).</summary>
    public bool RemadeWhole { get; private set; }

    /// <summary>Where the last <see cref="Prepare"/> drew the picture again, when not whole; empty when it did not.</summary>
    public ReadOnlySpan<Rect> RemadeAreas => remadeInPart ? changed.Areas : default;

    private bool remadeInPart;

    /// <summary>
    /// Brings the picture up to date with this frame's list before drawing begins (with
    /// <paramref name="exact"/>, the backdrop too, as for a screenshot); true when it was made
    /// again, whole or in part. <paramref name="drawCommand"/> draws one command of the list.
    /// </summary>
    public bool Prepare(DrawList list, FrameChanges changes, Action<int> drawCommand, ITextMeasure text, bool exact)
    {
        RemadeWhole = remadeInPart = false;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w != width || h != height) Count = 0;
        int backdrop = list.BackdropCount;
        int wanted = Math.Max(changes.SettledCount, backdrop);
        if (changes.StableCount < Count)
        {
            // past the backdrop nothing waits; in it, the motion waits for its turn
            if (changes.StableCount >= backdrop) Count = 0;
            else backdropMoved = true;
        }
        double now = Raylib.GetTime();
        bool catchUp = backdropMoved && (exact || list.WorldToScreen != view || now - madeAt >= 1.0 / BackdropRate);
        if (wanted == 0) Count = 0;
        if (wanted == 0 || (wanted == Count && !catchUp)) return false;
        if (w != width || h != height || target.Id == 0)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            (width, height) = (w, h);
        }
        // the picture still holds the same commands: only where they changed is drawn again
        changed.Update(list, 0, wanted, text, screenKnown: wanted == Count);
        var commands = list.Commands;
        var background = RaylibRenderer.ToRaylib(list.Background);
        Raylib.BeginTextureMode(target);
        if (changed.Whole)
        {
            Raylib.ClearBackground(background);
            for (int i = 0; i < wanted; i++) drawCommand(i);
        }
        else
            foreach (var area in changed.Areas)
            {
                Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
                Raylib.ClearBackground(background);
                for (int i = 0; i < wanted; i++)
                    if (changed.BoundsOf(i).Overlaps(area)) drawCommand(i);
                Raylib.EndScissorMode();
            }
        Raylib.EndTextureMode();
        RemadeWhole = changed.Whole;
        remadeInPart = !changed.Whole;
        Count = wanted;
        view = list.WorldToScreen;
        madeAt = now;
        backdropMoved = false;
        return true;
    }

    /// <summary>Covers the screen with the picture, without blending (it already holds the background).</summary>
    public void Draw()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // render textures are stored bottom row first
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        Count = 0;
        changed.Forget();
    }
}
