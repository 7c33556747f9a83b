using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Tweening;

/// <summary>The arithmetic a tweened value type needs, as static members so calls are not boxed.</summary>
internal interface IValueOps<T>
{
    /// <summary>a + (b - a) × t, with t allowed outside 0..1 for overshooting eases.</summary>
    static abstract T Lerp(T a, T b, float t);

    static abstract T Add(T a, T b);
}

internal readonly struct FloatOps : IValueOps<float>
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float Add(float a, float b) => a + b;
}

internal readonly struct Vector2Ops : IValueOps<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal readonly struct ColorOps : IValueOps<Color>
{
    public static Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);

    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
