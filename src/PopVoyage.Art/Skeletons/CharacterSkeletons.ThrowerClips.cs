using PopVoyage.Engine.Animation;

namespace PopVoyage.Art.Skeletons;

// The thrower's clips. Arm offsets: arm_l turns clockwise (negative) to rise, arm_r
// counter-clockwise (positive). The shot arm rises at most RightArmHigh in cheers, so a
// shot still in the paw stays clear of the face.
public static partial class CharacterSkeletons
{
    private const float LeftArmUp = -110f, RightArmHigh = 5f;

    // waiting for the first shot: breathes, looks around, taps a foot
    private static void IdleBefore(ClipBuilder clip) => clip
        .Scale("body3", Curve.Smooth, (0f, 1f, 1f), (0.6f, 1.025f, 0.975f), (1.2f, 1f, 1f), (1.8f, 1.025f, 0.975f), (2.4f, 1f, 1f))
        .Rotate("head", Curve.Smooth, (0f, 0f), (0.5f, 6f), (1.1f, 6f), (1.6f, -6f), (2.1f, -6f), (2.4f, 0f))
        .Translate("eye_l", Curve.Smooth, (0f, 0f, 0f), (0.45f, -0.05f, 0.01f), (1.1f, -0.05f, 0.01f), (1.5f, 0.05f, 0.01f), (2.1f, 0.05f, 0.01f), (2.4f, 0f, 0f))
        .Translate("eye_r", Curve.Smooth, (0f, 0f, 0f), (0.45f, -0.05f, 0.01f), (1.1f, -0.05f, 0.01f), (1.5f, 0.05f, 0.01f), (2.1f, 0.05f, 0.01f), (2.4f, 0f, 0f))
        .Rotate("foot_r", Curve.Smooth, (0f, 0f), (1.4f, 0f), (1.55f, 14f), (1.7f, 0f), (1.85f, 14f), (2f, 0f))
        .Rotate("arm_l", Curve.Smooth, (0f, 0f), (1.2f, -5f), (2.4f, 0f))
        .Blink(2.4f, 1.2f);

    // the level is about to start: a small hop, a wave and a grin, then back to rest
    private static void IdleMid(ClipBuilder clip) => clip
        .Scale("body3", Curve.Smooth, (0f, 1f, 1f), (0.15f, 1.08f, 0.9f), (0.35f, 0.95f, 1.06f), (0.55f, 1.06f, 0.93f), (0.8f, 1f, 1f))
        .Translate("base", Curve.Smooth, (0f, 0f, 0f), (0.15f, 0f, 0f), (0.35f, 0f, 0.2f), (0.55f, 0f, 0f))
        .Scale("shadow", Curve.Smooth, (0f, 1f, 1f), (0.35f, 0.8f, 0.8f), (0.55f, 1f, 1f))
        .Rotate("arm_l", Curve.Smooth, (0f, 0f), (0.3f, -130f), (0.5f, -100f), (0.7f, -130f), (0.9f, -100f), (1.2f, 0f))
        .Rotate("head", Curve.Smooth, (0f, 0f), (0.35f, 5f), (0.7f, -3f), (1.2f, 0f))
        .Eyes((0f, "eye"), (0.2f, "eye_happy"), (0.95f, "eye"))
        .Attachment("mouth", (0f, "mouth_smile"), (0.2f, "mouth_grin"), (0.95f, "mouth_smile"));

    // holding the shot: slow breath, the paw and the shot bob a little, a blink
    private static void IdleAfter(ClipBuilder clip) => clip
        .Scale("body3", Curve.Smooth, (0f, 1f, 1f), (1f, 1.025f, 0.975f), (2f, 1f, 1f))
        .Translate("head", Curve.Smooth, (0f, 0f, 0f), (1f, 0f, -0.03f), (2f, 0f, 0f))
        .Rotate("arm_r", Curve.Smooth, (0f, 0f), (1f, -4f), (2f, 0f))
        .Rotate("arm_l", Curve.Smooth, (0f, 0f), (1f, -5f), (2f, 0f))
        .Blink(2f, 1.5f);

    // scrubbed by the aim: 0.5 s full left, 1 s straight up, 1.5 s full right; it also loops
    private static void Rotate(ClipBuilder clip) => clip
        .Rotate("body3", Curve.Linear, (0f, 0f), (0.5f, 12f), (1f, 0f), (1.5f, -12f), (2f, 0f))
        .Rotate("head", Curve.Linear, (0f, 0f), (0.5f, 8f), (1f, 0f), (1.5f, -8f), (2f, 0f))
        .Translate("eye_l", Curve.Linear, (0f, 0f, 0.02f), (0.5f, -0.06f, 0.03f), (1f, 0f, 0.03f), (1.5f, 0.06f, 0.03f), (2f, 0f, 0.02f))
        .Translate("eye_r", Curve.Linear, (0f, 0f, 0.02f), (0.5f, -0.06f, 0.03f), (1f, 0f, 0.03f), (1.5f, 0.06f, 0.03f), (2f, 0f, 0.02f))
        .Rotate("arm_r", Curve.Linear, (0f, 0f), (0.5f, 12f), (1f, 0f), (1.5f, -10f), (2f, 0f))
        .Rotate("arm_l", Curve.Linear, (0f, 0f), (0.5f, -10f), (1f, 0f), (1.5f, 10f), (2f, 0f));

