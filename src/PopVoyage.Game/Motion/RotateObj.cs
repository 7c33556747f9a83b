using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Motion;

/// <summary>Turns its node counter-clockwise by <see cref="speed"/> degrees per scaled second while enabled, at the ambient pace.</summary>
public sealed class RotateObj : Component
{
    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public float speed;

    // kept within one turn so a long run keeps its precision
    protected override void Update() => Node.LocalRotation = (Node.LocalRotation + speed * Time.AmbientDeltaTime) % 360f;
}
