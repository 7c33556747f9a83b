using PopVoyage.Engine.Input;

namespace PopVoyage.Game.Content;

/// <summary>What the player can do from the keyboard or a gamepad, besides the mouse.</summary>
public enum PlayerAction
{
    AimLeft,
    AimRight,
    FineAim,
    Shoot,
    Swap,
    Booster,
    Back,
    Quit,
    ScrollUp,
    ScrollDown,
    CurrentLevel,
}

/// <summary>
/// The keys and gamepad buttons bound to each action: one table, so that a settings screen
/// can change it and the help texts list what is bound now. Quit is a key held with Control.
/// Menus and popups are driven by the engine's own arrow-key focus, not through this table.
/// </summary>
public sealed class KeyBindings
{
    private readonly Binding[] bindings;

    /// <param name="bindings">one per action, in the order of <see cref="PlayerAction"/></param>
    public KeyBindings(Binding[] bindings)
    {
        for (int i = 0; i < bindings.Length; i++)
            if (bindings[i].Action != (PlayerAction)i) throw new ArgumentException($"binding {i} is for {bindings[i].Action}, not {(PlayerAction)i}");
        if (bindings.Length != Enum.GetValues<PlayerAction>().Length) throw new ArgumentException("every action needs a binding");
        this.bindings = bindings;
    }

    /// <summary>The bindings in force; the defaults until a settings screen sets others.</summary>
    public static KeyBindings Current { get; set; } = Defaults();

    /// <summary>One action's keys and buttons, and how the help texts name it.</summary>
    public sealed record Binding(PlayerAction Action, string Description, Key[] Keys, PadButton[] Buttons);

    public IReadOnlyList<Binding> All => bindings;

    public static KeyBindings Defaults() => new(
    [
        new(PlayerAction.AimLeft, "aim left", [Key.Left], [PadButton.DPadLeft]),
        new(PlayerAction.AimRight, "aim right", [Key.Right], [PadButton.DPadRight]),
        new(PlayerAction.FineAim, "hold for fine aiming", [Key.Shift], [PadButton.LeftShoulder]),
        new(PlayerAction.Shoot, "shoot", [Key.Space, Key.Enter], [PadButton.A]),
        new(PlayerAction.Swap, "swap the ball in hand", [Key.Tab, Key.S], [PadButton.X]),
        new(PlayerAction.Booster, "use the full booster bar", [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4], [PadButton.Y]),
        new(PlayerAction.Back, "settings in a level, back elsewhere", [Key.Escape], [PadButton.Start, PadButton.B]),
        new(PlayerAction.Quit, "quit (an unfinished level costs a life)", [Key.Q], []),
        new(PlayerAction.ScrollUp, "scroll the map up (or wheel, stick)", [Key.PageUp], []),
        new(PlayerAction.ScrollDown, "scroll the map down", [Key.PageDown], []),
        new(PlayerAction.CurrentLevel, "the map back to your level", [Key.Home], [PadButton.RightShoulder]),
    ]);

    /// <summary>True while one of the action's keys or buttons is held.</summary>
    public bool IsHeld(InputState input, PlayerAction action)
    {
        var binding = bindings[(int)action];
        foreach (var key in binding.Keys) if (input.GetKey(key)) return true;
        foreach (var button in binding.Buttons) if (input.GetPadButton(button)) return true;
        return false;
    }

    /// <summary>True in the frame one of the action's keys or buttons went down (Quit: only with Control held).</summary>
    public bool WentDown(InputState input, PlayerAction action)
    {
        if (action == PlayerAction.Quit && !input.GetKey(Key.Control)) return false;
        var binding = bindings[(int)action];
        foreach (var key in binding.Keys) if (input.GetKeyDown(key)) return true;
        foreach (var button in binding.Buttons) if (input.GetPadButtonDown(button)) return true;
        return false;
    }

    /// <summary>One line per action, "Space / Enter / pad A: shoot", for the settings popup and --help.</summary>
    public IEnumerable<string> Lines() => bindings.Select(b =>
    {
        var names = b.Keys.Select(k => b.Action == PlayerAction.Quit ? $"Ctrl+{k}" : KeyName(k))
            .Concat(b.Buttons.Select(p => $"pad {p}"));
        return $"{string.Join(" / ", names)}: {b.Description}";
    });

    private static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(),
        _ => key.ToString(),
    };
}
