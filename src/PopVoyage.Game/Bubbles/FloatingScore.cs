using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The rise of a floating score: each time its node is shown the number (the node's first
/// child, with its <see cref="ScoreDigits"/>) pops in, rises and fades out over
/// <see cref="Seconds"/>.
/// </summary>
public sealed class FloatingScore : Component
{
    public const float Seconds = 0.5f;

    /// <summary>
    /// World units the number rises, and its size: the numbers of a ring and of the ring
    /// after it (a row further, 0.866 units) must not run into each other.
    /// </summary>
    public const float Rise = 0.45f, Size = 0.8f;

    private const float PopSeconds = 0.12f;
    private const float PopScale = 0.6f;

    private Node text = null!;
    private ScoreDigits digits = null!;

    protected override void Awake()
    {
        text = Node.GetChild(0);
        digits = text.GetComponent<ScoreDigits>()!;
    }

    protected override void OnEnable()
    {
        // only looked at: a run nobody watches skips the rise
        if (!Host.Rendering.Watched) return;
        text.LocalPosition = Vector2.Zero;
        text.LocalScale = new Vector2(PopScale * Size);
        digits.Alpha = 1f;
        text.DoLocalMove(new Vector2(0f, Rise), Seconds).SetEase(Ease.OutCubic);
        text.DoScale(Size, PopSeconds).SetEase(Ease.OutBack);
        Host.Tweens.To(digits, static d => d.Alpha, static (d, a) => d.Alpha = a, 0f, Seconds).SetEase(Ease.InCubic);
    }

    protected override void OnDisable()
    {
        text.DoKill();
        Host.Tweens.Kill(digits);
    }
}
