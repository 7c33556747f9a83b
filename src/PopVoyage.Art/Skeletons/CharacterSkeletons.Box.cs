using PopVoyage.Engine.Animation;
using static PopVoyage.Art.Characters.BoxParts;

namespace PopVoyage.Art.Skeletons;

public static partial class CharacterSkeletons
{
    // the front wall's centre above the ground, and the rim's top edge from it
    private const float FrontCentre = 0.48f, Rim = FrontCentre + RimAboveCentre;

    /// <summary>
    /// The box of queued bubbles, a basket about 1.7 units wide and 1 tall. Bones: "root"
    /// (ground), "box" (squashes about its bottom) and "hold", where the next queued bubble
    /// sits, half above the rim. Slots "back" and "front" are drawn behind and in front of
    /// that bubble's place. Clips: "idle" (a 2 s breath) and "shoot" (0.4 s bounce, back at rest).
    /// </summary>
    public static SkeletonData Box() => new SkeletonBuilder("box")
        .Bone("root")
        .Bone("shadow", "root")
        .Bone("box", "root")
        .Bone("hold", "box", y: Rim + 0.05f)
        .Slot("shadow", "shadow", "shadow")
        .Slot("back", "box", "back")
        .Slot("front", "box", "front")
        .Part("shadow", Shadow, y: 0.02f)
        .Part("back", Back, y: Rim)
        .Part("front", Front, y: FrontCentre)
        .Animation("idle", c => c
            .Scale("box", Curve.Smooth, (0f, 1f, 1f), (1f, 1.015f, 0.985f), (2f, 1f, 1f))
            .Rotate("box", Curve.Smooth, (0f, 0f), (0.5f, 0.8f), (1.5f, -0.8f), (2f, 0f)))
        // a quick squash as the bubble leaves, a stretch and a little hop, then it settles
        .Animation("shoot", c => c
            .Scale("box", Curve.Smooth, (0f, 1f, 1f), (0.06f, 1.1f, 0.86f), (0.18f, 0.94f, 1.08f), (0.3f, 1.03f, 0.97f), (0.4f, 1f, 1f))
            .Translate("box", Curve.Smooth, (0f, 0f, 0f), (0.06f, 0f, 0f), (0.18f, 0f, 0.1f), (0.3f, 0f, 0f))
            .Scale("shadow", Curve.Smooth, (0f, 1f, 1f), (0.06f, 1.06f, 1f), (0.18f, 0.9f, 0.9f), (0.3f, 1f, 1f)),
            duration: 0.4f)
        .DefaultMix(Mix)
        .Build();
}
