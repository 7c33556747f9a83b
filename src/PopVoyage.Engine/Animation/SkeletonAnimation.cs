using System.Numerics;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Animation;

/// <summary>
/// Shows an animated skeleton on its node: owns a <see cref="Skeleton"/> and an
/// <see cref="AnimationState"/>, and in Update moves the clips on by the frame's scaled
/// time (unscaled with <see cref="UseUnscaledTime"/>), poses the skeleton, raises
/// <see cref="UpdateLocal"/> and computes the bones' world matrices. The skeleton's space is
/// the node's local space. It draws each slot that shows an attachment, back to front, as
/// a sprite at its bone, tinted by skeleton colour x slot colour x attachment colour.
/// </summary>
public sealed class SkeletonAnimation : Renderer, IHasColor
{
    private readonly SpriteHandle[] sprites; // one per slot, so each name is looked up once

    public SkeletonAnimation(SkeletonData data)
    {
        var log = new HostLog(this);
        Skeleton = new Skeleton(data, log);
        State = new AnimationState(data, log);
        sprites = new SpriteHandle[data.Slots.Count];
    }

    public Skeleton Skeleton { get; }

    public AnimationState State { get; }

    /// <summary>The whole skeleton's tint; its alpha fades the character (also through DoFade and DoColor).</summary>
    public Color Color
    {
        get => Skeleton.Color;
        set => Skeleton.Color = value;
    }

    /// <summary>
    /// True for a skeleton whose bones only draw (no game code reads them): in a run nobody
    /// watches its clips move on, with their events and ends, but the bones are not posed;
    /// a watched frame poses them afresh from the clips.
    /// </summary>
    public bool OnlyDraws { get; set; }

    /// <summary>Advance with real time, ignoring the host's time scale (for screens shown while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>
    /// Raised every update after the clips have posed the bones and before world matrices
    /// are computed: the place to turn or move bones by hand.
    /// </summary>
    public event Action<SkeletonAnimation>? UpdateLocal;

    /// <summary>Shortcut for <c>State.SetAnimation</c>.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop) => State.SetAnimation(track, name, loop);

    /// <summary>Shortcut for <c>State.AddAnimation</c>.</summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f) =>
        State.AddAnimation(track, name, loop, delay);

    /// <summary>A bone's origin in world space, through the node's transform.</summary>
    public Vector2 GetBoneWorldPosition(Bone bone) => Node.TransformPoint(bone.WorldPosition);

    /// <summary>Bone space to world space, through the node's transform.</summary>
    public Matrix3x2 GetBoneWorldMatrix(Bone bone) => bone.WorldMatrix * Node.WorldMatrix;

    protected internal override void Update()
    {
        float delta = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        // looping clips are idle motion and come to rest with the rest of the decor; a clip
        // that ends, or one queued to follow, keeps plain time, since the game may wait on it
        State.Update(State.OnlyLoops ? delta * Time.Ambient.Speed : delta);
        if (OnlyDraws && !Host.Rendering.Watched) return;
        State.Apply(Skeleton);
        UpdateLocal?.Invoke(this);
        Skeleton.UpdateWorldTransform();
    }

    protected internal override void Collect(DrawList list)
    {
        var skeletonToScreen = Node.WorldMatrix * list.WorldToScreen;
        var library = Host.Sprites;
        var slots = Skeleton.slots;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            if (attachment == null) continue;
            sprites[i].Name = attachment.Sprite;
            var sprite = sprites[i].Resolve(library);
            if (sprite == null) continue;
            list.AddSprite(sprite, attachment.LocalMatrix * slot.Bone.WorldMatrix * skeletonToScreen,
                new Vector2(attachment.Width, attachment.Height), Skeleton.Color * slot.Color * attachment.Color);
        }
    }

    /// <summary>Unknown clip and skin names go to the host's log once the node is in a scene.</summary>
    private sealed class HostLog(SkeletonAnimation owner) : ILog
    {
        public void Write(string line) => owner.Node?.Scene?.Host.Log.Write(line);
    }
}
