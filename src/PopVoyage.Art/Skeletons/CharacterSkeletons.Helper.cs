using PopVoyage.Engine.Animation;
using static PopVoyage.Art.Characters.HelperParts;

namespace PopVoyage.Art.Skeletons;

public static partial class CharacterSkeletons
{
    // wings rest lowered along the sides; wing_l is mirrored, so its offsets are negated to match
    private const float WingRest = -35f, WingUp = 95f;

    /// <summary>
    /// The booster helper, a small bird about 1.25 units tall. Bones: "root" (ground; it
    /// bobs, so a booster placed from it moves along), "body", "eye_l", "eye_r", "wing_l",
    /// "wing_r" and "hold", the point over its head where the booster is held. Clips: "Idle"
    /// (loop), "Throw" (the booster leaves at 0.35 s), "Get_item", "Cheer" and "Appear" (once each).
    /// </summary>
    public static SkeletonData BoosterHelper() => new SkeletonBuilder("helper")
        .Bone("root")
        .Bone("shadow", "root")
        .Bone("body", "root", y: 0.1f)
        .Bone("foot_l", "body", x: -0.14f, y: 0.0f)
        .Bone("foot_r", "body", x: 0.14f, y: 0.0f)
        .Bone("eye_l", "body", x: -0.15f, y: 0.6f)
        .Bone("eye_r", "body", x: 0.15f, y: 0.6f, scaleX: -1f)
        .Bone("wing_l", "body", x: -0.36f, y: 0.46f, rotation: 180f - WingRest, scaleY: -1f)
        .Bone("wing_r", "body", x: 0.36f, y: 0.46f, rotation: WingRest)
        .Bone("hold", "body", y: 1.4f)
        .Slot("shadow", "shadow", "shadow")
        .Slot("foot_l", "foot_l", "foot")
        .Slot("foot_r", "foot_r", "foot")
        .Slot("wing_l", "wing_l", "wing")
        .Slot("wing_r", "wing_r", "wing")
        .Slot("crest", "body", "crest")
        .Slot("body", "body", "body")
        .Slot("eye_l", "eye_l", "eye")
        .Slot("eye_r", "eye_r", "eye")
        .Slot("beak", "body", "beak")
        .Part("shadow", Shadow, y: 0.02f)
        .Part("foot_l", Foot).Part("foot_r", Foot)
        .Part("wing_l", Wing, x: 0.2f).Part("wing_r", Wing, x: 0.2f)
        .Part("crest", Crest, x: 0.02f, y: 1.0f)
        .Part("body", Body, y: 0.5f)
        .Part("eye_l", Eye).Part("eye_l", EyeHappy)
        .Part("eye_r", Eye).Part("eye_r", EyeHappy)
        .Part("beak", Beak, y: 0.47f).Part("beak", BeakOpen, y: 0.45f)
        .Animation("Idle", HelperIdle)
        .Animation("Throw", HelperThrow)
        .Animation("Get_item", HelperGetItem)
        .Animation("Cheer", HelperCheer)
        .Animation("Appear", HelperAppear)
        .DefaultMix(Mix)
        .Build();

    /// <summary>Both wings raised by the same offsets (degrees, upward positive), mirrored for the left wing.</summary>
    private static ClipBuilder Wings(this ClipBuilder clip, Curve curve, params (float Time, float Degrees)[] keys) => clip
        .Rotate("wing_r", curve, keys)
        .Rotate("wing_l", curve, Array.ConvertAll(keys, k => (k.Time, -k.Degrees)));

    // a gentle bob on the spot with fluttering wings; root moves, so the held booster bobs too
    private static void HelperIdle(ClipBuilder clip) => clip
        .Translate("root", Curve.Smooth, (0f, 0f, 0f), (0.6f, 0f, 0.04f), (1.2f, 0f, 0f))
        .Scale("body", Curve.Smooth, (0f, 1f, 1f), (0.6f, 0.97f, 1.03f), (1.2f, 1f, 1f))
        .Wings(Curve.Smooth, (0f, 0f), (0.3f, 12f), (0.6f, 0f), (0.9f, 12f), (1.2f, 0f))
        .Blink(1.2f, 0.85f);

