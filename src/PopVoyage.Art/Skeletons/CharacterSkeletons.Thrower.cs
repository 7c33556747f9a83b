using PopVoyage.Engine.Animation;
using static PopVoyage.Art.Characters.ThrowerParts;

namespace PopVoyage.Art.Skeletons;

public static partial class CharacterSkeletons
{
    // arms at rest: the left one hangs down and out, the right one is raised to hold the shot
    private const float LeftArmRest = -120f, RightArmRest = 48f;

    /// <summary>
    /// The thrower, about 2.2 units tall. Bones: "root" (ground), "base" (jumps and spins),
    /// "body3" (leans about its hips), "head", "eye_l", "eye_r", "arm_l", "arm_r" (the arm
    /// on the +x side) and "ball", where the shot sits: just past the right paw, beside the
    /// head and above the shoulder. Clips: "Idle_before", "Idle_mid" (once), "Idle_after", "Rotate" (aim
    /// scrub: a quarter of its length is full left, half is straight up, three quarters full
    /// right), "Throw" (release at 0.35 s), "Celebrate1" to "Celebrate4", "Celebrate3_2" and "Fail".
    /// </summary>
    public static SkeletonData Thrower() => new SkeletonBuilder("thrower")
        .Bone("root")
        .Bone("shadow", "root")
        .Bone("base", "root")
        .Bone("foot_l", "base", x: -0.27f, y: 0.12f, rotation: -8f)
        .Bone("foot_r", "base", x: 0.27f, y: 0.12f, rotation: 8f)
        .Bone("body3", "base", y: 0.22f)
        .Bone("head", "body3", y: 0.98f)
        .Bone("eye_l", "head", x: -0.19f, y: 0.44f)
        .Bone("eye_r", "head", x: 0.19f, y: 0.44f, scaleX: -1f)
        .Bone("arm_l", "body3", x: -0.42f, y: 0.68f, rotation: LeftArmRest)
        .Bone("arm_r", "body3", x: 0.42f, y: 0.68f, rotation: RightArmRest)
        .Bone("ball", "arm_r", x: 0.75f, y: 0.05f)
        .Slot("shadow", "shadow", "shadow")
        .Slot("body", "body3", "body")
        .Slot("foot_l", "foot_l", "foot")
        .Slot("foot_r", "foot_r", "foot")
        .Slot("arm_l", "arm_l", "arm")
        .Slot("head", "head", "head")
        .Slot("eye_l", "eye_l", "eye")
        .Slot("eye_r", "eye_r", "eye")
        .Slot("mouth", "head", "mouth_smile")
        .Slot("arm_r", "arm_r", "arm")
        .Part("shadow", Shadow, y: 0.04f)
        .Part("body", Body, y: 0.52f)
        .Part("foot_l", Foot)
        .Part("foot_r", Foot)
        .Part("arm_l", Arm, x: ShoulderOffset)
        .Part("arm_r", Arm, x: ShoulderOffset)
        .Part("head", Head, y: 0.45f)
        .Part("eye_l", Eye).Part("eye_l", EyeHappy).Part("eye_l", EyeSad)
        .Part("eye_r", Eye).Part("eye_r", EyeHappy).Part("eye_r", EyeSad)
        .Part("mouth", MouthSmile, y: 0.2f).Part("mouth", MouthGrin, y: 0.19f)
        .Part("mouth", MouthOh, y: 0.2f).Part("mouth", MouthSad, y: 0.18f)
        .Animation("Idle_before", IdleBefore)
        .Animation("Idle_mid", IdleMid)
        .Animation("Idle_after", IdleAfter)
        .Animation("Rotate", Rotate)
        .Animation("Throw", Throw)
        .Animation("Celebrate1", Celebrate1)
        .Animation("Celebrate2", Celebrate2)
        .Animation("Celebrate3", Celebrate3)
        .Animation("Celebrate3_2", Celebrate3Again)
        .Animation("Celebrate4", Celebrate4)
        .Animation("Fail", Fail)
        .DefaultMix(Mix)
        .Build();
}
