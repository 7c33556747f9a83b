using System.Numerics;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

/// <summary>
/// The bubble makers: each maker pushes a new bubble of a colour on the board out of its
/// hatch after every shot, and a popped adding bubble brings two more up from below.
/// </summary>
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
            bool inserted = Insert(cell.R, cell.C, bubbleManager!.GetID((BubbleType.Normal, color)), true, true);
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

    /// <summary>Depth below the field, in world y, from which an added bubble rises to its cell.</summary>
    public const float AddedBubbleStartY = -10f;

    /// <summary>
    /// A popped adding bubble's gift: twice, a Normal bubble of a colour of the latest count
    /// hangs below the lowest bubble of a random column (never the last one), the field
    /// re-measured and grown after each; both then rise into place. Nothing while the
    /// board has no colour.
    /// </summary>
    public void AddTwoRandomBubbles()
    {
        var colors = ColorsPresent(recount: false);
        if (colors.Count == 0) return;
        var added = new List<Bubble>(2);
        for (int i = 0; i < 2; i++)
        {
            var color = colors[Host.Random.Range(0, colors.Count)];
            int c = Host.Random.Range(0, col - 1);
            int r = GetLastRowHaveBubbleAtCol(c) + 1;
            bool inserted = r < row && Insert(r, c, bubbleManager!.GetID((BubbleType.Normal, color)), true, true);
            // taken before the grid grows, which may renumber the cell
            if (inserted) added.Add(grid[r, c]!);
            if (GameManager.eMode != ModeGame.Buddy_Middle) CheckSpace();
            CheckExtendGrid();
        }
        foreach (var bubble in added) RiseIn(bubble);
    }

    // The ball waits far below, then rises to its cell under a pooled flash.
    private void RiseIn(Bubble bubble)
    {
        var ball = bubble.ball;
        ball.Position = new Vector2(ball.Position.X, AddedBubbleStartY);
        Delay(MadeBubbleWait, () =>
        {
            var effect = Host.Services.Get<PoolObj>().GetObj(PoolItem.UfoEffect);
            if (effect != null) effect.Position = bubble.Pos;
            ball.DoLocalMove(Vector2.Zero, MadeBubbleTravel).SetEase(Ease.OutQuad);
            if (effect != null) Delay(MadeBubbleTravel, () => Host.Services.Get<PoolObj>().SetObj(effect));
        });
    }
}
