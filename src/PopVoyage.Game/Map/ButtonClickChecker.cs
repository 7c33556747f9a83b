using System.Numerics;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Map;

/// <summary>
/// Tells a tap on a map button from a drag: the button under the pointer when it goes down
/// must be the one under it when it comes up. Presses that the UI takes are not the map's.
/// </summary>
public sealed class ButtonClickChecker : Component
{
    /// <summary>Longest ray from the camera to a button, world units.</summary>
    public const float RayDistance = 20f;

    public Camera? mapCamera;

    /// <summary>Mask of the layer "LevelSelectButton" (spelled so).</summary>
    public int LevelSeclectBtnLayer;

    /// <summary>The level of the button pressed; 0 when the press began on none.</summary>
    public int selectedID;

    protected override void Awake() => LevelSeclectBtnLayer = Layers.GetMask(LevelSelectButton.LAYER);

    protected override void Update()
    {
        var input = Host.Input;
        if (Host.UI.PressStartedOnUI) return;
        if (input.Phase == TouchPhase.Began)
            selectedID = ButtonAt(input.PointerPosition)?.currentID ?? 0;
        else if (input.Phase == TouchPhase.Ended && selectedID != 0)
        {
            var button = ButtonAt(input.PointerPosition);
            if (button != null && button.currentID == selectedID) button.OnSelect();
            selectedID = 0;
        }
    }

    /// <summary>The button under a screen point (pixels, y down), or null.</summary>
    public LevelSelectButton? ButtonAt(Vector2 screenPoint)
    {
        if (mapCamera == null) return null;
        // an orthographic camera looks straight into the screen: the ray has no 2D direction
        var origin = mapCamera.ScreenToWorld(screenPoint);
        if (!Host.Physics.Raycast(origin, Vector2.Zero, RayDistance, LevelSeclectBtnLayer, out var hit)) return null;
        var node = hit.Collider.Node;
        return node.Tag == LevelSelectButton.TAG ? node.GetComponent<LevelSelectButton>() : null;
    }
}
