using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Seconds from a missed shot to the pollution taking its cell.</summary>
    public const float SPREAD_WAIT_SECONDS = 0.25f;

    /// <summary>Seconds the spreading smog shows before the bubble under it is pollution.</summary>
    public const float POLLUTE_SPREAD_SECONDS = 0.3f;

    /// <summary>Seconds a shot takes to spiral into a second bog.</summary>
    public const float BOG2_SPIRAL_SECONDS = 0.65f;

    /// <summary>
    /// A missed plain shot in <paramref name="cell"/> beside pollution (in
    /// <paramref name="listNear"/>) becomes pollution: the shot's <see cref="ShotInProgress.isHavePollute"/>
    /// is set at once, and <see cref="SPREAD_WAIT_SECONDS"/> later the cell is polluted.
    /// </summary>
    public void CheckBubbleInsertPolluteTransform(Vec2 cell, List<Bubble> listNear)
    {
        if (!CheckHasBubblePollute(listNear)) return;
        shot.isHavePollute = true;
        if (grid[cell.R, cell.C] is { } piece) effectController?.ShowEffectNoMatch(piece);
        Delay(SPREAD_WAIT_SECONDS, () => SwitchToBubblePollute(cell.R, cell.C));
    }

    /// <summary>Some piece of <paramref name="listNear"/> is pollution.</summary>
    public static bool CheckHasBubblePollute(List<Bubble> listNear) => listNear.Exists(b => b.type == BubbleType.Pollute);

    /// <summary>
    /// The smog spreads over the bubble in (r, c), if there still is one: the spreading effect
    /// hangs on its ball and, <see cref="POLLUTE_SPREAD_SECONDS"/> later, the bubble loses its
    /// attachments and is pollution.
    /// </summary>
    public void SwitchToBubblePollute(int r, int c)
    {
        if (!Inside(r, c) || grid[r, c] is not { } bubble) return;
        var spread = Host.Services.Get<PoolObj>().GetObj(PoolItem.PolluteSpread);
        if (spread != null)
        {
            spread.SetParent(bubble.ball, worldPositionStays: false);
            spread.LocalPosition = System.Numerics.Vector2.Zero;
        }
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_Grass);
        Delay(POLLUTE_SPREAD_SECONDS, () =>
        {
            if (grid[r, c] == bubble)
            {
                bubble.RemoveAll();
                bubble.SetSpriteData(bubbleManager!.GetData((BubbleType.Pollute, BubbleColor.None)));
            }
            Host.Services.Get<PoolObj>().ReturnVisual(spread);
        });
    }

    /// <summary>
    /// A missed plain shot still in <paramref name="cell"/> beside a second bog (the first in
    /// <paramref name="listNear"/>) is swallowed: the shot's <see cref="ShotInProgress.isHaveBog2"/>
    /// is set, the bog gulps, the shot's picture spirals into it and the shot leaves the grid
    /// at once. The bog never fills up.
    /// </summary>
    public void CheckInsertBogBubble2(Vec2 cell, List<Bubble> listNear)
    {
        if (grid[cell.R, cell.C] is not { } piece || CheckHasBubbleBog2(listNear) is not { } bog) return;
        shot.isHaveBog2 = true;
        effectController?.ShowEffectNoMatch(piece);
        bog.bubbleBog2?.PlayActiveAnim();
        if (Host.Services.Get<PoolObj>().GetObj(PoolItem.BogBubbleSpiral)?.GetComponent<BogBubbleSpiral>() is { } spiral)
        {
            spiral.renderer.SpriteName = piece.data.sprite;
            spiral.StartSpiralMove(bog.ball, piece.ball, BOG2_SPIRAL_SECONDS);
        }
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_Bog2BubbleSpiral);
        Host.Services.Get<PoolObj>().SetBubble(piece);
        RemoveBubble(cell.R, cell.C, true);
    }

    /// <summary>The first second bog of <paramref name="listNear"/>, or null.</summary>
    public static Bubble? CheckHasBubbleBog2(List<Bubble> listNear) => listNear.Find(b => b.type == BubbleType.Bog2);
}
