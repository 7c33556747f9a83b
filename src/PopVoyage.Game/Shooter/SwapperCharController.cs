using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// A character that carries the first queued ball: while it idles it holds that ball at
/// its "root" bone (placed through <see cref="bubbleViewPos"/>), it throws the ball to the
/// launcher, and it cheers at a win. Nothing in the game calls it by itself; a scene that
/// stages one calls <see cref="ThrowBallToGun"/> and <see cref="StartWinAnimation"/>.
/// </summary>
public sealed class SwapperCharController : Component
{
    public enum CharacterState
    {
        Idle = 0,
        Throw = 1,
        Fail = 2,
        Win = 3,
    }

    public const string idleAnimStr = "Idle", throwAnimStr = "Throw", cheerAnimStr = "Cheer", cheer2AnimStr = "Cheer2";

    /// <summary>Seconds from the start of the throw to the return to idle, and on to being ready again.</summary>
    public const float ThrowSeconds = 0.35f, SettleSeconds = 0.2f;

    public SkeletonAnimation? skeletonAnimation;

    /// <summary>Scene value: the node whose space the root bone's position is read in.</summary>
    public Node? bubbleViewPos;

    public CharacterState state = CharacterState.Idle;

    /// <summary>Ready to carry the ball: set once the launcher and queue are known.</summary>
    public bool finishThrowingAnim;

    /// <summary>The launcher and its first queue slot, from the scene registry.</summary>
    public GunController? gunCtr;
    public BulletPreload? bulletPreload;

    private Bone? root;

    protected override void Awake() => skeletonAnimation ??= Node.GetComponent<SkeletonAnimation>();

    protected override void Start()
    {
        skeletonAnimation?.SetAnimation(0, idleAnimStr, loop: true);
        root = skeletonAnimation?.Skeleton.FindBone("root");
        // a launcher not wired by the builder comes from the level's registry
        gunCtr ??= Host.Services.Find<ILevelLauncher>()?.Gun;
        bulletPreload ??= gunCtr?.bulletPreload;
        finishThrowingAnim = true;
    }

    // The ball rides the root bone while the carrier idles.
    protected override void LateUpdate()
    {
        if (state != CharacterState.Idle || !finishThrowingAnim || bulletPreload == null || bubbleViewPos == null) return;
        bulletPreload.Node.Position = bubbleViewPos.TransformPoint(root?.WorldPosition ?? default);
    }

    /// <summary>"Throw" once, then "Idle" looping; the ball is let go for the throw and carried again after it.</summary>
    public void ThrowBallToGun()
    {
        if (state == CharacterState.Throw) return;
        state = CharacterState.Throw;
        skeletonAnimation?.SetAnimation(0, throwAnimStr, loop: false);
        Delay(ThrowSeconds, () =>
        {
            skeletonAnimation?.SetAnimation(0, idleAnimStr, loop: true);
            Delay(SettleSeconds, () => state = CharacterState.Idle);
        });
    }

    /// <summary>"Cheer" or "Cheer2" looping, drawn at random.</summary>
    public void StartWinAnimation()
    {
        state = CharacterState.Win;
        skeletonAnimation?.SetAnimation(0, Host.Random.Range(0, 2) == 1 ? cheerAnimStr : cheer2AnimStr, loop: true);
    }
}
