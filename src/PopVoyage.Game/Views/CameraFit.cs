using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Views;

/// <summary>
/// Keeps the camera on its node showing at least <see cref="halfHeight"/> units above and
/// below its centre and <see cref="halfWidth"/> to each side, so thin screens see the whole
/// width and grow taller instead.
/// </summary>
public sealed class CameraFit : Component
{
    public float halfWidth = 5.4f;
    public float halfHeight = 9.6f;

    private Camera? cam;

    protected override void Awake() => cam = Node.GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (cam == null || Host.Screen.Height <= 0) return;
        cam.OrthographicSize = MathF.Max(halfHeight, halfWidth / cam.Aspect);
    }
}
