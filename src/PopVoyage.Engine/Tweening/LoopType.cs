namespace PopVoyage.Engine.Tweening;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start again; the value jumps back.</summary>
    Restart,

    /// <summary>Loops alternate: forward, then the same curve played backwards.</summary>
    Yoyo,
}
