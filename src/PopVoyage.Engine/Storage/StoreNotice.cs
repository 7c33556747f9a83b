namespace PopVoyage.Engine.Storage;

/// <summary>What the player should be told about their saved progress.</summary>
public enum StoreNotice
{
    /// <summary>Progress is saved as usual.</summary>
    None,

    /// <summary>The store was damaged; progress came back from the last good copy and what could still be read.</summary>
    Restored,

    /// <summary>The store was damaged and nothing in it could be read; progress starts anew (the damaged file is kept).</summary>
    StartedAnew,

    /// <summary>Progress cannot be saved (read-only folder, full disk, file in use): the run goes on from what could be read.</summary>
    NotSaving,
}
