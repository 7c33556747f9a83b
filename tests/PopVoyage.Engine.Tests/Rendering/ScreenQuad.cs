using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.Tests.Rendering;

/// <summary>What a backend's DrawTexturePro does with a command, so tests can ask where a picture lands.</summary>
internal static class ScreenQuad
{
    /// <summary>
    /// The screen point showing the picture's point (u, v), fractions of the source picture
    /// from its top-left corner as stored in the texture.
    /// </summary>
    public static Vector2 PicturePoint(in DrawCommand command, float u, float v)
    {
        var dest = command.Dest;
        float x = (command.Source.Width < 0 ? 1 - u : u) * dest.Width - command.Origin.X;
        float y = (command.Source.Height < 0 ? 1 - v : v) * dest.Height - command.Origin.Y;
        float radians = command.Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(dest.X + x * cos - y * sin, dest.Y + x * sin + y * cos);
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
