using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>
    /// One shot of every plaster's count-down: a plaster above 0 loses one and its label
    /// shows what is left; one that reaches 0 drops its label and plasters the bubble below
    /// it (see <see cref="PlasterTarget"/>). Bubbles plastered now wait for the next shot; a
    /// plaster at 0 stays, inert.
    /// </summary>
    public void UpdatePlasterBubbles()
    {
        int count = listPlasterBubbles.Count;
        for (int i = 0; i < count; i++)
        {
            var plaster = listPlasterBubbles[i];
            // a plaster polluted since stays listed but counts no more
            if (plaster.type != BubbleType.Plaster || plaster.data.valueBad <= 0) continue;
            plaster.data.valueBad -= 1;
            if (plaster.data.valueBad > 0)
            {
                plaster.SetTextMeshValue(Bubble.CounterText(plaster.data.valueBad, signed: false));
                continue;
            }
            plaster.RemoveChildObject();
            if (PlasterTarget(plaster.row, plaster.col) is not { } target) continue;
            Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_PlasterBubble);
            SwitchItem(target.R, target.C, BubbleType.Plaster, BubbleColor.None);
        }
    }

    /// <summary>
    /// The cell a plaster in (r, c) spreads to, or null: from an odd row (r + 1, c), else
    /// (r + 1, c + 1); from an even row (r + 1, c - 1), else (r + 1, c). The first choice is
    /// passed over when it is empty, outside the grid or Iron; the second only when empty.
    /// </summary>
    public Vec2? PlasterTarget(int r, int c)
    {
        var (first, second) = r % 2 == 1 ? (new Vec2(r + 1, c), new Vec2(r + 1, c + 1)) : (new Vec2(r + 1, c - 1), new Vec2(r + 1, c));
        if (HoldsNonIron(first)) return first;
        return Inside(second) && grid[second.R, second.C] != null ? second : null;
    }

    private bool HoldsNonIron(Vec2 cell) => Inside(cell) && grid[cell.R, cell.C] is { } bubble && bubble.type != BubbleType.Iron;
}
