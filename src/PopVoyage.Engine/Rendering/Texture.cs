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

    public byte[] Pixels { get; }

    /// <summary>Goes up by one each time the pixels are changed in place.</summary>
    public int Version { get; private set; }

    /// <summary>Call after writing into <see cref="Pixels"/> so the backend uploads them again.</summary>
    public void MarkChanged() => Version++;
}
