using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The shadow on the floor under a falling bubble. The falling bubble calls
/// <see cref="StartEffect"/> when it sees the floor below: the shadow grows in and darkens
/// as the bubble comes down.
/// </summary>
public sealed class BubbleShadow : Component
{
    public const float StartScale = 0.65f;

    /// <summary>Seconds to grow to full size and opacity.</summary>
    public const float GrowSeconds = 0.5f;

    public SpriteRenderer render = null!;

    /// <summary>Width in world units; the picture keeps its proportions.</summary>
    public float width = 1f;

    public Node thisT => Node;

    protected override void Awake()
    {
        render ??= Node.GetComponent<SpriteRenderer>()!;
        SpriteFit.Fit(render, width);
    }

    /// <summary>From scale 0.65 and opacity 0 to scale 1 and opacity 1, both over 0.5 s.</summary>
    public void StartEffect()
    {
        thisT.DoKill();
        Host.Tweens.Kill(render);
        thisT.LocalScale = new Vector2(StartScale, StartScale);
        render.Color = render.Color.WithAlpha(0f);
        thisT.DoScale(1f, GrowSeconds);
        render.DoFade(1f, GrowSeconds);
    }
}
