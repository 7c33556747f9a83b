using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Views;

/// <summary>
/// Scales its node evenly so that a picture of <see cref="pictureSize"/> world units
/// (at scale 1, centred on the node) covers everything <see cref="view"/> shows, wherever
/// the node and the camera stand; checked after every frame's moves, so it follows a
/// resized window and the camera's fitting.
/// </summary>
public sealed class CoverView : Component
{
    public Camera? view;
    public Vector2 pictureSize = Vector2.One;

    /// <summary>Extra reach beyond the view, as a fraction, so a camera shake shows no edge.</summary>
    public float margin = 0.03f;

    protected override void LateUpdate()
    {
        if (view == null || pictureSize.X <= 0f || pictureSize.Y <= 0f) return;
        // the camera's node, not its shaken centre, so a shake does not rescale the picture
        var half = new Vector2(view.OrthographicSize * view.Aspect, view.OrthographicSize);
        var reach = Vector2.Abs(view.Node.Position - Node.Position) + half;
        float scale = MathF.Max(2f * reach.X / pictureSize.X, 2f * reach.Y / pictureSize.Y) * (1f + margin);
        if (MathF.Abs(Node.LocalScale.X - scale) > 1e-4f) Node.LocalScale = new Vector2(scale, scale);
    }
}
