using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>The buddy animators a piece finds on its visuals, by kind.</summary>
public sealed partial class Bubble
{
    /// <summary>The companions of the buddy kinds; null for other kinds.</summary>
    public ColorBuddy? colorBuddy;
    public FlyBuddy? flyBuddy;
    public RotateBuddy? rotateBuddy;

    /// <summary>Dresses a Buddy piece's buddy in the piece's colour.</summary>
    public void InitBuddyColor()
    {
        colorBuddy = BuddyCompanion.On<ColorBuddy>(animObject);
        colorBuddy?.InitSkinData(data.color);
    }

    // The winged buddy of an IronBuddy sits in its cage (the attachment); the others on the animated object.
    private void FindCompanions(BubbleType t)
    {
        colorBuddy = t == BubbleType.Buddy ? BuddyCompanion.On<ColorBuddy>(animObject) : null;
        rotateBuddy = t == BubbleType.RotateBuddy ? BuddyCompanion.On<RotateBuddy>(animObject) : null;
        flyBuddy = t switch
        {
            BubbleType.FlyBuddy or BubbleType.Big3Buddy or BubbleType.Big7Buddy => BuddyCompanion.On<FlyBuddy>(animObject),
            BubbleType.IronBuddy => BuddyCompanion.On<FlyBuddy>(childObject),
            _ => null,
        };
    }
}
