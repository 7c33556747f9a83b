namespace PopVoyage.Game.Bubbles;

/// <summary>The crowned buddy in the middle of a turning field.</summary>
public sealed class RotateBuddy : BuddyCompanion
{
}
