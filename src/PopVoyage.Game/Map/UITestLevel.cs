using System.Globalization;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Map;

/// <summary>
/// The developer panel that jumps to any level: <see cref="levelTxt"/> shows the current
/// level, digits typed on the keyboard go into <see cref="levelInput"/> (Backspace deletes,
/// Enter loads), and <see cref="LoadLevel"/> plays the typed level at once, without the
/// loading screen. Built only when the program runs with its developer option.
/// </summary>
public sealed class UITestLevel : GameComponent
{
    public const int MaxDigits = 4;

    public Label? levelInput;
    public Label? levelTxt;

    protected override void Start()
    {
        if (levelTxt != null) levelTxt.Text = PlayerData.CurrentLevel.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        if (levelInput == null) return;
        var input = Host.Input;
        for (var key = Key.Digit0; key <= Key.Digit9; key++)
            if (input.GetKeyDown(key) && levelInput.Text.Length < MaxDigits) levelInput.Text += (char)('0' + (key - Key.Digit0));
        if (input.GetKeyDown(Key.Backspace) && levelInput.Text.Length > 0) levelInput.Text = levelInput.Text[..^1];
        if (input.GetKeyDown(Key.Enter)) LoadLevel();
    }

    /// <summary>
    /// Makes the typed number the current level and loads "MainGame"; text that is not a
    /// whole number of at least 1 is logged and changes nothing.
    /// </summary>
    public void LoadLevel()
    {
        string text = levelInput?.Text ?? "";
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1)
        {
            Host.Log.Write($"UITestLevel: \"{text}\" is not a level number");
            return;
        }
        PlayerData.CurrentLevel = level;
        Host.Scenes.LoadScene(GameManager.SCENE_MAINSCENE);
    }
}
