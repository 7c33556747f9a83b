using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// The frame's drawing, back to front, in screen pixels: the host rebuilds it at the end
/// of every step and a backend draws it in order (first clearing to <see cref="Background"/>).
/// Renderers append to it from <see cref="Renderer.Collect"/> through the Add methods, which
/// take a local-to-screen matrix and local geometry (y up) and do the conversion; commands
/// added while a renderer is collected carry it as their owner. Storage is reused, so
/// building the list allocates nothing once it has grown to the scene's size.
/// </summary>
public sealed class DrawList
{
    // room for the busiest frames of play (a cascade, the aiming line over a turning field
    // passed 256), so the list does not grow in the middle of a level
    private DrawCommand[] commands = new DrawCommand[1024];
    private Component? owner;
    private DrawSpace space;

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref commands[index];
        }
    }

    public ReadOnlySpan<DrawCommand> Commands => new(commands, 0, Count);

    /// <summary>How many leading commands come from <see cref="Renderer.Backdrop"/> renderers.</summary>
    public int BackdropCount { get; private set; }

    /// <summary>The frame (host frame count) this list was built in.</summary>
    public int Frame { get; private set; }

    /// <summary>Counts the builds, so what was noted during one build can tell it is still current.</summary>
    public long BuildNumber { get; private set; }

    /// <summary>The main camera's background colour; black without a camera.</summary>
    public Color Background { get; private set; } = Color.Black;

    /// <summary>The screen size in pixels the list was built for.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>World units to screen pixels through the main camera (identity without one).</summary>
    public Matrix3x2 WorldToScreen { get; private set; } = Matrix3x2.Identity;

    internal void Begin(int frame, Vector2 screenSize, Color background, in Matrix3x2 worldToScreen)
    {
        Array.Clear(commands, 0, Count); // drop references to texts and owners
        Count = 0;
        BackdropCount = 0;
        Frame = frame;
        BuildNumber++;
        ScreenSize = screenSize;
        Background = background;
        WorldToScreen = worldToScreen;
    }

    /// <summary>Stamps the commands that follow with their owner and space.</summary>
    internal void SetEmitter(Component? emitter, DrawSpace emitterSpace)
    {
        owner = emitter;
        space = emitterSpace;
    }

    /// <summary>Appends a ready command as it is (owner and space included).</summary>
    public void Add(in DrawCommand command)
    {
        if (Count == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        if (BackdropCount == Count && command.Owner is Renderer { Backdrop: true }) BackdropCount++;
        commands[Count++] = command;
    }

    /// <summary>
    /// A picture (or, with no texture, a filled rectangle) covering <paramref name="local"/>
    /// under <paramref name="localToScreen"/>; <paramref name="source"/> is in texture pixels.
    /// </summary>
    public void AddQuad(Texture? texture, Rect source, in Matrix3x2 localToScreen, Rect local, Color color,
        bool flipX = false, bool flipY = false)
    {
        if (color.A <= 0f || local.Width <= 0f || local.Height <= 0f) return;
        var basis = new ScreenBasis(localToScreen);
        if (basis.IsDegenerate) return;
        basis.Place(local, out var dest, out var pin, out bool mirrorY);
        if (mirrorY) flipY = !flipY;
        Add(new DrawCommand
        {
            Kind = texture == null ? DrawKind.Rect : DrawKind.Sprite,
            Space = space,
            Owner = owner,
            Texture = texture,
            Source = new Rect(source.X, source.Y, flipX ? -source.Width : source.Width, flipY ? -source.Height : source.Height),
            Dest = dest,
            Origin = pin,
            Rotation = basis.Rotation,
            Color = color,
        });
    }

    /// <summary>A sprite at its natural pivot, <paramref name="size"/> in local units.</summary>
    public void AddSprite(Sprite sprite, in Matrix3x2 localToScreen, Vector2 size, Color color,
        bool flipX = false, bool flipY = false) =>
        AddQuad(sprite.Texture, sprite.Source, localToScreen, sprite.LocalRect(size), color, flipX, flipY);

    /// <summary>
    /// Text whose box point <paramref name="align"/> sits at <paramref name="localPoint"/>;
    /// the font size and outline width are in local units.
    /// </summary>
    public void AddText(string text, in Matrix3x2 localToScreen, Vector2 localPoint, float fontSize, Vector2 align,
        Color color, Color outlineColor = default, float outlineWidth = 0f)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0f || fontSize <= 0f) return;
        var basis = new ScreenBasis(localToScreen);
        if (basis.IsDegenerate) return;
        Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Space = space,
            Owner = owner,
            Text = text,
            Position = Vector2.Transform(localPoint, localToScreen),
            Align = align,
            FontSize = fontSize * basis.ScaleY,
            Rotation = basis.Rotation,
            Color = color,
            OutlineColor = outlineColor,
            OutlineWidth = Math.Max(0f, outlineWidth * basis.MeanScale),
        });
    }

    public void AddCircle(in Matrix3x2 localToScreen, Vector2 localCentre, float radius, Color color)
    {
        if (color.A <= 0f || radius <= 0f) return;
        var basis = new ScreenBasis(localToScreen);
        if (basis.IsDegenerate) return;
        Add(new DrawCommand
        {
            Kind = DrawKind.Circle,
            Space = space,
            Owner = owner,
            Position = Vector2.Transform(localCentre, localToScreen),
            Radius = radius * basis.MeanScale,
            Color = color,
        });
    }

    public void AddLine(in Matrix3x2 localToScreen, Vector2 localFrom, Vector2 localTo, float thickness, Color color)
    {
        if (color.A <= 0f || thickness <= 0f) return;
        var basis = new ScreenBasis(localToScreen);
        Add(new DrawCommand
        {
            Kind = DrawKind.Line,
            Space = space,
            Owner = owner,
            Position = Vector2.Transform(localFrom, localToScreen),
            End = Vector2.Transform(localTo, localToScreen),
            Thickness = thickness * basis.MeanScale,
            Color = color,
        });
    }
}
