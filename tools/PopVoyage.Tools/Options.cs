using System.CommandLine;
using System.Globalization;

namespace PopVoyage.Tools;

/// <summary>
/// The "--name value" options of one command, read by the command-line library; any other
/// word, or an option without its value, is a usage error.
/// </summary>
public sealed class Options
{
    private readonly ParseResult result;
    private readonly Dictionary<string, Option<string?>> options = new(StringComparer.Ordinal);

    public Options(string[] args, params string[] allowed)
    {
        var command = new RootCommand();
        command.Options.Clear();
        foreach (string name in allowed)
        {
            var option = new Option<string?>(name);
            options[name] = option;
            command.Options.Add(option);
        }
        result = command.Parse(args);
        if (result.Errors.Count > 0) throw new UsageException(result.Errors[0].Message);
    }

    public string? Text(string name) => options.TryGetValue(name, out var option) ? result.GetValue(option) : null;

    /// <summary>The option as a whole number of at least <paramref name="min"/>; fallback when it is not given.</summary>
    public int Int(string name, int fallback, int min = int.MinValue)
    {
        if (Text(name) is not { } text) return fallback;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            throw new UsageException($"{name} needs a whole number, got {text}");
        return value >= min ? value : throw new UsageException($"{name} needs a number of {min} or more, got {value}");
    }
}
