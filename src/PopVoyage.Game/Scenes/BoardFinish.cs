/*
 * Forwards the calls a win makes on the board straight to the wrapped GameController, holding no
 * state; marker and collider calls are skipped while their controller is null.
 */
using PopVoyage.Game.Board;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;

namespace PopVoyage.Game.Scenes;

/// <summary>The board as the win sees it.</summary>
public sealed class BoardFinish(GameController board) : IBoardFinish
{
    public bool DropAllEndGame(float seconds) => board.DropAllEndGame(seconds);

    public void ClearHighlight() => board.DisableAllHighlightBubbles(BubbleColor.None);

    public void ScaleOutTopMarkers() => board.swingTopController?.ScaleOutAll();

    public void SetEnableBottomColider() => board.mapMoverController?.SetEnableBottomColider();
}
