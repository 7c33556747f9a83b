using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using static PopVoyage.Game.Views.PopupKit;

namespace PopVoyage.Game.Hud;

/// <summary>
/// Builds the board's praise: the burst (cheerEffect) under the camera, so it goes off over
/// the middle of what the player sees, and the ribbon (cheerObj) with its word in the middle
/// of the canvas, which the board raises for the biggest clears. Both start hidden.
/// </summary>
public static class PraiseBuilder
{
    public static (Node Burst, RectTransform Ribbon, Label Word) Build(Node camera, Canvas canvas)
    {
        var burst = EffectPlayer.Build("CheerEffect", PraiseContent.Burst, PraiseContent.BurstSeconds);
        burst.SetParent(camera, worldPositionStays: false);
        burst.LocalPosition = PraiseContent.BurstOffset;
        burst.SetActive(false);

        var ribbon = Rect("CheerObj", canvas.Node, Vector2.Zero, PraiseContent.RibbonSize);
        Picture(ribbon, "ui_ribbon", PraiseContent.RibbonTint);
        var word = Text(ribbon.Node, "Word", PraiseContent.Word(0, 1), new Vector2(0f, 8f), PraiseContent.WordSize, PraiseContent.RibbonSize.X);
        ribbon.Node.SetActive(false);

        return (burst, ribbon, word);
    }
}