    // squash and wind the paw back, whip it up over the head (the shot leaves at 0.35 s), settle
    private static void Throw(ClipBuilder clip) => clip
        .Rotate("arm_r", Curve.Linear, (0f, 0f), (0.18f, -45f), (0.35f, 45f), (0.45f, 62f), (0.62f, 35f), (0.9f, 0f))
        .Rotate("arm_l", Curve.Smooth, (0f, 0f), (0.18f, 20f), (0.35f, -30f), (0.9f, 0f))
        .Rotate("body3", Curve.Smooth, (0f, 0f), (0.18f, -8f), (0.35f, 8f), (0.5f, 6f), (0.9f, 0f))
        .Scale("body3", Curve.Smooth, (0f, 1f, 1f), (0.18f, 1.07f, 0.92f), (0.35f, 0.95f, 1.07f), (0.55f, 1.02f, 0.98f), (0.9f, 1f, 1f))
        .Rotate("head", Curve.Smooth, (0f, 0f), (0.18f, -6f), (0.35f, 6f), (0.9f, 0f))
        .Translate("base", Curve.Smooth, (0f, 0f, 0f), (0.35f, 0f, 0.06f), (0.5f, 0f, 0f))
        .Eyes((0f, "eye"), (0.1f, "eye_happy"), (0.5f, "eye"))
        .Attachment("mouth", (0f, "mouth_smile"), (0.1f, "mouth_oh"), (0.33f, "mouth_grin"), (0.65f, "mouth_smile"));

    // happy jumps with both arms up
    private static void Celebrate1(ClipBuilder clip) => Cheering(clip)
        .Translate("base", Curve.Smooth, (0f, 0f, 0f), (0.1f, 0f, 0f), (0.35f, 0f, 0.45f), (0.6f, 0f, 0f), (0.8f, 0f, 0f))
        .Scale("body3", Curve.Smooth, (0f, 1.08f, 0.92f), (0.12f, 0.94f, 1.08f), (0.35f, 0.98f, 1.02f), (0.58f, 0.96f, 1.04f), (0.66f, 1.1f, 0.9f), (0.8f, 1.08f, 0.92f))
        .Scale("shadow", Curve.Smooth, (0f, 1f, 1f), (0.1f, 1f, 1f), (0.35f, 0.7f, 0.7f), (0.6f, 1f, 1f))
        .Rotate("arm_l", Curve.Smooth, (0f, LeftArmUp + 15f), (0.35f, LeftArmUp - 15f), (0.8f, LeftArmUp + 15f))
        .Rotate("arm_r", Curve.Smooth, (0f, RightArmHigh - 25f), (0.35f, RightArmHigh), (0.8f, RightArmHigh - 25f))
        .Rotate("head", Curve.Smooth, (0f, 0f), (0.35f, -4f), (0.8f, 0f));

    // a side-to-side dance, hopping from foot to foot with the arms waving in turn
    private static void Celebrate2(ClipBuilder clip) => Cheering(clip)
        .Rotate("body3", Curve.Smooth, (0f, 0f), (0.3f, 12f), (0.6f, 0f), (0.9f, -12f), (1.2f, 0f))
        .Translate("base", Curve.Smooth, (0f, 0f, 0f), (0.3f, -0.12f, 0.15f), (0.6f, 0f, 0f), (0.9f, 0.12f, 0.15f), (1.2f, 0f, 0f))
        .Rotate("arm_l", Curve.Smooth, (0f, -70f), (0.3f, LeftArmUp - 20f), (0.6f, -70f), (0.9f, -90f), (1.2f, -70f))
        .Rotate("arm_r", Curve.Smooth, (0f, -20f), (0.3f, -40f), (0.6f, -20f), (0.9f, RightArmHigh), (1.2f, -20f))
        .Rotate("head", Curve.Smooth, (0f, 0f), (0.3f, -8f), (0.6f, 0f), (0.9f, 8f), (1.2f, 0f))
        .Rotate("foot_l", Curve.Smooth, (0f, 0f), (0.3f, 20f), (0.6f, 0f))
        .Rotate("foot_r", Curve.Smooth, (0f, 0f), (0.6f, 0f), (0.9f, -20f), (1.2f, 0f));

