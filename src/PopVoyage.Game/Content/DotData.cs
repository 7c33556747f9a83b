using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Content;

/// <summary>A picture of the launcher's aiming dots: the sprite and the tint it is drawn with.</summary>
public readonly record struct DotSprite(string sprite, Color tint);

/// <summary>The pictures of one dot kind. Normal: one per colour, index colour - 1; Special: the first serves every booster.</summary>
public readonly record struct DotData(DotType type, DotSprite[] listSprite);

public enum DotType
{
    Normal = 0,
    Special = 1,
}