    // wings swing up and forward, the booster flies at 0.35 s, a little bow, back to rest
    private static void HelperThrow(ClipBuilder clip) => clip
        .Wings(Curve.Linear, (0f, 0f), (0.18f, WingUp + 20f), (0.35f, 40f), (0.5f, -10f), (0.7f, 0f))
        .Scale("body", Curve.Smooth, (0f, 1f, 1f), (0.18f, 0.94f, 1.08f), (0.35f, 1.08f, 0.92f), (0.5f, 0.98f, 1.02f), (0.7f, 1f, 1f))
        .Rotate("body", Curve.Smooth, (0f, 0f), (0.18f, 6f), (0.35f, -8f), (0.7f, 0f))
        .Eyes((0f, "eye"), (0.3f, "eye_happy"), (0.55f, "eye"))
        .Attachment("beak", (0f, "beak"), (0.3f, "beak_open"), (0.55f, "beak"));

    // hops up to catch the booster overhead, then holds it up proudly
    private static void HelperGetItem(ClipBuilder clip) => clip
        .Translate("root", Curve.Smooth, (0f, 0f, 0f), (0.12f, 0f, 0f), (0.32f, 0f, 0.3f), (0.55f, 0f, 0f))
        .Scale("body", Curve.Smooth, (0f, 1f, 1f), (0.12f, 1.12f, 0.88f), (0.32f, 0.92f, 1.1f), (0.55f, 1.1f, 0.9f), (0.8f, 1f, 1f))
        .Wings(Curve.Smooth, (0f, 0f), (0.15f, -10f), (0.32f, WingUp), (0.6f, WingUp * 0.6f), (0.8f, 0f))
        .Eyes((0f, "eye"), (0.12f, "eye_happy"), (0.7f, "eye"))
        .Attachment("beak", (0f, "beak"), (0.12f, "beak_open"), (0.7f, "beak"));

    // two happy hops with the wings up, a wiggle between them
    private static void HelperCheer(ClipBuilder clip) => clip
        .Translate("root", Curve.Smooth, (0f, 0f, 0f), (0.2f, 0f, 0.25f), (0.4f, 0f, 0f), (0.6f, 0f, 0.25f), (0.8f, 0f, 0f))
        .Rotate("body", Curve.Smooth, (0f, 0f), (0.2f, 8f), (0.4f, 0f), (0.6f, -8f), (0.8f, 0f))
        .Scale("body", Curve.Smooth, (0f, 1f, 1f), (0.4f, 1.1f, 0.9f), (0.5f, 1f, 1f), (0.8f, 1.08f, 0.92f), (1f, 1f, 1f))
        .Wings(Curve.Smooth, (0f, 0f), (0.2f, WingUp), (0.3f, WingUp - 30f), (0.4f, WingUp), (0.6f, WingUp - 30f), (0.8f, WingUp), (1f, 0f))
        .Eyes((0f, "eye_happy"), (0.9f, "eye"))
        .Attachment("beak", (0f, "beak_open"), (0.9f, "beak"));

    // pops in from nothing with an overshoot and a flap
    private static void HelperAppear(ClipBuilder clip) => clip
        .Scale("root", Curve.Smooth, (0f, 0f, 0f), (0.25f, 1.18f, 1.18f), (0.4f, 0.92f, 0.92f), (0.55f, 1f, 1f))
        .Wings(Curve.Smooth, (0f, 0f), (0.25f, WingUp * 0.7f), (0.45f, 0f), (0.6f, 20f), (0.7f, 0f))
        .Eyes((0f, "eye_happy"), (0.45f, "eye"));
}
