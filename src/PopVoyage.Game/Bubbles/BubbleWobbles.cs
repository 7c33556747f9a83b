using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// Moves every wobbling piece of a board, once a frame, in the order their wobbles began
/// (the pieces find it among the host's services).
/// A wobble moves from the frame after it began, and one whose piece was hidden, destroyed
/// or stopped is let go; the list is reused, so a wobbling board allocates nothing.
/// </summary>
public sealed class BubbleWobbles : Component
{
    private readonly List<Bubble> wobbling = new();

    /// <summary>Pieces wobbling now, or waiting out their delay.</summary>
    public int Count => wobbling.Count;

    internal void Add(Bubble bubble) => wobbling.Add(bubble);

    /// <summary>A struck piece's neighbours while it passes its blow on (no pass-on runs inside another).</summary>
    internal readonly List<Bubble> near = new(12);

    protected override void Awake() => Host.Services.Put(this);

    protected override void OnDestroy() => Host.Services.Remove(this);

    protected override void Update()
    {
        int frame = Time.FrameCount;
        float delta = Time.DeltaTime;
        // pieces struck during the walk join at the end and move from the next frame
        int kept = 0;
        for (int i = 0; i < wobbling.Count; i++)
        {
            var bubble = wobbling[i];
            if (!bubble.IsDestroyed && bubble.StepWobble(frame, delta)) wobbling[kept++] = bubble;
            else bubble.inWobbles = false;
        }
        wobbling.RemoveRange(kept, wobbling.Count - kept);
    }
}
