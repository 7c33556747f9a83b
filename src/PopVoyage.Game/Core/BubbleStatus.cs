namespace PopVoyage.Game.Core;

/// <summary>A placed bubble is Active; matching skips any other.</summary>
public enum BubbleStatus
{
    Active = 0,
    Deactive = 1,
}
