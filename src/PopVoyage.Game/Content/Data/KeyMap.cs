using System.Text;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Logging;

namespace PopVoyage.Game.Content.Data;

/// <summary>
/// The player's keys as stored text, one action per part: "Shoot=Space,Enter;Swap=Tab".
/// Actions the text leaves out keep their defaults; a text that cannot be read whole is
/// logged and leaves every default in place.
/// </summary>
public static class KeyMap
{
    /// <summary>Every action's keys of <paramref name="bindings"/> as text.</summary>
    public static string ToText(KeyBindings bindings)
    {
        var text = new StringBuilder();
        foreach (var binding in bindings.All)
        {
            if (text.Length > 0) text.Append(';');
            text.Append(binding.Action).Append('=').Append(string.Join(',', binding.Keys));
        }
        return text.ToString();
    }

    /// <summary><paramref name="defaults"/> with the keys that <paramref name="text"/> names; answers them.</summary>
    public static KeyBindings Apply(string text, KeyBindings defaults, ILog log)
    {
        if (Read(text, out var read) is { } badPart)
        {
            log.Write($"Keys: the stored keys cannot be read at \"{badPart}\"; the default keys apply");
            return defaults;
        }
        foreach (var (action, keys) in read) defaults.SetKeys(action, keys);
        return defaults;
    }

    /// <summary>True when <paramref name="text"/> is keys as this game writes them (a save import checks it).</summary>
    public static bool IsReadable(string text) => Read(text, out _) == null;

    // null when the whole text reads (its actions' keys then in read), else the first part that does not
    private static string? Read(string text, out Dictionary<PlayerAction, Key[]> read)
    {
        read = new Dictionary<PlayerAction, Key[]>();
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var sides = part.Split('=');
            if (sides.Length != 2 || !Enum.TryParse<PlayerAction>(sides[0], out var action) || !Enum.IsDefined(action)
                || int.TryParse(sides[0], out _) || !TryKeys(sides[1], out var keys) || !read.TryAdd(action, keys))
                return part;
        }
        return null;
    }

    private static bool TryKeys(string text, out Key[] keys)
    {
        var names = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        keys = new Key[names.Length];
        for (int i = 0; i < names.Length; i++)
            if (!Enum.TryParse(names[i], out keys[i]) || !Keys.IsValid(keys[i]) || int.TryParse(names[i], out _)) return false;
        return true;
    }
}
