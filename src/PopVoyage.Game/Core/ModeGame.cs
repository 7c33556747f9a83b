namespace PopVoyage.Game.Core;

/// <summary>The goal of a level, chosen by the goal key of its file.</summary>
public enum ModeGame
{
    /// <summary>Clear the top row; the top row anchors the field.</summary>
    Pop_The_Top = 0,

    /// <summary>Drop every buddy.</summary>
    Drop_The_Buddies = 1,

    /// <summary>Free every buddy.</summary>
    Free_The_Buddies = 2,

    /// <summary>The field hangs on a centre buddy and turns around it when hit.</summary>
    Buddy_Middle = 3,
}
