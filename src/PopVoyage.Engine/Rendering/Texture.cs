namespace PopVoyage.Engine.Rendering;

/// <summary>
/// Pixels a backend uploads once and draws from: RGBA8, unpremultiplied, row-major from
/// the top row. The atlas is one; standalone pictures (downloaded, loaded from resources)
/// are others. A backend keys its GPU copy by the instance and uploads again when
/// <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}': {pixels.Length} bytes do not make {width}x{height} RGBA pixels");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The texture's pixels per pixel of the frames cut from it: 1, or 0.5 for an atlas kept at
    /// half detail, whose frames still name the full-detail picture's pixels.
    /// </summary>
    public float Detail { get; init; } = 1f;

    /// <summary>The pixels; empty once <see cref="ReleasePixels"/> has run.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>False once the pixels live only in the backend's copy.</summary>
    public bool HasPixels => Pixels.Length > 0;

    /// <summary>Goes up by one each time the pixels are changed in place.</summary>
    public int Version { get; private set; }

    /// <summary>Call after writing into <see cref="Pixels"/> so the backend uploads them again.</summary>
    public void MarkChanged()
    {
        if (!HasPixels) throw new InvalidOperationException($"texture '{Name}': its pixels were released after upload");
        Version++;
    }

    /// <summary>
    /// Lets go of the pixels once a backend holds its own copy (the atlas alone is 64 MB), so
    /// the picture is not kept twice. The texture can then not change or be uploaded again.
    /// </summary>
    public void ReleasePixels() => Pixels = [];
}
