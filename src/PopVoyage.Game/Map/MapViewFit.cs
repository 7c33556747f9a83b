using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Map;

/// <summary>
/// Fits the map camera to the window whenever its shape changes: the map's width always
/// shows, and a window wider than the portrait reference shows the map's portrait height
/// with sea on both sides instead of zooming in. After a change the scroll bounds, the
/// spawner's reach and its trigger follow the new view.
/// </summary>
public sealed class MapViewFit : Component
{
    public Camera? mapCamera;
    public LevelSelectButtonSpawner? spawner;
    public BoxCollider2D? spawnTrigger;
    public LevelSelectController? controller;

    /// <summary>Half the map width to show, and the least half height (the portrait reference's), world units.</summary>
    public float halfWidth, minHalfHeight;

    /// <summary>How far past the view the spawner keeps buttons, and the trigger past that, world units.</summary>
    public float areaMargin, triggerMargin;

    private float fittedSize;

    /// <summary>The camera's half height for the window as it is now.</summary>
    public float HalfHeightNow => mapCamera == null ? 0f : MathF.Max(minHalfHeight, halfWidth / mapCamera.Aspect);

    protected override void Update()
    {
        if (mapCamera == null) return;
        float size = HalfHeightNow;
        if (size == fittedSize) return;
        fittedSize = size;
        mapCamera.OrthographicSize = size;
        float area = size + areaMargin;
        if (spawner != null) spawner.areaOfEffect = area;
        if (spawnTrigger != null) spawnTrigger.Size = spawnTrigger.Size with { Y = 2f * (area + triggerMargin) };
        spawner?.CalculateTopBottom();
        if (controller != null)
        {
            var position = controller.Node.LocalPosition;
            controller.Node.LocalPosition = position with { Y = Math.Clamp(position.Y, controller.minY, MathF.Max(controller.minY, controller.maxY)) };
        }
    }
}
