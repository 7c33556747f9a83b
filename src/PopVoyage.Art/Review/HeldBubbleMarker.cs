using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Art.Review;

/// <summary>
/// Keeps a bubble on a figure's holding bone ("ball", "hold") in the gallery, where the
/// game puts the shot or the booster, so poses can be judged with their load in hand.
/// The marker's node is a child of the figure's node, whose local space is skeleton space.
/// </summary>
internal sealed class HeldBubbleMarker(Bone bone) : Component
{
    public static readonly string[] HoldingBones = ["ball", "hold"];

    public const string Sprite = "bubble_blue";

    /// <summary>Adds a marker under <paramref name="figure"/> for each holding bone its skeleton has.</summary>
    public static void AddTo(Node figure, SkeletonAnimation animation)
    {
        foreach (string name in HoldingBones)
        {
            if (animation.Skeleton.FindBone(name) is not { } bone) continue;
            var node = new Node(name, figure);
            node.AddComponent(new SpriteRenderer { SpriteName = Sprite, SortingOrder = 1, Color = Color.White.WithAlpha(0.8f) });
            node.AddComponent(new HeldBubbleMarker(bone));
        }
    }

    // after the figure's Update has posed the bones
    protected override void LateUpdate() => Node.LocalPosition = bone.WorldPosition;
}
