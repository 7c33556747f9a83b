using System.Numerics;
using System.Runtime.InteropServices;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;
using Raylib_cs;
using Color = PopVoyage.Engine.Rendering.Color;
using Rect = PopVoyage.Engine.Rendering.Rect;
using Texture = PopVoyage.Engine.Rendering.Texture;

namespace PopVoyage.Desktop.Backends;

/// <summary>
/// Draws a frame's draw list with Raylib. The list is already in screen pixels, back to
/// front; textures are uploaded once (again when their version changes) with mipmaps,
/// and drawn with straight-alpha blending, which is how the atlas is stored. Software GL
/// spends nearly all its time filling pixels, so a frame that draws what the last one drew
/// is not drawn at all, the settled back layers and the slow backdrop come from one
/// picture (<see cref="SettledLayers"/>), and where the driver keeps the last frame in the
/// back buffer only the areas that changed are drawn again (<see cref="ChangedAreas"/>).
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable, ITextMeasure
{
    private readonly Dictionary<Texture, (Texture2D Gpu, int Version)> textures = new();
    private readonly TextCache texts = new();
    private readonly FrameChanges changes = new();
    private readonly SettledLayers settled = new();
    private readonly ChangedAreas areas = new();
    private readonly bool backBufferKept;
    private readonly BackBuffer backBuffer = new();
    private readonly Action<int> drawOne;
    private DrawList? current;
    private readonly RaylibFont font;
    private readonly ILog log;

    /// <param name="backBufferKept">the back buffer holds the last frame after a swap (<see cref="BackBuffer"/>)</param>
    public RaylibRenderer(string? fontPath, ILog log, bool backBufferKept)
    {
        this.log = log;
        this.backBufferKept = backBufferKept;
        font = new RaylibFont(fontPath, log);
        drawOne = index => Draw(in current!.Commands[index]);
    }

    /// <summary>
    /// Draws the list, unless it draws what the last drawn list drew: then false, and the
    /// window keeps showing that frame (the caller still polls input and keeps the pace).
    /// With <paramref name="screenshotPath"/> the frame is always drawn, also written as a
    /// PNG, and one log line says whether that worked. <paramref name="force"/> draws it anyway.
    /// </summary>
    public bool Draw(DrawList list, string? screenshotPath = null, bool force = false)
    {
        changes.Observe(list);
        bool exact = screenshotPath != null;
        // a still frame is not drawn, unless the backdrop came to rest between two of its pictures
        if (changes.Unchanged && !exact && !force && !settled.Behind) return false;
        current = list;
        bool remade = settled.Prepare(list, changes, drawOne, this, exact);
        // only the backdrop moved, and its picture is not due: the screen would show the same
        if (!remade && !exact && !force && settled.Count > 0 && changes.StableTail >= list.Count - settled.Count)
        {
            current = null;
            return false;
        }
        bool screenKnown = backBufferKept && !settled.RemadeWhole && !exact && !force && backBuffer.StillHoldsShown();
        areas.Update(list, settled.Count, list.Count, this, screenKnown, settled.RemadeAreas);
        if (!areas.Whole && areas.Areas.IsEmpty)
        {
            current = null;
            return false;
        }
        Raylib.BeginDrawing();
        if (areas.Whole)
        {
            DrawUnder(list);
            DrawRange(settled.Count, list.Count);
        }
        else DrawAreas(list);
        if (screenshotPath != null) SaveScreenshot(screenshotPath);
        if (backBufferKept) backBuffer.NoteShown();
        Raylib.EndDrawing();
        current = null;
        return true;
    }

    // what lies under the commands: the settled picture, or the background
    private void DrawUnder(DrawList list)
    {
        if (settled.Count > 0) settled.Draw();
        else Raylib.ClearBackground(ToRaylib(list.Background));
    }

    // each changed area again under its scissor, from what lies under it and the commands over it
    private void DrawAreas(DrawList list)
    {
        var commands = list.Commands;
        foreach (var area in areas.Areas)
        {
            Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
            DrawUnder(list);
            for (int i = settled.Count; i < commands.Length; i++)
                if (areas.BoundsOf(i).Overlaps(area)) Draw(in commands[i]);
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Lets go of the GPU copy of a texture that is no longer drawn (an atlas replaced by another).</summary>
    public void Forget(Texture texture)
    {
        if (textures.Remove(texture, out var known)) Raylib.UnloadTexture(known.Gpu);
    }

    public void Dispose()
    {
        settled.Dispose();
        foreach (var (gpu, _) in textures.Values) Raylib.UnloadTexture(gpu);
        textures.Clear();
        font.Dispose();
        texts.Dispose();
    }

    private void DrawRange(int from, int to)
    {
        var commands = current!.Commands;
        for (int i = from; i < to; i++) Draw(in commands[i]);
    }

    private void Draw(in DrawCommand c)
    {
        var tint = ToRaylib(c.Color);
        switch (c.Kind)
        {
            case DrawKind.Sprite when c.Texture != null:
                var gpu = Upload(c.Texture);
                // frames name full-detail pixels; a texture kept at less detail has fewer
                float scale = c.Texture.Detail;
                var source = c.Source;
                Raylib.DrawTexturePro(gpu, new Rectangle(source.X * scale, source.Y * scale, source.Width * scale, source.Height * scale),
                    ToRaylib(c.Dest), c.Origin, c.Rotation, tint);
                break;
            case DrawKind.Rect:
                Raylib.DrawRectanglePro(ToRaylib(c.Dest), c.Origin, c.Rotation, tint);
                break;
            case DrawKind.Circle:
                Raylib.DrawCircleV(c.Position, c.Radius, tint);
                break;
            case DrawKind.Line:
                Raylib.DrawLineEx(c.Position, c.End, c.Thickness, tint);
                break;
            case DrawKind.Text when c.Text != null:
                DrawText(in c, tint);
                break;
        }
    }

    Vector2 ITextMeasure.Measure(string text, float fontSize) =>
        Raylib.MeasureTextEx(font.Font, texts.Get(text), fontSize, fontSize * RaylibFont.SpacingPerSize);

    private void DrawText(in DrawCommand c, Raylib_cs.Color tint)
    {
        sbyte* text = texts.Get(c.Text!);
        float spacing = c.FontSize * RaylibFont.SpacingPerSize;
        var size = Raylib.MeasureTextEx(font.Font, text, c.FontSize, spacing);
        var origin = c.Align * size;
        if (c.OutlineWidth > 0f && c.OutlineColor.A > 0f)
        {
            // eight offset copies under the text read as a solid outline at any size
            var outline = ToRaylib(c.OutlineColor);
            for (int i = 0; i < 8; i++)
            {
                float angle = i * MathF.PI / 4f;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * c.OutlineWidth;
                Raylib.DrawTextPro(font.Font, text, c.Position + offset, origin, c.Rotation, c.FontSize, spacing, outline);
            }
        }
        Raylib.DrawTextPro(font.Font, text, c.Position, origin, c.Rotation, c.FontSize, spacing, tint);
    }

    private Texture2D Upload(Texture texture)
    {
        if (textures.TryGetValue(texture, out var known) && known.Version == texture.Version) return known.Gpu;
        if (known.Gpu.Id != 0) Raylib.UnloadTexture(known.Gpu);
        if (!texture.HasPixels) throw new InvalidOperationException($"texture '{texture.Name}' has no pixels to upload");
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref gpu);
        // one bilinear read from the nearest mip level: half the cost of trilinear, and at the
        // game's steady scales it looks the same
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        textures[texture] = (gpu, texture.Version);
        // the GPU copy is the one drawn from; nothing in the game changes a texture in place
        texture.ReleasePixels();
        return gpu;
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"Screenshot not written: {path} ({e.Message})");
            return;
        }
        Rlgl.DrawRenderBatchActive(); // flush what is queued, or the capture shows only the clear colour
        var image = Raylib.LoadImageFromScreen();
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        log.Write(written ? $"Screenshot written: {path}" : $"Screenshot not written: {path} (see the lines above)");
    }

    internal static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.A * 255f + 0.5f, 0f, 255f));

    private static Rectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
