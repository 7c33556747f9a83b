using PopVoyage.Engine.Input;

namespace PopVoyage.Game.Content.Data;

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
    Undo,
    Hint,
}

/// <summary>
/// The keys and gamepad buttons bound to each action: one table per host, so that the keys
/// card can change it and the help texts list what is bound now. Quit is a key held with
/// Control. Menus and popups are driven by the engine's own arrow-key focus, not through
/// this table. The player's keys are stored with the settings (<see cref="KeyMap"/>); the
/// gamepad's buttons stay as they are.
/// </summary>
public sealed class KeyBindings
{
    private readonly Binding[] bindings;

    /// <summary>
    /// Set while the keys card waits for the key to bind: no action goes down meanwhile, so
    /// the key pressed (Escape included) is the card's alone.
    /// </summary>
    public bool Capturing { get; set; }

    /// <param name="bindings">one per action, in the order of <see cref="PlayerAction"/></param>
    public KeyBindings(Binding[] bindings)
    {
        for (int i = 0; i < bindings.Length; i++)
            if (bindings[i].Action != (PlayerAction)i) throw new ArgumentException($"binding {i} is for {bindings[i].Action}, not {(PlayerAction)i}");
        if (bindings.Length != Enum.GetValues<PlayerAction>().Length) throw new ArgumentException("every action needs a binding");
        this.bindings = bindings;
    }

    /// <summary>The bindings in force in <paramref name="host"/>: the player's stored keys over the defaults; the first reader makes them. Read every frame, so finding them makes nothing.</summary>
    public static KeyBindings Of(Engine.Host host) => host.Services.Find<KeyBindings>() ?? Load(host);

    private static KeyBindings Load(Engine.Host host) =>
        host.Services.Add(KeyMap.Apply(Store.PlayerData.Of(host).GetString(Store.StoreKeys.SETTING_KEYS, ""), Defaults(), host.Log));

    /// <summary>The action's binding now.</summary>
    public Binding this[PlayerAction action] => bindings[(int)action];

    /// <summary>
    /// Binds <paramref name="key"/> alone to <paramref name="action"/>, taking it from any
    /// other action that had it, so one key never does two things.
    /// </summary>
    public void Rebind(PlayerAction action, Key key)
    {
        for (int i = 0; i < bindings.Length; i++)
            if (i != (int)action && bindings[i].Keys.Contains(key)) SetKeys((PlayerAction)i, bindings[i].Keys.Where(k => k != key).ToArray());
        SetKeys(action, [key]);
    }

    /// <summary>The action's keys become <paramref name="keys"/>; its gamepad buttons stay.</summary>
    public void SetKeys(PlayerAction action, Key[] keys) => bindings[(int)action] = bindings[(int)action] with { Keys = keys };

    /// <summary>Every action's keys back to the defaults.</summary>
    public void ResetKeys()
    {
        var defaults = Defaults();
        for (int i = 0; i < bindings.Length; i++) SetKeys((PlayerAction)i, defaults.bindings[i].Keys);
    }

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
        new(PlayerAction.Undo, "take back the last shot (undo assist on)", [Key.U, Key.Backspace], []),
        new(PlayerAction.Hint, "show an aim hint (hint assist on)", [Key.H], []),
    ]);

    /// <summary>True while one of the action's keys or buttons is held.</summary>
    public bool IsHeld(InputState input, PlayerAction action)
    {
        if (Capturing) return false;
        var binding = bindings[(int)action];
        foreach (var key in binding.Keys) if (input.GetKey(key)) return true;
        foreach (var button in binding.Buttons) if (input.GetPadButton(button)) return true;
        return false;
    }

    /// <summary>True in the frame one of the action's keys or buttons went down (Quit: only with Control held).</summary>
    public bool WentDown(InputState input, PlayerAction action)
    {
        if (Capturing || action == PlayerAction.Quit && !input.GetKey(Key.Control)) return false;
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

    /// <summary>The action's keys as the keys card shows them: "Space / Enter", or "none".</summary>
    public string KeysText(PlayerAction action)
    {
        var binding = bindings[(int)action];
        if (binding.Keys.Length == 0) return "none";
        var names = binding.Keys.Select(k => action == PlayerAction.Quit ? $"Ctrl+{KeyName(k)}" : KeyName(k));
        return string.Join(" / ", names);
    }

    public static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(),
        _ => key.ToString(),
    };
}
