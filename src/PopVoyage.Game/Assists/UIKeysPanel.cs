using PopVoyage.Engine.Input;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Assists;

/// <summary>
/// The keys card, opened from the assists card: one row per action with the keys bound to
/// it. A press on a row's button waits for a key and binds it alone to that action (taking
/// it from any other); Escape stops the wait and changes nothing. Every change is stored at
/// once and played with at once.
/// </summary>
public sealed class UIKeysPanel : Component
{
    /// <summary>The keys' captions, one per action in the order of <see cref="PlayerAction"/>.</summary>
    public Label[] keyValues = [];

    /// <summary>Plays a sound; the host's sound manager unless a test records them.</summary>
    public Action<TypeAudio>? playSound;

    private PlayerAction? waitingFor;
    private int waitFromFrame;

    private KeyBindings Keys => KeyBindings.Of(Host);

    /// <summary>The action whose key the card waits for; null when it waits for none.</summary>
    public PlayerAction? WaitingFor => waitingFor;

    public void Open()
    {
        Node.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        StopWaiting();
        PlaySound(TypeAudio.Eff_ButtonClick);
        Node.SetActive(false);
    }

    /// <summary>The row's button: the next key pressed goes to <paramref name="action"/>.</summary>
    public void WaitForKey(PlayerAction action)
    {
        PlaySound(TypeAudio.Eff_ButtonClick);
        Refresh();
        waitingFor = action;
        // a key that pressed this button (Enter on a focused one) is not the key to bind
        waitFromFrame = Host.Time.FrameCount + 1;
        keyValues[(int)action].Text = "press a key";
        Keys.Capturing = true;
        Host.UI.Focus.Enabled = false;
    }

    public void ResetKeys()
    {
        PlaySound(TypeAudio.Eff_ButtonClick);
        StopWaiting();
        Keys.ResetKeys();
        Save();
    }

    protected override void Update()
    {
        if (waitingFor is not { } action || Host.Time.FrameCount < waitFromFrame) return;
        var input = Host.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            StopWaiting();
            Refresh();
            return;
        }
        for (var key = (Key)0; (int)key < Engine.Input.Keys.Count; key++)
        {
            if (!input.GetKeyDown(key)) continue;
            StopWaiting();
            Keys.Rebind(action, key);
            Save();
            return;
        }
    }

    // the popup it lies over went away: no wait goes on behind it
    protected override void OnDisable()
    {
        StopWaiting();
        if (Node.ActiveSelf) Node.SetActive(false);
    }

    private void StopWaiting()
    {
        if (waitingFor == null) return;
        waitingFor = null;
        Keys.Capturing = false;
        Host.UI.Focus.Enabled = true;
    }

    private void Save()
    {
        PlayerData.Of(Host).SetString(StoreKeys.SETTING_KEYS, KeyMap.ToText(Keys));
        Refresh();
    }

    private void Refresh()
    {
        for (int i = 0; i < keyValues.Length; i++) keyValues[i].Text = Keys.KeysText((PlayerAction)i);
    }

    private void PlaySound(TypeAudio type)
    {
        if (playSound != null) playSound(type);
        else Host.Services.Find<SoundManager>()?.PlaySound(type);
    }
}
