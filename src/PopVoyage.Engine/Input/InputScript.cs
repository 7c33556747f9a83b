using System.Globalization;
using System.Numerics;

namespace PopVoyage.Engine.Input;

/// <summary>
/// The text form of an input script: one event per line, "TIME VERB [ARGUMENTS]", TIME in
/// seconds from the start of the run and never earlier than the line before. Verbs:
/// "down X Y" and "move X Y" (screen pixels), "up", "key NAME" (pressed for one frame),
/// "keydown NAME", "keyup NAME"; NAME is a Key ("F11", "Space", "Digit1", any case).
/// The gamepad: "pad BUTTON" (pressed for one frame), "paddown BUTTON", "padup BUTTON",
/// BUTTON a PadButton ("A", "Start", "DPadLeft"); "stick X Y" holds the left stick there
/// (each axis -1 to 1, y down; "stick 0 0" lets go). "wheel N" turns the mouse wheel N
/// notches (positive up). "resize W H" asks for a window of
/// W x H pixels. Blank lines and everything after '#' are skipped.
/// Example: "0.50 down 270 800", "0.60 move 300 700", "0.70 up", "1.00 key F11",
/// "2.00 stick -0.5 0", "2.50 pad A", "3.00 resize 1280 720".
/// </summary>
public static class InputScript
{
    /// <summary>A longer script file is refused: about a million events.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private static readonly Dictionary<string, Key> KeysByName =
        Enum.GetValues<Key>().ToDictionary(k => k.ToString(), StringComparer.OrdinalIgnoreCase);

    private static readonly Dictionary<string, PadButton> PadButtonsByName =
        Enum.GetValues<PadButton>().ToDictionary(b => b.ToString(), StringComparer.OrdinalIgnoreCase);

    /// <summary>The verbs and what they take, for a usage text.</summary>
    public const string Summary = """
        TIME VERB [ARGUMENTS] per line, TIME in seconds from the start, never earlier than the line before;
        '#' starts a comment. Verbs:
          down X Y | move X Y | up           the mouse's left button and position (window pixels)
          key NAME | keydown NAME | keyup NAME   a key pressed for one frame, held, let go (Space, Left, F11, Digit1, ...)
          pad BUTTON | paddown BUTTON | padup BUTTON   a gamepad button (A, B, X, Y, Start, Back, DPadLeft, ...)
          stick X Y                          hold the gamepad's stick there (-1 to 1 each, y down; 0 0 lets go)
          wheel N                            turn the mouse wheel N notches (positive up)
          resize W H                         ask for a window of W x H pixels
        """;

    /// <summary>Smallest and largest window side a script may ask for, pixels.</summary>
    public const int MinWindowSide = 200, MaxWindowSide = 8192;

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
        int arguments = verb switch
        {
            "down" or "move" or "stick" or "resize" => 2,
            "up" => 0,
            "wheel" => 1,
            "key" or "keydown" or "keyup" or "pad" or "paddown" or "padup" => 1,
            _ => -1,
        };
        if (arguments < 0)
            throw Bad($"unknown verb \"{words[1]}\" (expected down, move, up, key, keydown, keyup, pad, paddown, padup, stick, wheel or resize)");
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
            case "wheel":
                events.Add(new InputEvent(time, InputEventKind.Wheel, new Vector2(0f, Coordinate(words[2]))));
                break;
            case "stick":
                var axes = new Vector2(Coordinate(words[2]), Coordinate(words[3]));
                if (MathF.Abs(axes.X) > 1f || MathF.Abs(axes.Y) > 1f) throw Bad("a stick axis runs from -1 to 1");
                events.Add(new InputEvent(time, InputEventKind.Stick, axes));
                break;
            case "resize":
                var size = new Vector2(Coordinate(words[2]), Coordinate(words[3]));
                if (size.X < MinWindowSide || size.Y < MinWindowSide || size.X > MaxWindowSide || size.Y > MaxWindowSide
                    || size != new Vector2(MathF.Round(size.X), MathF.Round(size.Y)))
                    throw Bad($"a window size is whole pixels from {MinWindowSide} to {MaxWindowSide}");
                events.Add(new InputEvent(time, InputEventKind.Resize, size));
                break;
            case "pad" or "paddown" or "padup":
                if (!PadButtonsByName.TryGetValue(words[2], out PadButton button)) throw Bad($"unknown gamepad button \"{words[2]}\"");
                if (verb != "padup") events.Add(new InputEvent(time, InputEventKind.PadDown, Pad: button));
                if (verb != "paddown") events.Add(new InputEvent(time, InputEventKind.PadUp, Pad: button));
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
