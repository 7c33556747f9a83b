using System.Numerics;

namespace PopVoyage.Game.Core;

/// <summary>
/// A grid cell: R is the row from the top, C the column from the left. Equal when both
/// indices are equal, so a cell used as a key in a set or map must not be changed.
/// </summary>
public sealed class Vec2 : IEquatable<Vec2>
{
    public int R;
    public int C;

    public Vec2()
    {
    }

    public Vec2(int r, int c)
    {
        R = r;
        C = c;
    }

    /// <summary>From a vector that already holds a cell as (column, row); both truncate toward zero.</summary>
    public Vec2(Vector2 cell)
    {
        R = (int)cell.Y;
        C = (int)cell.X;
    }

    public Vec2(Vec2 other)
    {
        R = other.R;
        C = other.C;
    }

    /// <summary>Chebyshev distance on the indices, ignoring the row offset.</summary>
    public static int FastDistance(Vec2 v1, Vec2 v2) => Math.Max(Math.Abs(v1.R - v2.R), Math.Abs(v1.C - v2.C));

    public string Print() => $"({R}, {C})";

    public override string ToString() => Print();

    public bool Equals(Vec2? other) => other is not null && R == other.R && C == other.C;

    public override bool Equals(object? obj) => Equals(obj as Vec2);

    public override int GetHashCode() => HashCode.Combine(R, C);

    public static bool operator ==(Vec2? a, Vec2? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(Vec2? a, Vec2? b) => !(a == b);
}
