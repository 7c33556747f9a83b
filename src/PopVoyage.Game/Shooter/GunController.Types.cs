using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Shooter;

/// <summary>The launcher's small records: dots of the aiming line, their pictures, the touch state.</summary>
public sealed partial class GunController
{
    /// <summary>One dot of the line: its node and renderer, its distance along the path from the launcher (world units), its kind.</summary>
    public record struct Dot(Node dot, SpriteRenderer render, float distance, DotType type);

    /// <summary>A dot picture: the sprite and the tint it is drawn with.</summary>
    public readonly record struct DotSprite(string sprite, Color tint);

    /// <summary>The pictures of one dot kind. Normal: one per colour, index colour - 1; Special: the first serves every booster.</summary>
    public readonly record struct DotData(DotType type, DotSprite[] listSprite);

    public enum DotType
    {
        Normal = 0,
        Special = 1,
    }

    public enum FirstTouchState
    {
        /// <summary>The touch started inside the swap circle.</summary>
        In = 0,
        /// <summary>Aiming straight at the touch point.</summary>
        Up = 1,
        /// <summary>Aiming away from the touch point, pulled back like a sling.</summary>
        Down = 2,
        /// <summary>Not aiming.</summary>
        None = 3,
    }
}
