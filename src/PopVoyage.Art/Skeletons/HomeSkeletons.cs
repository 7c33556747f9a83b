using PopVoyage.Art.Home;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Art.Skeletons;

/// <summary>
/// The home and loading screens' skeletons, in world units with the origin at the feet (the
/// balloon's at the bottom of its basket).
/// </summary>
public static class HomeSkeletons
{
    private static readonly Color Fur = Color.FromHex("#5CC8FF");
    private static readonly Color FurShade = Color.FromHex("#3A9FD8");

    /// <summary>
    /// The hot-air balloon, 4.6 units tall, bones "root", "basket" and "envelope"; clips
    /// "Idle" and "Idle_after_jump" (swaying loops, 2.4 s and 2 s), "Fly_up" (1.25 s, the
    /// envelope stretches as it climbs) and "Jump" (0.45 s, the dip as a passenger jumps off).
    /// </summary>
    public static SkeletonData Balloon() => new SkeletonBuilder("balloon")
        .Bone("root")
        .Bone("basket", "root", y: 0.6f)
        .Bone("envelope", "basket", y: 2.4f)
        .Slot("basket", "basket", "basket")
        .Slot("envelope", "envelope", "envelope")
        .Attachment("basket", "basket", HomeSprites.Basket, 1.3f, 1.2f)
        .Attachment("envelope", "envelope", HomeSprites.Envelope, 3f, 3.6f)
        .Animation("Idle", clip => Sway(clip, 2.4f, 3f))
        .Animation("Idle_after_jump", clip => Sway(clip, 2f, 2f))
        .Animation("Fly_up", clip => clip
            .Scale("envelope", Curve.Smooth, (0f, 1f, 1f), (0.4f, 0.94f, 1.08f), (1.25f, 1f, 1f))
            .Rotate("basket", Curve.Smooth, (0f, 0f), (0.4f, -6f), (0.85f, 4f), (1.25f, 0f)))
        .Animation("Jump", clip => clip
            .Translate("basket", Curve.Smooth, (0f, 0f, 0f), (0.12f, 0f, -0.35f), (0.3f, 0f, 0.12f), (0.45f, 0f, 0f))
            .Scale("envelope", Curve.Smooth, (0f, 1f, 1f), (0.12f, 1.06f, 0.94f), (0.3f, 0.97f, 1.03f), (0.45f, 1f, 1f)))
        .DefaultMix(0.15f)
        .Build();

    /// <summary>
    /// Mooka, the home's mascot, 2.7 units tall, bones "root", "body", "arm_l", "arm_r",
    /// "foot_l", "foot_r"; clips "Jump" (0.85 s: crouch, leap with arms up, land) and
    /// "Floating" (a 1.6 s bobbing loop).
    /// </summary>
    public static SkeletonData Mooka() => Character("mooka")
        .Animation("Jump", clip => clip
            .Scale("body", Curve.Smooth, (0f, 1f, 1f), (0.12f, 1.15f, 0.82f), (0.3f, 0.9f, 1.12f), (0.7f, 1f, 1f), (0.78f, 1.12f, 0.88f), (0.85f, 1f, 1f))
            .Rotate("arm_l", Curve.Smooth, (0f, 0f), (0.3f, -100f), (0.7f, -60f), (0.85f, 0f))
            .Rotate("arm_r", Curve.Smooth, (0f, 0f), (0.3f, 100f), (0.7f, 60f), (0.85f, 0f))
            .Translate("foot_l", Curve.Smooth, (0f, 0f, 0f), (0.3f, -0.1f, 0.2f), (0.7f, 0f, 0f))
            .Translate("foot_r", Curve.Smooth, (0f, 0f, 0f), (0.3f, 0.1f, 0.2f), (0.7f, 0f, 0f)))
        .Animation("Floating", Floating)
        .Build();

    /// <summary>
    /// The loading screen's character: Mooka hanging under a small balloon, bones as
    /// <see cref="Mooka"/> plus "balloon"; one clip, "Idle" (a 1.6 s floating loop).
    /// </summary>
    public static SkeletonData LoadingCharacter() => Character("loading", withBalloon: true)
        .Animation("Idle", Floating)
        .Build();

    // a body on its feet with two arms and two feet; optionally holding a small balloon
    private static SkeletonBuilder Character(string name, bool withBalloon = false)
    {
        var builder = new SkeletonBuilder(name)
            .Bone("root")
            .Bone("body", "root")
            .Bone("arm_l", "body", x: -1.05f, y: 1.05f)
            .Bone("arm_r", "body", x: 1.05f, y: 1.05f)
            .Bone("foot_l", "root", x: -0.5f, y: 0.08f)
            .Bone("foot_r", "root", x: 0.5f, y: 0.08f);
        if (withBalloon)
            builder.Bone("balloon", "arm_r", x: 0.1f, y: 2.2f)
                .Slot("string", "arm_r", "string", Color.FromHex("#FFFFFFB0"))
                .Slot("balloon", "balloon", "balloon")
                .Attachment("string", "string", "white", 0.05f, 1.9f, y: 1.1f)
                .Attachment("balloon", "balloon", HomeSprites.Envelope, 1.5f, 1.8f);
        return builder
            .Slot("foot_l", "foot_l", "foot", FurShade)
            .Slot("foot_r", "foot_r", "foot", FurShade)
            .Slot("arm_l", "arm_l", "arm", FurShade)
            .Slot("arm_r", "arm_r", "arm", FurShade)
            .Slot("body", "body", "body")
            .Attachment("foot_l", "foot", "circle", 0.6f, 0.32f)
            .Attachment("foot_r", "foot", "circle", 0.6f, 0.32f)
            .Attachment("arm_l", "arm", "circle", 0.42f, 0.62f, x: -0.1f, y: -0.2f, rotation: -25f)
            .Attachment("arm_r", "arm", "circle", 0.42f, 0.62f, x: 0.1f, y: -0.2f, rotation: 25f)
            .Attachment("body", "body", HomeSprites.Mooka, 2.6f, 2.7f)
            .DefaultMix(0.1f);
    }

    private static void Floating(ClipBuilder clip) => clip
        .Translate("body", Curve.Smooth, (0f, 0f, 0f), (0.8f, 0f, 0.12f), (1.6f, 0f, 0f))
        .Scale("body", Curve.Smooth, (0f, 1f, 1f), (0.8f, 0.98f, 1.03f), (1.6f, 1f, 1f))
        .Rotate("arm_l", Curve.Smooth, (0f, 0f), (0.8f, -25f), (1.6f, 0f))
        .Rotate("arm_r", Curve.Smooth, (0f, 0f), (0.8f, 25f), (1.6f, 0f));

    private static void Sway(ClipBuilder clip, float seconds, float degrees) => clip
        .Rotate("basket", Curve.Smooth, (0f, 0f), (seconds / 4f, degrees), (seconds * 0.75f, -degrees), (seconds, 0f))
        .Rotate("envelope", Curve.Smooth, (0f, 0f), (seconds / 4f, -degrees * 0.5f), (seconds * 0.75f, degrees * 0.5f), (seconds, 0f))
        .Translate("basket", Curve.Smooth, (0f, 0f, 0f), (seconds / 2f, 0f, 0.08f), (seconds, 0f, 0f));
}
