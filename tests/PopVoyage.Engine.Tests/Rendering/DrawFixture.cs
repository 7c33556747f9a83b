using System.Numerics;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;

namespace PopVoyage.Engine.Tests.Rendering;

/// <summary>
/// A live scene on a headless host with a tiny atlas, a settable screen, an optional camera
/// at the origin and a pointer the test moves by hand.
/// </summary>
internal sealed class DrawFixture : IDisposable
{
    public readonly HeadlessHost Headless = new();
    public readonly TestPointer Pointer = new();
    public Engine.Scene.Scene Scene { get; private set; } = null!;
    public readonly Camera? Camera;

    public DrawFixture(int width = 540, int height = 960, bool withCamera = true)
    {
        Host.Screen.Resize(width, height);
        Host.Sprites.LoadAtlas(TinyAtlas());
        Host.InputSource = Pointer;
        Headless.Scenes.Register("Test", scene => Scene = scene);
        Headless.LoadScene("Test");
        if (withCamera) Camera = Scene.CreateNode("camera").AddComponent<Camera>();
    }

    public Host Host => Headless.Host;

    public DrawList List => Host.Rendering.DrawList;

    /// <summary>Frames: "a" 10x10 px and "wide" 20x10 px at 10 px per unit; "panel" 30x30 px with 10 px slice insets.</summary>
    public static SpriteAtlas TinyAtlas() => new(64, 64, new byte[64 * 64 * 4], new Dictionary<string, SpriteFrame>
    {
        ["a"] = new(0, 0, 10, 10, 10f),
        ["wide"] = new(10, 0, 20, 10, 10f),
        ["panel"] = new(0, 16, 30, 30, 10f, SliceLeft: 10, SliceRight: 10, SliceTop: 10, SliceBottom: 10),
    });

    public T Add<T>(string name, Node? parent = null) where T : Component, new()
    {
        var node = parent == null ? Scene.CreateNode(name) : new Node(name, parent);
        return node.AddComponent<T>();
    }

    /// <summary>A canvas at the scene root, scaled for the 750 x 1334 reference when asked.</summary>
    public Canvas AddCanvas(string name = "canvas", bool scaled = false, float match = 0f)
    {
        var canvas = Add<Canvas>(name);
        if (scaled) canvas.Node.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>A UI node with a rect placed by anchors, pivot, anchored position and size.</summary>
    public static RectTransform AddRect(Node parent, string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = new Node(name, parent).AddComponent<RectTransform>();
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A fixed-size rect at the centre of its parent with an image that takes presses.</summary>
    public static Image AddImage(Node parent, string name, Vector2 position, Vector2 size)
    {
        var centre = new Vector2(0.5f, 0.5f);
        return AddRect(parent, name, centre, centre, centre, position, size).Node.AddComponent<Image>();
    }

    public DrawList Step(int frames = 1)
    {
        Headless.Step(frames);
        return List;
    }

    /// <summary>One frame with the pointer held at (or, with null, released from) a screen point.</summary>
    public void PointerFrame(Vector2? position)
    {
        Pointer.Down = position.HasValue;
        if (position.HasValue) Pointer.MousePosition = position.Value;
        Headless.Step();
    }

    public List<Component?> Owners()
    {
        var owners = new List<Component?>();
        foreach (var command in List.Commands) owners.Add(command.Owner);
        return owners;
    }

    public void Dispose() => Headless.Dispose();
}

/// <summary>A mouse whose position and button the test sets.</summary>
internal sealed class TestPointer : IInputSource
{
    public Vector2 MousePosition { get; set; }

    public bool Down { get; set; }

    public bool LeftButtonDown => Down;

    public int TouchCount => 0;

    public void BeginFrame(float deltaSeconds) { }

    public Vector2 GetTouchPosition(int index) => throw new ArgumentOutOfRangeException(nameof(index));

    public bool IsKeyDown(Key key) => false;
}
