using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;
using PopVoyage.Game.Motion;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Content;

/// <summary>
/// The flying visuals of the specials, pooled by PoolObj: the lightning's rocket
/// (<see cref="PoolItem.RocketFly"/>, nose to the left: the right-hand one is mirrored),
/// the meteor's rock (<see cref="PoolItem.MeteorFly"/>, heading right and down at positive
/// horizontal scale) and the star's shooting star (<see cref="PoolItem.StarBubbleFly"/>).
/// Each is a small skeleton on the effect layer whose looping clip starts afresh every time
/// the pool hands a copy out.
/// </summary>
public static class SpecialFlights
{
    public const string FlyClip = "Fly";

    // over the pieces and their pop effects
    private const int FlightOrder = 40;

    private static readonly Color StarGold = Color.FromHex("FFD54A");
    private static readonly Color RocketGlow = Color.FromHex("BFE8FF");

    // The bolt lies along the flight, the flame trails behind the nose, both flicker.
    private static readonly SkeletonData Rocket = new SkeletonBuilder("rocket_fly")
        .Bone("root").Bone("flame", "root", x: 0.45f).Bone("body", "root")
        .Slot("glow", "body", "glow", RocketGlow.WithAlpha(0.55f))
        .Slot("flame", "flame", "flame")
        .Slot("body", "body", "bolt")
        .Attachment("glow", "glow", "circle", 1.1f, 0.7f)
        .Attachment("flame", "flame", "fx_flame", 0.55f, 0.8f, rotation: -90f)
        .Attachment("body", "bolt", "fx_bolt", 0.5f, 0.9f, rotation: 90f)
        .Animation(FlyClip, c => c
            .Scale("flame", Curve.Linear, (0f, 1f, 1f), (0.06f, 1.35f, 0.8f), (0.12f, 0.9f, 1.1f), (0.18f, 1f, 1f))
            .Rotate("body", Curve.Smooth, (0f, -4f), (0.09f, 4f), (0.18f, -4f)))
        .Build();

    // The rock art faces down-left; its bone is mirrored so the rock leads to the right.
    private static readonly SkeletonData Meteor = new SkeletonBuilder("meteor_fly")
        .Bone("root").Bone("rock", "root", scaleX: -1f).Bone("trail", "rock", x: 0.35f, y: 0.35f)
        .Slot("trail", "trail", "flame")
        .Slot("rock", "rock", "rock")
        .Attachment("trail", "flame", "fx_flame", 0.5f, 0.75f, rotation: -45f)
        .Attachment("rock", "rock", "bubble_meteor", 0.9f, 0.9f)
        .Animation(FlyClip, c => c
            .Scale("trail", Curve.Linear, (0f, 1f, 1f), (0.07f, 1.25f, 0.85f), (0.14f, 1f, 1f))
            .Scale("rock", Curve.Smooth, (0f, -1f, 1f), (0.2f, -1.06f, 1.06f), (0.4f, -1f, 1f)))
        .Build();

    private static readonly SkeletonData Star = new SkeletonBuilder("star_fly")
        .Bone("root").Bone("star", "root")
        .Slot("glow", "root", "glow", StarGold.WithAlpha(0.5f))
        .Slot("star", "star", "star", StarGold)
        .Slot("sparkle", "root", "sparkle")
        .Attachment("glow", "glow", "circle", 0.9f, 0.9f)
        .Attachment("star", "star", "fx_star", 0.6f, 0.6f)
        .Attachment("sparkle", "sparkle", "fx_sparkle", 0.45f, 0.45f)
        .Animation(FlyClip, c => c.Rotate("star", Curve.Linear, (0f, 0f), (0.3f, -180f), (0.6f, -360f)))
        .Build();

    /// <summary>The pool inputs, with enough copies made ahead for a busy chain.</summary>
    public static InputObj[] Inputs() =>
    [
        new(PoolItem.RocketFly, () => Make("RocketFly", Rocket), 4, isDeActive: true, isHide: false),
        new(PoolItem.MeteorFly, () => Make("MeteorFly", Meteor), 6, isDeActive: true, isHide: false),
        new(PoolItem.StarBubbleFly, () => Make("StarBubbleFly", Star), 12, isDeActive: true, isHide: false),
    ];

    private static Node Make(string name, SkeletonData data)
    {
        var node = new Node(name);
        node.AddComponent(new SkeletonAnimation(data) { SortingLayerName = GameDefine.SL_EFFECT, SortingOrder = FlightOrder, OnlyDraws = true });
        node.AddComponent(new ResetAnimOnEnable { animationName = FlyClip });
        return node;
    }
}
