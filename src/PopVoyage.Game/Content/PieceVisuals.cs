using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Content;

/// <summary>
/// The pooled visuals a bubble piece wears (pool inputs of PoolObj): number labels (and the
/// moves counter's rising number), the
/// shield of a double bubble, the buddies (BuddyVisuals), and one animated visual per
/// other kind the catalogue shows with one. A kind whose pieces play named clips gets a
/// skeleton (PieceSkeletons) whose "Idle" is its idle motion; the others (those whose
/// companion repaints the picture by colour) draw the catalogue picture on an inner node
/// that plays the motion. Idle copies are switched off, which stops the motion.
/// </summary>
public static class PieceVisuals
{
    /// <summary>The picture of the double bubble's shield.</summary>
    public const string ShieldSprite = "bubble_shield";

    private static readonly IdleMotionData Still = new(MotionKind.Pulse, 0, 1);

    /// <summary>Motions that catalogue records name as their clip.</summary>
    public static readonly IReadOnlyDictionary<string, IdleMotionData> Clips = new Dictionary<string, IdleMotionData>
    {
        ["Drift"] = new(MotionKind.Pulse, 0.04f, 2.6f),     // an air ring breathing slowly
        ["Shimmer"] = new(MotionKind.Pulse, 0.03f, 0.9f),   // a quick restless flicker of a mystery bubble
    };

    // kind of visual: idle motion, copies made before play (enough for a busy level)
    private static readonly Dictionary<PoolItem, (IdleMotionData Motion, int Copies)> Animated = new()
    {
        [PoolItem.IceBuddyBubble] = (new(MotionKind.Bob, 0.03f, 2.0f), 6),        // held still by the ice
        [PoolItem.DoubleNormal] = (new(MotionKind.Pulse, 0.03f, 2.0f), 8),
        [PoolItem.Group3Bubble] = (new(MotionKind.Pulse, 0.02f, 2.4f), 3),
        [PoolItem.Group7Bubble] = (new(MotionKind.Pulse, 0.015f, 2.8f), 2),
        [PoolItem.BubbleAddBubble] = (new(MotionKind.Pulse, 0.05f, 1.2f), 4),
        [PoolItem.ChangeBubble] = (new(MotionKind.Spin, 1, 6f), 6),                // the rainbow rim swirls
        [PoolItem.BubbleBomb] = (new(MotionKind.Sway, 6, 0.9f), 4),                // restless, about to go off
        [PoolItem.BubbleFire] = (new(MotionKind.Pulse, 0.06f, 0.7f), 4),           // flickering flame
        [PoolItem.BubbleFlash] = (new(MotionKind.Pulse, 0.05f, 0.5f), 4),          // crackling
        [PoolItem.BubbleStar] = (new(MotionKind.Spin, 1, 5f), 4),
        [PoolItem.BubbleMeteor] = (new(MotionKind.Sway, 5, 1.2f), 4),
        [PoolItem.BubbleIce3] = (new(MotionKind.Pulse, 0.015f, 3.0f), 3),
        [PoolItem.BubbleIce7] = (new(MotionKind.Pulse, 0.01f, 3.2f), 2),
        [PoolItem.BubblePlaster] = (new(MotionKind.Sway, 3, 2.0f), 6),
        [PoolItem.BubbleCloud] = (new(MotionKind.Bob, 0.04f, 2.6f), 8),           // drifting puff
        [PoolItem.BubbleGrass] = (new(MotionKind.Sway, 4, 2.4f), 8),              // reeds in the swamp
        [PoolItem.BubbleBog2] = (new(MotionKind.Spin, -1, 8f), 6),                 // the slow whirl of the lily pad
        [PoolItem.BubbleSky] = (new(MotionKind.Bob, 0.06f, 2.0f), 4),             // a balloon tugging upward
        [PoolItem.BubbleGold] = (new(MotionKind.Pulse, 0.03f, 1.6f), 4),          // a glint
        [PoolItem.BubbleTimePoison] = (new(MotionKind.Sway, 8, 1.5f), 4),          // the hourglass tilting
        [PoolItem.BubbleCreate] = (new(MotionKind.Pulse, 0.04f, 1.4f), 4),
    };

