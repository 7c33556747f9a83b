namespace PopVoyage.Engine.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force in mass x units/s², acting during the next physics step only.</summary>
    Force,

    /// <summary>An impulse in mass x units/s: the velocity changes by impulse / mass at once.</summary>
    Impulse,
}
