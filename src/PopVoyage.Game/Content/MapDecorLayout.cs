using System.Numerics;

namespace PopVoyage.Game.Content;

/// <summary>
/// Where things stand on an island: on a jittered grid over the island, keeping clear of
/// the path and the shore, chosen by a fixed hash of the theme and the cell so every copy
/// of a theme looks the same and no run differs from another.
/// </summary>
public static class MapDecorLayout
{
    private const float Cell = 1.55f;
    private const float PathClearance = 1.45f;
    private const float ShoreInset = 0.95f;
    private const uint KeepOneIn = 100;
    private const uint KeepBelow = 62;

    /// <summary>Local places (island centre at 0) and the index into the theme's decor list, bottom to top.</summary>
    public static IReadOnlyList<(Vector2 Place, int Decor)> For(int theme, int decorCount)
    {
        var path = MapLayout.PathByLength(0.25f);
        float halfW = MapLayout.ChapterWidth / 2f - ShoreInset;
        float halfH = MapLayout.ChapterHeight / 2f - ShoreInset - 0.4f;
        var places = new List<(Vector2, int)>();
        for (float y = -halfH; y <= halfH; y += Cell)
        for (float x = -halfW; x <= halfW; x += Cell)
        {
            uint h = Hash((uint)theme, (uint)MathF.Round((x + 20f) * 10f), (uint)MathF.Round((y + 40f) * 10f));
            if (h % KeepOneIn >= KeepBelow) continue;
            var p = new Vector2(x + Jitter(h >> 8), y + Jitter(h >> 16));
            if (MathF.Abs(p.X) > halfW || MathF.Abs(p.Y) > halfH || NearPath(p, path)) continue;
            places.Add((p, (int)((h >> 4) % (uint)decorCount)));
        }
        return places;
    }

    private static float Jitter(uint bits) => ((bits & 0xFF) / 255f - 0.5f) * Cell * 0.6f;

    private static bool NearPath(Vector2 p, IReadOnlyList<Vector2> path)
    {
        foreach (var q in path)
            if (Vector2.DistanceSquared(p, q) < PathClearance * PathClearance) return true;
        return false;
    }

    // a small integer mix (murmur-style finaliser): same inputs, same answer, everywhere
    private static uint Hash(uint a, uint b, uint c)
    {
        uint h = a * 0x9E3779B1u ^ b * 0x85EBCA77u ^ c * 0xC2B2AE3Du;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return h;
    }
}