    /// <summary>
    /// The pool inputs for the piece's visuals. Every animated visual the catalogue names is
    /// listed, showing the picture of the first record that uses it; one the motion table
    /// does not know stands still.
    /// </summary>
    public static InputObj[] Create(IEnumerable<BubbleData> catalogue)
    {
        var inputs = new List<InputObj>
        {
            Label(PoolItem.NumberNegative, Color.FromHex("7A1020"), 6),
            Label(PoolItem.NumberPositive, Color.FromHex("145A24"), 6),
            Label(PoolItem.NumberPlaster, Color.FromHex("5A3A18"), 6),
            MovesEcho(),
            new(PoolItem.DoubleNormalShield, () => Picture(PoolItem.DoubleNormalShield, "DoubleNormalShield", ShieldSprite, Still), 8, isDeActive: true, isHide: false),
        };
        foreach (var (kind, (make, count)) in BuddyVisuals.Templates)
            inputs.Add(new InputObj(kind, make, count, isDeActive: true, isHide: false));
        foreach (var record in catalogue.Where(r => r.useAnimObject && !BuddyVisuals.Templates.ContainsKey(r.animObjectType))
                     .DistinctBy(r => r.animObjectType))
        {
            var (motion, copies) = Animated.GetValueOrDefault(record.animObjectType, (Still, 2));
            string name = record.animObjectType.ToString();
            string sprite = record.sprite;
            var kind = record.animObjectType;
            inputs.Add(new InputObj(kind, () => Picture(kind, name, sprite, motion), copies, isDeActive: true, isHide: false));
        }
        inputs.AddRange(KindCompanions.Inputs());
        inputs.AddRange(ObstacleVisuals.Inputs());
        return inputs.ToArray();
    }

    // heavy white digits with a dark outline in the label's own tone, readable on any colour
    private static InputObj Label(PoolItem kind, Color outline, int copies) =>
        new(kind, () =>
        {
            var node = new Node(kind.ToString());
            node.AddComponent(new TextRenderer { FontSize = 0.46f, Color = Color.White, OutlineColor = outline, OutlineWidth = 0.07f });
            return node;
        }, copies, isDeActive: true, isHide: false);

    // the green or red number that rises from the moves counter: big, over the launcher's art
    private static InputObj MovesEcho() =>
        new(PoolItem.NumberColor, () =>
        {
            var node = new Node(nameof(PoolItem.NumberColor));
            node.AddComponent(new TextRenderer
            {
                FontSize = 0.7f, Color = Color.White, OutlineColor = Color.FromHex("1E1A2E"), OutlineWidth = 0.09f,
                SortingLayerName = GameDefine.SL_EFFECT, SortingOrder = 50,
            });
            return node;
        }, 3, isDeActive: true, isHide: false);

    private static Node Picture(PoolItem kind, string name, string sprite, IdleMotionData motion)
    {
        var node = new Node(name);
        var art = new Node("art", node);
        if (PieceSkeletons.For(kind, sprite, motion) is { } skeleton)
        {
            var animation = art.AddComponent(new SkeletonAnimation(skeleton) { OnlyDraws = true });
            animation.SetAnimation(0, PieceSkeletons.Idle, loop: true);
            ObstacleVisuals.Attach(kind, node, animation);
            return node;
        }
        var picture = art.AddComponent(new SpriteRenderer { SpriteName = sprite });
        if (motion.amount != 0) art.AddComponent(new IdleMotion(motion));
        KindCompanions.Attach(kind, node, picture);
        ObstacleVisuals.Attach(kind, node, picture);
        return node;
    }
}
