using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Bubbles;

/// <summary>The crowned buddy in the middle of a turning field.</summary>
public sealed class RotateBuddy : BuddyCompanion
{
    /// <summary>Starts the collect animation of the middle buddy on its visual; the HUD's hook as the buddy leaves the board.</summary>
    public static void StartCollectAnimOn(Node visual) => On<RotateBuddy>(visual)?.StartCollectAnim();
}
