using System.Text.Json;

namespace PopVoyage.Game.Core;

/// <summary>The integer view of the JSON reader: missing or non-numbers read as 0.</summary>
internal static class JsonRead
{
    public static int Int(JsonElement obj, string key) =>
        obj.TryGetProperty(key, out var value) ? Int(value) : 0;

    /// <summary>Whole numbers as they are, fractions truncated, anything but a number 0.</summary>
    public static int Int(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number) return 0;
        if (value.TryGetInt32(out int whole)) return whole;
        return (int)Math.Clamp(Math.Truncate(value.GetDouble()), int.MinValue, int.MaxValue);
    }

    /// <summary>The numbers of an array member; false when there is no such array.</summary>
    public static bool TryInts(JsonElement obj, string key, out int[] values)
    {
        values = [];
        if (!obj.TryGetProperty(key, out var array) || array.ValueKind != JsonValueKind.Array) return false;
        values = array.EnumerateArray().Select(Int).ToArray();
        return true;
    }
}
