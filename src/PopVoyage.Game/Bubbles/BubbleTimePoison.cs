using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Bubbles;

/// <summary>The time poison's visual: the count-down label over the hourglass and the piece it belongs to.</summary>
public sealed class BubbleTimePoison : Component
{
    /// <summary>The counter label; a child of this node.</summary>
    public TextRenderer? numberPoisonTxt;

    /// <summary>The piece wearing this visual, while placed.</summary>
    public Bubble? bubbleParent;

    /// <summary>Shows <paramref name="value"/> shots left.</summary>
    public void SetValue(int value)
    {
        if (numberPoisonTxt != null) numberPoisonTxt.Text = Bubble.CounterText(value, signed: false);
    }
}
