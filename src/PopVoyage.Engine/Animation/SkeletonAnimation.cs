using System.Numerics;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Animation;

/// <summary>
/// Shows an animated skeleton on its node: owns a <see cref="Skeleton"/> and an
/// <see cref="AnimationState"/>, and in Update moves the clips on by the frame's scaled
/// time (unscaled with <see cref="UseUnscaledTime"/>), poses the skeleton, raises
/// <see cref="UpdateLocal"/> and computes the bones' world matrices. The skeleton's space is
/// the node's local space.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    public SkeletonAnimation(SkeletonData data)
    {
        var log = new HostLog(this);
        Skeleton = new Skeleton(data, log);
        State = new AnimationState(data, log);
    }

    public Skeleton Skeleton { get; }

    public AnimationState State { get; }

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
        State.Update(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        State.Apply(Skeleton);
        UpdateLocal?.Invoke(this);
        Skeleton.UpdateWorldTransform();
    }

    /// <summary>Unknown clip and skin names go to the host's log once the node is in a scene.</summary>
    private sealed class HostLog(SkeletonAnimation owner) : ILog
    {
        public void Write(string line) => owner.Node?.Scene?.Host.Log.Write(line);
    }
}
