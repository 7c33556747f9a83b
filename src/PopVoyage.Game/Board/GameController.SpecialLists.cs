using PopVoyage.Game.Bubbles;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    // The pieces of kinds that act on their own between shots; placement files each new
    // piece here, and the kinds' own operations walk the lists.
    public List<Bubble> listPlasterBubbles = new();
    public List<Bubble> listTimePoisonBubbles = new();
    public List<Bubble> listSkyBubbles = new();
    public List<Bubble> listGoldBubbles = new();
    public List<Bubble> listChangeBubble2s = new();
    public List<Bubble> listGroupColorBubbles = new();
    public List<Bubble> listCreateBubbleBubbles = new();

    private void CreateSpecialLists()
    {
        listPlasterBubbles = new();
        listTimePoisonBubbles = new();
        listSkyBubbles = new();
        listGoldBubbles = new();
        listChangeBubble2s = new();
        listGroupColorBubbles = new();
        listCreateBubbleBubbles = new();
    }
}
