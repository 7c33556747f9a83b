using System.Numerics;
using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.UI;

/// <summary>
/// What a graphic draws into: its rectangle (canvas units around its pivot, y up), the
/// matrix from that space to screen pixels, and the alpha of the canvas groups above it.
/// </summary>
public readonly record struct UIDrawContext(Matrix3x2 ToScreen, Rect Rect, float Alpha);
