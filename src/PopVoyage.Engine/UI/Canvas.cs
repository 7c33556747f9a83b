using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.UI;

/// <summary>
/// The root of a screen-space UI: it covers the whole screen, in canvas units (y up, origin
/// at the centre) of <see cref="ScaleFactor"/> pixels each. Its subtree of nodes with a
/// <see cref="RectTransform"/> is laid out and drawn each frame, parents before children in
/// hierarchy order, on the "UI" sorting layer by default; <see cref="Renderer.SortingOrder"/>
/// orders canvases (and world renderers on the same layer) among each other. A nested canvas
/// lays out and draws on its own, again over the whole screen.
/// </summary>
public sealed partial class Canvas : Renderer
{
    public Canvas() : base(SortingLayers.UI) { }

    /// <summary>Screen pixels per canvas unit: from the node's <see cref="CanvasScaler"/>, else 1.</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = Node.GetComponent<CanvasScaler>();
            return scaler == null ? 1f : scaler.ScaleFactorFor(Host.Screen.Size);
        }
    }

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => Host.Screen.Size / ScaleFactor;

    /// <summary>A canvas point (units from the centre, y up) in screen pixels (from the top-left, y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        GetLayout(out var toScreen, out _);
        return Vector2.Transform(canvasPoint, toScreen);
    }

    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        float scale = ScaleFactor;
        var screen = Host.Screen.Size;
        return new Vector2(screenPoint.X - screen.X * 0.5f, screen.Y * 0.5f - screenPoint.Y) / scale;
    }

    internal override bool IsScreenSpace => true;

    /// <summary>Canvas units to screen pixels, and the canvas rectangle around its centre.</summary>
    internal void GetLayout(out Matrix3x2 toScreen, out Rect rect)
    {
        float scale = ScaleFactor;
        var screen = Host.Screen.Size;
        var size = screen / scale;
        toScreen = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(screen * 0.5f);
        rect = new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
    }
}
