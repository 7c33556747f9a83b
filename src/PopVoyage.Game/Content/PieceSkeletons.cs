using PopVoyage.Art.Bubbles;
using PopVoyage.Art.Kinds;
using PopVoyage.Engine.Animation;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Content;

/// <summary>
/// The skeletons of the piece visuals that play named clips: one bone "art" drawing the
/// kind's picture and a "crack" slot over it. Every one has "Idle" (its idle motion,
/// looping) and "Appear" (a pop into place). Ice blocks add "Idle_3" / "Idle_7", "Hit_3" /
/// "Hit_7" and the cracked "Idle_3_2" / "Idle_7_2", and show their cracks through the skins
/// <see cref="CrackSkin"/> 1 to 6; gold adds the damaged "Idle2"; the maker "Open"; the
/// second bog its gulp "Active". Two quads a piece at most.
/// </summary>
public static class PieceSkeletons
{
    public const string Idle = "Idle", Appear = "Appear", Damaged = "Idle2", Open = "Open", Gulp = "Active";

    /// <summary>Seconds of "Appear" at normal speed (the board plays it at double speed).</summary>
    public const float AppearSeconds = 0.5f;

    private const string ArtSlot = "art", CrackSlot = "crack", CrackAttachment = "crack", GoldCrack = "gold_crack";

    // art sizes in pixels (docs/art.md)
    private const float Ppu = BubblePalette.PixelsPerUnit;
    private static readonly (float Width, float Height) One = (BubblePalette.SpriteSize / Ppu, BubblePalette.SpriteSize / Ppu);
    private static readonly (float Width, float Height) Three = (272 / Ppu, 255 / Ppu), Seven = (400 / Ppu, 366 / Ppu);

    /// <summary>The skin that shows crack stage <paramref name="stage"/> (1..6).</summary>
    public static string CrackSkin(int stage) => "Crack" + Math.Clamp(stage, 1, CrackPainters.Stages);

    /// <summary>The crack stage of a piece that has taken <paramref name="hits"/> of the <paramref name="hitsToBreak"/> it can take.</summary>
    public static int CrackStage(int hits, int hitsToBreak) =>
        hitsToBreak <= 1 ? CrackPainters.Stages : Math.Clamp((int)MathF.Ceiling(hits * (float)CrackPainters.Stages / (hitsToBreak - 1)), 1, CrackPainters.Stages);

    /// <summary>The skeleton of visual <paramref name="kind"/> drawing <paramref name="sprite"/>, or null for a visual that stays a picture.</summary>
    public static SkeletonData? For(PoolItem kind, string sprite, IdleMotionData motion) => kind switch
    {
        PoolItem.BubbleIce3 => Ice("ice3", sprite, Three, motion, "3"),
        PoolItem.BubbleIce7 => Ice("ice7", sprite, Seven, motion, "7"),
        PoolItem.BubbleGold => Piece("gold", sprite, One, motion, b => b
            .Attachment(CrackSlot, GoldCrack, CrackPainters.Name(4), One.Width, One.Height)
            .Animation(Damaged, c => Loop(c, motion with { amount = motion.amount * 2f, seconds = motion.seconds / 2f })
                .Attachment(CrackSlot, (0f, GoldCrack)))),
        PoolItem.BubbleCreate => Piece("maker", sprite, One, motion, b => b
            // the hatch squashes shut, gapes wide as the bubble leaves, then settles
            .Animation(Open, c => c.Scale(ArtSlot, Curve.Smooth, (0f, 1f, 1f), (0.1f, 1.08f, 0.9f), (0.25f, 0.92f, 1.14f), (0.45f, 1f, 1f)))),
        PoolItem.BubbleBog2 => Piece("bog2", sprite, One, motion, b => b
            .Animation(Gulp, c => c
                .Scale(ArtSlot, Curve.Smooth, (0f, 1f, 1f), (0.12f, 1.2f, 1.2f), (0.3f, 0.92f, 0.92f), (0.45f, 1f, 1f))
                .Rotate(ArtSlot, Curve.Smooth, (0f, 0f), (0.3f, -40f), (0.45f, 0f)))),
        PoolItem.BubbleBomb or PoolItem.BubbleFire or PoolItem.BubbleFlash or PoolItem.BubbleStar or PoolItem.BubbleMeteor
            or PoolItem.BubblePlaster or PoolItem.BubbleCloud or PoolItem.BubbleSky or PoolItem.BubbleTimePoison
            or PoolItem.IceBuddyBubble => Piece(kind.ToString(), sprite, One, motion),
        _ => null,
    };