    // once: crouch, leap with a full spin, land with the arms up (Celebrate3_2 goes on from there)
    private static void Celebrate3(ClipBuilder clip) => Cheering(clip, from: 0.2f)
        .Spin("base", 0.25f, 0.75f)
        .Translate("base", Curve.Smooth, (0f, 0f, 0f), (0.2f, 0f, 0f), (0.5f, 0f, 0.7f), (0.8f, 0f, 0f))
        .Scale("body3", Curve.Smooth, (0f, 1f, 1f), (0.2f, 1.12f, 0.86f), (0.32f, 0.92f, 1.1f), (0.7f, 0.96f, 1.04f), (0.8f, 1.12f, 0.88f), (1f, 1f, 1f))
        .Scale("shadow", Curve.Smooth, (0f, 1f, 1f), (0.2f, 1f, 1f), (0.5f, 0.55f, 0.55f), (0.8f, 1f, 1f))
        .Rotate("arm_l", Curve.Smooth, (0f, 0f), (0.2f, 20f), (0.35f, LeftArmUp), (1f, LeftArmUp))
        .Rotate("arm_r", Curve.Smooth, (0f, 0f), (0.2f, -20f), (0.35f, RightArmHigh), (1f, RightArmHigh));

    // after the spin: arms up, bouncing and pumping
    private static void Celebrate3Again(ClipBuilder clip) => Cheering(clip)
        .Translate("base", Curve.Smooth, (0f, 0f, 0f), (0.22f, 0f, 0.12f), (0.45f, 0f, 0f), (0.67f, 0f, 0.12f), (0.9f, 0f, 0f))
        .Scale("body3", Curve.Smooth, (0f, 1.03f, 0.97f), (0.22f, 0.98f, 1.03f), (0.45f, 1.03f, 0.97f), (0.67f, 0.98f, 1.03f), (0.9f, 1.03f, 0.97f))
        .Rotate("arm_l", Curve.Smooth, (0f, LeftArmUp), (0.22f, LeftArmUp - 22f), (0.45f, LeftArmUp), (0.67f, LeftArmUp - 22f), (0.9f, LeftArmUp))
        .Rotate("arm_r", Curve.Smooth, (0f, RightArmHigh), (0.22f, RightArmHigh - 22f), (0.45f, RightArmHigh), (0.67f, RightArmHigh - 22f), (0.9f, RightArmHigh))
        .Rotate("head", Curve.Smooth, (0f, 0f), (0.45f, 5f), (0.9f, 0f));

    // twirls on the spot with the arms spread, a hop at each half turn
    private static void Celebrate4(ClipBuilder clip) => Cheering(clip)
        .Spin("base", 0f, 1f)
        .Translate("base", Curve.Smooth, (0f, 0f, 0f), (0.25f, 0f, 0.22f), (0.5f, 0f, 0f), (0.75f, 0f, 0.22f), (1f, 0f, 0f))
        .Scale("shadow", Curve.Smooth, (0f, 1f, 1f), (0.25f, 0.8f, 0.8f), (0.5f, 1f, 1f), (0.75f, 0.8f, 0.8f), (1f, 1f, 1f))
        .Rotate("arm_l", Curve.Smooth, (0f, -60f), (0.25f, -75f), (0.5f, -60f), (0.75f, -75f), (1f, -60f))
        .Rotate("arm_r", Curve.Smooth, (0f, -45f), (0.25f, -30f), (0.5f, -45f), (0.75f, -30f), (1f, -45f))
        .Rotate("head", Curve.Smooth, (0f, 6f), (0.5f, -6f), (1f, 6f));

    // slumped: squashed down, head drooping, the shot arm hanging, a long sigh
    private static void Fail(ClipBuilder clip) => clip
        .Scale("body3", Curve.Smooth, (0f, 1.06f, 0.9f), (1.2f, 1.08f, 0.87f), (2.4f, 1.06f, 0.9f))
        .Rotate("body3", Curve.Smooth, (0f, -3f), (1.2f, -5f), (2.4f, -3f))
        .Translate("head", Curve.Smooth, (0f, 0f, -0.1f), (1.2f, 0f, -0.14f), (2.4f, 0f, -0.1f))
        .Rotate("head", Curve.Smooth, (0f, 8f), (1.2f, 11f), (2.4f, 8f))
        .Rotate("arm_r", Curve.Smooth, (0f, -108f), (1.2f, -112f), (2.4f, -108f))
        .Rotate("arm_l", Curve.Smooth, (0f, 8f), (1.2f, 4f), (2.4f, 8f))
        .Translate("eye_l", Curve.Stepped, (0f, 0f, -0.03f))
        .Translate("eye_r", Curve.Stepped, (0f, 0f, -0.03f))
        .Blink(2.4f, 1.6f)
        .Eyes((0f, "eye_sad"))
        .Attachment("mouth", (0f, "mouth_sad"));

    /// <summary>Laughing eyes and a grin, from <paramref name="from"/> seconds on.</summary>
    private static ClipBuilder Cheering(ClipBuilder clip, float from = 0f) => from > 0f
        ? clip.Eyes((0f, "eye"), (from, "eye_happy")).Attachment("mouth", (0f, "mouth_smile"), (from, "mouth_grin"))
        : clip.Eyes((0f, "eye_happy")).Attachment("mouth", (0f, "mouth_grin"));
}
