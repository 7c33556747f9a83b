using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Assists;

/// <summary>
/// The assists card, opened from a settings popup: one row per assist whose button shows
/// the current value and steps to the next on a press, and (on the map) the save export
/// and import. Every change is stored at once and takes effect in the running level.
/// </summary>
public sealed class UIAssistsPanel : Component
{
    /// <summary>The value captions, one per row.</summary>
    public Label symbolsValue = null!, undoValue = null!, hintValue = null!, aimValue = null!, speedValue = null!;

    /// <summary>The keys card the Keys row opens.</summary>
    public UIKeysPanel? keysPanel;

    /// <summary>What the last export or import did; absent where the panel offers neither.</summary>
    public Label? saveMessage;

    /// <summary>The file the save buttons write and read; null hides them.</summary>
    public string? saveFile;

    /// <summary>Runs after an import changed the progress (the map reloads to show it).</summary>
    public Action? afterImport;

    /// <summary>Plays a sound; the host's sound manager unless a test records them.</summary>
    public Action<TypeAudio>? playSound;

    private AssistSettings Settings => AssistSettings.Of(Host);

    private void PlaySound(TypeAudio type)
    {
        if (playSound != null) playSound(type);
        else Host.Services.Find<SoundManager>()?.PlaySound(type);
    }

    public void Open()
    {
        Node.SetActive(true);
        if (saveMessage != null) saveMessage.Text = "";
        Refresh();
    }

    // the popup it lies over went away: it opens closed next time
    protected override void OnDisable()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    public void Close()
    {
        PlaySound(TypeAudio.Eff_ButtonClick);
        Node.SetActive(false);
    }

    public void ToggleSymbols() => Change(() => Settings.ColorSymbols = !Settings.ColorSymbols);

    public void ToggleUndo() => Change(() => Settings.Undo = !Settings.Undo);

    public void ToggleHint() => Change(() => Settings.Hint = !Settings.Hint);

    public void CycleAimGuide() => Change(() => Settings.AimGuide = (AimGuideLength)(((int)Settings.AimGuide + 1) % 3));

    public void CycleSpeed() => Change(() => Settings.SpeedIndex = (Settings.SpeedIndex + 1) % AssistSettings.Speeds.Length);

    public void OpenKeys()
    {
        PlaySound(TypeAudio.Eff_ButtonClick);
        keysPanel?.Open();
    }

    public void ExportSave()
    {
        if (saveFile == null) return;
        PlaySound(TypeAudio.Eff_ButtonClick);
        Show(SaveTransfer.Export(Host.Store, saveFile), "Saved");
    }

    public void ImportSave()
    {
        if (saveFile == null) return;
        PlaySound(TypeAudio.Eff_ButtonClick);
        var result = SaveTransfer.Import(Host.Store, saveFile);
        Show(result, "Loaded");
        if (!result.Ok) return;
        Settings.Reload();
        var keys = Content.Data.KeyBindings.Of(Host);
        keys.ResetKeys();
        Content.Data.KeyMap.Apply(PlayerData.Of(Host).GetString(StoreKeys.SETTING_KEYS, ""), keys, Host.Log);
        Refresh();
        afterImport?.Invoke();
    }

    // the card has room for the file's name; the log keeps the whole path
    private void Show(SaveTransfer.Result result, string done)
    {
        Host.Log.Write(result.Message);
        if (saveMessage != null)
            saveMessage.Text = result.Ok ? $"{done}: {Path.GetFileName(saveFile)} in the data folder" : "Not done: " + result.Reason;
    }

    private void Change(Action step)
    {
        PlaySound(TypeAudio.Eff_ButtonClick);
        step();
        Refresh();
    }

    private void Refresh()
    {
        symbolsValue.Text = OnOff(Settings.ColorSymbols);
        undoValue.Text = OnOff(Settings.Undo);
        hintValue.Text = OnOff(Settings.Hint);
        aimValue.Text = Settings.AimGuide.ToString();
        speedValue.Text = Settings.GameSpeed.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + "x";
    }

    private static string OnOff(bool on) => on ? "On" : "Off";
}
