using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// An orthographic view centred on its node's world position (plus <see cref="ShakeOffset"/>),
/// showing 2 x <see cref="OrthographicSize"/> world units of height and as much width as the
/// screen's aspect gives. The host's main camera (<see cref="RenderSystem.MainCamera"/>) is
/// the first running one. Screen points are pixels from the top-left corner, y down; the
/// camera does not turn. The view fills the screen above <see cref="BottomInset"/>.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Added to the node's position when drawing and converting; driven by shakes and tweens.</summary>
    public Vector2 ShakeOffset { get; set; }

    /// <summary>
    /// Pixels at the bottom of the screen that the view leaves to something else (a banner
    /// strip): the view, its centre and its aspect are those of the screen above them.
    /// </summary>
    public float BottomInset { get; set; }

    /// <summary>Height of the view in pixels: the screen's, less the bottom inset, at least 1.</summary>
    public float ViewHeight => MathF.Max(1f, Host.Screen.Height - BottomInset);

    /// <summary>Width over height of the view.</summary>
    public float Aspect => Host.Screen.Width / ViewHeight;

    /// <summary>The world point at the centre of the screen.</summary>
    public Vector2 Center => Node.Position + ShakeOffset;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ViewHeight / (2f * OrthographicSize);

    /// <summary>The world rectangle on screen.</summary>
    public Rect ViewBounds
    {
        get
        {
            var half = new Vector2(OrthographicSize * Aspect, OrthographicSize);
            return Rect.FromMinMax(Center - half, Center + half);
        }
    }

    /// <summary>World units (y up) to screen pixels (y down).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            float ppu = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-Center)
                * Matrix3x2.CreateScale(ppu, -ppu)
                * Matrix3x2.CreateTranslation(Host.Screen.Width * 0.5f, ViewHeight * 0.5f);
        }
    }

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float ppu = PixelsPerUnit;
        return Center + new Vector2(screen.X - Host.Screen.Width * 0.5f, ViewHeight * 0.5f - screen.Y) / ppu;
    }

    /// <summary>True when the world rectangle shows at least in part.</summary>
    public bool IsVisible(Rect worldBounds) => ViewBounds.Overlaps(worldBounds);

    protected internal override void OnEnable() => Host.Rendering.AddCamera(this);

    protected internal override void OnDisable()
    {
        StopShake();
        Host.Rendering.RemoveCamera(this);
    }
}
