using System.Globalization;

namespace PopVoyage.Tools;

/// <summary>"--name value" options of one command; any other word is a usage error.</summary>
public sealed class Options
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public Options(string[] args, params string[] allowed)
    {
        for (int i = 0; i < args.Length; i += 2)
        {
            if (!allowed.Contains(args[i])) throw new UsageException($"unknown option: {args[i]}");
            if (i + 1 >= args.Length) throw new UsageException($"{args[i]} needs a value");
            values[args[i]] = args[i + 1];
        }
    }

    public string? Text(string name) => values.GetValueOrDefault(name);

    /// <summary>The option as a whole number of at least <paramref name="min"/>; fallback when it is not given.</summary>
    public int Int(string name, int fallback, int min = int.MinValue)
    {
        if (!values.TryGetValue(name, out string? text)) return fallback;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            throw new UsageException($"{name} needs a whole number, got {text}");
        return value >= min ? value : throw new UsageException($"{name} needs a number of {min} or more, got {value}");
    }
}
