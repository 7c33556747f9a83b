using PopVoyage.Engine.Animation;

namespace PopVoyage.Art.Select;

/// <summary>
/// The booster chest of the level popup, 2.6 units wide with its origin at the bottom
/// middle (one unit is 100 canvas units). Bones "root", "box", "lid" (hinged on the box's
/// back edge) and "shine"; clips "Idle" (a 1.6 s loop: the lid rattles as if something
/// pushes from inside), "Open" (1 s once: a shake, then the lid flies back and the gold
/// shine spills out) and "Opened" (a 1.6 s loop: lid open, the shine turning and breathing).
/// The set-up pose is the closed chest, still.
/// </summary>
public static class ChestSkeleton
{
    public const string Idle = "Idle", Open = "Open", Opened = "Opened";

    public static SkeletonData Create() => new SkeletonBuilder("chest")
        .Bone("root")
        .Bone("box", "root")
        .Bone("lid", "box", y: 1.3f)
        .Bone("shine", "box", y: 1.45f)
        .Slot("shine", "shine")
        .Slot("lid_open", "lid")
        .Slot("base", "box", "base")
        .Slot("lid", "lid", "lid")
        .Attachment("shine", "shine", SelectSprites.ChestShine, 3.2f, 3.2f)
        .Attachment("lid_open", "lid_open", SelectSprites.ChestLidOpen, 2.5f, 1.2f, y: 0.5f)
        .Attachment("base", "base", SelectSprites.ChestBase, 2.6f, 1.5f, y: 0.75f)
        .Attachment("lid", "lid", SelectSprites.ChestLid, 2.6f, 1.1f, y: 0.45f)
        .Animation(Idle, clip => Closed(clip)
            .Translate("lid", Curve.Smooth, (0f, 0f, 0f), (0.9f, 0f, 0f), (1.0f, 0f, 0.1f), (1.1f, 0f, 0f), (1.2f, 0f, 0.07f), (1.3f, 0f, 0f), (1.6f, 0f, 0f))
            .Rotate("lid", Curve.Smooth, (0f, 0f), (1.0f, 3f), (1.2f, -2f), (1.3f, 0f), (1.6f, 0f))
            .Scale("box", Curve.Smooth, (0f, 1f, 1f), (0.8f, 1.03f, 0.97f), (1.6f, 1f, 1f)))
        .Animation(Open, clip => Closed(clip)
            .Rotate("box", Curve.Linear, (0f, 0f), (0.08f, 5f), (0.16f, -5f), (0.24f, 5f), (0.32f, -5f), (0.4f, 0f))
            .Scale("box", Curve.Smooth, (0f, 1f, 1f), (0.4f, 1.1f, 0.86f), (0.55f, 0.94f, 1.1f), (0.75f, 1.02f, 0.98f), (1f, 1f, 1f))
            .Attachment("lid", (0f, "lid"), (0.45f, null))
            .Attachment("lid_open", (0f, null), (0.45f, "lid_open"))
            .Attachment("shine", (0f, null), (0.45f, "shine"))
            .Scale("shine", Curve.Smooth, (0.45f, 0.2f, 0.2f), (0.75f, 1.15f, 1.15f), (1f, 1f, 1f))
            .Alpha("shine", Curve.Smooth, (0.45f, 0f), (0.7f, 1f)), duration: 1f)
        .Animation(Opened, clip => clip
            .Attachment("lid", (0f, null))
            .Attachment("lid_open", (0f, "lid_open"))
            .Attachment("shine", (0f, "shine"))
            .Rotate("shine", Curve.Linear, (0f, 0f), (1.6f, -45f))
            .Scale("shine", Curve.Smooth, (0f, 1f, 1f), (0.8f, 1.1f, 1.1f), (1.6f, 1f, 1f))
            .Alpha("shine", Curve.Smooth, (0f, 1f), (0.8f, 0.75f), (1.6f, 1f)))
        .DefaultMix(0f)
        .Build();

    // every clip of the closed chest puts the lid back on and the shine away
    private static ClipBuilder Closed(ClipBuilder clip) => clip
        .Attachment("lid", (0f, "lid"))
        .Attachment("lid_open", (0f, null))
        .Attachment("shine", (0f, null));
}
