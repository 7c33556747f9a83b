using PopVoyage.Engine.Animation;

namespace PopVoyage.Art.Tutorials;

/// <summary>
/// The tutorial finger: the hint hand ("popup_hand"), 1.6 units wide, with its fingertip
/// <see cref="Reach"/> units above the node's origin, so a finger set under a point
/// reaches up to it and the hand never covers the point. Clips: "press" (0.9 s: lifts, taps the point, rests, loops
/// cleanly) and "hold" (pressed down with a slight pulse, for dragging).
/// </summary>
public static class FingerSkeleton
{
    public const string Press = "press", Hold = "hold";
    public const float HandSize = 1.6f, Reach = 2f;

    public static SkeletonData Create() => new SkeletonBuilder("finger")
        .Bone("root")
        .Bone("hand", "root")
        .Slot("hand", "hand", "hand")
        .Attachment("hand", "hand", "popup_hand", HandSize, HandSize, 0f, Reach)
        .Animation(Press, c => c
            .Translate("hand", Curve.Smooth, (0f, 0.25f, -0.35f), (0.3f, 0f, 0f), (0.5f, 0f, 0f), (0.9f, 0.25f, -0.35f))
            .Scale("hand", Curve.Smooth, (0f, 1f, 1f), (0.3f, 0.88f, 0.88f), (0.5f, 0.88f, 0.88f), (0.9f, 1f, 1f)),
            duration: 0.9f)
        .Animation(Hold, c => c
            .Scale("hand", Curve.Smooth, (0f, 0.9f, 0.9f), (0.5f, 0.86f, 0.86f), (1f, 0.9f, 0.9f)),
            duration: 1f)
        .Build();
}
