using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.UI;

/// <summary>
/// Scales the canvas on its node so a layout made for <see cref="ReferenceResolution"/>
/// fits any screen: the factor is exp(lerp(log(w / refW), log(h / refH), match)), so
/// match 0 fits the width, 1 the height, and values between blend the two. With
/// <see cref="FitInside"/> the factor is the smaller of the two fits instead, so the whole
/// reference layout shows on a screen of any shape.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(750f, 1334f);

    private float match;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 (match the width) to 1 (match the height).</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set => match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fit the reference layout inside the screen, whatever its shape; the match is then unused.</summary>
    public bool FitInside { get; set; }

    /// <summary>Screen pixels per canvas unit on a screen of <paramref name="screenSize"/> pixels.</summary>
    public float ScaleFactorFor(Vector2 screenSize)
    {
        if (FitInside) return MathF.Min(screenSize.X / ReferenceResolution.X, screenSize.Y / ReferenceResolution.Y);
        float logWidth = MathF.Log(screenSize.X / ReferenceResolution.X);
        float logHeight = MathF.Log(screenSize.Y / ReferenceResolution.Y);
        return MathF.Exp(logWidth + (logHeight - logWidth) * match);
    }
}
