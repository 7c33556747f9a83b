using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Scene value: the wing markers over the top row of a clear-the-top level; none marks nothing.</summary>
    public SwingTopController? swingTopController;

    /// <summary>
    /// In Pop_The_Top, tells the wing markers that top-row cell (0, <paramref name="c"/>)
    /// got a bubble (<paramref name="isInsert"/>) or was emptied. Other rows and modes, and
    /// a scene without markers, are ignored.
    /// </summary>
    public void CheckTop(int r, int c, bool isInsert)
    {
        if (GameManager.eMode != ModeGame.Pop_The_Top || r != 0 || swingTopController == null) return;
        if (isInsert) swingTopController.InsertTop(c);
        else swingTopController.HitTop(c);
    }
}
