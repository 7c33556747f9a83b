using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Seconds a bog holds the swallowed shot before it loses its hit and the shot is gone.</summary>
    public const float BOG_SWALLOW_SECONDS = 0.25f;

    /// <summary>
    /// The landing rules of a plain shot in <paramref name="cell"/> on its neighbours
    /// <paramref name="listNear"/>: unless a special is beside it, every Air neighbour pops;
    /// then, unless a flying buddy is beside it too, the first Bog swallows the shot:
    /// the shot's <see cref="ShotInProgress.isHaveBog"/> is set at once (no matching this
    /// shot) and the bog is answered: <see cref="BOG_SWALLOW_SECONDS"/> later the shot's course
    /// lets it swallow the shot (<see cref="SwallowIntoBog"/>) and ends the shot with no delay.
    /// </summary>
    public Bubble? CheckBubbleInsertTransform(Vec2 cell, List<Bubble> listNear)
    {
        foreach (var near in listNear)
            if (MathUtils.IsSpecialBubble(near.type)) return null;
        bool flyBuddy = false;
        foreach (var near in listNear)
        {
            if (near.type == BubbleType.FlyBuddy) flyBuddy = true;
            else if (near.type == BubbleType.Air && grid[near.row, near.col] == near) PopAndRemove(near);
        }
        if (flyBuddy || CheckHasBubbleBog(listNear) is not { } bog) return null;

        shot.isHaveBog = true;
        if (grid[cell.R, cell.C] is { } piece) effectController?.ShowEffectNoMatch(piece);
        bog.UpdateBogGraphic((int)bog.data.valueBad - 1);
        return bog;
    }

    /// <summary>The first Bog of <paramref name="listNear"/>, or null.</summary>
    public static Bubble? CheckHasBubbleBog(List<Bubble> listNear) => listNear.Find(b => b.type == BubbleType.Bog);

    /// <summary>The bog loses one hit (popping at none left) and the shot in <paramref name="cell"/> pops.</summary>
    public void SwallowIntoBog(Bubble bog, Vec2 cell)
    {
        // the bog may have been taken meanwhile; the shot is used up either way
        if (grid[bog.row, bog.col] == bog && bog.type == BubbleType.Bog)
        {
            bog.data.valueBad -= 1;
            if (bog.data.valueBad <= 0)
            {
                PopAndRemove(bog);
                Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_IronBreak);
            }
        }
        PopShot(cell);
    }
}
