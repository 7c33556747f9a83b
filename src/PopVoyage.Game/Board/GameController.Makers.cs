using System.Numerics;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

/// <summary>The bubble makers: each pushes a new bubble of a colour on the board out of its hatch after every shot.</summary>
public sealed partial class GameController
{
    /// <summary>Seconds a made bubble stays inside the maker before it comes out.</summary>
    public const float MadeBubbleWait = 0.35f;

    /// <summary>Seconds it grows from <see cref="MadeBubbleScale"/> to full size, and seconds it travels to its cell.</summary>
    public const float MadeBubbleGrow = 0.35f, MadeBubbleTravel = 0.5f;

    public const float MadeBubbleScale = 0.5f;

    /// <summary>
    /// Each maker in the play window (or all, while the field is short) makes one Normal
    /// bubble of a colour drawn among those of the latest count, in the nearest free cell;
    /// none while the board has no colour.
    /// </summary>
    public void UpdateCreateBubbles()
    {
        if (listCreateBubbleBubbles.Count == 0) return;
        int above = Math.Max(0, minRow - GameDefine.MAX_BOTTOM_ROW);
        var colors = ColorsPresent(recount: false);
        foreach (var maker in listCreateBubbleBubbles)
        {
            if (colors.Count == 0) return;
            if (above > 0 && maker.row <= above) continue;
            var color = colors[Host.Random.Range(0, colors.Count)];
            Vec2? cell = null;
            GetFreeGrid(new Vec2(maker.row, maker.col), ref cell);
            if (cell == null) continue;
            bool inserted = false;
            Insert(cell.R, cell.C, bubbleManager!.GetID((BubbleType.Normal, color)), true, ref inserted, true);
            if (inserted) PushOut(maker, grid[cell.R, cell.C]!);
        }
    }

    // The new ball starts small and hidden in the hatch, then comes out to its cell.
    private void PushOut(Bubble maker, Bubble made)
    {
        var ball = made.ball;
        ball.SetActive(false);
        ball.Position = maker.Pos;
        ball.LocalScale = new Vector2(MadeBubbleScale);
        if (maker.animObject?.GetComponentInChildren<SkeletonAnimation>(includeInactive: true) is { } anim)
        {
            anim.SetAnimation(0, "Open", loop: false);
            anim.AddAnimation(0, "Idle", loop: true);
        }
        Delay(MadeBubbleWait, () =>
        {
            ball.SetActive(true);
            ball.DoScale(1f, MadeBubbleGrow);
            ball.DoLocalMove(Vector2.Zero, MadeBubbleTravel).SetEase(Ease.OutQuad)
                .OnComplete(() => ball.LocalPosition = Vector2.Zero);
        });
    }
}