    private static SkeletonData Ice(string name, string sprite, (float Width, float Height) size, IdleMotionData motion, string cells) =>
        Piece(name, sprite, size, motion, b =>
        {
            for (int stage = 1; stage <= CrackPainters.Stages; stage++)
            {
                string picture = CrackPainters.Name(stage);
                b.Skin(CrackSkin(stage), s => s.Attachment(CrackSlot, CrackAttachment, picture, size.Width * 0.8f, size.Height * 0.8f));
            }
            b.Animation("Idle_" + cells, c => Loop(c, motion))
                // a jolt and a shiver, then still
                .Animation("Hit_" + cells, c => c
                    .Translate(ArtSlot, Curve.Smooth, (0f, 0f, 0f), (0.05f, 0.08f, -0.04f), (0.12f, -0.07f, 0.02f), (0.2f, 0.04f, 0f), (0.3f, 0f, 0f))
                    .Scale(ArtSlot, Curve.Smooth, (0f, 1f, 1f), (0.05f, 1.05f, 0.94f), (0.2f, 0.98f, 1.02f), (0.3f, 1f, 1f)),
                    duration: 0.5f)
                .Animation("Idle_" + cells + "_2", c => Loop(c, motion with { amount = motion.amount * 1.5f }));
        });

    private static SkeletonData Piece(string name, string sprite, (float Width, float Height) size, IdleMotionData motion,
        Action<SkeletonBuilder>? extra = null)
    {
        var builder = new SkeletonBuilder("piece_" + name)
            .Bone("root").Bone(ArtSlot, "root")
            .Slot(ArtSlot, ArtSlot, ArtSlot)
            .Slot(CrackSlot, ArtSlot, CrackAttachment)
            .Attachment(ArtSlot, ArtSlot, sprite, size.Width, size.Height)
            .Animation(Idle, c => Loop(c, motion))
            .Animation(Appear, c => c.Scale(ArtSlot, Curve.Smooth, (0f, 0.2f, 0.2f), (0.3f, 1.15f, 1.15f), (AppearSeconds, 1f, 1f)));
        extra?.Invoke(builder);
        return builder.Build();
    }

    // The idle motion as keys: a swell, a bob, a sway either way or a steady turn.
    private static ClipBuilder Loop(ClipBuilder clip, IdleMotionData motion)
    {
        float t = Math.Max(motion.seconds, 0.1f), a = motion.amount;
        return motion.kind switch
        {
            MotionKind.Pulse => clip.Scale(ArtSlot, Curve.Smooth, (0f, 1f, 1f), (t / 2f, 1f + a, 1f + a), (t, 1f, 1f)),
            MotionKind.Bob => clip.Translate(ArtSlot, Curve.Smooth, (0f, 0f, 0f), (t / 2f, 0f, a), (t, 0f, 0f)),
            MotionKind.Sway => clip.Rotate(ArtSlot, Curve.Smooth, (0f, 0f), (t / 4f, a), (t * 3f / 4f, -a), (t, 0f)),
            _ => clip.Rotate(ArtSlot, Curve.Linear, (0f, 0f), (t / 2f, 180f * MathF.Sign(a)), (t, 360f * MathF.Sign(a))),
        };
    }
}
