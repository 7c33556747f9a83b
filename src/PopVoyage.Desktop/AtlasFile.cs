/*
 * Turns an atlas into a flat run of bytes and back, in a form that fits the body callbacks
 * ArtCache takes. Write and Read are mirror images: the stream carries no field tags, so a field
 * added, dropped or moved in one must change the same way in the other.
 */
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Desktop;

/// <summary>A drawn atlas as bytes: its size and detail, every frame by name, then the pixels.</summary>
public static class AtlasFile
{
    public const string Name = "atlas";
    private const int LargestSide = 16384, MostFrames = 100_000;

    /// <summary>The cache's name for the atlas at that detail.</summary>
    public static string NameAt(float detail) => detail == 1f ? $"{Name}-full" : $"{Name}-half";

    /// <summary>
    /// Frames go out in ordinal name order, so equal atlases give equal bytes whatever order the
    /// dictionary lists them in.
    /// </summary>
    public static void Write(BinaryWriter writer, SpriteAtlas atlas)
    {
        writer.Write(atlas.Width);
        writer.Write(atlas.Height);
        writer.Write(atlas.Detail);
        writer.Write(atlas.Frames.Count);
        foreach (var (name, f) in atlas.Frames.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            writer.Write(name);
            foreach (int n in (int[])[f.X, f.Y, f.Width, f.Height, f.SliceLeft, f.SliceRight, f.SliceTop, f.SliceBottom]) writer.Write(n);
            foreach (float n in (float[])[f.PixelsPerUnit, f.PivotX, f.PivotY]) writer.Write(n);
            // The flag tells Read whether four colour floats follow.
            writer.Write(f.FlatCentre.HasValue);
            if (f.FlatCentre is { } c)
                foreach (float n in (float[])[c.R, c.G, c.B, c.A]) writer.Write(n);
        }
        // No length is written before the pixels; Read works it out as width x height x 4.
        writer.Write(atlas.Pixels);
    }

    /// <summary>The atlas; a count out of range throws <see cref="InvalidDataException"/>, a bad detail <see cref="ArgumentException"/>.</summary>
    public static SpriteAtlas Read(BinaryReader reader)
    {
        // The limit on each side also keeps the pixel size within an int: 16384 x 16384 x 4 is
        // 1,073,741,824 bytes.
        int width = CheckedFile.ReadCount(reader, 0, LargestSide), height = CheckedFile.ReadCount(reader, 0, LargestSide);
        float detail = reader.ReadSingle();
        int frameCount = CheckedFile.ReadCount(reader, 0, MostFrames);
        var frames = new Dictionary<string, SpriteFrame>(frameCount, StringComparer.Ordinal);
        for (int i = 0; i < frameCount; i++)
        {
            string name = reader.ReadString();
            int x = reader.ReadInt32(), y = reader.ReadInt32(), w = reader.ReadInt32(), h = reader.ReadInt32();
            int left = reader.ReadInt32(), right = reader.ReadInt32(), top = reader.ReadInt32(), bottom = reader.ReadInt32();
            float ppu = reader.ReadSingle(), pivotX = reader.ReadSingle(), pivotY = reader.ReadSingle();
            Color? flat = reader.ReadBoolean() ? new Color(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()) : null;
            // The constructor wants the pivots before the slices, while the file holds the slices
            // first.
            frames[name] = new SpriteFrame(x, y, w, h, ppu, pivotX, pivotY, left, right, top, bottom, flat);
        }
        var pixels = new byte[width * height * 4];
        // A stream that ends early throws EndOfStreamException, which is an IOException, instead
        // of giving a partly filled picture.
        reader.BaseStream.ReadExactly(pixels);
        return new SpriteAtlas(width, height, pixels, frames, detail);
    }
}
