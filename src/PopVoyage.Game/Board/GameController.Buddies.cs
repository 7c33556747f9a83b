using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

/// <summary>
/// Freeing the captive buddies: each path takes the buddy's visual off its piece, starts
/// its collect animation and hands it to the HUD (UITopController.CollectTarget), which
/// counts it toward the goal, scores it and flies it to the goal counter; the piece goes
/// back to the pool. The grid is left as it is: the caller removes the cell.
/// </summary>
public sealed partial class GameController
{
    /// <summary>A Buddy pops: its coloured buddy leaves the piece and flies to the goal.</summary>
    public void CollectColorBuddy(Bubble bubble)
    {
        bubble.colorBuddy?.StartCollectAnim();
        bubble.colorBuddy = null;
        var visual = TakeAnimObject(bubble);
        if (visual != null) HandToGoal(visual);
        Host.Services.Get<PoolObj>().SetBubble(bubble);
        PlaySound(TypeAudio.Eff_BuddyRescue);
    }

    /// <summary>An IceBuddy pops: a fresh coloured buddy in the piece's colour takes its place and flies (its sound is the pop's).</summary>
    public void CollectIceBuddy(Bubble bubble)
    {
        if (Host.Services.Get<PoolObj>().GetObj(PoolItem.ColorBuddy) is { } visual)
        {
            visual.Position = bubble.Pos;
            var buddy = BuddyCompanion.On<ColorBuddy>(visual);
            buddy?.InitSkinData(bubble.data.color);
            buddy?.StartCollectAnim();
            HandToGoal(visual);
        }
        Host.Services.Get<PoolObj>().SetBubble(bubble);
    }

    /// <summary>
    /// The FlyBuddy in (r, c) is freed: its visual flies to the goal. A piece already freed
    /// (no visual left) collects nothing more, so removing its cell later counts it once.
    /// </summary>
    public void CollectFlyBuddy(int r, int c)
    {
        if (grid[r, c] is not { } bubble) return;
        bubble.flyBuddy?.StartCollectAnim();
        var visual = TakeAnimObject(bubble);
        if (visual == null) return;
        bubble.flyBuddy = null;
        HandToGoal(visual);
        Host.Services.Get<PoolObj>().SetBubble(bubble);
        PlaySound(TypeAudio.Eff_BuddyRescue);
    }

    /// <summary>The IronBuddy in (r, c) leaves the grid: its caged buddy (the attachment) flies to the goal, once.</summary>
    public void CollectIronBuddy(int r, int c)
    {
        if (grid[r, c] is not { } bubble) return;
        bubble.flyBuddy?.StartCollectAnim();
        var cage = bubble.childObject;
        if (cage == null) return;
        bubble.childObject = null;
        bubble.flyBuddy = null;
        cage.SetParent(null);
        HandToGoal(cage);
        Host.Services.Get<PoolObj>().SetBubble(bubble);
        PlaySound(TypeAudio.Eff_BuddyRescue);
    }

    /// <summary>
    /// The big buddy in (r, c) is freed: a winged buddy from the pool takes the place of its
    /// inner buddy and flies; the big visual goes back to the pool.
    /// </summary>
    public void CollectBigBuddy(int r, int c)
    {
        if (grid[r, c] is not { } bubble) return;
        if (Host.Services.Get<PoolObj>().GetObj(PoolItem.FlyBuddy) is { } visual)
        {
            visual.Position = bubble.flyBuddy?.Node.Position ?? bubble.Pos;
            BuddyCompanion.On<FlyBuddy>(visual)?.StartCollectAnim();
            bubble.flyBuddy = null;
            bubble.RemoveAnimObject();
            HandToGoal(visual);
        }
        Host.Services.Get<PoolObj>().SetBubble(bubble);
        PlaySound(TypeAudio.Eff_BuddyRescue);
    }

    // A flying or caged buddy leaving the grid is freed (once) and its cell shows the kind's pop.
    private void CollectLeavingBuddy(BubbleType type, BubbleColor color, int r, int c)
    {
        if (grid[r, c] is not { } bubble) return;
        var at = bubble.Pos;
        if (type == BubbleType.FlyBuddy) CollectFlyBuddy(r, c);
        else CollectIronBuddy(r, c);
        Host.Services.Get<ObjectInstanceManager>().effectController?.ShowEffect((type, color), at);
    }

    private static Node? TakeAnimObject(Bubble bubble)
    {
        var visual = bubble.animObject;
        if (visual == null) return null;
        bubble.animObject = null;
        bubble.meshRender = null;
        visual.SetParent(null);
        return visual;
    }

    private void HandToGoal(Node visual) => Host.Services.Get<UITopController>().CollectTarget(visual);

    private void PlaySound(TypeAudio sound) => Host.Services.Get<SoundManager>().PlaySound(sound);

    /// <summary>The colour of the first coloured buddy in the field, row by row; None when there is none.</summary>
    public BubbleColor FirstBuddyColor()
    {
        foreach (var bubble in grid)
            if (bubble?.type == BubbleType.Buddy) return bubble.data.color;
        return BubbleColor.None;
    }
}
