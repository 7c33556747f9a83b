namespace PopVoyage.Game.Core;

/// <summary>
/// The record of one bubble kind, copied by value into every piece of that kind (the
/// piece's copy of <see cref="valueBad"/> is its live counter). Pictures, effect templates
/// and clips are named; the art and pool layers resolve the names.
/// </summary>
public struct BubbleData
{
    public BubbleType type;

    /// <summary>None for colourless kinds.</summary>
    public BubbleColor color;

    /// <summary>Picture drawn when the kind has no animated object.</summary>
    public string sprite;

    /// <summary>The number level files use for this kind.</summary>
    public int ID;

    /// <summary>Drawing order of a placed piece.</summary>
    public int layer;

    /// <summary>The piece wobbles when a neighbour is struck.</summary>
    public bool allowForce;

    /// <summary>
    /// Kind counter: moves given (positive) or taken (negative) by move bubbles; starting
    /// hits of Bog, Ice3, Ice7 and Gold; Plaster and TimePoison get theirs on placement.
    /// </summary>
    public float valueBad;

    /// <summary>Carried with the record; no behaviour reads it.</summary>
    public int valueTime;

    /// <summary>Degrees about the screen normal, for the piece and its pop effect.</summary>
    public int rotation;

    /// <summary>Cells the kind covers (1, 3 or 7); no behaviour reads it.</summary>
    public int size;

    /// <summary>Pop effect template; null when the kind has none.</summary>
    public string? effect;

    /// <summary>Effect copies made ready when the scene starts.</summary>
    public int preloadNumber;

    /// <summary>Seconds an effect copy stays shown.</summary>
    public float durationEffect;

    /// <summary>Seconds a special's action adds to a shot's chain schedule; for Flash also its sweep time.</summary>
    public float additionDelay;

    /// <summary>The piece shows a pooled animated object instead of <see cref="sprite"/>.</summary>
    public bool useAnimObject;

    public PoolItem animObjectType;

    /// <summary>Clip played on the piece after placement; null for none.</summary>
    public string? animClip;
}
