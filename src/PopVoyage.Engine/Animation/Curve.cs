namespace PopVoyage.Engine.Animation;

/// <summary>How a timeline moves from one key to the next.</summary>
public enum Curve
{
    /// <summary>A straight line between keys.</summary>
    Linear,

    /// <summary>Each key's value holds until the next key.</summary>
    Stepped,

    /// <summary>Eases out of each key and into the next (smoothstep), for soft loops.</summary>
    Smooth,
}

internal static class CurveShapes
{
    /// <summary>Maps the linear progress t (0..1) between two keys to the curve's progress.</summary>
    public static float Shape(this Curve curve, float t) => curve switch
    {
        Curve.Stepped => 0f,
        Curve.Smooth => t * t * (3f - 2f * t),
        _ => t,
    };
}
