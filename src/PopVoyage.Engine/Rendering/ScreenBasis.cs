using System.Numerics;

namespace PopVoyage.Engine.Rendering;

/// <summary>
/// A local-to-screen matrix taken apart into what a backend's quad call wants: the screen
/// point of the local origin, a scale per axis, a clockwise rotation, and whether the
/// matrix mirrors (local y up maps to screen y down unless it does). Skew is dropped.
/// </summary>
internal readonly struct ScreenBasis
{
    public readonly Vector2 Origin;
    public readonly float ScaleX;
    public readonly float ScaleY;
    public readonly float Rotation;
    public readonly bool Mirrored;

    public ScreenBasis(in Matrix3x2 localToScreen)
    {
        var ex = new Vector2(localToScreen.M11, localToScreen.M12);
        var ey = new Vector2(localToScreen.M21, localToScreen.M22);
        Origin = localToScreen.Translation;
        ScaleX = ex.Length();
        ScaleY = ey.Length();
        Rotation = ScaleX > 0 ? MathF.Atan2(ex.Y, ex.X) * (180f / MathF.PI) : 0f;
        // the screen's "down" for this rotation; a y axis that points along it is mirrored
        var down = ScaleX > 0 ? new Vector2(-ex.Y, ex.X) / ScaleX : Vector2.UnitY;
        Mirrored = Vector2.Dot(ey, down) > 0;
    }

    /// <summary>True when the matrix squashes an axis to nothing, so nothing would show.</summary>
    public bool IsDegenerate => ScaleX < 1e-6f || ScaleY < 1e-6f;

    /// <summary>The mean scale, for lengths that have no axis (radii, thicknesses, font sizes).</summary>
    public float MeanScale => (ScaleX + ScaleY) * 0.5f;

    /// <summary>
    /// The screen rectangle of a local rectangle: Dest pinned at <see cref="Origin"/>, the
    /// pin's offset from its top-left corner, and whether the picture must flip vertically.
    /// </summary>
    public void Place(Rect local, out Rect dest, out Vector2 pin, out bool flipY)
    {
        float left = local.XMin * ScaleX;
        // local y up becomes screen y down, unless the matrix mirrors it already
        float top = Mirrored ? local.YMin * ScaleY : -local.YMax * ScaleY;
        dest = new Rect(Origin.X, Origin.Y, local.Width * ScaleX, local.Height * ScaleY);
        pin = new Vector2(-left, -top);
        flipY = Mirrored;
    }
}
