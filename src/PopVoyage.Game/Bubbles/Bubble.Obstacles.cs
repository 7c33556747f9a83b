namespace PopVoyage.Game.Bubbles;

/// <summary>The companions of the obstacle kinds' visuals.</summary>
public sealed partial class Bubble
{
    /// <summary>The second-kind bog's companion, while the piece wears its visual.</summary>
    public BubbleBog2? bubbleBog2 => animObject?.GetComponentInChildren<BubbleBog2>(includeInactive: true);

    /// <summary>The time poison's companion, while the piece wears its visual.</summary>
    public BubbleTimePoison? bubbleTimePoison => animObject?.GetComponentInChildren<BubbleTimePoison>(includeInactive: true);

    /// <summary>Starts the second-kind bog's idle loop.</summary>
    public void InitBogBubble2Anim() => bubbleBog2?.PlayIdleAnim();

    /// <summary>Links the time poison's companion to this piece and shows its counter (data.valueBad).</summary>
    public void AddTextMeshForTimePoison()
    {
        if (bubbleTimePoison is not { } poison) return;
        poison.bubbleParent = this;
        poison.SetValue((int)data.valueBad);
    }
}
