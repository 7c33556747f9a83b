using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Art.Skeletons;

/// <summary>
/// Small skeletons for the art gallery, made of the atlas's tintable "circle" and "white"
/// sprites. Units are world units (a bubble is 1); a skeleton's origin is at its feet.
/// </summary>
public static class SampleSkeletons
{
    private static readonly Color Fur = Color.FromHex("#FF9F43");
    private static readonly Color FurShade = Color.FromHex("#E07B24");
    private static readonly Color Belly = Color.FromHex("#FFE3B0");
    private static readonly Color Cheek = Color.FromHex("#FF6F91B0");
    private static readonly Color EyeWhite = Color.FromHex("#FFFFFF");
    private static readonly Color Ink = Color.FromHex("#2B2540");

    // arms hang down and a little outward at rest; the clips turn them from there
    private const float BackArmRest = -115f, FrontArmRest = -65f;

    /// <summary>
    /// A round thrower about 1.6 units tall with bones "root", "body", "head", "arm_back" and
    /// "arm_front", and clips "Idle" (a 1.6 s breathing loop with a blink) and "Throw"
    /// (0.7 s, the front arm winds back and swings up; the ball leaves the hand at 0.35 s).
    /// </summary>
    public static SkeletonData Thrower() => new SkeletonBuilder("thrower")
        .Bone("root")
        .Bone("body", "root", y: 0.55f)
        .Bone("head", "body", y: 0.5f)
        .Bone("arm_back", "body", x: -0.36f, y: 0.05f, rotation: BackArmRest)
        .Bone("arm_front", "body", x: 0.36f, y: 0.05f, rotation: FrontArmRest)
        .Slot("arm_back", "arm_back", "arm", FurShade)
        .Slot("body", "body", "body", Fur)
        .Slot("belly", "body", "belly", Belly)
        .Slot("head", "head", "head", Fur)
        .Slot("cheek_l", "head", "cheek", Cheek)
        .Slot("cheek_r", "head", "cheek", Cheek)
        .Slot("eye_l", "head", "eye", EyeWhite)
        .Slot("eye_r", "head", "eye", EyeWhite)
        .Slot("pupil_l", "head", "pupil", Ink)
        .Slot("pupil_r", "head", "pupil", Ink)
        .Slot("mouth", "head", "mouth", Ink)
        .Slot("arm_front", "arm_front", "arm", Fur)
        .Attachment("arm_back", "arm", "circle", 0.5f, 0.2f, x: 0.22f)
        .Attachment("arm_front", "arm", "circle", 0.5f, 0.2f, x: 0.22f)
        .Attachment("body", "body", "circle", 0.95f, 0.85f)
        .Attachment("belly", "belly", "circle", 0.55f, 0.5f, y: -0.08f)
        .Attachment("head", "head", "circle", 0.8f, 0.72f)
        .Attachment("cheek_l", "cheek", "circle", 0.14f, 0.09f, x: -0.25f, y: -0.1f)
        .Attachment("cheek_r", "cheek", "circle", 0.14f, 0.09f, x: 0.25f, y: -0.1f)
        .Attachment("eye_l", "eye", "circle", 0.2f, 0.22f, x: -0.14f, y: 0.06f)
        .Attachment("eye_r", "eye", "circle", 0.2f, 0.22f, x: 0.14f, y: 0.06f)
        .Attachment("eye_l", "eye_shut", "white", 0.18f, 0.035f, x: -0.14f, y: 0.04f, color: Ink)
        .Attachment("eye_r", "eye_shut", "white", 0.18f, 0.035f, x: 0.14f, y: 0.04f, color: Ink)
        .Attachment("pupil_l", "pupil", "circle", 0.1f, 0.12f, x: -0.12f, y: 0.05f)
        .Attachment("pupil_r", "pupil", "circle", 0.1f, 0.12f, x: 0.16f, y: 0.05f)
        .Attachment("mouth", "mouth", "white", 0.14f, 0.035f, y: -0.17f)
        .Animation("Idle", Idle)
        .Animation("Throw", Throw)
        .DefaultMix(0.1f)
        .Build();

    private static void Idle(ClipBuilder clip) => clip
        .Scale("body", Curve.Smooth, (0f, 1f, 1f), (0.8f, 1.03f, 0.97f), (1.6f, 1f, 1f))
        .Translate("head", Curve.Smooth, (0f, 0f, 0f), (0.8f, 0f, -0.025f), (1.6f, 0f, 0f))
        .Rotate("head", Curve.Smooth, (0f, 0f), (0.8f, 2f), (1.6f, 0f))
        .Rotate("arm_back", Curve.Smooth, (0f, 0f), (0.8f, -4f), (1.6f, 0f))
        .Rotate("arm_front", Curve.Smooth, (0f, 0f), (0.8f, 4f), (1.6f, 0f))
        .Attachment("eye_l", (0f, "eye"), (1.3f, "eye_shut"), (1.42f, "eye"))
        .Attachment("eye_r", (0f, "eye"), (1.3f, "eye_shut"), (1.42f, "eye"))
        .Attachment("pupil_l", (0f, "pupil"), (1.3f, null), (1.42f, "pupil"))
        .Attachment("pupil_r", (0f, "pupil"), (1.3f, null), (1.42f, "pupil"));

    // wind back, whip the arm up (release at 0.35 s), follow through, settle
    private static void Throw(ClipBuilder clip) => clip
        .Rotate("arm_front", Curve.Linear, (0f, 0f), (0.15f, -30f), (0.35f, 150f), (0.5f, 135f), (0.7f, 0f))
        .Rotate("arm_back", Curve.Smooth, (0f, 0f), (0.15f, 10f), (0.35f, -25f), (0.7f, 0f))
        .Rotate("body", Curve.Smooth, (0f, 0f), (0.15f, 5f), (0.35f, -7f), (0.7f, 0f))
        .Scale("body", Curve.Smooth, (0f, 1f, 1f), (0.15f, 1.04f, 0.95f), (0.35f, 0.96f, 1.05f), (0.7f, 1f, 1f))
        .Rotate("head", Curve.Smooth, (0f, 0f), (0.15f, 4f), (0.35f, -5f), (0.7f, 0f));
}
