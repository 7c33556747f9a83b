using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Scene value: index 0 the normal tint, index 1 the dimmed one.</summary>
    public Color[] highlightCols = ShotEndValues.HighlightCols;

    /// <summary>
    /// In a highlighting tutorial: dims every shown Normal bubble of the play window whose
    /// colour is not <paramref name="color"/>, over 0.25 s, and remembers them.
    /// </summary>
    public void HighlightBubbles(BubbleColor color)
    {
        if (!isHighlightBubbles) return;
        highlightBubbles.Clear();
        for (int r = WindowTop; r <= minRow && r < row; r++)
            for (int c = 0; c < col; c++)
            {
                if (grid[r, c] is not { type: BubbleType.Normal } bubble || bubble.data.color == color || !bubble.Node.ActiveInHierarchy) continue;
                highlightBubbles.Add(bubble);
                bubble.render.DoColor(highlightCols[1], ShotEndValues.HighlightSeconds);
            }
    }

    /// <summary>Gives the dimmed bubbles (only those of <paramref name="color"/> unless it is None) their normal tint back: over 0.25 s when shown, else at once.</summary>
    public void DisableAllHighlightBubbles(BubbleColor color)
    {
        if (!isHighlightBubbles) return;
        foreach (var bubble in highlightBubbles)
        {
            if (color != BubbleColor.None && bubble.data.color != color) continue;
            if (bubble.Node.ActiveInHierarchy) bubble.render.DoColor(highlightCols[0], ShotEndValues.HighlightSeconds);
            else bubble.render.Color = highlightCols[0];
        }
    }
}
