namespace PopVoyage.Engine.Input;

/// <summary>Where the primary pointer is in its press, frame by frame.</summary>
public enum TouchPhase
{
    /// <summary>No pointer this frame.</summary>
    None,

    /// <summary>Pressed this frame.</summary>
    Began,

    /// <summary>Held, and at a new position since the last frame.</summary>
    Moved,

    /// <summary>Held, and where it was last frame.</summary>
    Stationary,

    /// <summary>Released this frame; the next frame has no pointer.</summary>
    Ended,
}
