using System.Numerics;
using PopVoyage.Engine.Rendering;
using Raylib_cs;

namespace PopVoyage.Desktop.Backends;

/// <summary>
/// The leading commands of the draw list that have stopped changing (the sky, hills, field
/// frame, map decor), drawn once into a screen-sized picture that then stands in for them:
/// one unblended, unfiltered screen of fill instead of several blended, filtered ones. The
/// picture is made again when more commands settle, and dropped when one of them changes.
/// </summary>
internal sealed class SettledLayers : IDisposable
{
    private RenderTexture2D target;
    private int width, height;

    /// <summary>How many leading commands the picture holds; 0 when there is none.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Brings the picture up to date with this frame's list before drawing begins;
    /// <paramref name="drawCommands"/> draws the commands [0, count) of the list.
    /// </summary>
    public void Prepare(DrawList list, FrameChanges changes, Action<int> drawCommands)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (changes.StableCount < Count || w != width || h != height) Count = 0;
        if (changes.SettledCount <= Count) return;
        if (w != width || h != height || target.Id == 0)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            (width, height) = (w, h);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RaylibRenderer.ToRaylib(list.Background));
        drawCommands(changes.SettledCount);
        Raylib.EndTextureMode();
        Count = changes.SettledCount;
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
    }
}
