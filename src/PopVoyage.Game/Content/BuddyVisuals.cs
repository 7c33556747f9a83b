using PopVoyage.Art.Bubbles;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Content;

/// <summary>
/// The pooled visuals of the captive buddies: a one-bone skeleton drawing the buddy's art
/// with its companion animator (ColorBuddy, FlyBuddy, RotateBuddy). The same three clips
/// serve every buddy: a slow breath that loops, a little hop played once between loops,
/// a happy wiggle that loops while it flies to the goal counter, and a pop into place for a
/// buddy thawed out of its ice.
/// </summary>
public static class BuddyVisuals
{
    public const string IdleLoop = "Idle", IdleOnce = "Hop", Collect = "Cheer", Appear = "Appear";

    /// <summary>The idle clips in the order the companions play them.</summary>
    public static readonly string[] IdleAnimNames = [IdleLoop, IdleOnce];

    /// <summary>Skin names of the coloured buddy, by skin index (Blue, Cyan, Red, Yellow, Green, Pink, Purple).</summary>
    public static readonly string[] SkinNames = ["Blue", "Cyan", "Red", "Yellow", "Green", "Pink", "Purple"];

    // art sizes in pixels (docs/art.md)
    private const float BubblePixels = 144, Big3Width = 272, Big3Height = 255, Big7Width = 400, Big7Height = 366;

    private const float BubbleUnits = BubblePixels / BubblePalette.PixelsPerUnit;

    // The caged buddy hangs behind the cage picture until it is freed.
    private const int BehindPiece = -1;

    private static readonly SkeletonData ColorData = Build("color_buddy", "bubble_buddy_blue", BubblePixels, BubblePixels,
        builder =>
        {
            foreach (string skin in SkinNames)
                builder.Skin(skin, s => s.Attachment("body", "buddy", "bubble_buddy_" + skin.ToLowerInvariant(), BubbleUnits, BubbleUnits));
        });

    private static readonly SkeletonData FlyData = Build("fly_buddy", "bubble_fly_buddy", BubblePixels, BubblePixels);
    private static readonly SkeletonData RotateData = Build("rotate_buddy", "bubble_rotate_buddy", BubblePixels, BubblePixels);
    private static readonly SkeletonData Big3Data = Build("big3_buddy", "bubble_big3_buddy", Big3Width, Big3Height);
    private static readonly SkeletonData Big7Data = Build("big7_buddy", "bubble_big7_buddy", Big7Width, Big7Height);

    /// <summary>The buddy visuals and how many copies each pool starts with (enough for a busy level).</summary>
    public static readonly IReadOnlyDictionary<PoolItem, (Func<Node> Make, int Copies)> Templates =
        new Dictionary<PoolItem, (Func<Node>, int)>
        {
            [PoolItem.ColorBuddy] = (() => Make<ColorBuddy>("ColorBuddy", ColorData), 12),
            [PoolItem.FlyBuddy] = (() => Make<FlyBuddy>("FlyBuddy", FlyData), 6),
            [PoolItem.RotateBuddy] = (() => Make<RotateBuddy>("RotateBuddy", RotateData), 1),
            [PoolItem.BubbleBig3Buddy] = (() => Make<FlyBuddy>("BubbleBig3Buddy", Big3Data), 2),
            [PoolItem.BubbleBig7Buddy] = (() => Make<FlyBuddy>("BubbleBig7Buddy", Big7Data), 1),
            [PoolItem.IronBuddy] = (() => Make<FlyBuddy>("IronBuddy", FlyData, BehindPiece), 4),
        };

    // The companion sits on a child, as the big buddies' boards look for it among the children.
    private static Node Make<T>(string name, SkeletonData data, int? order = null) where T : BuddyCompanion, new()
    {
        var node = new Node(name);
        var buddy = new Node("buddy", node);
        var skeleton = buddy.AddComponent(new SkeletonAnimation(data) { SortingLayerName = GameDefine.SL_DEFAULT, OnlyDraws = true });
        if (order is { } fixedOrder) skeleton.SortingOrder = fixedOrder;
        var companion = new T { skeletonAnimation = skeleton, idleAnimNames = IdleAnimNames, collectAnim = Collect };
        if (companion is ColorBuddy colorBuddy) colorBuddy.skinNames = SkinNames;
        buddy.AddComponent(companion);
        return node;
    }

    private static SkeletonData Build(string name, string sprite, float widthPixels, float heightPixels,
        Action<SkeletonBuilder>? skins = null)
    {
        float width = widthPixels / BubblePalette.PixelsPerUnit, height = heightPixels / BubblePalette.PixelsPerUnit;
        var builder = new SkeletonBuilder(name)
            .Bone("root").Bone("body", "root")
            .Slot("body", "body", "buddy")
            .Attachment("body", "buddy", sprite, width, height);
        skins?.Invoke(builder);
        return builder
            .Animation(IdleLoop, c => c.Scale("body", Curve.Smooth, (0f, 1f, 1f), (0.8f, 1.04f, 0.97f), (1.6f, 1f, 1f)))
            .Animation(IdleOnce, c => c
                .Translate("body", Curve.Smooth, (0f, 0f, 0f), (0.18f, 0f, 0.12f), (0.36f, 0f, 0f))
                .Scale("body", Curve.Smooth, (0f, 1f, 1f), (0.18f, 0.95f, 1.06f), (0.36f, 1.06f, 0.94f), (0.5f, 1f, 1f)))
            .Animation(Appear, c => c.Scale("body", Curve.Smooth, (0f, 0.4f, 0.4f), (0.3f, 1.12f, 1.12f), (PieceSkeletons.AppearSeconds, 1f, 1f)))
            .Animation(Collect, c => c
                .Rotate("body", Curve.Smooth, (0f, 0f), (0.12f, 12f), (0.36f, -12f), (0.48f, 0f))
                .Scale("body", Curve.Smooth, (0f, 1f, 1f), (0.24f, 1.08f, 1.08f), (0.48f, 1f, 1f)))
            .Build();
    }
}
