namespace PopVoyage.Game.Services;

/// <summary>
/// One named parameter of an analytics event: text, a 64-bit integer or a double. An int
/// value takes the integer form, a float the double form.
/// </summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string key, AnalyticsValueKind kind, string? text, long integer, double real)
    {
        Key = key;
        Kind = kind;
        Text = text;
        Integer = integer;
        Real = real;
    }

    public string Key { get; }

    public AnalyticsValueKind Kind { get; }

    /// <summary>The value when <see cref="Kind"/> is Text.</summary>
    public string? Text { get; }

    /// <summary>The value when <see cref="Kind"/> is Integer.</summary>
    public long Integer { get; }

    /// <summary>The value when <see cref="Kind"/> is Real.</summary>
    public double Real { get; }

    public static AnalyticsParameter Of(string key, string value) => new(key, AnalyticsValueKind.Text, value, 0, 0);

    public static AnalyticsParameter Of(string key, long value) => new(key, AnalyticsValueKind.Integer, null, value, 0);

    public static AnalyticsParameter Of(string key, double value) => new(key, AnalyticsValueKind.Real, null, 0, value);
}

public enum AnalyticsValueKind
{
    Text,
    Integer,
    Real,
}
