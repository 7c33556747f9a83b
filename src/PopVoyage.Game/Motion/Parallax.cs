using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Motion;

/// <summary>
/// Keeps a background layer at camera y x <see cref="parallexEffect"/> above where it
/// started: 1 pins it to the view, 0 leaves it on the map, between lags behind.
/// Runs after the frame's movement (LateUpdate) so it never trails the camera by a frame.
/// </summary>
public sealed class Parallax : Component
{
    public float startPos;
    public Node? cam;

    /// <summary>Share of the camera's height the layer follows (spelled so).</summary>
    public float parallexEffect;

    protected override void Start() => startPos = Node.Position.Y;

    protected override void LateUpdate()
    {
        if (cam == null) return;
        Node.Position = Node.Position with { Y = cam.Position.Y * parallexEffect + startPos };
    }
}
