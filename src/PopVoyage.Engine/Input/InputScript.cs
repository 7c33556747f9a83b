using System.Globalization;
using System.Numerics;

namespace PopVoyage.Engine.Input;

/// <summary>
/// The text form of an input script: one event per line, "TIME VERB [ARGUMENTS]", TIME in
/// seconds from the start of the run and never earlier than the line before. Verbs:
/// "down X Y" and "move X Y" (screen pixels), "up", "key NAME" (pressed for one frame),
/// "keydown NAME", "keyup NAME"; NAME is a Key ("F11", "Space", "Digit1", any case).
/// Blank lines and everything after '#' are skipped.
/// Example: "0.50 down 270 800", "0.60 move 300 700", "0.70 up", "1.00 key F11".
/// </summary>
public static class InputScript
{
    /// <summary>A longer script file is refused: about a million events.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private static readonly Dictionary<string, Key> KeysByName =
        Enum.GetValues<Key>().ToDictionary(k => k.ToString(), StringComparer.OrdinalIgnoreCase);

    /// <summary>The events of a script, in order. Throws FormatException naming the first bad line.</summary>
    public static List<InputEvent> Parse(string text)
    {
        var events = new List<InputEvent>();
        string[] lines = text.Split('\n');
        double lastTime = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int comment = line.IndexOf('#');
            string[] words = (comment >= 0 ? line[..comment] : line)
                .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            lastTime = ParseLine(words, i + 1, lastTime, events);
        }
        return events;
    }

    private static double ParseLine(string[] words, int lineNumber, double lastTime, List<InputEvent> events)
    {
        FormatException Bad(string why) =>
            new($"input script line {lineNumber}: {why} in \"{string.Join(' ', words)}\"");

        if (!double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double time)
            || !double.IsFinite(time) || time < 0)
            throw Bad($"the time \"{words[0]}\" is not a number of seconds");
        if (time < lastTime) throw Bad($"the time {words[0]} is earlier than the line before");
        if (words.Length < 2) throw Bad("the verb is missing");

        string verb = words[1].ToLowerInvariant();
        int arguments = verb switch { "down" or "move" => 2, "up" => 0, "key" or "keydown" or "keyup" => 1, _ => -1 };
        if (arguments < 0) throw Bad($"unknown verb \"{words[1]}\" (expected down, move, up, key, keydown or keyup)");
        if (words.Length - 2 != arguments) throw Bad($"\"{verb}\" takes {arguments} argument(s), not {words.Length - 2}");

        switch (verb)
        {
            case "down" or "move":
                var position = new Vector2(Coordinate(words[2]), Coordinate(words[3]));
                events.Add(new InputEvent(time, verb == "down" ? InputEventKind.PointerDown : InputEventKind.PointerMove, position));
                break;
            case "up":
                events.Add(new InputEvent(time, InputEventKind.PointerUp));
                break;
            default:
                if (!KeysByName.TryGetValue(words[2], out Key key)) throw Bad($"unknown key \"{words[2]}\"");
                if (verb != "keyup") events.Add(new InputEvent(time, InputEventKind.KeyDown, Key: key));
                if (verb != "keydown") events.Add(new InputEvent(time, InputEventKind.KeyUp, Key: key));
                break;
        }
        return time;

        float Coordinate(string word) =>
            float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
                ? value
                : throw Bad($"the coordinate \"{word}\" is not a number");
    }
}
