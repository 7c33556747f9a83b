using PopVoyage.Art.Atlas;
using PopVoyage.Engine.Rendering;
using SkiaSharp;

namespace PopVoyage.Art.Review;

/// <summary>Draws atlas sprites onto a Skia canvas the way a renderer would: scaled, tinted, nine-sliced.</summary>
public sealed class AtlasSprites : IDisposable
{
    // trilinear: the art is drawn large and shown scaled down
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private readonly SpriteAtlas atlas;
    private readonly SKImage image;

    public AtlasSprites(SpriteAtlas atlas)
    {
        this.atlas = atlas;
        image = AtlasPng.ToImage(atlas);
    }

    /// <summary>Draws the sprite with its pivot at (x, y), scaled so its frame is scale times its pixel size.</summary>
    public void Draw(SKCanvas canvas, string name, float x, float y, float scale, SKColor? tint = null)
    {
        var f = Frame(name);
        var dest = SKRect.Create(x - f.PivotX * f.Width * scale, y - f.PivotY * f.Height * scale, f.Width * scale, f.Height * scale);
        using var paint = TintPaint(tint);
        canvas.DrawImage(image, SKRect.Create(f.X, f.Y, f.Width, f.Height), dest, Sampling, paint);
    }

    /// <summary>Stretches a nine-slice sprite over dest; corners keep their size times cornerScale.</summary>
    public void DrawSliced(SKCanvas canvas, string name, SKRect dest, float cornerScale = 1f)
    {
        var f = Frame(name);
        float[] sx = [f.X, f.X + f.SliceLeft, f.X + f.Width - f.SliceRight, f.X + f.Width];
        float[] sy = [f.Y, f.Y + f.SliceTop, f.Y + f.Height - f.SliceBottom, f.Y + f.Height];
        float[] dx = [dest.Left, dest.Left + f.SliceLeft * cornerScale, dest.Right - f.SliceRight * cornerScale, dest.Right];
        float[] dy = [dest.Top, dest.Top + f.SliceTop * cornerScale, dest.Bottom - f.SliceBottom * cornerScale, dest.Bottom];
        using var paint = TintPaint(null);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var src = new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]);
                var dst = new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                if (src.Width > 0 && src.Height > 0 && dst.Width > 0 && dst.Height > 0)
                    canvas.DrawImage(image, src, dst, Sampling, paint);
            }
        }
    }

    public SpriteFrame Frame(string name) =>
        atlas.TryGet(name, out var frame) ? frame : throw new KeyNotFoundException($"no sprite named {name}");

    public void Dispose() => image.Dispose();

    private static SKPaint TintPaint(SKColor? tint) => new()
    {
        IsAntialias = true,
        ColorFilter = tint is { } color ? SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate) : null,
    };
}
