using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// Companion on the animated object of a colour changer: its picture per colour and the
/// renderer that shows the current one. The piece's colour update drives it.
/// </summary>
public sealed class ChangeBubble : Component
{
    /// <summary>Scene value: one picture per colour, in <see cref="BubbleSkin.Order"/>.</summary>
    public string[] bubbleColors = [];

    /// <summary>Scene value: the picture shown.</summary>
    public SpriteRenderer? bubbleRender;

    /// <summary>The picture of <paramref name="color"/>; null when the scene gave none.</summary>
    public string? InitSkinData(BubbleColor color) => BubbleSkin.Pick(bubbleColors, color, Host.Random);
}
