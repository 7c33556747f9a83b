using System.Numerics;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>Scale a painted bubble swells to, and the seconds of each way of its pulse.</summary>
    public const float ARTIST_PULSE_SCALE = 1.125f, ARTIST_PULSE_SECONDS = 0.2f;

    // The artist turns itself and the plain, hard and breakable bubbles of its two rings into
    // the shot in flight, ring by ring (rings counted on grid indices).
    partial void ArtistBubbleHandle(int r, int c)
    {
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_ArtistActive);
        // the paint is the shot in flight; a scene without one has nothing to paint with
        if (Host.Services.Get<ObjectInstanceManager>().bullet is not { } shot) return;
        var paint = (shot.bulletData.type, shot.bulletData.color);
        if (grid[r, c] is { } artist)
        {
            effectController?.ShowEffect((artist.type, artist.data.color), artist.Pos);
            SwitchItem(r, c, paint.type, paint.color);
        }

        var rings = new List<Vec2>[Math.Max(row, col)];
        foreach (var bubble in BubbleEffect.GetListNear2Round(this, r, c, -1))
        {
            if (!IsPaintable(bubble.type)) continue;
            int d = Math.Max(Math.Abs(bubble.row - r), Math.Abs(bubble.col - c));
            (rings[d] ??= new List<Vec2>()).Add(new Vec2(bubble.row, bubble.col));
        }
        int painted = 0;
        foreach (var ring in rings)
        {
            if (ring == null) continue;
            Delay((painted + 2) * GameDefine.DELAY_EFFECT_BUBBLE, () => Paint(ring, paint));
            painted++;
        }
    }

    private static bool IsPaintable(BubbleType type) =>
        type is BubbleType.Normal or BubbleType.Air or BubbleType.Iron or BubbleType.Pollute || MathUtils.IsBubbleBreakToBubble(type);

    private void Paint(List<Vec2> cells, (BubbleType type, BubbleColor color) paint)
    {
        foreach (var cell in cells)
        {
            if (!Inside(cell) || grid[cell.R, cell.C] is not { } bubble) continue;
            SwitchItem(cell.R, cell.C, paint.type, paint.color);
            if (bubble.isScaling) continue;
            bubble.isScaling = true;
            bubble.Node.DoScale(new Vector2(ARTIST_PULSE_SCALE), ARTIST_PULSE_SECONDS)
                .SetLoops(2, LoopType.Yoyo)
                .OnComplete(() => bubble.isScaling = false);
        }
    }
}
