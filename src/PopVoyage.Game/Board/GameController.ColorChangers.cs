using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Every colour changer takes its turn among the colours on the board (recounted first).</summary>
    public void UpdateChangeBubble2Color()
    {
        if (listChangeBubble2s.Count == 0) return;
        var colors = ColorsPresent(recount: true);
        foreach (var bubble in listChangeBubble2s) bubble.ChangeToRandomColor(colors);
    }

    /// <summary>Every multi-cell colour bubble takes its turn among the colours on the board (recounted first).</summary>
    public void UpdateGroupBubbleColor()
    {
        if (listGroupColorBubbles.Count == 0) return;
        var colors = ColorsPresent(recount: true);
        foreach (var bubble in listGroupColorBubbles) bubble.ChangeGroupBubbleToRandomColor(colors);
    }

    // The colours with bubbles in the play window, in the catalogue's colour order.
    private List<BubbleColor> ColorsPresent(bool recount)
    {
        if (recount) bubbleManager!.gameControl.CheckColorsAvailable();
        return bubbleManager!.ColorsPresent();
    }
}
