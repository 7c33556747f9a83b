using PopVoyage.Game.Core;

namespace PopVoyage.Game.Hud;

/// <summary>What the goal icon asks of the board: the colour its captive buddies wear.</summary>
public interface IBuddyColor
{
    BubbleColor FirstBuddyColor();
}
