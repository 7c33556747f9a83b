using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Views;

namespace PopVoyage.Game.Level;

/// <summary>The fixed pieces of a staged game scene, for the parts that hang their own objects on them.</summary>
/// <param name="Fitting">Fits the view when the scene starts; its node runs first.</param>
/// <param name="SafeArea">The safe-area panel of the UI; the board calls its InitSafeArea.</param>
/// <param name="Camera">The game camera, child of the camera rig that the fitting moves.</param>
/// <param name="Canvas">The UI canvas (750 x 1334 reference).</param>
/// <param name="TopBar">The top bar's rectangle, empty, where the HUD goes.</param>
/// <param name="Gun">The launcher's anchor at the bottom centre.</param>
/// <param name="Bottom">The launcher area's decoration.</param>
/// <param name="Background">The sky, scaled to cover the view.</param>
/// <param name="FieldFrame">The playfield's frame; lower it with the field's top.</param>
public sealed record GameStage(
    CameraController Fitting,
    SafeAreaCanvas SafeArea,
    Camera Camera,
    Canvas Canvas,
    RectTransform TopBar,
    Node Gun,
    Node Bottom,
    Node Background,
    Node FieldFrame);
