using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    // The bomb's area: the six neighbours in the board's neighbour order.
    private static readonly (int R, int C)[] NeighboursEven = [.. MathUtils.lR.Zip(MathUtils.lC1)];
    private static readonly (int R, int C)[] NeighboursOdd = [.. MathUtils.lR.Zip(MathUtils.lC2)];

    partial void BombBubbleHandle(int r, int c) =>
        Blast(r, c, r % 2 == 0 ? NeighboursEven : NeighboursOdd, TypeAudio.Eff_BombBreak);

    partial void FireBubbleHandle(int r, int c) =>
        Blast(r, c, r % 2 == 0 ? BubbleEffect.Round2Even : BubbleEffect.Round2Odd, TypeAudio.Eff_FireBreak);

    /// <summary>
    /// A lightning rocket's way to set off the special it hits in (r, c): blasts and
    /// the star and meteor act (the star on a colour drawn among those present); a
    /// lightning or an artist only pops; any other kind is left alone.
    /// </summary>
    public void ActiveSpecialBubble(BubbleType t, int r, int c)
    {
        switch (t)
        {
            case BubbleType.Bomb: BombBubbleHandle(r, c); break;
            case BubbleType.Fire: FireBubbleHandle(r, c); break;
            case BubbleType.Star: StarBubbleHandle(r, c, BubbleColor.None); break;
            case BubbleType.Meteor: MeteorBubbleHandle(r, c); break;
            case BubbleType.Flash or BubbleType.Artist:
                if (grid[r, c] is { } bubble) PopAndRemove(bubble);
                break;
        }
    }

    // The blast pops itself and what lies in its area; other specials in reach go off only
    // when the chain collected them, and the protected buddies stay.
    private void Blast(int r, int c, (int R, int C)[] area, TypeAudio sound)
    {
        if (grid[r, c] is { } self) PopAndRemove(self);
        foreach (var (dr, dc) in area)
        {
            int nr = r + dr, nc = c + dc;
            if (!Inside(nr, nc) || grid[nr, nc] is not { } bubble) continue;
            if (MathUtils.IsSpecialBubble(bubble.type) || BubbleEffect.IsProtected(bubble.type)) continue;
            PopAndRemove(bubble);
        }
        ShakeCamera();
        Host.Services.Get<SoundManager>().PlaySound(sound);
    }

    private void ShakeCamera() => Host.Services.Get<ObjectInstanceManager>().cameraController?.ShakeCamera();
}
