using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Content;

namespace PopVoyage.Game.Shooter;

/// <summary>The launcher's small records: a dot of the aiming line (its pictures are <see cref="DotData"/>), the touch state.</summary>
public sealed partial class GunController
{
    /// <summary>One dot of the line: its node and renderer, its distance along the path from the launcher (world units), its kind.</summary>
    public record struct Dot(Node dot, SpriteRenderer render, float distance, DotType type);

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
