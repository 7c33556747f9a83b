using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// Companion on the animated object of a bubble maker that adds two bubbles when it pops:
/// its skin per colour, and an idle loop that starts at a random moment so that makers
/// side by side do not move in step.
/// </summary>
public sealed class BubbleAddBubble : Component
{
    /// <summary>Longest wait, in seconds, before the idle loop starts once shown.</summary>
    public const float MaxIdleOffset = 1f;

    /// <summary>Scene value: one picture per colour, in <see cref="BubbleSkin.Order"/>.</summary>
    public string[] bubbleColors = [];

    /// <summary>Scene values: the picture shown, and the skeletal animation when the visual has one.</summary>
    public SpriteRenderer? bubbleRender;
    public SkeletonAnimation? anim;

    /// <summary>Shows the skin of <paramref name="color"/> upright.</summary>
    public void InitSkinData(BubbleColor color)
    {
        Node.LocalRotation = 0;
        if (bubbleRender != null && BubbleSkin.Pick(bubbleColors, color, Host.Random) is { } skin)
            bubbleRender.SpriteName = skin;
    }

    protected override void OnEnable()
    {
        if (anim == null) return;
        Delay(Host.Random.Range(0f, MaxIdleOffset), () => anim.SetAnimation(0, "Idle", loop: true));
    }
}
