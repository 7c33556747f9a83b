using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>One pool of pop-effect copies, handed to the effect controller.</summary>
public struct EffectType
{
    /// <summary>Left empty by the catalogue; the effect controller fills in the kind's name.</summary>
    public string name;

    public BubbleType type;
    public BubbleColor color;
    public string effectPrefab;

    /// <summary>Seconds a copy stays shown.</summary>
    public float duration;

    /// <summary>Copies made at scene start.</summary>
    public float preloadNumber;
}
