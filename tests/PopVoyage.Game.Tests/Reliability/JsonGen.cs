using System.Globalization;
using System.Text.Json;
using CsCheck;

namespace PopVoyage.Game.Tests.Reliability;

/// <summary>Generated JSON texts: any value, objects with the members a reader looks for, and broken text.</summary>
internal static class JsonGen
{
    private static readonly Gen<string> Number = Gen.OneOf(
        Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture)),
        Gen.Int[-3, 1200].Select(i => i.ToString(CultureInfo.InvariantCulture)),
        Gen.Double.Select(d => double.IsFinite(d) ? d.ToString("R", CultureInfo.InvariantCulture) : "1e400"),
        Gen.OneOf("-0", "1e308", "-1e308", "99999999999999999999", "0.5", "-2147483649"));

    private static readonly Gen<string> Text = Gen.OneOf(
        Gen.String[0, 12],
        Gen.OneOf("", "true", "3", "https://s.example/app", "BestLevelFinish", "file:///etc/passwd", "../../x", "\u0000", "☃"));

    public static readonly Gen<string> Scalar = Gen.OneOf(Number, Text.Select(Quote), Gen.OneOf("true", "false", "null"));

    /// <summary>Any JSON value, nested at most <paramref name="depth"/> deep, with keys drawn from <paramref name="keys"/> half the time.</summary>
    public static Gen<string> Value(int depth, params string[] keys)
    {
        if (depth == 0) return Scalar;
        var inner = Value(depth - 1, keys);
        var key = keys.Length == 0 ? Text : Gen.OneOf(Text, Gen.OneOf(keys));
        return Gen.OneOf(
            Scalar,
            inner.Array[0, 4].Select(items => "[" + string.Join(",", items) + "]"),
            Gen.Select(key, inner).Array[0, 5].Select(Object));
    }

    /// <summary>An object holding each of <paramref name="members"/> (mostly) with the value its generator gives.</summary>
    public static Gen<string> ObjectOf(params (string Key, Gen<string> Value)[] members)
    {
        var text = Gen.Const(System.Collections.Immutable.ImmutableList<string>.Empty);
        foreach (var (key, value) in members)
        {
            var member = Gen.Frequency((4, value.Select(v => (string?)(Quote(key) + ":" + v))), (1, Gen.Const((string?)null)));
            text = Gen.Select(text, member, (list, m) => m == null ? list : list.Add(m));
        }
        return text.Select(list => "{" + string.Join(",", list) + "}");
    }

    /// <summary>A text cut short or with a character changed, as a damaged download would be.</summary>
    public static Gen<string> Damaged(Gen<string> text) =>
        Gen.Select(text, Gen.Int[0, 1000], Gen.Char, Gen.Bool).Select((t, at, c, cut) =>
            t.Length == 0 ? t : cut ? t[..(at % t.Length)] : t.Remove(at % t.Length, 1).Insert(at % t.Length, c.ToString()));

    public static string Quote(string s) => JsonSerializer.Serialize(s);

    private static string Object(IEnumerable<(string Key, string Value)> members) =>
        "{" + string.Join(",", members.Select(m => Quote(m.Key) + ":" + m.Value)) + "}";
}
